using Engine.Logging;
using RampRider.CommandLine;
using RampRider.Launch;

// A closed or full stdout or stderr must not end the game: what cannot be shown is dropped (and the log file keeps it).
var output = new FailSafeWriter(Console.Out);
var error = new FailSafeWriter(Console.Error);
var (options, errors) = LaunchOptionsParser.Parse(args, out bool help);
if (help && errors.Count == 0)
{
    LaunchOptionsParser.WriteUsage(output);
    return 0;
}
if (options is null) return LaunchOptionsParser.Refuse(errors, error);
return new GameLauncher(options, output, error).Run();
