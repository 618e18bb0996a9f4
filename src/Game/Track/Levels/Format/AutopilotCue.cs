namespace Game.Track.Levels.Format;

/// <summary>
/// A marked spot for the autopilot: from <see cref="X"/> for <see cref="Span"/> metres it jumps (once), leans, brakes,
/// coasts, caps its speed at <see cref="MaxSpeed"/>, or aims its pitch in the air at <see cref="Pitch"/> degrees; only
/// while it goes at least <see cref="MinSpeed"/>, so a flip is tried only with the air a full run-up gives.
/// </summary>
public sealed class AutopilotCue
{
    public float X { get; set; }
    public float Span { get; set; } = 1f;
    public AutopilotAction Action { get; set; }
    public float MaxSpeed { get; set; }
    public float Pitch { get; set; }
    public float MinSpeed { get; set; }
}
