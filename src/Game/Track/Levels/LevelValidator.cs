/*
 * Checks a level's data and collects readable faults instead of stopping at the first one. Check
 * is the entry point: it tests the name and the track, builds a TrackProfile from the track, then
 * passes that profile to the checks that compare positions with the course. The helpers share one
 * list, to which they only append, and keep no state between calls. F formats the numbers in their
 * messages.
 */
using System.Globalization;

namespace Game.Track.Levels;

/// <summary>The checks a level must pass before it is built; each fault names its field, as "route[2]: ...".</summary>
internal static partial class LevelValidator
{
    /// <summary>Farthest a respawn may put the rider back, in metres between route points.</summary>
    public const float MaxRouteSpacing = 80f;

    /// <summary>
    /// Matching is exact, including case, and the fault messages print these lists, so an entry
    /// added here is both accepted and shown.
    /// </summary>
    public static readonly string[] VolumeTags = ["pulse", "forward", "zo", "zi", "JT", "FFT", "BFT", "FFT1", "BFT1"];
    public static readonly string[] VolumeNames = ["JTFORCE", "FFTFORCE", "BFTFORCE"];

    /// <summary>
    /// An empty list means the level passed.
    /// </summary>
    public static List<string> Check(LevelData level)
    {
        var faults = new List<string>();
        if (string.IsNullOrWhiteSpace(level.Name)) faults.Add("name: is missing");
        CheckTrack(level, faults);
        // The later checks measure against a profile of the track, so they wait until the track is
        // sound. A missing name stops here too, so route or finish faults show up only after it is
        // filled in.
        if (faults.Count > 0) return faults;

        var profile = new TrackProfile(level);
        CheckRoute(level, profile, faults);
        CheckFinish(level, profile, faults);
        CheckPlacements(level, profile, faults);
        CheckIntro(level, faults);
        CheckAutopilot(level, faults);
        return faults;
    }

    private static void CheckTrack(LevelData level, List<string> faults)
    {
        if (level.Track.Count == 0)
        {
            faults.Add("track: has no pieces");
            return;
        }
        if (level.Track[0].Type == TrackPieceType.Gap) faults.Add("track[0]: the course cannot start with a gap");
        if (level.Track[^1].Type == TrackPieceType.Gap) faults.Add($"track[{level.Track.Count - 1}]: the course cannot end with a gap");
        for (int i = 0; i < level.Track.Count; i++)
        {
            var p = level.Track[i];
            string at = $"track[{i}]";
            // The negated pattern also catches NaN, which a plain "<= 0 or > 400" test would let
            // through.
            if (p.Length is not (> 0f and <= 400f)) faults.Add($"{at}.length: must be above 0 and at most 400 (it is {F(p.Length)})");
            switch (p.Type)
            {
                case TrackPieceType.Flat when p.Rise != 0f:
                    faults.Add($"{at}.rise: a flat piece does not rise (use a ramp)");
                    break;
                // The limit holds uphill and downhill: over 10 m a rise of 9 or -9 is refused,
                // while 7 or -7 passes.
                case TrackPieceType.Ramp when MathF.Abs(p.Rise) > p.Length * 0.8f:
                    faults.Add($"{at}.rise: {F(p.Rise)} over {F(p.Length)} m is steeper than a bike can ride");
                    break;
                case TrackPieceType.Kicker when p.Rise <= 0f || p.Rise > p.Length:
                    faults.Add($"{at}.rise: a kicker must climb, by at most its length (it rises {F(p.Rise)} over {F(p.Length)} m)");
                    break;
                case TrackPieceType.Bumps when p.Count < 1 || p.Height is not (> 0f and <= 2f):
                    faults.Add($"{at}: bumps need a count of at least 1 and a height above 0 and at most 2");
                    break;
                // Must stay ahead of the next case, which divides by Count.
                case TrackPieceType.Steps when p.Count < 1 || p.Rise == 0f:
                    faults.Add($"{at}: steps need a count of at least 1 and a rise");
                    break;
                // Only climbing is limited: a rise of 1.2 in 3 steps gives 0.4 and fails, in 5
                // steps gives 0.24 and passes, and a negative rise always passes.
                case TrackPieceType.Steps when p.Rise / p.Count > 0.3f:
                    faults.Add($"{at}: steps up of {F(p.Rise / p.Count)} m are too tall to climb (at most 0.3)");
                    break;
                // Tighter than the general limit of 400, so a gap of 500 m gets two faults.
                case TrackPieceType.Gap when p.Length > 40f:
                    faults.Add($"{at}.length: a gap of {F(p.Length)} m cannot be jumped (at most 40)");
                    break;
            }
        }
    }

