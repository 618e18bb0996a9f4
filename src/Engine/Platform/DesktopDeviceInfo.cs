using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// The desktop's device facts: memory from /proc/meminfo (else the runtime's view of it), and the screen size
/// that the window backend reports once it has a monitor.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public DesktopDeviceInfo(int screenWidth, int screenHeight)
    {
        SystemMemoryMB = ReadSystemMemoryMB();
        SetScreenSize(screenWidth, screenHeight);
    }

    public int SystemMemoryMB { get; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public void SetScreenSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>The MemTotal line of a /proc/meminfo text in megabytes, or 0 when it has none.</summary>
    internal static int ParseMemTotalMB(string meminfo)
    {
        foreach (var line in meminfo.AsSpan().EnumerateLines())
        {
            if (!line.StartsWith("MemTotal:")) continue;
            var rest = line["MemTotal:".Length..].Trim();
            int space = rest.IndexOf(' ');
            var number = space < 0 ? rest : rest[..space];
            var unit = space < 0 ? "kB" : rest[(space + 1)..].Trim();
            if (!unit.SequenceEqual("kB") || !long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out long kb))
                return 0;
            return (int)Math.Min(kb / 1024, int.MaxValue);
        }
        return 0;
    }

    private static int ReadSystemMemoryMB()
    {
        try
        {
            if (File.Exists("/proc/meminfo"))
            {
                int mb = ParseMemTotalMB(File.ReadAllText("/proc/meminfo"));
                if (mb > 0) return mb;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        // Inside a container this is the memory limit rather than the machine's, which is what the game can use anyway.
        return (int)Math.Min(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024), int.MaxValue);
    }
}
