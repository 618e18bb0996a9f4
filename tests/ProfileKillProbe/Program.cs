using System.Globalization;
using Engine.Hosting;
using Engine.Logging;
using Engine.Profile;

// Writes to a profile and dies with no shutdown, so that a test can see what outlived the process.
//   ProfileKillProbe <profile folder> <entry> <value>
//       writes one entry and dies at once.
//   ProfileKillProbe first-run <profile folder> [<entry>]
//       opens the menu on the profile, whose first start runs the first-run set-up, printing "ready" just before it
//       and "done" after it. With an entry, dies the moment that entry's write is reported; without, it is for
//       first-run-kills.sh to kill from outside at a moment of its choosing.
if (args is ["first-run", var folder, .. var rest] && rest.Length <= 1)
    return FirstRun(folder, rest.Length == 1 ? rest[0] : null);
if (args.Length != 3 || args[0] == "first-run")
{
    Console.Error.WriteLine("usage: ProfileKillProbe <profile folder> <entry> <value> | first-run <profile folder> [<entry>]");
    return 2;
}

var store = ProfileStore.Open(args[0], GameLog.ToStandardError());
store.SetInt(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
Environment.FailFast("ProfileKillProbe: dying right after the write");
return 1;

static int FirstRun(string folder, string? dieAfter)
{
    var log = GameLog.ToStandardError();
    var runtime = new Runtime(Game.GameScenes.Create(), seed: 1) { Log = log, Profile = ProfileStore.Open(folder, log) };
    if (dieAfter is not null)
        runtime.Profile.Written += (key, _) =>
        {
            if (key == dieAfter) Environment.FailFast($"ProfileKillProbe: dying right after \"{key}\" was written");
        };
    var driver = new ManualDriver(runtime);
    runtime.Scenes.LoadScene(Game.Shell.SceneNames.MainMenu);
    // The first step builds the menu, the second starts it: the set-up runs in the menu's start.
    driver.Step();
    Console.Out.WriteLine("ready");
    Console.Out.Flush();
    driver.Step();
    Console.Out.WriteLine("done");
    return 0;
}
