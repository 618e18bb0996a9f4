using System.Numerics;
using Engine.Physics;

namespace Game.City.Route;

// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed partial class player
#pragma warning restore CS8981
{
    private float _flightLeft;

    /// <summary>
    /// Starts a flight toward the volume's target: the bike's control goes off and, so that the flight is the straight
    /// line it is meant to be, its roll freeze, spin damping and gravity are lifted until the control comes back.
    /// </summary>
    private void StartStunt(stuntdata? data)
    {
        if (data?.Target is null || RB is null) return;
        float entry = RB.Velocity.Length();
        stuntStarted = true;
        StuntSpeed = StuntFlight.Speed(entry);
        stuntDataScript = data;
        StuntTarget = data.Target;
        _flightLeft = StuntFlight.TimeOut(Vector3.Distance(RB.Position, StuntTarget.Position), StuntSpeed);
        if (motorcycleScript is not null) motorcycleScript.Enabled = false;
        RB.Constraints = RigidbodyConstraints.None;
        RB.AngularDrag = 0f;
        RB.UseGravity = false;
        if (data.useStunt) RB.AngularVelocity += Vector3.Transform(data.Dir, RB.Rotation);
        managerScript?.EnterStunt(data.camDistance, data.camHeight);
        managerScript?.PlayStuntSound();
        Runtime.RaiseGameEvent("stunt", ("entry", entry), ("speed", StuntSpeed));
        Awards.AwardKeeper.Check(Runtime, Awards.AwardMoment.StuntFlight);
    }

    /// <summary>The flight's physics step: straight at the target at the flight speed, turning into the landing attitude near it.</summary>
    protected override void FixedUpdate()
    {
        if (!stuntStarted || StuntTarget is null || RB is null) return;
        float dt = Time.DeltaTime;
        var position = RB.Position;
        var target = StuntTarget.Position;
        RB.Velocity = StuntFlight.Velocity(position, target, StuntSpeed, dt);
        float distance = Vector3.Distance(position, target);
        if (distance < StuntFlight.TurnRange)
        {
            RB.AngularVelocity = Vector3.Zero;
            RB.Rotation = Game.Props.playerfollower.RotateTowards(RB.Rotation, StuntTarget.Rotation, StuntFlight.TurnRate * dt);
        }
        _flightLeft -= dt;
        if (distance < StuntFlight.EndRange || _flightLeft <= 0f) EndStunt();
    }

    /// <summary>Ends a flight (or, with none under way, only hands the control back): the bike rides on as it flies.</summary>
    private void EndStunt()
    {
        bool flying = stuntStarted;
        stuntStarted = false;
        if (motorcycleScript is not null) motorcycleScript.Enabled = true;
        if (RB is not null) RB.UseGravity = true;
        managerScript?.ExitStunt();
        if (flying) Runtime.RaiseGameEvent("stunt end");
    }
}
