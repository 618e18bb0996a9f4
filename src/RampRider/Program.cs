using RampRider.CommandLine;
using RampRider.Launch;

var (options, errors) = LaunchOptionsParser.Parse(args, out bool help);
if (help && errors.Count == 0)
{
    LaunchOptionsParser.WriteUsage(Console.Out);
    return 0;
}
if (options is null)
{
    foreach (var e in errors) Console.Error.WriteLine($"ramprider: {e}");
    LaunchOptionsParser.WriteUsage(Console.Error);
    return LaunchOptionsParser.UsageExitCode;
}
return new GameLauncher(options, Console.Out, Console.Error).Run();
