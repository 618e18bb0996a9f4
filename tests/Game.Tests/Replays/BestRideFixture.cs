using System.Numerics;
using Engine.Profile;
using Game.Tests.Gameplay;
using Game.Track.Gameplay;

namespace Game.Tests.Replays;

/// <summary>
/// Rides level 1 once with the autopilot on a profile kept in a folder, so the ride is kept as the level's best
/// replay; remembers where the bike's frame stood after each step of the ride. Tests copy the folder and ride again.
/// </summary>
public sealed class BestRideFixture : IDisposable
{
    public const int Level = 1;

    public BestRideFixture()
    {
        Folder = Directory.CreateTempSubdirectory("ghost-best").FullName;
        var f = new GameplayFixture(level: Level, autopilot: true, setUp: r => r.Profile = OnDisk(r, Folder));
        try
        {
            var gm = f.Manager;
            while (!gm.GameFinished && f.Runtime.Clock.Now < 200)
            {
                f.Driver.Step();
                if (gm.Playing && !gm.GameFinished && gm.motorcyleScript?.body is { } frame) Frames[gm.RideSteps] = (frame.Transform.Position, frame.Transform.Rotation);
            }
            f.Seconds(0.5);
            RideSteps = gm.RideSteps;
            Coins = f.Runtime.Profile.GetInt("TotalCoins");
        }
        finally
        {
            GameplayManager.AutopilotRequested = false;
        }
    }

    public string Folder { get; }

    /// <summary>The frame's pose after each ride step (the step count when the frame ended).</summary>
    public Dictionary<long, (Vector3 Position, Quaternion Rotation)> Frames { get; } = new();

    public long RideSteps { get; }
    public int Coins { get; }

    /// <summary>A copy of the ridden profile and its replays in a fresh folder.</summary>
    public string CopyFolder()
    {
        string copy = Directory.CreateTempSubdirectory("ghost-copy").FullName;
        foreach (var file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    /// <summary>A profile in <paramref name="folder"/> holding what the runtime's profile holds now.</summary>
    public static ProfileStore OnDisk(Engine.Hosting.Runtime runtime, string folder)
    {
        var profile = ProfileStore.Open(folder, runtime.Log);
        foreach (var (key, value) in runtime.Profile.Snapshot()) profile.SetInt(key, value);
        return profile;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
