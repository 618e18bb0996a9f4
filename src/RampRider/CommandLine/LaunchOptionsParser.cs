/*
 * Turns the command line into a LaunchOptions, or into a list of messages saying what is wrong.
 * System.CommandLine handles the syntax and the simple types; Parse then checks ranges, the values
 * with a form of their own (size, profile entry, screenshot) and the options that exclude each
 * other. Problems found in that second stage are collected, so one run can report several. Refuse
 * prints such messages with the usage and gives the exit code, and WriteUsage prints the usage
 * alone. The static option objects are shared by every command built here, since they are also the
 * keys by which Parse reads the values.
 */
using System.CommandLine;
using System.Globalization;

namespace RampRider.CommandLine;

/// <summary>Parses the command line; a bad option or value is reported by name with the usage, for exit code 2.</summary>
public static class LaunchOptionsParser
{
    public const int UsageExitCode = 2;

    /// <summary>The longest run <c>--seconds</c> asks for: a day.</summary>
    public const double MaxSeconds = 86_400;

    /// <summary>The most frames <c>--frames</c> asks for: a day at 60 frames a second.</summary>
    public const int MaxFrames = 5_184_000;

    /// <summary>The highest cap <c>--fps</c> takes.</summary>
    public const int MaxFps = 1000;

    /// <summary>
    /// A flag reads as false when absent. The nullable options below read as null, which keeps "not
    /// given" apart from a real value: --fps 0 means uncapped, while no --fps leaves the choice to
    /// the game.
    /// </summary>
    private static readonly Option<bool> s_headless = new("--headless") { Description = "Run without a window, as fast as the simulation goes." };
    private static readonly Option<string?> s_size = new("--size") { Description = "Window size, e.g. 1280x720.", HelpName = "WxH" };
    private static readonly Option<string?> s_profile = new("--profile") { Description = "Folder of the saved profile and the log.", HelpName = "DIR" };
    /// <summary>
    /// Each --set takes one value, so two entries need the option twice: --set a=1 --set b=2.
    /// </summary>
    private static readonly Option<string[]> s_set = new("--set") { Description = "Write a profile entry before start (repeatable).", HelpName = "KEY=VALUE", AllowMultipleArgumentsPerToken = false };
    private static readonly Option<string?> s_scene = new("--scene") { Description = "Scene to start in.", HelpName = "NAME" };
    /// <summary>
    /// The limits in this text and the next are typed by hand; change them together with MaxSeconds
    /// and MaxFrames.
    /// </summary>
    private static readonly Option<double?> s_seconds = new("--seconds") { Description = "Quit after this many seconds (at most 86400).", HelpName = "S" };
    private static readonly Option<int?> s_frames = new("--frames") { Description = "Quit after this many frames (at most 5184000).", HelpName = "N" };
    private static readonly Option<string?> s_input = new("--input") { Description = "Script of timed presses and releases (at most 1 MB).", HelpName = "FILE" };
    private static readonly Option<string[]> s_screenshot = new("--screenshot") { Description = "Save a screenshot at game time T (repeatable).", HelpName = "T:FILE" };
    private static readonly Option<string?> s_trace = new("--trace") { Description = "Write a JSON-lines trace of the run.", HelpName = "FILE" };
    private static readonly Option<int?> s_seed = new("--seed") { Description = "Seed of the game's randomness.", HelpName = "N" };
    private static readonly Option<bool> s_autopilot = new("--autopilot") { Description = "Let the built-in rider drive the track bike." };
    private static readonly Option<bool> s_bench = new("--bench") { Description = "Report frame times and allocation at exit." };
    private static readonly Option<string?> s_replay = new("--replay") { Description = "Play back a recorded ride (headless: print its finish time).", HelpName = "FILE" };
    private static readonly Option<int?> s_fps = new("--fps") { Description = "Cap the frame rate at N a second (0: uncapped).", HelpName = "N" };
    private static readonly Option<bool> s_online = new("--online") { Description = "Count the internet as reachable (headless runs are offline without it)." };
    private static readonly Option<bool> s_noStore = new("--no-store") { Description = "Count the store app as missing, as on a device without it." };

