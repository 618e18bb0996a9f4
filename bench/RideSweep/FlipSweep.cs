/*
 * Measures how long a lean must be held to land a flip. For each level, Jumps rides once with the
 * built-in rider and lists the take-offs with their air time. Trial then starts a new ride for
 * each long jump, lean and hold time, repeats the approach and hands the bike to a script at the
 * lip. Run groups the outcomes by hold and lean and prints them as a table of percentages. Jump
 * numbers carry over between rides only because every Ride uses the same default seed.
 */
namespace RideSweep;

/// <summary>
/// Rides each level with the built-in rider to every jump with flip-sized air, then lets a scripted player take over at
/// the lip: throttle held, one lean (back or forward) held for a set time, then nothing until the bike is down.
/// </summary>
internal static class FlipSweep
{
    /// <summary>Air time (seconds, built-in rider) from which a jump counts as one to flip on.</summary>
    public const double FlipAir = 0.6;

    /// <summary>How long after touching down a crash still belongs to the landing.</summary>
    public const double SettleSeconds = 0.8;

    /// <summary>
    /// Landed means the bike came down without a crash and without a counted flip.
    /// </summary>
    private enum Outcome { CleanFlip, Crash, Landed }

    public static void Run(int[] levels, double[] holds)
    {
        var results = new Dictionary<(double Hold, string Lean), List<Outcome>>();
        foreach (int level in levels)
        {
            var jumps = Jumps(level);
            Console.WriteLine($"level {level + 1}: " + string.Join(", ", jumps.Select(j => $"jump {j.Index} at x {j.X:F0} m, air {j.Air:F2} s")));
            foreach (var jump in jumps.Where(j => j.Air >= FlipAir))
                foreach (string lean in new[] { "leanBack", "leanForward" })
                    foreach (double hold in holds)
                    {
                        // The hold is matched as an exact double, which works because the table
                        // below reads the same array.
                        var key = (hold, lean);
                        if (!results.TryGetValue(key, out var list)) results[key] = list = new();
                        list.Add(Trial(level, jump.Index, lean, hold));
                    }
        }

        Console.WriteLine();
        Console.WriteLine("| hold (s) | back: clean flips | back: crashes | forward: clean flips | forward: crashes | all: clean flips | all: crashes |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (double hold in holds)
        {
            var back = results.GetValueOrDefault((hold, "leanBack")) ?? new();
            var forward = results.GetValueOrDefault((hold, "leanForward")) ?? new();
            var all = back.Concat(forward).ToList();
            Console.WriteLine($"| {hold:F2} | {Share(back, Outcome.CleanFlip)} | {Share(back, Outcome.Crash)} | {Share(forward, Outcome.CleanFlip)} | {Share(forward, Outcome.Crash)} | {Share(all, Outcome.CleanFlip)} | {Share(all, Outcome.Crash)} |");
        }
        // Each cell gets one trial per qualifying jump, so the first list's length stands for them
        // all; it is 0 when no jump qualified.
        int n = results.Values.FirstOrDefault()?.Count ?? 0;
        Console.WriteLine($"({n} jumps per cell: every jump of the levels with at least {FlipAir:F1} s of air under the built-in rider)");
    }

    private static string Share(List<Outcome> outcomes, Outcome which) =>
        outcomes.Count == 0 ? "–" : $"{100.0 * outcomes.Count(o => o == which) / outcomes.Count:F0} %";

    private static List<(int Index, float X, double Air)> Jumps(int level)
    {
        var ride = new Ride(level);
        var jumps = new List<(int, float, double)>();
        for (int i = 0; ride.RunToTakeOff(120); i++)
        {
            // Read before RunToLanding moves the ride on, so this is the lip and not the landing.
            float x = ride.Bike!.body!.Transform.Position.X;
            jumps.Add((i, x, ride.RunToLanding(8)));
        }
        return jumps;
    }

    private static Outcome Trial(int level, int jump, string lean, double hold)
    {
        var ride = new Ride(level);
        // Earlier jumps are ridden to their landing, but the chosen one stops at take-off so the
        // script starts in the air.
        for (int i = 0; i <= jump; i++)
        {
            if (!ride.RunToTakeOff(120)) throw new InvalidOperationException($"level {level + 1}: the ride never reached jump {jump}");
            if (i < jump) ride.RunToLanding(8);
        }
        int flips = ride.Flips;
        // Times count from the takeover, as TakeOver adds the current clock; a hold of 0.45
        // becomes "0.450 release leanBack". TakeOver parses invariantly, so this relies on the
        // invariant culture set in Program.
        ride.TakeOver($"0 press throttle\n0 press {lean}\n{hold.ToString("F3")} release {lean}");
        float landPitch = float.NaN;
        double air = 0;
        for (double start = ride.Now; ride.Now - start < 8 && ride.Airborne && !ride.Crashed; air = ride.Now - start)
        {
            // Taken before each step, so it ends as the last angle seen in the air.
            landPitch = ride.Bike!.FrameAngle;
            ride.Driver.Step();
        }
        double landed = ride.Now;
        while (ride.Now - landed < SettleSeconds && !ride.Crashed) ride.Driver.Step();
        // A crash is tested first, so a flip that ends in one counts as a crash. Only flips added
        // since the lip count.
        var outcome = ride.Crashed ? Outcome.Crash : ride.Flips > flips ? Outcome.CleanFlip : Outcome.Landed;
        if (Environment.GetEnvironmentVariable("SWEEP_VERBOSE") is not null)
            Console.WriteLine($"  level {level + 1} jump {jump} {lean} {hold:F2}: air {air:F2} landing pitch {landPitch:F0} flips {ride.Flips - flips} {outcome}");
        return outcome;
    }
}
