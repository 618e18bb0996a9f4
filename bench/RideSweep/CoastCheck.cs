namespace RideSweep;

/// <summary>The built-in rider at full gas against one who lets go of the gas at a point and rides on without it.</summary>
internal static class CoastCheck
{
    public const double Limit = 150;
    public const double StalledSeconds = 4;

    public static void Run(int[] levels, float letGoAt)
    {
        Console.WriteLine($"| level | finish x (m) | full gas: finish (s) | gas let go at {letGoAt:F0} m: finish (s) or where it stopped |");
        Console.WriteLine("|---|---|---|---|");
        foreach (int level in levels)
        {
            var full = new Ride(level);
            double start = full.Now;
            full.Driver.RunUntil(() => full.Manager.GameFinished, Limit);
            string fullTime = full.Manager.GameFinished ? $"{full.Now - start:F1}" : "not finished";
            float finishX = full.Bike?.body?.Transform.Position.X ?? 0f;

            var coast = new Ride(level);
            start = coast.Now;
            coast.Driver.RunUntil(() => coast.Bike?.body?.Transform.Position.X >= letGoAt || coast.Manager.GameFinished, Limit);
            // Let go: no gas, and the built-in rider keeps only the lean, as a player still balancing would.
            coast.Manager.autopilot!.Enabled = false;
            coast.Bike!.Accelerate = false;
            float furthest = 0f;
            double reached = coast.Now;
            // Stopped once it has come no further for a few seconds (it may still rock to and fro in a dip).
            while (coast.Now - start < Limit && !coast.Manager.GameFinished && !coast.Crashed && coast.Now - reached < StalledSeconds)
            {
                coast.Driver.Step();
                float x = coast.Bike!.body!.Transform.Position.X;
                if (x > furthest + 0.1f) (furthest, reached) = (x, coast.Now);
            }
            string coastTime = coast.Manager.GameFinished ? $"finished in {coast.Now - start:F1}"
                : coast.Crashed ? $"crashed at x {furthest:F0}" : $"stopped at x {furthest:F0} after {reached - start:F1}";
            Console.WriteLine($"| {level + 1} | {finishX:F0} | {fullTime} | {coastTime} |");
        }
    }
}
