/*
 * Writes a faulty controls file into a temporary profile folder, starts the game headless on that
 * folder, and checks that the fault costs one line on standard error and not the run.
 */
namespace RampRider.Tests;

/// <summary>The player's controls file in the <c>--profile</c> folder, as the built game reads it at start.</summary>
public sealed class ControlsFileRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string ControlsPath => Path.Combine(_folder.Path, "controls.json");

    [Theory]
    [InlineData("{ \"version\": 1, \"trackBike\": { \"throttle\": { \"keys\": [\"Hyperspace\", null], \"buttons\": [null, null] } } }", "\"Hyperspace\"")]
    [InlineData("{ not json", "could not be read")]
    public void BrokenControlsFile_IsOneLineAtStart_AndTheRunGoesOn(string text, string told)
    {
        File.WriteAllText(ControlsPath, text);

        var result = GameProcess.Run("--headless", "--profile", _folder.Path, "--scene", "MainMenu", "--frames", "10");

        Assert.Equal(0, result.ExitCode);
        // Assert.Single fails on no match as well as on two, so the file must be reported once,
        // with cause and fallback together in that line.
        var line = Assert.Single(result.Error.Split('\n'), l => l.Contains("controls.json", StringComparison.Ordinal));
        Assert.Contains(told, line);
        Assert.Contains("default controls", line);
        // The game must not replace the player's broken text with defaults.
        Assert.Equal(text, File.ReadAllText(ControlsPath));
    }
}
