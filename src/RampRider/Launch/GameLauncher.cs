using System.Diagnostics;
using Engine.Files;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Profile;
using Engine.Scenes;
using RampRider.CommandLine;

namespace RampRider.Launch;

/// <summary>
/// Wires one run: log, profile, trace, runtime and scenes, then drives it headless or in a window. Every path the
/// command line names is checked before the run starts, so one that can never work is refused with the usage.
/// </summary>
public sealed class GameLauncher
{
    /// <summary>The largest <c>--input</c> script read.</summary>
    public const int MaxInputScriptBytes = 1 << 20;

    private readonly LaunchOptions _options;
    private readonly FailSafeWriter _output;
    private readonly FailSafeWriter _error;
    private LaunchPlatform? _platform;

    public GameLauncher(LaunchOptions options, TextWriter output, TextWriter error)
    {
        _options = options;
        // A writer that is already fail-safe is kept rather than wrapped twice, so the Failed
        // handler added in Run sits on the caller's own instance.
        _output = output as FailSafeWriter ?? new FailSafeWriter(output);
        _error = error as FailSafeWriter ?? new FailSafeWriter(error);
    }

    public int Run()
    {
        var options = _options;
        string profileDir = options.ProfileDirectory ?? ProfileStore.DefaultDirectory();
        try
        {
            Directory.CreateDirectory(profileDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Refuse($"--profile: cannot use the folder '{profileDir}': {ex.Message}");
        }

        var buildList = Game.GameScenes.Create();
        Game.Track.Replays.RideReplay? replay = null;
        if (options.ReplayFile is { } replayFile)
        {
            try
            {
                replay = Game.Track.Replays.ReplayFile.Load(replayFile);
            }
            catch (Game.Track.Replays.ReplayFormatException ex)
            {
                return Refuse($"--replay: {ex.Message}");
            }
        }
        string sceneName = replay?.Scene ?? options.Scene ?? Game.GameScenes.StartScene;
        if (!buildList.Contains(sceneName))
            return Refuse($"--scene: no scene named '{sceneName}'. Scenes: {string.Join(", ", buildList.Names)}.");

        IReadOnlyList<InputScriptEvent>? script = null;
        if (options.InputFile is { } inputFile)
        {
            try
            {
                script = InputScript.Parse(BoundedFile.ReadAllText(inputFile, MaxInputScriptBytes), Game.Controls.ControlNames.IsKnownInScript);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
            {
                return Refuse($"--input: {inputFile}: {ex.Message}");
            }
        }
        foreach (var shot in options.Screenshots)
            if (OutputPath.Problem(shot.Path, probe: true) is { } problem) return Refuse($"--screenshot: {problem}.");

        if (!options.Headless && !Engine.Raylib.RaylibWindowHost.DisplayAvailable())
        {
            _error.WriteLine("ramprider: no display to open a window on (DISPLAY is not set); run with --headless to play without one.");
            return 1;
        }

        using var log = new GameLog(_error);
        Runtime? runtime = null;
        string? traceProblem = null;
        using var trace = options.TraceFile is { } traceFile ? OpenTrace(traceFile, () => runtime?.Clock.Now ?? 0, log, out traceProblem) : null;
        if (traceProblem is not null) return Refuse(traceProblem);
        // Taken before the log is attached, so a refused second game leaves even the first one's log alone.
        using var profileLock = ProfileLock.Acquire(profileDir);
        if (profileLock.InUseElsewhere)
        {
            _error.WriteLine($"ramprider: the profile in '{profileDir}' is in use by another Ramp Rider; close that one first, or start with --profile DIR.");
            return 1;
        }
        // Mesa's start inside the window's opening takes as long as the whole set-up of the game: a window opens on this
        // thread (where it must be drawn) while the set-up runs on another, and the first frame follows both.
        var plan = new RunPlan(buildList, profileDir, replay, sceneName, script);
        var setUp = options.Headless ? null : Task.Run(() => SetUp(plan, log, trace, profileLock));
        using var window = options.Headless ? null : OpenWindow();
        using var prepared = setUp is null ? SetUp(plan, log, trace, profileLock) : setUp.GetAwaiter().GetResult();
        if (prepared.Refusal is { } refusal)
        {
            _error.WriteLine(refusal);
            return 1;
        }
        runtime = prepared.Runtime!;
        int exit = window is null ? RunHeadless(runtime, prepared.Bench, prepared.Watch) : RunWindow(window, runtime, prepared.Bench);
        if (replay is not null && !ReplayRun.Report(runtime, replay, _output) && exit == 0) exit = 1;
        trace?.Write("run", "end", ("frames", runtime.Clock.FrameCount));
        return exit;
    }

    /// <summary>
    /// Everything of the run that needs no window: the log's file, the profile, the runtime and its platform, the trace's
    /// hooks, the command line's profile entries and script, and the first scene's load; or why the run cannot go on.
    /// </summary>
    private Prepared SetUp(RunPlan plan, GameLog log, TraceWriter? trace, ProfileLock profileLock)
    {
        var options = _options;
        var (buildList, profileDir, replay, sceneName, script) = plan;
        log.AttachFile(Path.Combine(profileDir, GameLog.FileName));
        if (profileLock.Problem is { } lockProblem)
            log.LogError($"Profile folder {profileDir} could not be locked ({lockProblem}); a second game on it would not be stopped.");
        _output.Failed += ex => log.LogError($"Standard output cannot be written ({ex.Message}); what the game prints there is lost.");

        int seed = replay?.Seed ?? options.Seed ?? Environment.TickCount;
        var profile = ProfileStore.Open(profileDir, log);
        var runtime = new Runtime(buildList, seed) { Log = log, Profile = profile };
        if (replay is not null && Game.Track.Replays.RideReplays.Problem(runtime, replay, Path.GetFileName(options.ReplayFile!)) is { } replayProblem)
            return new Prepared { Refusal = $"ramprider: --replay: {replayProblem}" };
        // Headless, the simulation outruns any real thread: waiting for each callback keeps a run repeatable.
        Action<Exception> reportCallback = ex => log.LogError($"Advert callback failed: {ex.Message}");
        var adThread = options.Headless ? null : new Engine.Platform.Advertising.AdCallbackThread(reportCallback);
        _platform = new LaunchPlatform(options, profileDir, adThread ?? (Engine.Platform.Advertising.IAdCallbackThread)new Engine.Platform.Advertising.WaitingAdCallbackThread(reportCallback), seed);
        runtime.Platform = _platform.Apply(runtime.Platform, runtime);
        if (trace is not null)
        {
            runtime.Trace = trace;
            trace.RecordLog(log);
            runtime.Profile.RecordWrites(trace);
            runtime.Scenes.SceneLoaded += (scene, mode) => trace.Write("scene", scene.Name, ("index", scene.BuildIndex), ("mode", mode == LoadSceneMode.Single ? "single" : "additive"));
            trace.Write("run", "start", ("seed", seed), ("headless", options.Headless));
        }
        foreach (var (key, value) in options.ProfileEntries) runtime.Profile.SetInt(key, value);
        // Read now, so a bad controls file is reported as the run starts.
        Game.Controls.PlayerControls.Of(runtime);
        if (script is not null) runtime.PlayInputScript(script);

        Game.Track.Gameplay.GameplayManager.AutopilotRequested = options.Autopilot;
        Game.City.Gameplay.gameManager.AutopilotRequested = options.Autopilot;
        var bench = options.Bench ? new FrameBench() : null;
        if (bench is not null) runtime.Scenes.SceneLoaded += (scene, _) => bench.SceneLoaded(scene.Name);
        var watch = replay is null ? null : ReplayRun.Start(runtime, replay);
        if (watch is null) runtime.Scenes.LoadScene(sceneName);
        return new Prepared { Runtime = runtime, Bench = bench, Watch = watch, AdThread = adThread };
    }

    /// <summary>What the command line asks of the run, checked.</summary>
    private sealed record RunPlan(BuildList BuildList, string ProfileDir, Game.Track.Replays.RideReplay? Replay, string SceneName,
        IReadOnlyList<InputScriptEvent>? Script);

    /// <summary>What <see cref="SetUp"/> made for the run, or the line that refuses it.</summary>
    private sealed class Prepared : IDisposable
    {
        public string? Refusal { get; init; }
        public Runtime? Runtime { get; init; }
        public FrameBench? Bench { get; init; }
        public Game.Track.Replays.ReplayWatch? Watch { get; init; }
        public IDisposable? AdThread { get; init; }

        public void Dispose() => AdThread?.Dispose();
    }

    private Engine.Raylib.RaylibWindowHost OpenWindow()
    {
        var options = new Engine.Raylib.WindowOptions { Width = _options.Width, Height = _options.Height };
        if (_options.Fps is { } fps) options = options with { TargetFrameRate = fps };
        return new Engine.Raylib.RaylibWindowHost(options);
    }

    private int Refuse(string problem) => LaunchOptionsParser.Refuse([problem], _error);

    /// <summary>The trace, or null with the reason when the file can never be written.</summary>
    private static TraceWriter? OpenTrace(string path, Func<double> gameTime, GameLog log, out string? problem)
    {
        problem = OutputPath.Problem(path, probe: false);
        if (problem is not null)
        {
            problem = $"--trace: {problem}.";
            return null;
        }
        try
        {
            // The full path gives a bare file name a folder too. Only a root has none, and Problem
            // has already turned that down as a folder.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return TraceWriter.Open(path, gameTime, log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"--trace: cannot write '{path}': {ex.Message}";
            return null;
        }
    }

    private int RunHeadless(Runtime runtime, FrameBench? bench, Game.Track.Replays.ReplayWatch? watch)
    {
        if (_options.Screenshots.Count > 0)
            runtime.Log.Log("Screenshots need a window; --screenshot is ignored in a headless run.");
        runtime.Effects.Simulated = false;
        long? frames = FrameLimit();
        if (watch is not null)
        {
            // The replay's own frames (their times come from the replay), as fast as they go; --frames or --seconds may cut it short.
            for (long i = 0; watch.HasFrames && (frames is null || i < frames) && !runtime.QuitRequested; i++)
            {
                bench?.BeginFrame();
                runtime.Frame(Engine.Timing.GameClock.FixedStepMicros);
                bench?.EndFrame();
            }
            bench?.Report(runtime.Log, _output, frameCap: 0);
            return 0;
        }
        if (frames is null)
        {
            new RealtimeDriver(runtime, new PacedHeadlessHost()).Run();
            bench?.Report(runtime.Log, _output, PacedHeadlessHost.FramesPerSecond);
            return 0;
        }
        var driver = new ManualDriver(runtime);
        for (long i = 0; i < frames && !runtime.QuitRequested; i++)
        {
            bench?.BeginFrame();
            driver.Step();
            bench?.EndFrame();
        }
        bench?.Report(runtime.Log, _output, frameCap: 0);
        return 0;
    }

    private int RunWindow(Engine.Raylib.RaylibWindowHost window, Runtime runtime, FrameBench? bench)
    {
        window.Runtime = runtime;
        runtime.Platform = _platform!.Apply(
            Engine.Platform.PlatformServices.Desktop(Game.Shell.GameAddresses.Settings, runtime.Log,
                new Engine.Raylib.RaylibDisplaySettings(window, _options.Fps), _options.Width, _options.Height),
            runtime);
        using var layers = new WindowLayers();
        layers.AddTo(window);
        foreach (var shot in _options.Screenshots) window.ScheduleScreenshot(shot.Seconds, shot.Path);
        // In a window --seconds is real time, however many frames it takes; --frames counts frames.
        int? frames = _options.Frames;
        long? stopAt = _options.Seconds is { } s ? Stopwatch.GetTimestamp() + (long)(s * Stopwatch.Frequency) : null;
        bench?.Watch(window);
        var host = bench is null ? (IFrameHost)window : new BenchedFrameHost(window, bench);
        new RealtimeDriver(runtime, host).Run(() =>
            (frames is { } f && runtime.Clock.FrameCount >= f) || (stopAt is { } t && Stopwatch.GetTimestamp() >= t));
        bench?.Report(runtime.Log, _output, window.TargetFrameRate);
        return 0;
    }

    /// <summary>Frames of a headless run: --frames, or --seconds at the fixed step, or none for an open-ended run.</summary>
    private long? FrameLimit()
    {
        // --frames wins when both are given. Seconds are rounded, so a division landing just under
        // a whole number loses no frame; at a step of 0.02 s, 10 s would give 500.
        if (_options.Frames is { } f) return f;
        if (_options.Seconds is { } s) return (long)Math.Round(s / Engine.Timing.GameClock.FixedStepSeconds);
        return null;
    }
}
