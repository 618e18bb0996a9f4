/*
 * Checks the reading of city level files, and what the library plays when a file is bad or absent.
 * Valid is the base text: the parser tests read it whole or with one piece replaced, and the
 * library tests write it to a temporary folder beside a broken file. The last test reads the
 * levels that come with the game.
 */
using Engine.Logging;
using Game.City.Levels.Format;
using Game.Track.Levels.Format;

namespace Game.Tests.CityStunts;

public sealed class CityLevelFileTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each has its own empty folder
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("city-levels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A small valid district: two streets, a plaza, a ramp and a stunt ramp, each a field a mutation below can spoil.</summary>
    private const string Valid = """
    {
      "name": "Fixture",
      "theme": "harbour",
      "extent": [-50, -20, 150, 300],
      "floors": [2, 6],
      "streets": [ { "from": [0, -10], "to": [0, 290], "width": 14 }, { "from": [-40, 200], "to": [140, 200], "width": 12 } ],
      "plazas": [ { "min": [20, 40], "max": [80, 120] } ],
      "ramps": [ { "at": [0, 40], "heading": 0, "length": 8, "width": 6, "height": 1 } ],
      "stunts": [ { "at": [0, 100], "heading": 0, "length": 10, "width": 8, "height": 2.4, "target": [0, 6, 150], "spin": "right", "spinSpeed": 5 } ],
      "route": [[0, 0], [0, 90], [0, 170], [0, 280]],
      "finish": { "at": [0, 240], "size": [14, 6] },
      "intro": { "speed": 40, "points": [[0, 60, 300], [0, 6, -15]] },
      "garage": { "spawn": [0, -8], "heading": 0, "spots": [ { "bike": 0, "at": [-3, -2] }, { "bike": 1, "at": [0, -2] } ] }
    }
    """;

    [Fact]
    public void ValidFile_ReadsWithEveryPart()
    {
        var level = CityLevelFile.Parse(Valid, "city09.json");
        Assert.Equal(("Fixture", CityTheme.Harbour, StuntSpin.Right), (level.Name, level.Theme, level.Stunts[0].Spin));
        Assert.Equal(4, level.Route.Count);
    }

    /// <summary>
    /// Each row gives a piece of Valid, its replacement and words the message must hold. A row
    /// should break one rule only: bike 0 parked twice is put at (0, -6), 5 m from the first spot
    /// at (-3, -2), so the 2.5 m spacing rule is kept. In the spacing row (-1, -2) is 2 m from that
    /// spot. The point (100, 90) is on no street, as one spans x -7 to 7 and the other z 194 to
    /// 206.
    /// </summary>
    [Theory]
    [InlineData("\"route\": [[0, 0], [0, 90], [0, 170], [0, 280]]", "\"route\": [[0, 0]]", "route: needs at least two points")]
    [InlineData("\"route\": [[0, 0], [0, 90], [0, 170], [0, 280]]", "\"route\": [[0, 0], [100, 90]]", "route[1]: (100, 90) is on no street")]
    [InlineData("\"finish\": { \"at\": [0, 240], \"size\": [14, 6] },", "", "finish: is missing")]
    [InlineData("\"target\": [0, 6, 150], ", "", "stunts[0].target: every stunt ramp needs its flight's end")]
    [InlineData("\"target\": [0, 6, 150]", "\"target\": [0, 6, 1e30]", "stunts[0].target: (0, 1e30) lies outside the district")]
    [InlineData("\"height\": 2.4", "\"height\": 9", "stunts[0].height: 9 m over 10 m is steeper")]
    [InlineData("\"to\": [140, 200]", "\"to\": [140, 260]", "streets[1]: must run along x or along z")]
    [InlineData("\"spin\": \"right\"", "\"spin\": \"sideways\"", "(stunts[0].spin)")]
    [InlineData("\"floors\": [2, 6]", "\"floors\": [6, 2]", "floors: the lowest (6) is above the highest (2)")]
    [InlineData("\"width\": 14 }", "\"width\": 14, \"lanes\": 4 }", "lanes")]
    [InlineData("\"extent\": [-50, -20, 150, 300]", "\"extent\": [-50, -20, 150]", "extent: must be [minX, minZ, maxX, maxZ]")]
    [InlineData("\"speed\": 40, \"points\": [[0, 60, 300], [0, 6, -15]]", "\"speed\": 40, \"points\": [[0, 60]]", "intro.points: needs at least two points")]
    [InlineData("\"spawn\": [0, -8]", "\"spawn\": [40, -8]", "garage.spawn: (40, -8) is on no street")]
    [InlineData("{ \"bike\": 1, \"at\": [0, -2] }", "{ \"bike\": 0, \"at\": [0, -6] }", "garage.spots[1].bike: bike 0 is parked at garage.spots[0] already")]
    [InlineData("{ \"bike\": 0, \"at\": [-3, -2] }, ", "", "garage.spots: bike 0, always owned, needs a spot")]
    [InlineData("\"bike\": 1", "\"bike\": 6", "garage.spots[1].bike: must be 0 to 5 (it is 6)")]
    [InlineData("\"at\": [0, -2] }", "\"at\": [-1, -2] }", "garage.spots[1].at: at least 2.5 m from garage.spots[0] (it is 2)")]
    [InlineData("\"at\": [0, -2] }", "\"at\": [0, 280] }", "garage.spots[1].at: at most 80 m from the spawn point")]
    public void BadField_IsNamedWithItsFile(string from, string to, string expected)
    {
        // Replace returns the text unchanged when it finds nothing, so this shows a row that no
        // longer matches Valid after an edit there.
        Assert.Contains(from, Valid);
        // Replace changes every occurrence, so a row's text has to be long enough to occur once.
        // Throws accepts this exact exception type only, so a raw JSON error escaping the parser
        // fails the test.
        var fault = Assert.Throws<LevelFormatException>(() => CityLevelFile.Parse(Valid.Replace(from, to), "city09.json"));
        Assert.StartsWith("city09.json: ", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    [Fact]
    public void Library_CountsItsFiles_AndPlaysAStandInForABadOne_LoggedOnce()
    {
        File.WriteAllText(Path.Combine(_folder, "city00.json"), Valid);
        // Cut off in the middle, so it fails as JSON before any field can be checked.
        File.WriteAllText(Path.Combine(_folder, "city01.json"), "{ \"name\": ");
        // Its content is a valid level, so the count of 2 below shows that the file name decides
        // what is a level.
        File.WriteAllText(Path.Combine(_folder, "notes.json"), Valid);
        var library = new CityLevelLibrary(_folder);
        var log = GameLog.Silent();
        var errors = new List<string>();
        log.LineWritten += (line, isError) => { if (isError) errors.Add(line); };

        Assert.Equal(2, library.Count);
        Assert.False(library.GetOrStandIn(0, log).StandIn);
        var standIn = library.GetOrStandIn(1, log);
        // Asked for a second time only to show that the fault is not logged again; Single below
        // fails on two error lines as well as on none.
        library.GetOrStandIn(1, log);
        Assert.True(standIn.StandIn);
        Assert.StartsWith("City level 1: city01.json: ", Assert.Single(errors));
    }

    [Fact]
    public void EmptyFolder_StillHasOneLevel_AStandIn()
    {
        var library = new CityLevelLibrary(_folder);
        // The count is 1 and not 0, so level 0 can be asked for even when there are no files.
        Assert.Equal(1, library.Count);
        Assert.True(library.GetOrStandIn(0, GameLog.Silent()).StandIn);
    }

    [Fact]
    public void StandIn_PassesTheChecks()
    {
        var standIn = new CityLevelLibrary(_folder).GetOrStandIn(0, GameLog.Silent());
        Assert.Empty(CityLevelValidator.Check(standIn));
    }

    /// <summary>
    /// Takes its level numbers from the autopilot tests, 0 to CityLevels.Count - 1, so a level
    /// added to the game is covered without a change here.
    /// </summary>
    [Theory]
    [MemberData(nameof(CityAutopilotTests.Levels), MemberType = typeof(CityAutopilotTests))]
    public void ShippedLevel_Reads(int level) => Assert.NotEmpty(CityLevels.Get(level).Stunts);
}
