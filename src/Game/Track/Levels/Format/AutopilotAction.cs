namespace Game.Track.Levels.Format;

/// <summary>What the autopilot does at a cue.</summary>
public enum AutopilotAction
{
    Jump,
    LeanBack,
    LeanForward,
    Brake,
    Coast,
    Limit,
    Pitch,
}
