namespace Game.Track.Replays;

/// <summary>A replay file that cannot be played: its one-line message says why.</summary>
public sealed class ReplayFormatException(string message, Exception? inner = null) : Exception(message, inner);
