namespace Game.Track.Levels.Format;

/// <summary>A level file that cannot be played: the message names the file and what is wrong in it.</summary>
public sealed class LevelFormatException(string message, Exception? inner = null) : Exception(message, inner);
