namespace RampRider.CommandLine;

/// <summary>Everything the command line asks of one run of the game.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? ProfileDirectory { get; init; }
    public IReadOnlyList<KeyValuePair<string, int>> ProfileEntries { get; init; } = [];
    public string? Scene { get; init; }
    public double? Seconds { get; init; }
    public int? Frames { get; init; }
    public string? InputFile { get; init; }
    public IReadOnlyList<ScheduledScreenshot> Screenshots { get; init; } = [];
    public string? TraceFile { get; init; }
    public int? Seed { get; init; }
    public bool Autopilot { get; init; }
    public bool Bench { get; init; }

    /// <summary>A recorded ride to play back instead of a scene.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>The frame-rate cap for the whole run (0: none), or null to let the game choose.</summary>
    public int? Fps { get; init; }

    /// <summary>The internet counts as reachable (a headless run is offline unless told, so runs repeat).</summary>
    public bool Online { get; init; }

    /// <summary>The store app the first advertising service needs counts as missing.</summary>
    public bool NoStore { get; init; }
}

/// <summary>A screenshot to save when game time reaches <see cref="Seconds"/>.</summary>
public sealed record ScheduledScreenshot(double Seconds, string Path);
