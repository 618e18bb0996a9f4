/*
 * Starts the game as its own process with a very small frame or time limit and checks that it
 * exits with code 0 and prints one benchmark line.
 */
namespace RampRider.Tests;

/// <summary>The <c>--bench</c> report of a headless run, however short the run.</summary>
public sealed class BenchReportTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--frames", "1")]
    [InlineData("--frames", "2")]
    [InlineData("--frames", "11")]
    [InlineData("--seconds", "0.1")]
    public void ShortRun_ReportsItsFrames(string limit, string value)
    {
        var result = GameProcess.Run("--headless", limit, value, "--bench", "--profile", _folder.Path);

        Assert.Equal(0, result.ExitCode);
        Assert.DoesNotContain("Unhandled exception", result.Error);
        var line = Assert.Single(result.Output.Split('\n'), l => l.StartsWith("bench: frames=", StringComparison.Ordinal));
        // The pattern wants digits with four decimals for the median, so a NaN from too few
        // samples would fail here.
        Assert.Matches(@"median=\d+\.\d{4}ms .* allocated/frame=\d+B", line);
    }
}
