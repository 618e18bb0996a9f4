using System.Security.Cryptography;
using Engine.Hosting;
using Game.City.Levels.Format;
using Game.Track.Levels.Format;

namespace Game.Track.Replays;

/// <summary>The content hash a replay carries of its level: SHA-256 of the level's file, so any edit to it shows.</summary>
public static class LevelHash
{
    /// <summary>The hash of level <paramref name="level"/> of the kind <paramref name="kind"/> (<see cref="RideReplay.TrackKind"/> or <see cref="RideReplay.CityKind"/>).</summary>
    public static byte[] Of(Runtime runtime, int kind, int level) => kind == RideReplay.CityKind ? OfCity(runtime, level) : OfTrack(runtime, level);

    public static byte[] OfTrack(Runtime runtime, int level) => OfFile(TrackLevels.Of(runtime).PathOf(level), "stand-in " + level);

    public static byte[] OfCity(Runtime runtime, int level)
    {
        var library = CityLevels.Of(runtime);
        // No file for the level: the stand-in district, which is the same everywhere.
        string? path = level >= 0 && level < library.Files.Count ? Path.Combine(library.Folder, library.Files[level]) : null;
        return OfFile(path, "city stand-in " + level);
    }

    // Both kinds of level file are read through the same bounded reader, with the same cap.
    private static byte[] OfFile(string? path, string standIn)
    {
        try
        {
            if (path is null) return Text(standIn);
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
            if (Engine.Files.BoundedFile.ReadAtMost(file, LevelLimits.MaxFileBytes) is { } bytes) return SHA256.HashData(bytes);
            return Text("too big " + standIn);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // No file (or one too big to be a level): the stand-in, which is the same everywhere.
            return Text(standIn);
        }
    }

    private static byte[] Text(string text) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text));
}
