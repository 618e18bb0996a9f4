/*
 * Proves that profile writes are durable by letting a separate process write and die, then
 * reopening the same folder from the test process. RunProbe starts the child through the dotnet
 * host and collects its exit code and output, and ProbeDll finds the built probe. The tests
 * require a non-zero exit code before they look at the profile, because a probe that ended
 * normally would prove nothing.
 */
using System.Diagnostics;
using Engine.Logging;
using Engine.Profile;

namespace Engine.Tests.Profile;

/// <summary>Runs the kill probe: a process that writes to a profile (one entry, or the menu's first-run set-up) and dies on the spot.</summary>
public sealed class ProfileKillTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Write_SurvivesTheProcessDyingRightAfterIt()
    {
        // An entry from before the crash, to show that the probe's write keeps what was already
        // there.
        ProfileStore.Open(_folder.Path, GameLog.Silent()).SetInt("CurrentLevel", 4);

        var (exitCode, stderr) = RunProbe(_folder.Path, "TotalCoins", "3500");

        Assert.True(exitCode != 0, $"the probe should have died, exit code {exitCode}: {stderr}");
        var reopened = ProfileStore.Open(_folder.Path, GameLog.Silent());
        Assert.Equal(3500, reopened.GetInt("TotalCoins"));
        Assert.Equal(4, reopened.GetInt("CurrentLevel"));
    }

    [Fact]
    public void FirstRunSetUp_DyingTheMomentFirstTimeIsWritten_LeavesTheWholeSetUp()
    {
        // Here the mode comes first, then the folder and the key whose writing triggers the death.
        var (exitCode, stderr) = RunProbe("first-run", _folder.Path, "FirstTime");

        Assert.True(exitCode != 0, $"the probe should have died, exit code {exitCode}: {stderr}");
        var reopened = ProfileStore.Open(_folder.Path, GameLog.Silent());
        Assert.Equal(1, reopened.GetInt("FirstTime"));
        // FirstTime marks the set-up as done, so finding it on disk without the other values would
        // leave a half-made profile that is not set up again.
        Assert.Equal((500, 1, 1), (reopened.GetInt("TotalCoins"), reopened.GetInt("GameMusic"), reopened.GetInt("GameSound")));
    }

    private (int ExitCode, string Stderr) RunProbe(params string[] args)
    {
        // DOTNET_HOST_PATH names the host running the tests when the SDK sets it. If it is unset
        // or empty, dotnet is looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // A core file from the abort, if the machine writes them, lands in the test's folder.
            WorkingDirectory = _folder.Path,
        };
        // The host expects the dll first; what follows is passed on to the probe.
        start.ArgumentList.Add(ProbeDll());
        foreach (var arg in args) start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        // Both streams are read while the child runs. Waiting first could deadlock, as a child
        // blocks once a redirected pipe is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // A guard against a hung child, not a measurement.
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the probe did not exit");
        // Standard output is appended to the error text so that a failed assertion shows both.
        return (process.ExitCode, stderr.Result + stdout.Result);
    }

    /// <summary>
    /// The probe is built beside this project by its project reference: the same bin/&lt;configuration&gt;/&lt;framework&gt;
    /// under tests/ProfileKillProbe, else the newest build found there.
    /// </summary>
    private static string ProbeDll()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory);
        var root = testOutput;
        // Climbs from the test's output folder until the solution file appears; running past the
        // drive's root leaves null.
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "RampRider.slnx")))
            root = root.Parent;
        Assert.NotNull(root);

        var probeProject = Path.Combine(root.FullName, "tests", "ProfileKillProbe");
        var testProject = Path.Combine(root.FullName, "tests", "Engine.Tests");
        // For output in tests/Engine.Tests/bin/Debug this gives bin/Debug, which is then looked up
        // under the probe's project.
        var relative = Path.GetRelativePath(testProject, testOutput.FullName);
        var mirrored = Path.Combine(probeProject, relative, "ProfileKillProbe.dll");
        // A path starting with .. means the tests were built outside their project folder, so the
        // mirrored location says nothing.
        if (!relative.StartsWith("..", StringComparison.Ordinal) && File.Exists(mirrored))
            return mirrored;

        // Copies under obj are skipped, as are those without a runtimeconfig.json, which the
        // dotnet host needs to start a program.
        var found = Directory.EnumerateFiles(probeProject, "ProfileKillProbe.dll", SearchOption.AllDirectories)
            .Where(dll => !dll.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(dll => File.Exists(Path.ChangeExtension(dll, ".runtimeconfig.json")))
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .FirstOrDefault();
        Assert.True(found is not null, $"ProfileKillProbe.dll not built under {probeProject}");
        return found;
    }
}
