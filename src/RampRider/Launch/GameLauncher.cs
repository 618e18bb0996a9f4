using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Profile;
using Engine.Scenes;
using RampRider.CommandLine;

namespace RampRider.Launch;

/// <summary>Wires one run: log, profile, trace, runtime and scenes, then drives it headless or in a window.</summary>
public sealed class GameLauncher(LaunchOptions options, TextWriter output, TextWriter error)
{
    public int Run()
    {
        string profileDir = options.ProfileDirectory ?? ProfileStore.DefaultDirectory();
        using var log = new GameLog(error);
        try
        {
            Directory.CreateDirectory(profileDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"ramprider: cannot use profile folder '{profileDir}': {ex.Message}");
            return LaunchOptionsParser.UsageExitCode;
        }
        // Taken before the log is attached, so a refused second game leaves even the first one's log alone.
        using var profileLock = ProfileLock.Acquire(profileDir);
        if (profileLock.InUseElsewhere)
        {
            error.WriteLine($"ramprider: the profile in '{profileDir}' is in use by another Ramp Rider; close that one first, or start with --profile DIR.");
            return 1;
        }
        log.AttachFile(Path.Combine(profileDir, GameLog.FileName));
        if (profileLock.Problem is { } problem)
            log.LogError($"Profile folder {profileDir} could not be locked ({problem}); a second game on it would not be stopped.");

        var buildList = Game.GameScenes.Create();
        string sceneName = options.Scene ?? Game.GameScenes.StartScene;
        if (!buildList.Contains(sceneName))
        {
            error.WriteLine($"ramprider: --scene: no scene named '{sceneName}'. Scenes: {string.Join(", ", buildList.Names)}.");
            return LaunchOptionsParser.UsageExitCode;
        }
        if (!options.Headless && !Engine.Raylib.RaylibWindowHost.DisplayAvailable())
        {
            error.WriteLine("ramprider: no display to open a window on (DISPLAY is not set); run with --headless to play without one.");
            return 1;
        }

        IReadOnlyList<InputScriptEvent>? script = null;
        if (options.InputFile is { } inputFile && !TryReadInputScript(inputFile, out script)) return LaunchOptionsParser.UsageExitCode;

        int seed = options.Seed ?? Environment.TickCount;
        var runtime = new Runtime(buildList, seed) { Log = log, Profile = ProfileStore.Open(profileDir, log) };
        using var trace = options.TraceFile is null ? null : TraceWriter.Open(options.TraceFile, () => runtime.Clock.Now);
        if (trace is not null)
        {
            runtime.Trace = trace;
            trace.RecordLog(log);
            runtime.Profile.RecordWrites(trace);
            runtime.Scenes.SceneLoaded += (scene, mode) => trace.Write("scene", scene.Name, ("index", scene.BuildIndex), ("mode", mode == LoadSceneMode.Single ? "single" : "additive"));
            trace.Write("run", "start", ("seed", seed), ("headless", options.Headless));
        }
        foreach (var (key, value) in options.ProfileEntries) runtime.Profile.SetInt(key, value);
        if (script is not null) runtime.PlayInputScript(script);

        Game.Track.Gameplay.GameplayManager.AutopilotRequested = options.Autopilot;
        runtime.Scenes.LoadScene(sceneName);
        var bench = options.Bench ? new FrameBench() : null;
        int exit = options.Headless ? RunHeadless(runtime, bench) : RunWindow(runtime, bench);
        bench?.Report(log, output);
        trace?.Write("run", "end", ("frames", runtime.Clock.FrameCount));
        return exit;
    }

    private int RunHeadless(Runtime runtime, FrameBench? bench)
    {
        if (options.Screenshots.Count > 0)
            runtime.Log.Log("Screenshots need a window; --screenshot is ignored in a headless run.");
        long? frames = FrameLimit();
        if (frames is null)
        {
            new RealtimeDriver(runtime, new PacedHeadlessHost()).Run();
            return 0;
        }
        var driver = new ManualDriver(runtime);
        for (long i = 0; i < frames; i++)
        {
            bench?.BeginFrame();
            driver.Step();
            bench?.EndFrame();
        }
        return 0;
    }

    private int RunWindow(Runtime runtime, FrameBench? bench)
    {
        using var window = new Engine.Raylib.RaylibWindowHost(new Engine.Raylib.WindowOptions { Width = options.Width, Height = options.Height });
        window.Runtime = runtime;
        runtime.Platform = Engine.Platform.PlatformServices.Desktop(Game.Shell.GameAddresses.Settings, runtime.Log, new Engine.Raylib.RaylibDisplaySettings(window), options.Width, options.Height);
        using var layers = new WindowLayers();
        layers.AddTo(window);
        foreach (var shot in options.Screenshots) window.ScheduleScreenshot(shot.Seconds, shot.Path);
        long? frames = FrameLimit();
        double? seconds = options.Seconds;
        var host = bench is null ? (IFrameHost)window : new BenchedFrameHost(window, bench);
        new RealtimeDriver(runtime, host).Run(() =>
            (frames is { } f && runtime.Clock.FrameCount >= f) || (seconds is { } s && runtime.Clock.UnscaledNow >= s));
        return 0;
    }

    private bool TryReadInputScript(string path, out IReadOnlyList<InputScriptEvent>? script)
    {
        try
        {
            script = InputScript.Parse(File.ReadAllText(path), InputScriptPlayer.IsKnownName);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            error.WriteLine($"ramprider: --input: {path}: {ex.Message}");
            script = null;
            return false;
        }
    }

    /// <summary>Frames to run: --frames, or --seconds of real time at the fixed step, or none for an open-ended run.</summary>
    private long? FrameLimit()
    {
        if (options.Frames is { } f) return f;
        if (options.Seconds is { } s) return (long)Math.Round(s / Engine.Timing.GameClock.FixedStepSeconds);
        return null;
    }
}