    private static void CheckRoute(LevelData level, TrackProfile profile, List<string> faults)
    {
        if (level.Route.Count < 2)
        {
            faults.Add($"route: needs at least two points (it has {level.Route.Count})");
            return;
        }
        for (int i = 0; i < level.Route.Count; i++)
        {
            float x = level.Route[i];
            if (profile.SurfaceAt(x) is null) faults.Add($"route[{i}]: x = {F(x)} is not over the course");
            if (i == 0) continue;
            // Points must strictly increase: after 10, another 10 is a fault, 90 is exactly 80 m
            // on and passes, and 95 is too far.
            float step = x - level.Route[i - 1];
            if (step <= 0f) faults.Add($"route[{i}]: x = {F(x)} must lie past route[{i - 1}]");
            else if (step > MaxRouteSpacing) faults.Add($"route[{i}]: {F(step)} m after route[{i - 1}]; route points may be at most {F(MaxRouteSpacing)} m apart");
        }
    }

    private static void CheckFinish(LevelData level, TrackProfile profile, List<string> faults)
    {
        if (level.Finish is not { } finish)
        {
            faults.Add("finish: is missing");
            return;
        }
        if (finish.Width <= 0f || finish.Height <= 0f) faults.Add("finish: width and height must be above 0");
        if (profile.SurfaceAt(finish.X) is null) faults.Add($"finish.x: {F(finish.X)} is not over the course");
        // CheckRoute can return early on an empty route and this still runs, so the count guards
        // the index from the end.
        if (level.Route.Count > 0 && finish.X <= level.Route[^1]) faults.Add($"finish.x: {F(finish.X)} must lie past the last route point ({F(level.Route[^1])})");
    }

    private static void CheckIntro(LevelData level, List<string> faults)
    {
        if (level.Intro is not { } intro)
        {
            faults.Add("intro: is missing");
            return;
        }
        if (intro.Speed <= 0f) faults.Add($"intro.speed: must be above 0 (it is {F(intro.Speed)})");
        if (intro.Points.Count < 2) faults.Add($"intro.points: needs at least two points (it has {intro.Points.Count})");
        // The pattern fails on a null point as well as on one of the wrong length.
        for (int i = 0; i < intro.Points.Count; i++)
            if (intro.Points[i] is not { Length: 3 }) faults.Add($"intro.points[{i}]: must be [x, y, z]");
    }

    private static void CheckAutopilot(LevelData level, List<string> faults)
    {
        for (int i = 0; i < level.Autopilot.Count; i++)
        {
            var cue = level.Autopilot[i];
            if (cue.Span <= 0f) faults.Add($"autopilot[{i}].span: must be above 0");
            // MaxSpeed is checked for Limit cues only, the one action for which Autopilot reads
            // it.
            if (cue.Action == AutopilotAction.Limit && cue.MaxSpeed <= 0f) faults.Add($"autopilot[{i}].maxSpeed: a limit needs a speed above 0");
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. At most two
    /// decimals are shown, so 12.5 stays "12.5" but 80.001 reads "80" even though it is over a
    /// limit of 80.
    /// </summary>
    internal static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
