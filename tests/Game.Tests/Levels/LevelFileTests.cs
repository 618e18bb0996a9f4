/*
 * Checks that level files either load or fail with a LevelFormatException whose message names the
 * file and the field at fault. Most tests take the Valid text, replace one piece of it, pass the
 * result to LevelFile.Parse and look for a fragment of the message. The exact spelling and spacing
 * of Valid is therefore part of those tests. Others go through LevelFile.Load to cover missing and
 * oversized files, run LevelValidator on a generated course, or compare the shipped levels from
 * TrackLevels with one another.
 */
using System.Text;
using Game.Track.Levels.Format;

namespace Game.Tests.Levels;

/// <summary>
/// The pieces of Valid add up to 40 + 8 + 6 + 12 + 8 + 40 = 114 m, which gives the limit in "must
/// be from 0 to 114" and, with 500 m added, the 614 for intro points. The gap comes after 48 m and
/// is 6 m long, so it spans 48 to 54. That is why the rows use x = 51 for a thing with no ground
/// under it. Changing a length in Valid shifts these numbers in the expected messages.
/// </summary>
public class LevelFileTests
{
    /// <summary>A small valid level with one of every kind of thing, each a field a mutation below can spoil.</summary>
    private const string Valid = """
    {
      "name": "Fixture",
      "startHeight": 0,
      "track": [
        { "type": "flat", "length": 40 },
        { "type": "kicker", "length": 8, "rise": 1.5 },
        { "type": "gap", "length": 6, "rise": -1 },
        { "type": "bumps", "length": 12, "count": 3, "height": 0.3 },
        { "type": "steps", "length": 8, "count": 4, "rise": -2 },
        { "type": "flat", "length": 40 }
      ],
      "route": [3, 30, 60, 90],
      "finish": { "x": 100, "width": 3, "height": 4 },
      "obstacles": [ { "kind": "spinner", "x": 20, "height": 4, "size": 5, "speed": 90 } ],
      "hurdles": [ { "x": 35, "width": 0.4, "tall": 0.35 } ],
      "volumes": [ { "tag": "pulse", "x": 20, "y": 0, "width": 2, "force": [5, 0] } ],
      "boosts": [ { "x": 10, "length": 1.2 } ],
      "fuel": [25],
      "intro": { "speed": 40, "points": [[120, 10, 20], [5, 3, 9]] },
      "scenery": { "theme": "desert", "trees": 6, "rocks": 4, "lampSpacing": 24, "seed": 3 },
      "autopilot": [ { "x": 45, "span": 1, "action": "jump" } ]
    }
    """;

    /// <summary>
    /// The tests below rest on this one: if Valid itself did not load, a failure after a mutation
    /// would say nothing about the mutation.
    /// </summary>
    [Fact]
    public void ValidLevel_Loads()
    {
        var level = LevelFile.Parse(Valid, "fixture.json");
        Assert.Equal("Fixture", level.Name);
        Assert.Equal(TrackPieceType.Kicker, level.Track[1].Type);
        Assert.Equal(4, level.Route.Count);
        Assert.False(level.StandIn);
    }

