using System.Numerics;
using Engine.Core;
using Engine.Effects;

namespace Game.City.Rider;

/// <summary>
/// The rider's animation states, driven by the animator's "speed", "right" and "grounded": "Ride" leans the torso
/// into the turn and tucks it lower with speed; "Air" (not grounded) lifts the rider off the seat onto the pegs,
/// torso up. The change between them eases over a quarter of a second; hands and feet are held by the IK pass.
/// </summary>
public static class RiderPoses
{
    public const string Ride = "Ride";
    public const string Air = "Air";

    /// <summary>Most the torso leans into a turn beyond the bike's own lean, degrees.</summary>
    public const float TurnLean = 10f;

    /// <summary>How much lower the torso tucks at full speed, degrees.</summary>
    public const float Tuck = 12f;

    public const float AirLift = 0.14f;

    public static void Attach(Animator animator, RiderRig rig)
    {
        animator.AddState(Air, new DelegateClip((a, _) => Pose(a, rig, 1f)), a => !a.GetBool("grounded"));
        animator.AddState(Ride, new DelegateClip((a, _) => Pose(a, rig, 0f)));
        animator.SetBool("grounded", true);
    }

    private static void Pose(Animator animator, RiderRig rig, float air)
    {
        rig.TakeRest(animator.Transform);
        float dt = animator.Time.DeltaTime;
        rig.Air = BikeMath.MoveTowards(rig.Air, air, dt * 4f);
        float ease = rig.Air * rig.Air * (3f - 2f * rig.Air);
        float speed = animator.GetFloat("speed");
        float right = animator.GetFloat("right");
        float tuck = Math.Clamp(speed / 150f, 0f, 1f) * Tuck * (1f - ease);
        // "right" is the bike's steering, positive towards the bike's +X: the rider leans the same way.
        float lean = -right * TurnLean * (1f - ease);
        var turn = Rotations.FromEuler(tuck - 25f * ease, 0f, lean);
        rig.Torso.LocalRotation = turn * rig.TorsoRest;
        var lift = new Vector3(0f, AirLift * ease, -0.06f * ease);
        foreach (var (part, place) in rig.Seat) part.LocalPosition = place + lift;
    }
}
