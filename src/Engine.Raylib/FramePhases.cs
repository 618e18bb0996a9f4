using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>The parts of a window frame that <see cref="FramePhases"/> times, in frame order.</summary>
public enum FramePhase
{
    /// <summary>Window layers reading input, after the frame-rate cap's wait.</summary>
    Input,

    /// <summary>The runtime's frame: fixed steps, physics, frame and late steps.</summary>
    Simulation,

    /// <summary>Sun, lamps and fog worked out; the shadow maps drawn.</summary>
    Shadows,

    /// <summary>The lit scene handed to the GPU (on a software rasteriser this includes vertex work).</summary>
    Scene,

    /// <summary>The sky behind the scene.</summary>
    Sky,

    /// <summary>Particles and other world-space layers.</summary>
    Effects,

    /// <summary>The reduced-resolution image stretched to the window, and the UI.</summary>
    Interface,

    /// <summary>Raylib's end of the frame: the rasteriser finishing the picture, and presenting it.</summary>
    Present,

    /// <summary>Window layers after the frame is shown (audio).</summary>
    Audio,
}

/// <summary>
/// Stopwatch marks between the phases of a window frame, for the <c>--bench</c> hotspot table. It only reads the clock:
/// the frame does the same work with or without it.
/// </summary>
public sealed class FramePhases
{
    public static readonly int Count = Enum.GetValues<FramePhase>().Length;

    private readonly long[] _ticks = new long[Count];
    private long _last;

    /// <summary>Ticks of <see cref="Stopwatch"/> spent in each phase of the frame under way (or the last one).</summary>
    public ReadOnlySpan<long> Ticks => _ticks;

    /// <summary>Starts a frame: every phase at zero.</summary>
    public void Begin()
    {
        Array.Clear(_ticks);
        _last = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the previous mark to <paramref name="phase"/>.</summary>
    public void Mark(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _last;
        _last = now;
    }
}
