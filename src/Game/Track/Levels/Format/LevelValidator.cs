/*
 * Runs the checks on a loaded level and gathers the faults in one list, so that several can be
 * reported together. Check tests the name and the raw track first and stops there if either is
 * bad; only then does it build the TrackProfile that most later checks measure against. The route,
 * finish, intro, scenery and autopilot are checked here, the track and the placed items in the
 * other halves of the class. Faults come out in the order of the calls in Check.
 */
using static Game.Track.Levels.Format.FieldFaults;
using static Game.Track.Levels.Format.LevelLimits;

namespace Game.Track.Levels.Format;

/// <summary>
/// The checks a level must pass before it is built; each fault names its field, as "route[2]: ...". Every number must
/// lie in its <see cref="LevelLimits"/> range and every list hold at most its cap, so a level that passes can be built
/// and ridden.
/// </summary>
internal static partial class LevelValidator
{
    /// <summary>Farthest a respawn may put the rider back, in metres between route points.</summary>
    public const float MaxRouteSpacing = 80f;

    /// <summary>
    /// CheckVolume compares with these exactly, case included, and lists them in its messages. The
    /// tag "pulse" is also spelled out there in the rules for a force, so the two must stay alike.
    /// </summary>
    public static readonly string[] VolumeTags = ["pulse", "forward", "zo", "zi", "JT", "FFT", "BFT", "FFT1", "BFT1"];
    public static readonly string[] VolumeNames = ["JTFORCE", "FFTFORCE", "BFTFORCE"];

    /// <summary>
    /// An empty list means the level passed. A bad level is reported through the list, not by an
    /// exception.
    /// </summary>
    public static List<string> Check(LevelData level)
    {
        var faults = new List<string>();
        if (string.IsNullOrWhiteSpace(level.Name)) faults.Add("name: is missing");
        else if (level.Name.Length > MaxNameLength) faults.Add($"name: at most {MaxNameLength} characters (it has {level.Name.Length})");
        CheckTrack(level, faults);
        // The profile lays out points for each bump and step and divides by their counts, so it
        // must not be built from unchecked pieces. A bad name stops here too, and later faults
        // show only once these are mended.
        if (faults.Count > 0) return faults;

        var profile = new TrackProfile(level);
        CheckSurface(profile, faults);
        CheckRoute(level, profile, faults);
        CheckFinish(level, profile, faults);
        CheckPlacements(level, profile, faults);
        CheckIntro(level, profile, faults);
        CheckScenery(level.Scenery, faults);
        CheckAutopilot(level, profile, faults);
        return faults;
    }

    /// <summary>
    /// Route points must lie over solid course, strictly rising in x and at most 80 m apart. With 3
    /// and 40 the step is 37 and passes; 3 and 100 gives 97 and fails.
    /// </summary>
    private static void CheckRoute(LevelData level, TrackProfile profile, List<string> faults)
    {
        if (level.Route.Count < 2)
        {
            faults.Add($"route: needs at least two points (it has {level.Route.Count})");
            return;
        }
        if (!WithinCap(faults, "route", level.Route.Count, MaxRoutePoints)) return;
        for (int i = 0; i < level.Route.Count; i++)
        {
            float x = level.Route[i];
            // Also catches NaN, for which SurfaceAt is null; the step comparisons below are both
            // false for it.
            if (profile.SurfaceAt(x) is null) faults.Add($"route[{i}]: x = {F(x)} is not over the course");
            if (i == 0) continue;
            float step = x - level.Route[i - 1];
            if (step <= 0f) faults.Add($"route[{i}]: x = {F(x)} must lie past route[{i - 1}]");
            else if (step > MaxRouteSpacing) faults.Add($"route[{i}]: {F(step)} m after route[{i - 1}]; route points may be at most {F(MaxRouteSpacing)} m apart");
        }
    }

