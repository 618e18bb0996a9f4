using System.Numerics;
using Engine.Core;

namespace Game.City;

public sealed partial class BikeCamera
{
    /// <summary>The one-step upward push of a reset, newtons.</summary>
    public const float RestPush = 500000f;

    /// <summary>Seconds after a reset before another is accepted.</summary>
    public const float RestCooldown = 2f;

    public void BikeAccelForward(float amount)
    {
        if (bikeScript is not null) bikeScript.accelFwd = amount;
    }

    public void BikeAccelBack(float amount)
    {
        if (bikeScript is not null) bikeScript.accelBack = amount;
    }

    public void BikeSteer(float amount)
    {
        if (bikeScript is not null) bikeScript.steerAmount = amount;
    }

    public void BikeHandBrake(bool HBrakeing)
    {
        if (bikeScript is not null) bikeScript.brake = HBrakeing;
    }

    public void BikeShift(bool Shifting)
    {
        if (bikeScript is not null) bikeScript.shift = Shifting;
    }

    /// <summary>Throws the bike up and stands it upright facing the way the camera looks; refused for 2 s after the last one.</summary>
    public void RestBike()
    {
        if (restTime != 0f || myRigidbody is null) return;
        myRigidbody.AddForce(Vector3.UnitY * RestPush);
        myRigidbody.MoveRotation(Rotations.FromEuler(0f, Transform.EulerAngles.Y, 0f));
        restTime = RestCooldown;
        Runtime.RaiseGameEvent("reset", ("bike", myRigidbody.GameObject.Name));
    }

    /// <summary>Switches the bike's police lights, if it has any.</summary>
    public void PoliceLightSwitch()
    {
        if (target?.GameObject.GetComponent<IPoliceLights>() is not { } lights) return;
        PLValue++;
        if (PLValue > 1) PLValue = 0;
        lights.activeLight = PLValue == 1;
    }
}