    /// <summary>
    /// Builds a new root on each call around the same option objects. RootCommand brings --help
    /// itself.
    /// </summary>
    public static RootCommand CreateCommand()
    {
        var root = new RootCommand("Ramp Rider: a motorbike stunt game.");
        // An option left out of this array is unknown to the parser, and using it is an error; a
        // new one needs an entry here and a read in Parse.
        foreach (var option in new Option[] { s_headless, s_size, s_profile, s_set, s_scene, s_seconds, s_frames, s_input, s_screenshot, s_trace, s_seed, s_autopilot, s_bench, s_fps, s_online, s_noStore, s_replay })
            root.Add(option);
        return root;
    }

    /// <summary>The options, or the errors that name what is wrong; <paramref name="helpRequested"/> when --help was given.</summary>
    public static (LaunchOptions? Options, IReadOnlyList<string> Errors) Parse(string[] args, out bool helpRequested)
    {
        var command = CreateCommand();
        var result = command.Parse(args);
        // Looked up in the raw arguments, so it is set even when other arguments are wrong.
        helpRequested = args.Any(a => a is "--help" or "-h" or "-?");
        var errors = result.Errors.Select(e => e.Message).ToList();
        // Stops before any GetValue, which throws for a value that could not be converted. Null
        // options with no errors therefore mean that help was asked for.
        if (errors.Count > 0 || helpRequested) return (null, errors);

        var options = new LaunchOptions
        {
            Headless = result.GetValue(s_headless),
            ProfileDirectory = result.GetValue(s_profile),
            Scene = result.GetValue(s_scene),
            Seconds = result.GetValue(s_seconds),
            Frames = result.GetValue(s_frames),
            InputFile = result.GetValue(s_input),
            TraceFile = result.GetValue(s_trace),
            Seed = result.GetValue(s_seed),
            Autopilot = result.GetValue(s_autopilot),
            Bench = result.GetValue(s_bench),
            Fps = result.GetValue(s_fps),
            Online = result.GetValue(s_online),
            NoStore = result.GetValue(s_noStore),
            ReplayFile = result.GetValue(s_replay),
        };
        // Without --size the record's own 1280x720 stays. A bad size leaves it too, but the error
        // then discards the whole record at the end.
        if (result.GetValue(s_size) is { } size)
        {
            if (TryParseSize(size, out int w, out int h)) options = options with { Width = w, Height = h };
            else errors.Add($"--size: '{size}' is not a size like 1280x720 (320x240 to 7680x4320).");
        }
        // Entries keep the order of the command line, and a repeated key stays in the list twice.
        var entries = new List<KeyValuePair<string, int>>();
        foreach (var entry in result.GetValue(s_set) ?? [])
        {
            if (TryParseEntry(entry, out var pair)) entries.Add(pair);
            else errors.Add($"--set: '{entry}' is not KEY=VALUE with a 32-bit integer value.");
        }
        var shots = new List<ScheduledScreenshot>();
        foreach (var shot in result.GetValue(s_screenshot) ?? [])
        {
            if (TryParseScreenshot(shot, out var s)) shots.Add(s);
            else errors.Add($"--screenshot: '{shot}' is not T:FILE with a time in seconds.");
        }
        // Written as a negated range so that NaN is refused: it fails both comparisons, and a test
        // for "below 0 or above the maximum" would let it through.
        if (options.Seconds is { } seconds && !(seconds is >= 0 and <= MaxSeconds))
            errors.Add($"--seconds: '{seconds.ToString(CultureInfo.InvariantCulture)}' is not a number of seconds from 0 to {MaxSeconds.ToString(CultureInfo.InvariantCulture)} (a day).");
        // The "or" belongs to the pattern, so both bounds apply to the given value; 0 frames is
        // accepted.
        if (options.Frames is { } frames && frames is < 0 or > MaxFrames)
            errors.Add($"--frames: '{frames}' is not a count of frames from 0 to {MaxFrames} (a day at 60 frames a second).");
        if (options.Fps is { } fps && fps is < 0 or > MaxFps)
            errors.Add($"--fps: '{fps}' is not a frame rate from 0 (uncapped) to {MaxFps}.");
        // An empty string means the option was given with an empty value, as in --scene "", while
        // null means it was not given. Whether the scene, folder or file exists is not checked
        // here.
        if (options.Scene is "") errors.Add("--scene: needs a scene name.");
        if (options.ProfileDirectory is "") errors.Add("--profile: needs a folder.");
        if (options.TraceFile is "") errors.Add("--trace: needs a file.");
        if (options.InputFile is "") errors.Add("--input: needs a file.");
        if (options.ReplayFile is "") errors.Add("--replay: needs a file.");
        // An empty --replay was reported just above, so the Length test avoids a second message
        // for it. Being given is what counts, not the value: --seed 0 conflicts as well. Options
        // such as --seconds, --fps and --trace may accompany a replay.
        if (options.ReplayFile is { Length: > 0 } && (options.Scene is not null || options.InputFile is not null || options.Autopilot || options.Seed is not null
                || entries.Count > 0))
            errors.Add("--replay: a replay brings its own level, inputs, rider, seed and profile entries; leave out --scene, --input, --autopilot, --seed and --set.");
        return errors.Count > 0 ? (null, errors) : (options with { ProfileEntries = entries, Screenshots = shots }, errors);
    }

