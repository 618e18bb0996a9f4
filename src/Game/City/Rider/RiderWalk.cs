using System.Numerics;
using Engine.Core;

namespace Game.City.Rider;

/// <summary>
/// The walk cycle of a rider on foot: legs and arms swing, the hips bob and the torso leans as fast as the figure goes
/// over the ground, from standing through walking to a run. The speed is measured from how far the object carrying
/// the component moved across the ground each physics step, or set in <see cref="Speed"/> with <see cref="Measure"/>
/// off. Steps are counted in physics steps, so a replay walks the same way. Sits on the figure's root; needs its rig.
/// </summary>
public sealed class RiderWalk : Component
{
    /// <summary>Metres a second at which the stride is a full walk; a run builds up from 2 to 5.</summary>
    public const float WalkSpeed = 1.5f;
    public const float RunFrom = 2f;
    public const float RunFull = 5f;

    /// <summary>A teleport (a respawn) is not a sprint: faster than this counts as this.</summary>
    public const float FastestMeasured = 8f;

    public StandingRig? rig;

    /// <summary>Horizontal speed, metres a second, eased; measured when <see cref="Measure"/> is on.</summary>
    public float Speed;
    public bool Measure = true;

    /// <summary>Where the cycle is, in radians: a full turn is a left and a right step.</summary>
    public float Phase;

    /// <summary>Standard rider's stride (two steps) at a walk, metres; scaled by the rider's height.</summary>
    public float Stride = 1.5f;

    private Vector3 _last;

    protected override void Start() => Placed();

    /// <summary>Call after moving the figure by a jump (a respawn), so the jump is not taken for a sprint.</summary>
    public void Placed()
    {
        _last = Transform.Position;
        Speed = 0f;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (dt <= 0f) return;
        if (Measure)
        {
            var now = Transform.Position;
            var moved = now - _last;
            _last = now;
            float measured = MathF.Min(new Vector2(moved.X, moved.Z).Length() / dt, FastestMeasured);
            Speed += (measured - Speed) * MathF.Min(1f, dt * 12f);
        }
        float run = Run(Speed);
        Phase = (Phase + Speed * dt / (Stride * (1f + 0.5f * run)) * MathF.Tau) % MathF.Tau;
    }

    /// <summary>0 standing or walking, 1 at a full run.</summary>
    public static float Run(float speed) => Math.Clamp((speed - RunFrom) / (RunFull - RunFrom), 0f, 1f);

    protected override void Update()
    {
        if (rig is null) return;
        float walk = Math.Clamp(Speed / WalkSpeed, 0f, 1f);
        float run = Run(Speed);
        float s = MathF.Sin(Phase);
        float c = MathF.Cos(Phase);
        float legSwing = 26f * walk + 16f * run;
        float knee = 30f * walk + 50f * run;
        float armSwing = 20f * walk + 30f * run;
        rig.Body(lean: 3f * walk + 12f * run, drop: (0.02f * walk + 0.04f * run) * MathF.Abs(s));
        // A leg swinging forward (its swing rising) lifts its foot by bending the knee; the standing leg stays nearly straight.
        rig.Leg(0, legSwing * s, 4f * walk + knee * MathF.Max(0f, c));
        rig.Leg(1, -legSwing * s, 4f * walk + knee * MathF.Max(0f, -c));
        rig.Arm(0, -armSwing * s, 6f, 10f + 15f * walk + 60f * run);
        rig.Arm(1, armSwing * s, 6f, 10f + 15f * walk + 60f * run);
    }
}
