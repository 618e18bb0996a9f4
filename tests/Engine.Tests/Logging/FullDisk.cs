namespace Engine.Tests.Logging;

/// <summary>Outputs on Linux's <c>/dev/full</c>, where every write fails as on a full disk.</summary>
internal static class FullDisk
{
    public static FileStream Stream() => new("/dev/full", FileMode.Open, FileAccess.Write);

    /// <summary>Flushes every write, as standard error does, so that each one fails at once.</summary>
    public static StreamWriter Writer() => new(Stream()) { AutoFlush = true };
}