    /// <summary>
    /// Reads "1280x720" as 1280 and 720, with either case of x and both bounds inclusive.
    /// NumberStyles.None refuses signs and spaces, and "1280x720x2" fails for having three parts.
    /// Use the out values only on true: "100x720" returns false but leaves 100 and 720 in them.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 240 and <= 4320;
    }

    /// <summary>
    /// Splits at the first '=', so "Coins=-5" gives the key "Coins" and -5, while "a=b=3" fails
    /// because "b=3" is no number. An empty value or one beyond 32 bits, such as 2147483648, fails
    /// too.
    /// </summary>
    private static bool TryParseEntry(string text, out KeyValuePair<string, int> entry)
    {
        entry = default;
        int eq = text.IndexOf('=');
        // Covers both a missing '=' (-1) and an empty key (0).
        if (eq <= 0) return false;
        if (!int.TryParse(text.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return false;
        entry = new KeyValuePair<string, int>(text[..eq], value);
        return true;
    }

    /// <summary>
    /// Splits at the first colon only, so the path may hold more of them: "2.5:C:\a.png" gives 2.5
    /// seconds and "C:\a.png". The shot is null when this returns false.
    /// </summary>
    private static bool TryParseScreenshot(string text, out ScheduledScreenshot shot)
    {
        shot = null!;
        int colon = text.IndexOf(':');
        // Refuses a missing colon, an empty time and an empty path.
        if (colon <= 0 || colon == text.Length - 1) return false;
        // The t < 0 test does not catch NaN or positive infinity, so IsFinite must; such a game
        // time would never be reached. The invariant culture keeps the decimal point a point on
        // every machine.
        if (!double.TryParse(text.AsSpan(0, colon), NumberStyles.Float, CultureInfo.InvariantCulture, out double t) || t < 0 || !double.IsFinite(t)) return false;
        shot = new ScheduledScreenshot(t, text[(colon + 1)..]);
        return true;
    }

    /// <summary>Names each problem on a line of its own, then shows the usage; returns the exit code for it.</summary>
    public static int Refuse(IEnumerable<string> errors, TextWriter error)
    {
        foreach (var e in errors) error.WriteLine($"ramprider: {e}");
        WriteUsage(error);
        return UsageExitCode;
    }

    /// <summary>Writes the usage text, as --help shows it.</summary>
    public static void WriteUsage(TextWriter output)
    {
        // Lets the library write its own help by parsing --help and invoking the result, so the
        // usage follows the declared options. Output is redirected first, since it would otherwise
        // go to the console's standard output even when Refuse passes an error writer.
        var command = CreateCommand();
        var parse = command.Parse(["--help"]);
        parse.InvocationConfiguration.Output = output;
        parse.Invoke();
    }
}
