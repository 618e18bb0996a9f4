using System.Security.Cryptography;
using Engine.Hosting;
using Game.Track.Levels.Format;

namespace Game.Track.Replays;

/// <summary>The content hash a replay carries of its level: SHA-256 of the track level's file, so any edit to it shows.</summary>
public static class LevelHash
{
    public static byte[] OfTrack(Runtime runtime, int level)
    {
        try
        {
            using var file = new FileStream(TrackLevels.Of(runtime).PathOf(level), FileMode.Open, FileAccess.Read);
            if (Engine.Files.BoundedFile.ReadAtMost(file, LevelLimits.MaxFileBytes) is { } bytes) return SHA256.HashData(bytes);
            return SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("too big " + level));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // No file (or one too big to be a level): the stand-in course, which is the same everywhere.
            return SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("stand-in " + level));
        }
    }
}
