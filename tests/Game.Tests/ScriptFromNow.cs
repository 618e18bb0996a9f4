using System.Globalization;
using Engine.Hosting;
using Engine.Input;

namespace Game.Tests;

/// <summary>Plays an input script whose times count from now (a script's own times count from the run's start).</summary>
internal static class ScriptFromNow
{
    public static void Play(Runtime runtime, string script)
    {
        double now = runtime.Clock.UnscaledNow;
        var lines = script.Split('\n').Select(line =>
        {
            int space = line.IndexOf(' ');
            double t = double.Parse(line[..space], CultureInfo.InvariantCulture) + now;
            return t.ToString("F3", CultureInfo.InvariantCulture) + line[space..];
        });
        runtime.PlayInputScript(InputScript.Parse(string.Join('\n', lines)));
    }
}
