using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Track.Tutorials;

namespace Game.Track;

public sealed partial class Motorcycle_Controller
{
    /// <summary>How far the device must tilt (in g along its X axis) before the tilt counts as a lean.</summary>
    private const float TiltThreshold = 0.2f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        LockToPlane();
        if (left || right) leftORright = true;
        if (isControllable)
        {
            ReadTilt();
            RecogniseFlips();
            if (hips is not null)
                hips.TargetPosition = LeanBlend.Step(hips.TargetPosition, leftORright, left, right,
                    leanBackwardTargetPosition, leanForwardTargetPosition, LeanBlend.Factor(leanSpeed, dt));
            float spin = rearWheel?.AngularVelocity.LengthSquared() ?? 0f;
            pitch = EnginePitch.Throttle(pitch, accelerate, spin, speed, dt);
        }
        if (crash && !crashed) HandOverRider();
        pitch = EnginePitch.Decay(pitch, dt);
        if (audioSource is not null) audioSource.Pitch = pitch;
        if (onGround && !OnGroundFW && !left)
            body?.AddTorque(new Vector3(0f, 0f, -100f * groundedWeightFactor * dt), ForceMode.VelocityChange);
    }

    /// <summary>The root faces along the track and the frame turns only about the world Z axis.</summary>
    private void LockToPlane()
    {
        Transform.EulerAngles = new Vector3(Transform.EulerAngles.X, 90f, 0f);
        if (body is not null) body.Transform.LocalEulerAngles = new Vector3(0f, -90f, body.Transform.LocalEulerAngles.Z);
    }

    private void ReadTilt()
    {
        var screen = Runtime.Input.ScreenSize;
        if (!usingAccelerometer || screen.X < screen.Y) return;
        float a = Runtime.Input.Acceleration.X;
        left = a < -TiltThreshold;
        right = a > TiltThreshold;
        leftORright = left || right;
    }

    /// <summary>Counts a flip the frame's pitch has come round on since the last frame (see <see cref="FlipRecognition"/>).</summary>
    private void RecogniseFlips()
    {
        switch (_flips.Follow(FrameAngle, ref flip))
        {
            case FlipDirection.Backward:
                GM?.backwardFlip();
                break;
            case FlipDirection.Forward:
                GM?.forwardFlip();
                break;
        }
    }

    /// <summary>The frame's pitch: its world Z angle, 0..360.</summary>
    public float FrameAngle => body?.Transform.EulerAngles.Z ?? 0f;

    /// <summary>Lets the rider go: the camera follows the left hand, the joints holding the rider are removed.</summary>
    private void HandOverRider()
    {
        if (Runtime.Rendering.MainCamera?.GetComponent<SmoothFollow>() is { } follow && leftHand is not null)
            follow.target = leftHand.Transform;
        foreach (var joint in new Joint?[] { leftHand, rightHand, leftFoot, rightFoot, hips })
            if (joint is not null) Runtime.Destroy(joint);
        Runtime.Physics.IgnoreLayerCollision(GameLayers.Motorcycle, GameLayers.Ragdoll, false);
        isControllable = false;
        crashed = true;
    }
}
