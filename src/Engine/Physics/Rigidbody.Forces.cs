using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class Rigidbody
{
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingTorque;
    private Vector3 _pendingAngularAcceleration;
    private Vector3 _moveTargetPosition;
    private Quaternion _moveTargetRotation = Quaternion.Identity;
    private bool _movePosition;
    private bool _moveRotation;
    internal bool ForceQueued;
    internal bool MoveQueued;

    /// <summary>Adds a force in world axes; see <see cref="ForceMode"/> for the timing of each mode.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        switch (mode)
        {
            case ForceMode.Force: QueueAcceleration(force / _mass); break;
            case ForceMode.Acceleration: QueueAcceleration(force); break;
            case ForceMode.Impulse: ChangeVelocity(force / _mass); break;
            case ForceMode.VelocityChange: ChangeVelocity(force); break;
        }
    }

    /// <summary>Adds a force in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a torque about world axes; Acceleration and VelocityChange ignore the body's inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        var body = Handle!.Body;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingTorque += torque;
                QueueForces();
                break;
            case ForceMode.Acceleration:
                _pendingAngularAcceleration += torque;
                QueueForces();
                break;
            case ForceMode.Impulse:
                ChangeSpin(JVector.Transform(torque, in body.Data.InverseInertiaWorld));
                break;
            case ForceMode.VelocityChange:
                ChangeSpin(torque);
                break;
        }
    }

    /// <summary>Adds a torque about the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Adds a world force at a world point: a push plus the torque about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        var arm = position - WorldCenterOfMass;
        AddForce(force, mode);
        var torque = Vector3.Cross(arm, force);
        // Acceleration and VelocityChange leave mass out of the push; the turn keeps the inertia, as a push at a point must.
        switch (mode)
        {
            case ForceMode.Force: AddTorque(torque); break;
            case ForceMode.Acceleration: AddTorque(torque * _mass); break;
            case ForceMode.Impulse: AddTorque(torque, ForceMode.Impulse); break;
            case ForceMode.VelocityChange: AddTorque(torque * _mass, ForceMode.Impulse); break;
        }
    }

    /// <summary>Moves a kinematic body to a position over the coming step, sweeping what it meets; a dynamic body teleports.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!_isKinematic || Handle is null) { Position = position; return; }
        _moveTargetPosition = position;
        _movePosition = true;
        QueueMove();
    }

    /// <summary>Turns a kinematic body to a rotation over the coming step; a dynamic body teleports.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!_isKinematic || Handle is null) { Rotation = rotation; return; }
        _moveTargetRotation = Quaternion.Normalize(rotation);
        _moveRotation = true;
        QueueMove();
    }

    private bool CanBePushed() => Handle is not null && !_isKinematic;

    private void QueueAcceleration(Vector3 acceleration)
    {
        _pendingAcceleration += acceleration;
        QueueForces();
    }

    private void QueueForces()
    {
        if (ForceQueued) return;
        ForceQueued = true;
        Handle!.Body.SetActivationState(true);
        Runtime.Physics.QueueForces(this);
    }

    private void QueueMove()
    {
        if (MoveQueued) return;
        MoveQueued = true;
        Runtime.Physics.QueueMove(this);
    }

    private void ChangeVelocity(Vector3 dv)
    {
        var body = Handle!.Body;
        body.Velocity = (Vector3)body.Velocity + dv;
    }

    private void ChangeSpin(Vector3 dw)
    {
        var body = Handle!.Body;
        body.AngularVelocity = ClampSpin(ConstrainAngular((Vector3)body.AngularVelocity + dw, body.Orientation));
    }

    /// <summary>One substep's share of the continuous forces queued for this step.</summary>
    internal void IntegrateQueued(float substepSeconds)
    {
        ref var data = ref Handle!.Body.Data;
        if (data.MotionType != Jitter2.Dynamics.MotionType.Dynamic) return;
        var dv = _pendingAcceleration * substepSeconds;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) dv.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) dv.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) dv.Z = 0f;
        data.Velocity += dv;
        Vector3 dw = JVector.Transform(_pendingTorque, in data.InverseInertiaWorld);
        dw += ConstrainAngular(_pendingAngularAcceleration, data.Orientation);
        data.AngularVelocity += dw * substepSeconds;
    }

    /// <summary>Sets the velocities that carry a kinematic body to its move targets in one step.</summary>
    internal void BeginMove(float stepSeconds)
    {
        var handle = Handle!;
        var body = handle.Body;
        handle.ReadPose(out var position, out var rotation);
        var targetRotation = _moveRotation ? _moveTargetRotation : rotation;
        var targetPosition = _movePosition ? _moveTargetPosition : position;
        var targetOrigin = targetPosition + Vector3.Transform(handle.CenterOfMass, targetRotation);
        body.Velocity = (targetOrigin - (Vector3)body.Position) / stepSeconds;
        var delta = targetRotation * Quaternion.Conjugate(rotation);
        if (delta.W < 0f) delta = -delta;
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f)
        {
            body.AngularVelocity = JVector.Zero;
        }
        else
        {
            float angle = 2f * MathF.Atan2(sinHalf, delta.W);
            body.AngularVelocity = new Vector3(delta.X, delta.Y, delta.Z) * (angle / (sinHalf * stepSeconds));
        }
    }

    /// <summary>After the step: a kinematic body stops where its move took it.</summary>
    internal void EndMove()
    {
        MoveQueued = false;
        _movePosition = false;
        _moveRotation = false;
        if (Handle is null) return;
        var body = Handle.Body;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
    }

    internal void ClearPending()
    {
        _pendingAcceleration = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
        _movePosition = false;
        _moveRotation = false;
    }

    internal void ClearForces()
    {
        _pendingAcceleration = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
        ForceQueued = false;
    }
}
