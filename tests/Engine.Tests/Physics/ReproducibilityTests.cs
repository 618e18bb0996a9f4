/*
 * Runs a separate probe program and compares the hashes it prints, to show that a simulation
 * repeats exactly across processes. ProbeDll finds the built program, and RunProbe starts it with
 * a step count and returns its trimmed output.
 */
using System.Diagnostics;

namespace Engine.Tests.Physics;

public class ReproducibilityTests
{
    [Fact]
    public void ScriptedScene_OfTwoThousandSteps_HashesTheSameInTwoSeparateProcesses()
    {
        var dll = ProbeDll();
        var first = RunProbe(dll, 2000);
        var second = RunProbe(dll, 2000);
        Assert.Matches("^[0-9a-f]{16}$", first);
        Assert.Equal(first, second);
        // One step fewer must change the hash; otherwise a probe printing a constant would pass
        // too.
        Assert.NotEqual(first, RunProbe(dll, 1999));
    }

    private static string RunProbe(string dll, int steps)
    {
        // The dotnet command line sets this variable to its own host; without it, dotnet is looked
        // up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(steps.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs. Waiting for exit first could deadlock once
        // a full pipe blocked the child.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // A guard against a hung child, not a measurement.
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the probe did not exit");
        Assert.True(process.ExitCode == 0, stderr.Result);
        return stdout.Result.Trim();
    }

    /// <summary>The probe is built beside this project by its project reference, under the same bin/&lt;configuration&gt;/&lt;framework&gt;.</summary>
    private static string ProbeDll()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory);
        var root = testOutput;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "RampRider.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        // This yields the part below the test project, such as bin/Debug and the framework folder,
        // which is then reused under the probe's folder.
        var relative = Path.GetRelativePath(Path.Combine(root.FullName, "tests", "Engine.Tests"), testOutput.FullName);
        var dll = Path.Combine(root.FullName, "tests", "PhysicsHashProbe", relative, "PhysicsHashProbe.dll");
        Assert.True(File.Exists(dll), $"PhysicsHashProbe.dll not built at {dll}");
        return dll;
    }
}