    /// <summary>
    /// The finish must lie over solid course and strictly past the last route point. The count is
    /// tested before route[^1] is read, because an empty route is reported by CheckRoute without
    /// stopping the later checks.
    /// </summary>
    private static void CheckFinish(LevelData level, TrackProfile profile, List<string> faults)
    {
        if (level.Finish is not { } finish)
        {
            faults.Add("finish: is missing");
            return;
        }
        InRange(faults, "finish.width", finish.Width, FinishWidth);
        InRange(faults, "finish.height", finish.Height, FinishHeight);
        if (profile.SurfaceAt(finish.X) is null) faults.Add($"finish.x: {F(finish.X)} is not over the course");
        else if (level.Route.Count > 0 && finish.X <= level.Route[^1]) faults.Add($"finish.x: {F(finish.X)} must lie past the last route point ({F(level.Route[^1])})");
    }

    private static void CheckIntro(LevelData level, TrackProfile profile, List<string> faults)
    {
        if (level.Intro is not { } intro)
        {
            faults.Add("intro: is missing");
            return;
        }
        InRange(faults, "intro.speed", intro.Speed, IntroSpeed);
        // Does not return, so a single point still has its numbers checked.
        if (intro.Points.Count < 2) faults.Add($"intro.points: needs at least two points (it has {intro.Points.Count})");
        if (!WithinCap(faults, "intro.points", intro.Points.Count, MaxIntroPoints)) return;
        // The camera path may start before the course and end past it: for an 80 m course x may
        // run from -500 to 580.
        var x = new Limit(profile.StartX - IntroReach, profile.EndX + IntroReach);
        for (int i = 0; i < intro.Points.Count; i++)
        {
            string at = $"intro.points[{i}]";
            // A null entry fails this pattern too, so the indexing below always has three numbers.
            if (intro.Points[i] is not { Length: 3 } p)
            {
                faults.Add($"{at}: must be [x, y, z]");
                continue;
            }
            InRange(faults, $"{at}[0]", p[0], x);
            InRange(faults, $"{at}[1]", p[1], IntroY);
            InRange(faults, $"{at}[2]", p[2], IntroZ);
        }
    }

    /// <summary>
    /// These figures are densities, so their ranges bound the work along the course: 30 trees per
    /// 100 m over 5000 m is 1500, and lamps 8 m apart make 625 intervals. Trees and rocks may be 0,
    /// the lamp spacing may not.
    /// </summary>
    private static void CheckScenery(SceneryData scenery, List<string> faults)
    {
        InRange(faults, "scenery.trees", scenery.Trees, Trees);
        InRange(faults, "scenery.rocks", scenery.Rocks, Rocks);
        InRange(faults, "scenery.lampSpacing", scenery.LampSpacing, LampSpacing);
    }

    private static void CheckAutopilot(LevelData level, TrackProfile profile, List<string> faults)
    {
        if (!WithinCap(faults, "autopilot", level.Autopilot.Count, MaxAutopilotCues)) return;
        var x = new Limit(profile.StartX, profile.EndX);
        for (int i = 0; i < level.Autopilot.Count; i++)
        {
            var cue = level.Autopilot[i];
            string at = $"autopilot[{i}]";
            InRange(faults, $"{at}.x", cue.X, x);
            InRange(faults, $"{at}.span", cue.Span, CueSpan);
            InRange(faults, $"{at}.pitch", cue.Pitch, CuePitch);
            InRange(faults, $"{at}.minSpeed", cue.MinSpeed, CueMaxSpeed);
            // The shared range admits 0, which only a cue with the Limit action is refused. An
            // out-of-range speed gets the range fault alone.
            if (InRange(faults, $"{at}.maxSpeed", cue.MaxSpeed, CueMaxSpeed) && cue.Action == AutopilotAction.Limit && cue.MaxSpeed <= 0f)
                faults.Add($"{at}.maxSpeed: a limit needs a speed above 0");
        }
    }

    /// <summary>
    /// Shortens the number for messages only; the checks compare the full value. A step of 0.3004
    /// is refused yet prints as 0.3, the same as its limit.
    /// </summary>
    internal static string F(float v) => Limit.Format(v);

    /// <summary>A name from the file as a message quotes it: cut short, so a runaway string cannot flood the log line.</summary>
    private static string Clip(string s) => s.Length <= 24 ? s : s[..24] + "…";
}
