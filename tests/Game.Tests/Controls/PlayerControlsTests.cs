/*
 * Exercises the controls file through real files in a temporary folder. Open stands for one start
 * of the game: it builds a new runtime over the same folder, so calling it twice shows what
 * survives from one run to the next. Plant writes each kind of bad file, mostly by making one edit
 * to a valid one, and Snapshot compares the folder before and after. A bad file yields the
 * defaults and one log line, and stays untouched until the first change, which moves it aside and
 * writes a new file.
 */
using System.Diagnostics;
using System.Text;
using Engine.Files;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Profile;
using Game.Controls;

namespace Game.Tests.Controls;

/// <summary>The player's controls file beside the profile: read at start, written on every change, and never trusted.</summary>
public sealed class PlayerControlsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// folder and log, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ramprider-tests-").FullName;
    private readonly List<string> _log = new();

    private string FilePath => Path.Combine(_folder, PlayerControls.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PlayerControls Open()
    {
        // The profile store gets a silent log, so _log collects only what the runtime's own log
        // writes.
        var runtime = new Runtime { Profile = ProfileStore.Open(_folder, GameLog.Silent()) };
        // The listener must be in place before PlayerControls.Of, because the complaint about a
        // bad file is logged while the file is being read.
        runtime.Log.LineWritten += (line, _) => _log.Add(line);
        return PlayerControls.Of(runtime);
    }

    private static readonly ControlScheme Track = TrackBikeControls.Scheme;
    /// <summary>
    /// Row 0 is the throttle and column 0 its first key, which is Up by default.
    /// </summary>
    private static readonly BindingSlot ThrottleKey = BindingSlot.At(0, 0);

    /// <summary>A file the game wrote, with one edit to its text, as a player editing it by hand might make.</summary>
    private static string Edited(string from, string to)
    {
        var text = Encoding.UTF8.GetString(ControlsFile.Format(new ControlBindings(ControlSchemes.All)));
        // Without this check, a change in the file's format would make Replace do nothing, and the
        // "bad" file would be a valid one.
        Assert.Contains(from, text);
        // Replace changes every occurrence, so an edit may touch several schemes at once.
        return text.Replace(from, to);
    }

    public enum Bad { NotJson, NotAnObject, Truncated, NoVersion, OtherVersion, UnknownScheme, UnknownAction, UnknownKey, ReservedKey, ThreeKeys, NumberForKey, TwoActionsOneKey, DuplicateScheme, OverTheCap, Folder, Link, NamedPipe }

    [Theory]
    [InlineData(Bad.NotJson)]
    [InlineData(Bad.NotAnObject)]
    [InlineData(Bad.Truncated)]
    [InlineData(Bad.NoVersion)]
    [InlineData(Bad.OtherVersion)]
    [InlineData(Bad.UnknownScheme)]
    [InlineData(Bad.UnknownAction)]
    [InlineData(Bad.UnknownKey)]
    [InlineData(Bad.ReservedKey)]
    [InlineData(Bad.ThreeKeys)]
    [InlineData(Bad.NumberForKey)]
    [InlineData(Bad.TwoActionsOneKey)]
    [InlineData(Bad.DuplicateScheme)]
    [InlineData(Bad.OverTheCap)]
    [InlineData(Bad.Folder)]
    [InlineData(Bad.Link)]
    [InlineData(Bad.NamedPipe)]
    public void BadFile_GivesTheDefaults_OneLogLine_AndIsLeftAsItIs(Bad bad)
    {
        Plant(bad);
        // Taken after planting and before opening, so the comparison at the end shows that reading
        // neither rewrote, moved nor added anything.
        var before = Snapshot();

        var controls = Open();

        Assert.All(ControlSchemes.All, s => Assert.True(controls.Bindings.IsDefault(s), $"{s.Id} is not at its defaults"));
        var line = Assert.Single(_log);
        Assert.Contains(FilePath, line);
        Assert.Contains("default controls", line);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void BadFile_IsKeptAside_AtTheFirstChange_AndTheNewFileHoldsTheChange()
    {
        Plant(Bad.UnknownKey);
        var planted = File.ReadAllBytes(FilePath);
        var controls = Open();

        controls.Bindings.Set(Track, ThrottleKey, Key.I);

        // The old bytes move to a name with ".bad-1" added, so a player's hand edits are not lost
        // when the new file takes their place.
        Assert.Equal(planted, File.ReadAllBytes(FilePath + ".bad-1"));
        var written = ControlsFile.Parse(File.ReadAllBytes(FilePath), ControlSchemes.All);
        Assert.Equal(Key.I, written.KeyAt(Track, ThrottleKey));
    }

    [Fact]
    public void AChange_IsOnDisk_AndReadBackByTheNextRun()
    {
        var controls = Open();
        controls.Bindings.Set(Track, ThrottleKey, Key.I);
        controls.Bindings.Set(CityBikeControls.Scheme, BindingSlot.At(0, 2), GamepadButton.South);
        // A cleared slot has to be stored as empty. If it were merely left out, the next run would
        // give it its default again.
        controls.Bindings.Clear(MenuNavigationControls.Scheme, BindingSlot.At(0, 0));

        var next = Open().Bindings;

        Assert.Equal(Key.I, next.KeyAt(Track, ThrottleKey));
        Assert.Equal(GamepadButton.South, next.ButtonAt(CityBikeControls.Scheme, BindingSlot.At(0, 2)));
        Assert.Equal(Key.None, next.KeyAt(MenuNavigationControls.Scheme, BindingSlot.At(0, 0)));
        // The log spans both runs, so neither the first start without a file nor the reading back
        // may write a line.
        Assert.Empty(_log);
    }

    [Fact]
    public void Reset_WritesTheDefaults()
    {
        var controls = Open();
        // Moves the file away from the defaults first, so that finding defaults on disk afterwards
        // can only come from the write that Reset causes.
        controls.Bindings.Set(Track, ThrottleKey, Key.I);

        controls.Bindings.Reset();

        var written = ControlsFile.Parse(File.ReadAllBytes(FilePath), ControlSchemes.All);
        Assert.All(ControlSchemes.All, s => Assert.True(written.IsDefault(s)));
    }

    /// <summary>A file from before an action existed leaves that action at its defaults.</summary>
    [Fact]
    public void FileWithoutAnAction_KeepsThatActionsDefaults()
    {
        // Only the throttle is named, so both the other actions of this scheme and whole absent
        // schemes have to fall back to their defaults without a log line.
        File.WriteAllText(FilePath, """{ "version": 1, "trackBike": { "throttle": { "keys": ["I", null], "buttons": [null, null] } } }""");

        var bindings = Open().Bindings;

        Assert.Equal(Key.I, bindings.KeyAt(Track, ThrottleKey));
        Assert.Equal(Key.Space, bindings.KeyAt(Track, BindingSlot.At(Track.IndexOf(TrackBikeControls.Jump), 0)));
        Assert.True(bindings.IsDefault(CityBikeControls.Scheme));
        Assert.Empty(_log);
    }

    [Fact]
    public void ProfileInMemory_KeepsTheControlsInMemory()
    {
        var runtime = new Runtime();
        var controls = PlayerControls.Of(runtime);
        controls.Bindings.Set(Track, ThrottleKey, Key.I);
        Assert.Null(controls.FilePath);
        // Asking again for the same runtime's controls gives the changed binding, although there
        // is no file to read it from.
        Assert.Equal(Key.I, PlayerControls.Of(runtime).Bindings.KeyAt(Track, ThrottleKey));
    }

    private void Plant(Bad bad)
    {
        switch (bad)
        {
            case Bad.NotJson: File.WriteAllText(FilePath, "throttle = I"); break;
            case Bad.NotAnObject: File.WriteAllText(FilePath, "[1, 2]"); break;
            // The edit replaces a text with itself, just to obtain the valid file; the cut at 200
            // characters then leaves its JSON unclosed.
            case Bad.Truncated: File.WriteAllText(FilePath, Edited("\"version\"", "\"version\"")[..200]); break;
            case Bad.NoVersion: File.WriteAllText(FilePath, Edited("\"version\": 1,", "")); break;
            case Bad.OtherVersion: File.WriteAllText(FilePath, Edited("\"version\": 1", "\"version\": 2")); break;
            case Bad.UnknownScheme: File.WriteAllText(FilePath, Edited("\"trackBike\"", "\"hoverBoard\"")); break;
            case Bad.UnknownAction: File.WriteAllText(FilePath, Edited("\"throttle\"", "\"warpDrive\"")); break;
            case Bad.UnknownKey: File.WriteAllText(FilePath, Edited("\"Up\"", "\"Hyperspace\"")); break;
            case Bad.ReservedKey: File.WriteAllText(FilePath, Edited("\"Up\"", "\"Escape\"")); break;
            // An action has two key slots, so a third entry has nowhere to go.
            case Bad.ThreeKeys: File.WriteAllText(FilePath, Edited("\"W\"", "\"W\", \"I\"")); break;
            case Bad.NumberForKey: File.WriteAllText(FilePath, Edited("\"Up\"", "3")); break;
            // S is already the brake's second key, so turning the throttle's W into S gives one
            // key to two actions.
            case Bad.TwoActionsOneKey: File.WriteAllText(FilePath, Edited("\"W\"", "\"S\"")); break;
            case Bad.DuplicateScheme:
                // Many JSON readers accept a repeated name and keep one of the two, so this has to
                // be refused explicitly.
                File.WriteAllText(FilePath, """{ "version": 1, "menus": {}, "menus": {} }""");
                break;
            // The padding alone is as long as the cap, so the file exceeds it while staying
            // well-formed JSON; only its size can be the reason for refusal.
            case Bad.OverTheCap: File.WriteAllText(FilePath, Edited("\"version\": 1,", "\"version\": 1," + new string(' ', ControlsFile.MaxBytes))); break;
            case Bad.Folder: Directory.CreateDirectory(FilePath); break;
            case Bad.Link:
                // The link's target is a valid controls file, so the link itself is the only thing
                // to refuse. The target lies in the same folder, so Snapshot covers it too.
                var elsewhere = Path.Combine(_folder, "elsewhere.json");
                File.WriteAllBytes(elsewhere, ControlsFile.Format(new ControlBindings(ControlSchemes.All)));
                File.CreateSymbolicLink(FilePath, elsewhere);
                break;
            case Bad.NamedPipe:
                // Opening a pipe that nobody writes to would block, so a reader has to look at the
                // entry's kind first. This needs the mkfifo program, and the wait makes sure the
                // pipe exists before the test goes on.
                using (var mkfifo = Process.Start("mkfifo", [FilePath])) mkfifo.WaitForExit();
                break;
        }
    }

    /// <summary>What the folder holds: each entry's name and kind, and a regular file's bytes.</summary>
    private string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(_folder).Order(StringComparer.Ordinal).Select(path =>
        FileKinds.OfEntry(path) is var kind && kind == FileKind.Regular
            ? $"{Path.GetFileName(path)} {Convert.ToHexString(File.ReadAllBytes(path))}"
            : $"{Path.GetFileName(path)} {kind}"));
}
