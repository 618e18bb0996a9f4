/*
 * Checks that one profile folder serves one game at a time, while other folders stay usable. The
 * test process takes the lock itself through ProfileLock.Acquire, which avoids having to time two
 * running games against each other. GameProcess.Run returns only after the game has exited, so
 * each step sees the finished result of the one before.
 */
using Engine.Profile;

namespace RampRider.Tests;

/// <summary>
/// A game holds its profile folder's lock for the whole run; here the test process holds it, as a first game would,
/// and the game started beside it is the second process.
/// </summary>
public class ProfileLockTests
{
    [Fact]
    public void SecondGameOnALockedProfile_SaysSoInOneLine_ExitsOne_AndTouchesNothing()
    {
        using var folder = new TempFolder();
        // Fills the profile with known values; the second game asks for different ones, so a write
        // by it would show in the comparison.
        var first = GameProcess.Run("--headless", "--profile", folder.Path, "--set", "UnlockLevels=2", "--set", "TotalCoins=6000", "--frames", "1");
        Assert.True(first.ExitCode == 0, first.Error);
        var before = Contents(folder.Path);

        GameProcess.Result second;
        // Held for this block only, so the third run below can take the lock again.
        using (ProfileLock.Acquire(folder.Path))
            second = GameProcess.Run("--headless", "--profile", folder.Path, "--set", "UnlockLevels=1", "--set", "TotalCoins=3000", "--frames", "1");

        Assert.Equal(1, second.ExitCode);
        var line = Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("in use", line);
        Assert.Contains(folder.Path, line);
        Assert.Equal(before, Contents(folder.Path));

        var third = GameProcess.Run("--headless", "--profile", folder.Path, "--frames", "1");
        Assert.True(third.ExitCode == 0, third.Error);
    }

    [Fact]
    public void GameOnItsOwnProfile_RunsBesideALockedOne()
    {
        using var locked = new TempFolder();
        using var own = new TempFolder();
        using var held = ProfileLock.Acquire(locked.Path);

        var result = GameProcess.Run("--headless", "--profile", own.Path, "--set", "TotalCoins=500", "--frames", "1");

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Contains("\"TotalCoins\": 500", File.ReadAllText(Path.Combine(own.Path, ProfileStore.FileName)));
    }

    /// <summary>
    /// Maps file name to text for the folder's top level; subfolders are not looked into.
    /// </summary>
    private static Dictionary<string, string> Contents(string folder) =>
        Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
}
