/*
 * Drives the ray-cast wheels from the BeforeSubstep event, subscribed while at least one wheel is
 * registered. Each substep has three phases over all wheels: begin, repeated contact solving, end.
 * CastWheel passes its settings to the cached filter through fields, so one wheel ray runs at a
 * time.
 */
using System.Numerics;
using Jitter2.Collision;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Passes of the suspension, brake and tyre impulses over all wheels per substep; wheels on one body meet through its velocity.</summary>
    private const int TyreIterations = 6;

    private readonly List<WheelCollider> _wheels = new();
    private Action<float>? _stepWheels;
    private DynamicTree.RayCastFilterPre? _wheelRayPre;
    private PhysicsBody? _wheelRayBody;
    private uint _wheelRayLayers;

    internal void AddWheel(WheelCollider wheel)
    {
        if (_wheels.Contains(wheel)) return;
        if (_wheels.Count == 0) BeforeSubstep += _stepWheels ??= StepWheels;
        _wheels.Add(wheel);
    }

    internal void RemoveWheel(WheelCollider wheel)
    {
        // A wheel that was not registered changes nothing; the handler goes with the last one.
        if (_wheels.Remove(wheel) && _wheels.Count == 0) BeforeSubstep -= _stepWheels;
    }

    private void StepWheels(float h)
    {
        for (int i = 0; i < _wheels.Count; i++) _wheels[i].BeginSubstep(this, h);
        // Each pass visits all wheels before the next begins, so four wheels get 24 SolveContact
        // calls per substep.
        for (int pass = 0; pass < TyreIterations; pass++)
            for (int i = 0; i < _wheels.Count; i++) _wheels[i].SolveContact();
        for (int i = 0; i < _wheels.Count; i++) _wheels[i].EndSubstep(h);
    }

    /// <summary>A wheel's ray: the nearest solid collider that the wheel's layer collides with, outside its own body.</summary>
    internal bool CastWheel(Vector3 origin, Vector3 direction, float length, PhysicsBody own, int layer, out Collider collider,
        out Vector3 normal, out float distance)
    {
        _wheelRayBody = own;
        _wheelRayLayers = _collides[layer & 31];
        _wheelRayPre ??= WheelRayPre;
        // The direction is used as given, so length and distance count in multiples of it; a unit
        // vector makes them world distances.
        bool hit = _world.DynamicTree.RayCast(origin, direction, length, _wheelRayPre, _rayPost, out var proxy, out var n, out distance);
        _wheelRayBody = null;
        // On a miss the collider is null despite its type: check the result first.
        collider = hit ? ShapeColliders.Of(proxy)! : null!;
        normal = n;
        return hit;
    }

    private bool WheelRayPre(IDynamicTreeProxy proxy)
    {
        if (ShapeColliders.Of(proxy) is not { } c) return false;
        var body = c.Body;
        // The null test comes before IgnoresBody, which needs a body to compare.
        return body is not null && body != _wheelRayBody && !c.IsTrigger && (_wheelRayLayers & (1u << (c.GameObject.Layer & 31))) != 0
            && c.IsLive && !_wheelRayBody!.IgnoresBody(body);
    }
}
