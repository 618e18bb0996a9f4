using System.Numerics;
using Engine.Core;
using Game.Track.Bikes;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Piloting;

/// <summary>
/// Rides a track bike through a level from the level's data: full throttle, the level's marked cues (jump, lean, brake,
/// coast, a speed cap, a pitch to hold in the air), and otherwise keeps the bike's pitch to the ground ahead: in the air
/// it leans toward the slope it will land on, on the ground it checks wheelies and nose-dives. It flies the plain bike,
/// without the help in the air a player gets. Set <see cref="bike"/>, or it takes the one
/// <see cref="Motorcycle_Controller"/> it finds.
/// </summary>
public sealed class Autopilot : Component
{
    /// <summary>Degrees of pitch error the autopilot lets go before it leans.</summary>
    public const float AirBand = 6f;

    /// <summary>How far ahead (in seconds of travel) it looks for the ground it will land on.</summary>
    public const float LookAhead = 0.25f;

    public Motorcycle_Controller? bike;
    public LevelData? level;

    private Motorcycle_Controller? _ridden;
    private Gameplay.GameplayManager? _gm;
    private bool _gmSought;
    private readonly HashSet<int> _jumped = new();

    protected override void Update()
    {
        if (bike is null || bike.IsDestroyed) bike = Runtime.FindObjectOfType<Motorcycle_Controller>();
        if (bike?.body is not { } frame || frame.IsDestroyed || !Motorcycle_Controller.isControllable) return;
        if (!ReferenceEquals(bike, _ridden))
        {
            _ridden = bike;
            _jumped.Clear();
            bike.airHelp = false;
        }

        TapPlainHighlights();
        float x = frame.Transform.Position.X;
        float speed = frame.Velocity.X;
        float pitch = Signed(bike.FrameAngle);
        bool throttle = true, brake = false, back = false, forward = false, leanCue = false;
        float? holdPitch = null, maxSpeed = null;

        var cues = level?.Autopilot;
        for (int i = 0; cues is not null && i < cues.Count; i++)
        {
            var cue = cues[i];
            if (x < cue.X || x > cue.X + cue.Span || speed < cue.MinSpeed) continue;
            switch (cue.Action)
            {
                case AutopilotAction.Jump when _jumped.Add(i): bike.jump(); break;
                case AutopilotAction.LeanBack: back = leanCue = true; break;
                case AutopilotAction.LeanForward: forward = leanCue = true; break;
                case AutopilotAction.Brake: brake = true; throttle = false; break;
                case AutopilotAction.Coast: throttle = false; break;
                case AutopilotAction.Limit: maxSpeed = cue.MaxSpeed; break;
                case AutopilotAction.Pitch: holdPitch = cue.Pitch; break;
            }
        }
        if (maxSpeed is { } cap && speed > cap)
        {
            throttle = false;
            brake |= speed > cap + 2f;
        }
        if (!leanCue)
        {
            float ground = SlopeAhead(frame.Transform.Position, speed);
            bool airborne = bike.inAir && !bike.OnGroundFW;
            if (airborne)
            {
                float target = holdPitch ?? ground;
                forward = pitch > target + AirBand;
                back = pitch < target - AirBand;
            }
            else
            {
                forward = pitch - ground > 28f;
                back = pitch - ground < -28f;
            }
        }
        bike.Accelerate = throttle;
        bike.Brake = brake;
        bike.Left = back;
        bike.Right = forward;
    }

    /// <summary>A player taking the bike over gets the help in the air back.</summary>
    protected override void OnDisable()
    {
        if (_ridden is { IsDestroyed: false }) _ridden.airHelp = true;
        _ridden = null;
    }

    /// <summary>
    /// A plain flip highlight waits in slow motion for a tap on its lean button; the autopilot taps it as a player
    /// would. The lessons with hold hints are left to their force volumes.
    /// </summary>
    private void TapPlainHighlights()
    {
        if (!_gmSought)
        {
            _gm = Runtime.FindObjectOfType<Gameplay.GameplayManager>();
            _gmSought = true;
        }
        if (_gm is null || _gm.TutStarted) return;
        if (_gm.IsHighlighted(_gm.FF)) _gm.FFClicked();
        if (_gm.IsHighlighted(_gm.BF)) _gm.BFClicked();
    }

    /// <summary>The surface's pitch in degrees (up toward +X positive) under the point the bike will be over shortly.</summary>
    private float SlopeAhead(Vector3 position, float speed)
    {
        var from = position + new Vector3(MathF.Max(0f, speed) * LookAhead, 0.5f, 0f);
        if (!Runtime.Physics.Raycast(from, -Vector3.UnitY, out var hit, 40f, TrackBikeBuilder.GroundMask)) return 0f;
        return MathF.Atan2(-hit.Normal.X, hit.Normal.Y) * Rotations.Rad2Deg;
    }

    /// <summary>An angle 0..360 as −180..180.</summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
