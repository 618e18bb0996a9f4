using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Game.Track.Replays;

/// <summary>
/// The buffers a ride's recording fills: its frame runs and the bike's poses. A window's frames each take their own
/// run (no two last the same microseconds), so the buffers are made once per game, big enough for a couple of minutes
/// of uncapped frames, and handed from one level start to the next: recording allocates nothing while the bike is
/// ridden, and a restart makes no garbage. A longer ride doubles them as it goes.
/// </summary>
public sealed class RideTape
{
    /// <summary>Two minutes of frames at 250 a second.</summary>
    public const int InitialRuns = 2 * 60 * 250;

    /// <summary>Two minutes of fixed steps.</summary>
    public const int InitialPoses = 2 * 60 * 50;

    private static readonly ConditionalWeakTable<Runtime, RideTape> s_spare = new();

    public FrameRun[] Runs = new FrameRun[InitialRuns];
    public BikePose[] Poses = new BikePose[InitialPoses];

    /// <summary>The tape the last recording of <paramref name="runtime"/> gave back, or a new one.</summary>
    public static RideTape Take(Runtime runtime)
    {
        if (s_spare.TryGetValue(runtime, out var tape))
        {
            s_spare.Remove(runtime);
            return tape;
        }
        return new RideTape();
    }

    /// <summary>Keeps <paramref name="tape"/> for the next recording of <paramref name="runtime"/>; what it holds is written over.</summary>
    public static void GiveBack(Runtime runtime, RideTape tape) => s_spare.AddOrUpdate(runtime, tape);
}
