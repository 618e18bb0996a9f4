/*
 * Checks how the MemTotal line of meminfo text becomes whole megabytes, and that a missing line, a
 * non-numeric amount or a unit other than kB gives 0.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DeviceInfoTests
{
    /// <summary>
    /// The division is by 1024 and drops the fraction: 16314460 kB is 15932.09, so 15932.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16314460 kB\nMemFree:         1203844 kB\n", 15932)]
    [InlineData("MemFree:  1 kB\nMemTotal:  2097152 kB\n", 2048)]
    [InlineData("MemTotal:  3146752 kB", 3073)]
    [InlineData("MemFree:  1 kB\n", 0)]
    [InlineData("MemTotal:  lots kB\n", 0)]
    [InlineData("MemTotal:  2097152 MB\n", 0)]
    public void MemTotal_IsReadInMegabytes(string meminfo, int expected)
    {
        Assert.Equal(expected, DesktopDeviceInfo.ParseMemTotalMB(meminfo));
    }
}