    // 1e39 is past the largest float: the reader turns it into Infinity, which must fail like any other wild value.
    [Theory]
    [InlineData("\"length\": 40 },", "\"length\": 40 ", "line")]
    [InlineData("\"type\": \"kicker\"", "\"type\": \"loopy\"", "track[1].type")]
    [InlineData("{ \"type\": \"flat\", \"length\": 40 },", "{ \"type\": \"flat\", \"lenght\": 40 },", "lenght")]
    [InlineData("\"count\": 3,", "\"count\": 1e3,", "track[3].count")]
    [InlineData("\"name\": \"Fixture\"", "\"name\": \"A name far too long to fit on the level badge\"", "name: at most 40 characters")]
    [InlineData("\"startHeight\": 0", "\"startHeight\": 1e30", "startHeight: must be from -100 to 100")]
    [InlineData("\"startHeight\": 0", "\"startHeight\": -1e39", "startHeight: must be from -100 to 100 (it is -Infinity)")]
    [InlineData("{ \"type\": \"flat\", \"length\": 40 },", "{ \"type\": \"flat\", \"length\": -4 },", "track[0].length: must be above 0 and at most 400")]
    [InlineData("{ \"type\": \"flat\", \"length\": 40 },", "{ \"type\": \"flat\", \"length\": 1e30 },", "track[0].length: must be above 0 and at most 400 (it is 1e30)")]
    [InlineData("{ \"type\": \"flat\", \"length\": 40 },", "{ \"type\": \"flat\", \"length\": 40, \"count\": 3 },", "track[0].count: only bumps and steps have a count")]
    [InlineData("\"rise\": 1.5", "\"rise\": -1.5", "track[1].rise: a kicker must climb")]
    [InlineData("\"rise\": 1.5", "\"rise\": 1e39", "track[1].rise: a kicker must climb")]
    [InlineData("\"length\": 6, \"rise\": -1", "\"length\": 60, \"rise\": -1", "track[2].length: must be above 0 and at most 40 (it is 60)")]
    [InlineData("\"length\": 6, \"rise\": -1", "\"length\": 6, \"rise\": 1e30", "track[2].rise: must be from -40 to 10")]
    [InlineData("\"length\": 6, \"rise\": -1", "\"length\": 6, \"rise\": -1e30", "track[2].rise: must be from -40 to 10")]
    [InlineData("\"count\": 3,", "\"count\": 2147483647,", "track[3].count: must be from 1 to 20 (it is 2147483647)")]
    [InlineData("\"count\": 3,", "\"count\": 0,", "track[3].count: must be from 1 to 20 (it is 0)")]
    [InlineData("\"height\": 0.3", "\"height\": 1e30", "track[3].height: must be above 0 and at most 2")]
    [InlineData("\"height\": 0.3", "\"height\": 0.3, \"rise\": 1e30", "track[3].rise: 1e30 over 12 m is steeper than a bike can ride")]
    [InlineData("\"count\": 4, \"rise\": -2", "\"count\": 2147483647, \"rise\": -2", "track[4].count: must be from 1 to 20 (it is 2147483647)")]
    [InlineData("\"count\": 4, \"rise\": -2", "\"count\": 4, \"rise\": -1e30", "track[4].rise: steps down of 2.5e29 m are too tall to ride")]
    [InlineData("\"count\": 4, \"rise\": -2", "\"count\": 4, \"rise\": 2", "track[4].rise: steps up of 0.5 m are too tall to climb")]
    [InlineData("\"route\": [3, 30, 60, 90]", "\"route\": [3, 90]", "route[1]: 87 m after route[0]; route points may be at most 80 m apart")]
    [InlineData("\"route\": [3, 30, 60, 90]", "\"route\": [3, 30, 51, 90]", "route[2]: x = 51 is not over the course")]
    [InlineData("\"route\": [3, 30, 60, 90]", "\"route\": [3, 30, 20, 90]", "route[2]: x = 20 must lie past route[1]")]
    [InlineData("\"route\": [3, 30, 60, 90]", "\"route\": [3, 30, 60, 1e39]", "route[3]: x = Infinity is not over the course")]
    [InlineData("\"finish\": { \"x\": 100, \"width\": 3, \"height\": 4 },", "", "finish: is missing")]
    [InlineData("\"x\": 100, \"width\": 3,", "\"x\": 51, \"width\": 3,", "finish.x: 51 is not over the course")]
    [InlineData("\"width\": 3, \"height\": 4", "\"width\": 1e30, \"height\": 4", "finish.width: must be above 0 and at most 20")]
    [InlineData("\"width\": 3, \"height\": 4", "\"width\": 3, \"height\": 1e30", "finish.height: must be above 0 and at most 20")]
    [InlineData("\"x\": 20, \"height\": 4, \"size\": 5", "\"x\": 20, \"height\": 4, \"size\": 1e30", "obstacles[0].size: must be above 0 and at most 20")]
    [InlineData("\"x\": 20, \"height\": 4, \"size\": 5", "\"x\": 20, \"height\": 1e30, \"size\": 5", "obstacles[0].height: must be from -10 to 50")]
    [InlineData("\"x\": 20, \"height\": 4, \"size\": 5", "\"x\": 1e30, \"height\": 4, \"size\": 5", "obstacles[0].x: must be from 0 to 114")]
    [InlineData("\"size\": 5, \"speed\": 90", "\"size\": 5, \"speed\": 1e39", "obstacles[0].speed: must be from -720 to 720")]
    [InlineData("\"size\": 5, \"speed\": 90", "\"size\": 5, \"speed\": 90, \"thickness\": 1e30", "obstacles[0].thickness: must be above 0 and at most 5")]
    [InlineData("\"size\": 5, \"speed\": 90", "\"size\": 5, \"speed\": 90, \"delay\": 0", "obstacles[0].delay: must be from 0.5 to 60")]
    [InlineData("\"kind\": \"spinner\"", "\"kind\": \"circler\", \"radius\": 1e30", "obstacles[0].radius: must be above 0 and at most 30")]
    [InlineData("\"size\": 5, \"speed\": 90", "\"size\": 5, \"speed\": 0, \"kind\": \"circler\"", "obstacles[0].speed: a circler needs a speed")]
    [InlineData("\"width\": 0.4, \"tall\": 0.35", "\"width\": 1e30, \"tall\": 0.35", "hurdles[0].width: must be above 0 and at most 10")]
    [InlineData("\"width\": 0.4, \"tall\": 0.35", "\"width\": 0.4, \"tall\": 1e30", "hurdles[0].tall: must be above 0 and at most 10")]
    [InlineData("\"width\": 0.4, \"tall\": 0.35", "\"width\": 0.4, \"tall\": 0.35, \"height\": -1e30", "hurdles[0].height: must be from -5 to 20")]
    [InlineData("\"x\": 35, \"width\"", "\"x\": 51, \"width\"", "hurdles[0].x: 51 is not over the course")]
    [InlineData("\"tag\": \"pulse\", \"x\": 20, \"y\": 0, \"width\": 2", "\"tag\": \"pulse\", \"x\": 20, \"y\": 0, \"width\": 1e30", "volumes[0].width: must be above 0 and at most 100")]
    [InlineData("\"tag\": \"pulse\", \"x\": 20, \"y\": 0, \"width\": 2", "\"tag\": \"pulse\", \"x\": 20, \"y\": 1e30, \"width\": 2", "volumes[0].y: must be from -20 to 50")]
    [InlineData("\"tag\": \"pulse\", \"x\": 20, \"y\": 0, \"width\": 2", "\"tag\": \"pulse\", \"x\": 20, \"y\": 0, \"width\": 2, \"height\": 1e30", "volumes[0].height: must be above 0 and at most 50")]
    [InlineData("\"force\": [5, 0]", "\"force\": [5, 1e30]", "volumes[0].force[1]: must be from -100 to 100")]
    [InlineData("\"tag\": \"pulse\", \"x\": 20", "\"tag\": \"Pulse\", \"x\": 20", "volumes[0].tag: 'Pulse' is not a volume tag")]
    [InlineData("\"force\": [5, 0]", "\"width\": 2", "volumes[0].force: a pulse volume needs a force")]
    [InlineData("\"tag\": \"pulse\", \"x\": 20, \"y\": 0, \"width\": 2, \"force\": [5, 0]", "\"tag\": \"zo\", \"name\": \"JTFORCE\", \"x\": 20", "volumes[0]: give a tag or a name, not both or neither")]
    [InlineData("\"x\": 10, \"length\": 1.2", "\"x\": 10, \"length\": 1e30", "boosts[0].length: must be above 0 and at most 50")]
    [InlineData("\"fuel\": [25]", "\"fuel\": [1e39]", "fuel[0]: x = Infinity is not over the course")]
    [InlineData("[[120, 10, 20], [5, 3, 9]]", "[[120, 10, 20]]", "intro.points: needs at least two points")]
    [InlineData("[[120, 10, 20], [5, 3, 9]]", "[[120, 10, 20], [5, 3]]", "intro.points[1]: must be [x, y, z]")]
    [InlineData("[[120, 10, 20], [5, 3, 9]]", "[[1e30, 10, 20], [5, 3, 9]]", "intro.points[0][0]: must be from -500 to 614")]
    [InlineData("[[120, 10, 20], [5, 3, 9]]", "[[120, 10, 20], [5, -1e30, 9]]", "intro.points[1][1]: must be from -1000 to 1000")]
    [InlineData("[[120, 10, 20], [5, 3, 9]]", "[[120, 10, 1e39], [5, 3, 9]]", "intro.points[0][2]: must be from -500 to 500")]
    [InlineData("\"speed\": 40", "\"speed\": 1e30", "intro.speed: must be above 0 and at most 500")]
    [InlineData("\"trees\": 6", "\"trees\": 1e6", "scenery.trees: must be from 0 to 30 (it is 1e6)")]
    [InlineData("\"theme\": \"desert\"", "\"theme\": \"moon\"", "scenery.theme")]
    [InlineData("\"theme\": \"desert\"", "\"theme\": \"desert\", \"sky\": \"purple\"", "scenery.sky")]
    [InlineData("\"theme\": \"desert\"", "\"theme\": \"desert\", \"deck\": 3", "scenery.deck")]
    [InlineData("\"rocks\": 4", "\"rocks\": -1", "scenery.rocks: must be from 0 to 30")]
    [InlineData("\"lampSpacing\": 24", "\"lampSpacing\": 0", "scenery.lampSpacing: must be from 8 to 200")]
    [InlineData("\"x\": 45, \"span\": 1", "\"x\": 45, \"span\": 1e30", "autopilot[0].span: must be above 0 and at most 500")]
    [InlineData("\"x\": 45, \"span\": 1", "\"x\": -1e30, \"span\": 1", "autopilot[0].x: must be from 0 to 114")]
    [InlineData("\"action\": \"jump\"", "\"action\": \"limit\"", "autopilot[0].maxSpeed: a limit needs a speed above 0")]
    [InlineData("\"action\": \"jump\"", "\"action\": \"pitch\", \"pitch\": 1e30", "autopilot[0].pitch: must be from -180 to 180")]
    [InlineData("\"action\": \"jump\"", "\"action\": \"leanForward\", \"minSpeed\": -1", "autopilot[0].minSpeed: must be from 0 to 100")]
    public void MutatedLevel_FailsNamingTheFileAndTheField(string find, string replace, string fault)
    {
        // Replace hands the text back unchanged when it finds nothing, so a row that no longer
        // matches Valid is caught here and not as a puzzling missing exception. Replace also
        // changes each match, so a find string must occur once. The flat piece of 40 m appears
        // twice in Valid, and only the comma at the end of the find string picks out the first.
        Assert.Contains(find, Valid);
        // Assert.Throws wants this exact type, so broken JSON, as in the row that drops a comma,
        // must also surface as LevelFormatException. Some rows give a key twice, such as "kind"
        // for the circler without a speed; the later value is the one that counts.
        var ex = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(Valid.Replace(find, replace), "level07.json"));
        Assert.StartsWith("level07.json: ", ex.Message);
        // The fault is only a fragment, so a row need not spell out the whole message. The syntax
        // error row asks for no more than the word "line".
        Assert.Contains(fault, ex.Message);
    }

    /// <summary>
    /// Each row holds the text to find, its swollen replacement and the expected fault. Entries of
    /// Valid that stay in place count too: 230,000 flats plus the 5 other pieces make 230,005, and
    /// 63 intro points plus 2 make 65. The course length is 13 * 400 + 74 = 5274 m, and the height
    /// is two ramps of 300 m plus the kicker's 1.5 m, 601.5 in all. Parse is given the text
    /// directly, so the 1 MB limit on files does not get in the way of the long rows.
    /// </summary>
    public static TheoryData<string, string, string> OversizedLists() => new()
    {
        { "{ \"type\": \"flat\", \"length\": 40 },", Repeat("{ \"type\": \"flat\", \"length\": 1 },", 230_000), "track: at most 200 entries (it has 230005)" },
        { "{ \"type\": \"flat\", \"length\": 40 },", Repeat("{ \"type\": \"flat\", \"length\": 400 },", 13), "track: the course is 5274 m long; at most 5000" },
        { "{ \"type\": \"flat\", \"length\": 40 },", Repeat("{ \"type\": \"ramp\", \"length\": 400, \"rise\": 300 },", 2), "track: the surface runs from 0 to 601.5 m high; it must stay within 500 m of 0" },
        { "{ \"type\": \"flat\", \"length\": 40 },", Repeat("{ \"type\": \"bumps\", \"length\": 20, \"count\": 20, \"height\": 0.2 },", 17), "track: the surface is 2073 straight stretches; at most 2000" },
        { "\"route\": [3, 30, 60, 90]", "\"route\": [" + Numbers(301, 0.3f) + "]", "route: at most 300 entries (it has 301)" },
        { "\"fuel\": [25]", "\"fuel\": [" + Numbers(201, 0.1f) + "]", "fuel: at most 200 entries (it has 201)" },
        { "\"hurdles\": [", "\"hurdles\": [" + Repeat("{ \"x\": 35 },", 101), "hurdles: at most 100 entries (it has 102)" },
        { "\"obstacles\": [", "\"obstacles\": [" + Repeat("{ \"kind\": \"launcher\", \"x\": 30 },", 100), "obstacles: at most 100 entries (it has 101)" },
        { "\"points\": [", "\"points\": [" + Repeat("[60, 10, 20],", 63), "intro.points: at most 64 entries (it has 65)" },
        { "\"autopilot\": [", "\"autopilot\": [" + Repeat("{ \"x\": 45, \"action\": \"coast\" },", 200), "autopilot: at most 200 entries (it has 201)" },
    };

    /// <summary>Lists past their caps are refused by count, before their entries are built or checked; so are courses too long or too high.</summary>
    [Theory]
    [MemberData(nameof(OversizedLists))]
    public void OversizedList_FailsNamingTheList(string find, string replace, string fault)
    {
        // As with the single mutations, a row whose find string is gone from Valid must fail here,
        // since the text would otherwise stay valid.
        Assert.Contains(find, Valid);
        var ex = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(Valid.Replace(find, replace), "level07.json"));
        Assert.Contains(fault, ex.Message);
    }

    [Fact]
    public void LevelWithManyFaults_ReportsTheFirstEightAndCountsTheRest()
    {
        // 51 lies in the gap, so all 30 fuel entries are faulty. The message spells out fuel[0] to
        // fuel[7] and counts the remaining 30 - 8 = 22.
        string text = Valid.Replace("\"fuel\": [25]", "\"fuel\": [" + string.Join(", ", Enumerable.Repeat("51", 30)) + "]");
        var ex = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(text, "level07.json"));
        Assert.Contains("fuel[7]: x = 51 is not over the course; and 22 more", ex.Message);
        // The ninth fault must be in the count alone, not in the list as well.
        Assert.DoesNotContain("fuel[8]", ex.Message);
    }

    [Fact]
    public void ControlCharactersFromTheFile_AreEscapedInTheMessage()
    {
        var ex = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(Valid.Replace("\"pulse\"", "\"\\u001b[2J\""), "level07.json"));
        Assert.Contains("volumes[0].tag: '\\u001b[2J' is not a volume tag", ex.Message);
        Assert.DoesNotContain('\u001b', ex.Message);
    }

    /// <summary>
    /// The generated course goes straight to the validator without passing through JSON. An empty
    /// result means no faults.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    public void StandInCourse_PassesTheChecks(int index) => Assert.Empty(LevelValidator.Check(StandInLevel.Create(index)));

    [Fact]
    public void MissingFile_FailsNamingIt()
    {
        // A file that cannot be opened gives the same exception type as a malformed one, so a
        // caller has one type to catch. The message starts with the bare file name, without its
        // folder.
        var ex = Assert.Throws<LevelFormatException>(() => LevelFile.Load(Path.Combine(Path.GetTempPath(), "no-such-level-file.json")));
        Assert.StartsWith("no-such-level-file.json: cannot be read", ex.Message);
    }

    /// <summary>A file past 1 MB is refused before it is parsed, and an endless device after its first megabyte.</summary>
    [Fact]
    public void FileOverOneMegabyte_IsRefusedUnread_AndAnEndlessOneAfterTheCap()
    {
        // The fresh Guid keeps test runs that share the temp folder from touching each other's
        // file.
        string path = Path.Combine(Path.GetTempPath(), $"big-level-{Guid.NewGuid():N}.json");
        try
        {
            // Spaces after the closing brace leave the JSON valid, so size is the only thing
            // wrong. The limit is in bytes: 1 << 20 is 1,048,576, and the padding fills the file
            // to that figure plus one. WriteAllText writes UTF-8 without a byte order mark, so the
            // count is exact.
            File.WriteAllText(path, Valid + new string(' ', (1 << 20) - Encoding.UTF8.GetByteCount(Valid) + 1));
            var ex = Assert.Throws<LevelFormatException>(() => LevelFile.Load(path));
            Assert.Equal(Path.GetFileName(path) + ": is over 1 MB, too big for a level file", ex.Message);
            // One space fewer makes the file exactly 1,048,576 bytes, which must still load: the
            // limit itself is allowed.
            File.WriteAllText(path, Valid + new string(' ', (1 << 20) - Encoding.UTF8.GetByteCount(Valid)));
            Assert.Equal("Fixture", LevelFile.Load(path).Name);
        }
        finally
        {
            File.Delete(path);
        }
        // Reading this device never reaches an end, so the limit has to be applied while reading;
        // a reader that waited for the end of the file would hang or run out of memory. The path
        // needs a Unix-like system.
        var zero = Assert.Throws<LevelFormatException>(() => LevelFile.Load("/dev/zero"));
        Assert.Equal("zero: is over 1 MB, too big for a level file", zero.Message);
    }

    [Theory]
    [MemberData(nameof(LevelIndices.All), MemberType = typeof(LevelIndices))]
    public void ShippedLevel_Loads_WithRoutePointsAtMostEightyMetresApart(int index)
    {
        var level = TrackLevels.Get(index);
        Assert.False(string.IsNullOrEmpty(level.Name));
        // The upper bound is the same 80 m that the route check reports in the mutation rows. The
        // lower bound of 1 m also catches points that are doubled or out of order, whose
        // difference is zero or negative.
        for (int i = 1; i < level.Route.Count; i++) Assert.InRange(level.Route[i] - level.Route[i - 1], 1f, 80f);
    }

    /// <summary>No two levels are dressed alike: each has its own land, light and deck.</summary>
    [Fact]
    public void ShippedLevels_EachHaveTheirOwnThemeSkyAndDeck()
    {
        // Tuples compare by value, so it is the combination that must be unique. Two levels may
        // share a theme or a sky as long as another of the three differs.
        var looks = Enumerable.Range(0, TrackLevels.Count).Select(i => TrackLevels.Get(i).Scenery).Select(s => (s.Theme, s.Sky, s.Deck)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    /// <summary>The difficulty climbs with the length: each course is longer than the one before, the last well over twice the first.</summary>
    [Fact]
    public void Levels_GetLongerLevelByLevel()
    {
        // The finish's X stands for the length here. The course may run on behind it: in Valid the
        // finish is at 100 on a course of 114 m.
        var lengths = Enumerable.Range(0, TrackLevels.Count).Select(i => TrackLevels.Get(i).Finish!.X).ToList();
        for (int i = 1; i < lengths.Count; i++) Assert.True(lengths[i] > lengths[i - 1], $"level {i} is {lengths[i]} m, level {i - 1} {lengths[i - 1]} m");
        // With a first finish at 100 m, the last would have to lie beyond 250 m.
        Assert.True(lengths[^1] > lengths[0] * 2.5f, $"level 0 is {lengths[0]} m and level 14 {lengths[^1]} m");
    }

    /// <summary>
    /// The builder gets its full size at once, which for the longest row is 32 * 230,000, over 7
    /// million characters. Entries keep their trailing commas, so the result must be put in front
    /// of another entry, or the JSON breaks.
    /// </summary>
    private static string Repeat(string entry, int times) => new StringBuilder(entry.Length * times).Insert(0, entry, times).ToString();

    /// <summary>
    /// Counts up from 3, so a step of 0.3 gives "3, 3.3, 3.6" and so on. The invariant culture
    /// matters: a decimal comma would split one number into two entries and spoil the expected
    /// count. With 301 values the route reaches 3 + 300 * 0.3 = 93 and crosses the gap, yet the row
    /// expects the fault about the count.
    /// </summary>
    private static string Numbers(int count, float step) =>
        string.Join(", ", Enumerable.Range(0, count).Select(i => (3f + i * step).ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
