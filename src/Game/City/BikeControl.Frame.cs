using System.Numerics;
using Engine.Core;
using Game.Controls;

namespace Game.City;

public sealed partial class BikeControl
{
    /// <summary>
    /// The frame step: manual gear controls, the handlebar, the lean into turns, the nitro wheelie, and the roll correction
    /// that keeps the root upright (or upside down, when it has flipped over).
    /// </summary>
    protected override void Update()
    {
        if (wheels is null || myRigidbody is null) return;
        float dt = Time.DeltaTime;
        var setting = bikeSetting;
        if (activeControl && !setting.automaticGear)
        {
            var down = Runtime.Input.ControlsDown;
            if (down.Contains(CityBikeControls.GearUp)) ShiftUp();
            if (down.Contains(CityBikeControls.GearDown)) ShiftDown();
        }
        steer2 = BikeMath.LerpAngle(steer2, -(steer * setting.maxSteerAngle), dt * 10f);
        MotorRotation = BikeMath.LerpAngle(MotorRotation, steer2 * setting.maxTurn * Math.Clamp(speed / 100f, 0f, 1f), dt * 5f);
        if (setting.bikeSteer is { } handlebar)
            handlebar.LocalRotation = SteerRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheels[0].collider.SteerAngle * Rotations.Deg2Rad);
        if (crash) return;

        float roll = Transform.EulerAngles.Z;
        flipRotate = roll > 90f && roll < 270f ? 180f : 0f;
        Wheelie = Math.Clamp(Wheelie, 0f, setting.maxWheelie);
        // The wheelie only grows while nitro burns, which needs speed above 50: the floor only keeps a sudden stop finite.
        if (shifting) Wheelie += setting.speedWheelie * dt / (MathF.Max(speed, 1f) / 50f);
        else Wheelie = BikeMath.MoveTowards(Wheelie, 0f, setting.speedWheelie * 2f * dt * 1.3f);
        deltaRotation1 = Rotations.FromEuler(-Wheelie, 0f, flipRotate - Transform.LocalEulerAngles.Z + MotorRotation);
        deltaRotation2 = Rotations.FromEuler(0f, 0f, flipRotate - Transform.LocalEulerAngles.Z);
        myRigidbody.MoveRotation(myRigidbody.Rotation * deltaRotation2);
        if (setting.MainBody is { } body) body.LocalRotation = deltaRotation1;
    }
}
