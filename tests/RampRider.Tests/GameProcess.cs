using System.Diagnostics;

namespace RampRider.Tests;

/// <summary>Runs the built game executable as its own process, the way players and CI start it.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(ExecutablePath());
        foreach (var a in args) start.ArgumentList.Add(a);
        return Run(start, args);
    }

    /// <summary>Runs the game from a shell with its standard streams redirected as <paramref name="redirections"/> says (e.g. "2>&amp;-").</summary>
    public static Result RunInShell(string redirections, params string[] args)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec dotnet \"$@\" {redirections}");
        start.ArgumentList.Add("bash");
        start.ArgumentList.Add(ExecutablePath());
        foreach (var a in args) start.ArgumentList.Add(a);
        return Run(start, args);
    }

    private static Result Run(ProcessStartInfo start, string[] args)
    {
        // No display: window runs must be refused cleanly, not crash.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>The executable next to this test assembly (the project reference copies it here).</summary>
    private static string ExecutablePath() => Path.Combine(AppContext.BaseDirectory, "RampRider.dll");
}
