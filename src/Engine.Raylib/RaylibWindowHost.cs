using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Scenes;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game window on Raylib: opens it, paces frames, renders the runtime's scene and runs the registered layers
/// (input, particles, UI, audio) at their points of the frame. One per process; Raylib has one window.
/// </summary>
public sealed partial class RaylibWindowHost : IFrameHost, IDisposable
{
    private readonly List<IWindowLayer> _layers = new();
    private readonly SceneRenderer _renderer;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly bool _msaaWindow;
    private readonly ResidentMemoryTrimmer _memoryTrimmer = new();
    private readonly LoadBurstWatch _burstWatch = new();
    private Scene? _scene3D;
    private long _lastFrameTicks;
    private long _frameDue;
    private bool _disposed;

    /// <summary>Opens the window. Check <see cref="DisplayAvailable"/> first: without a display Raylib ends the process.</summary>
    public RaylibWindowHost(WindowOptions? options = null)
    {
        var o = options ?? new WindowOptions();
        if (!DisplayAvailable())
            throw new InvalidOperationException("No display to open a window on: neither DISPLAY nor WAYLAND_DISPLAY is set.");
        var flags = ConfigFlags.ResizableWindow;
        if (o.VSync) flags |= ConfigFlags.VSyncHint;
        if (o.Msaa) flags |= ConfigFlags.Msaa4xHint;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RefuseRaylibFileWrites();
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(320, o.Width), Math.Max(180, o.Height), o.Title);
        // Opening the window loaded the renderer and ran its compiler's start-up code: let go of that at once.
        _memoryTrimmer.AfterWindowOpened();
        // The cap is kept here (WaitForNextFrame), not in Raylib: its wait sits inside EndDrawing, where it cannot be told
        // apart from the frame's own work.
        RL.SetTargetFPS(0);
        // Esc pauses the game; it must never close the window.
        RL.SetExitKey(KeyboardKey.Null);
        _msaaWindow = o.Msaa;
        _vsync = o.VSync;
        TargetFrameRate = o.TargetFrameRate;
        RenderScale = o.RenderScale;
        if (o.Fullscreen) ToggleFullscreen();
        _renderer = new SceneRenderer();
        _lastFrameTicks = _clock.ElapsedTicks;
    }

    /// <summary>Whether a window can be opened: Raylib crashes the process when neither X11 nor Wayland is reachable.</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens a window, runs the runtime in it until the window closes or <paramref name="stop"/> says so, and returns the frame times.</summary>
    public static FrameStats Run(Runtime runtime, WindowOptions options, IEnumerable<IWindowLayer>? layers = null, Func<bool>? stop = null)
    {
        using var host = new RaylibWindowHost(options);
        host.Runtime = runtime;
        foreach (var layer in layers ?? []) host.AddLayer(layer);
        new RealtimeDriver(runtime, host).Run(stop);
        return host.Stats;
    }

    public IReadOnlyList<IWindowLayer> Layers => _layers;

    /// <summary>Adds a layer; layers run in the order they were added.</summary>
    public void AddLayer(IWindowLayer layer) => _layers.Add(layer);

    /// <summary>Real frame-to-frame times since the window opened (or the last <see cref="FrameStats.Reset"/>).</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Draw calls of the last frame, including the shadow pass.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>Triangles handed to the GPU in the last frame, including the shadow pass.</summary>
    public long Triangles => _renderer.Triangles;

    /// <summary>When set, each frame's phases are timed into it (for <c>--bench</c>).</summary>
    public FramePhases? Phases { get; set; }

    /// <summary>
    /// The runtime this window shows: layers' <see cref="IWindowLayer.BeginFrame"/> gets it. Set it before the loop starts
    /// so the first frame reads input too; otherwise the first <see cref="Present"/> sets it.
    /// </summary>
    public Runtime? Runtime { get; set; }

    public bool ShouldClose => RL.WindowShouldClose();

    public int ScreenWidth => RL.GetScreenWidth();
    public int ScreenHeight => RL.GetScreenHeight();

    /// <summary>Waits out the frame-rate cap (Raylib polled events at the end of the last frame): measure, handle hot keys, read input.</summary>
    public long WaitForNextFrame()
    {
        long now = WaitForCap();
        _burstWatch.FrameBegan();
        long micros = (now - _lastFrameTicks) * 1_000_000 / Stopwatch.Frequency;
        _lastFrameTicks = now;
        if (Stats.Frames > 0 || micros > 0) Stats.Record(micros);
        Phases?.Begin();
        HandleHotKeys();
        if (Runtime is { } runtime)
            for (int i = 0; i < _layers.Count; i++) _layers[i].BeginFrame(runtime);
        Phases?.Mark(FramePhase.Input);
        return micros;
    }

    /// <summary>Sleeps, then yields the last millisecond, until the next frame is due; returns the clock's ticks then.</summary>
    private long WaitForCap()
    {
        long now = _clock.ElapsedTicks;
        if (_targetFrameRate <= 0) return now;
        long period = Stopwatch.Frequency / _targetFrameRate;
        long millisecond = Stopwatch.Frequency / 1000;
        while (_frameDue - now > millisecond)
        {
            Thread.Sleep(TimeSpan.FromTicks((_frameDue - now - millisecond) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
            now = _clock.ElapsedTicks;
        }
        while (_frameDue > now)
        {
            Thread.Yield();
            now = _clock.ElapsedTicks;
        }
        // A frame that ran late keeps the beat when it lost less than a period; later than that, the beat starts again
        // from now rather than rushing frames to catch up.
        _frameDue = (now - _frameDue > period ? now : _frameDue) + period;
        return now;
    }

    public void Present(Runtime runtime)
    {
        Phases?.Mark(FramePhase.Simulation);
        Runtime = runtime;
        int sw = RL.GetScreenWidth();
        int sh = RL.GetScreenHeight();
        var world = runtime.Rendering;
        bool offscreen = RenderScale < 0.999f || (_msaaWindow && world.Quality.Current.Msaa == 0);
        int tw = offscreen ? Math.Max(1, (int)(sw * RenderScale)) : sw;
        int th = offscreen ? Math.Max(1, (int)(sh * RenderScale)) : sh;
        if (offscreen) EnsureTarget(tw, th);

        RL.BeginDrawing();
        WindowView windowView;
        bool covered = false;
        for (int i = 0; i < _layers.Count && !covered; i++) covered = _layers[i].CoversWindow(runtime, sw, sh);
        if (!covered && SceneRenderer.TryGetView(world, tw, th, out var view))
        {
            windowView = new WindowView(sw, sh, tw, th, view.Position, view.Forward, view.Up, view.View, view.Projection);
            // A scene's first 3D frames upload its meshes and have the compiler build its shaders.
            if (runtime.Scenes.ActiveScene != _scene3D) _burstWatch.Arm();
            _scene3D = runtime.Scenes.ActiveScene;
            _renderer.Prepare(world, view, offscreen ? tw : sw, offscreen ? th : sh);
            Phases?.Mark(FramePhase.Shadows);
            if (offscreen) RL.BeginTextureMode(_target);
            // What the sky leaves under the horizon shows the clear colour.
            ClearTarget(world.Settings.HorizonColor);
            SceneRenderer.Begin3D(view);
            _renderer.DrawOpaque(world, view);
            Phases?.Mark(FramePhase.Scene);
            _renderer.DrawSky(world, view, (float)runtime.Clock.UnscaledNow);
            _renderer.DrawTranslucent(world, view);
            Phases?.Mark(FramePhase.Sky);
            for (int i = 0; i < _layers.Count; i++) _layers[i].Draw3D(runtime, windowView);
            SceneRenderer.End3D();
            Phases?.Mark(FramePhase.Effects);
            if (offscreen)
            {
                RL.EndTextureMode();
                StretchTargetToWindow(tw, th, sw, sh);
            }
        }
        else
        {
            windowView = new WindowView(sw, sh, tw, th, Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, Matrix4x4.Identity, Matrix4x4.Identity);
            _scene3D = null;
            ClearTarget(world.Settings.SkyBottom);
        }
        for (int i = 0; i < _layers.Count; i++) _layers[i].Draw2D(runtime, windowView);
        TakeDueScreenshots(runtime);
        Phases?.Mark(FramePhase.Interface);
        RL.EndDrawing();
        _memoryTrimmer.AfterFrame(_clock.ElapsedTicks);
        Phases?.Mark(FramePhase.Present);
        for (int i = 0; i < _layers.Count; i++) _layers[i].EndFrame(runtime);
        Phases?.Mark(FramePhase.Audio);
    }

    /// <summary>
    /// Clears colour, depth and stencil together. Raylib's clear leaves the stencil out, and a software rasteriser then
    /// keeps the stencil bits of the shared depth-stencil word by reading and rewriting every pixel, a word at a time:
    /// about a tenth of a frame, where clearing all of it is a plain fill.
    /// </summary>
    private static void ClearTarget(Engine.Rendering.Color color)
    {
        var c = ToRaylib(color);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit | Gl.StencilBufferBit);
    }

    internal static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) =>
        new(Engine.Rendering.Color.ToByte(c.R), Engine.Rendering.Color.ToByte(c.G), Engine.Rendering.Color.ToByte(c.B), Engine.Rendering.Color.ToByte(c.A));

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        UnloadTarget();
        _renderer.Dispose();
        RL.CloseWindow();
        _burstWatch.Dispose();
    }
}
