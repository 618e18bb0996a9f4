using System.Globalization;
using Engine.Logging;
using Engine.Profile;

// Writes one profile entry and dies at once, with no shutdown, so a test can see that the write outlived the process.
// Usage: ProfileKillProbe <profile folder> <entry> <value>
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: ProfileKillProbe <profile folder> <entry> <value>");
    return 2;
}

var store = ProfileStore.Open(args[0], GameLog.ToStandardError());
store.SetInt(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
Environment.FailFast("ProfileKillProbe: dying right after the write");
return 1;
