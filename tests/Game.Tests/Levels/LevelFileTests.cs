using Game.Track.Levels;

namespace Game.Tests.Levels;

public class LevelFileTests
{
    private const string Valid = """
    {
      "name": "Fixture",
      "track": [
        { "type": "flat", "length": 40 },
        { "type": "kicker", "length": 8, "rise": 1.5 },
        { "type": "gap", "length": 6, "rise": -1 },
        { "type": "flat", "length": 40 }
      ],
      "route": [3, 30, 60],
      "finish": { "x": 80 },
      "volumes": [ { "tag": "pulse", "x": 20, "force": [5, 0] } ],
      "intro": { "points": [[90, 10, 20], [5, 3, 9]] }
    }
    """;

    [Fact]
    public void ValidLevel_Loads()
    {
        var level = LevelFile.Parse(Valid, "fixture.json");
        Assert.Equal("Fixture", level.Name);
        Assert.Equal(TrackPieceType.Kicker, level.Track[1].Type);
        Assert.Equal(3, level.Route.Count);
    }

    [Theory]
    [InlineData("\"length\": 40 },", "\"length\": 40 ", "line")]
    [InlineData("\"type\": \"kicker\"", "\"type\": \"loopy\"", "track[1].type")]
    [InlineData("{ \"type\": \"flat\", \"length\": 40 },", "{ \"type\": \"flat\", \"lenght\": 40 },", "lenght")]
    [InlineData("{ \"type\": \"flat\", \"length\": 40 },", "{ \"type\": \"flat\", \"length\": -4 },", "track[0].length: must be above 0")]
    [InlineData("\"route\": [3, 30, 60]", "\"route\": [3, 90]", "route[1]: 87 m after route[0]; route points may be at most 80 m apart")]
    [InlineData("\"route\": [3, 30, 60]", "\"route\": [3, 30, 51]", "route[2]: x = 51 is not over the course")]
    [InlineData("\"route\": [3, 30, 60]", "\"route\": [3, 30, 20]", "route[2]: x = 20 must lie past route[1]")]
    [InlineData("\"finish\": { \"x\": 80 },", "", "finish: is missing")]
    [InlineData("\"finish\": { \"x\": 80 },", "\"finish\": { \"x\": 50 },", "finish.x: 50 is not over the course")]
    [InlineData("\"tag\": \"pulse\", \"x\": 20, \"force\": [5, 0]", "\"tag\": \"Pulse\", \"x\": 20", "volumes[0].tag: 'Pulse' is not a volume tag")]
    [InlineData("\"tag\": \"pulse\", \"x\": 20, \"force\": [5, 0]", "\"tag\": \"pulse\", \"x\": 20", "volumes[0].force: a pulse volume needs a force")]
    [InlineData("\"tag\": \"pulse\", \"x\": 20, \"force\": [5, 0]", "\"tag\": \"zo\", \"name\": \"JTFORCE\", \"x\": 20", "volumes[0]: give a tag or a name, not both or neither")]
    [InlineData("[[90, 10, 20], [5, 3, 9]]", "[[90, 10, 20]]", "intro.points: needs at least two points")]
    [InlineData("[[90, 10, 20], [5, 3, 9]]", "[[90, 10, 20], [5, 3]]", "intro.points[1]: must be [x, y, z]")]
    [InlineData("\"rise\": 1.5", "\"rise\": -1.5", "track[1].rise: a kicker must climb")]
    [InlineData("\"length\": 6, \"rise\": -1", "\"length\": 60, \"rise\": -1", "track[2].length: a gap of 60 m cannot be jumped")]
    public void MalformedLevel_FailsNamingTheFileAndTheFault(string find, string replace, string fault)
    {
        Assert.Contains(find, Valid);
        var ex = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(Valid.Replace(find, replace), "level07.json"));
        Assert.StartsWith("level07.json: ", ex.Message);
        Assert.Contains(fault, ex.Message);
    }

    [Fact]
    public void MissingFile_FailsNamingIt()
    {
        var ex = Assert.Throws<LevelFormatException>(() => LevelFile.Load(Path.Combine(Path.GetTempPath(), "no-such-level-file.json")));
        Assert.StartsWith("no-such-level-file.json: cannot be read", ex.Message);
    }

    [Theory]
    [MemberData(nameof(LevelIndices.All), MemberType = typeof(LevelIndices))]
    public void ShippedLevel_Loads_WithRoutePointsAtMostEightyMetresApart(int index)
    {
        var level = TrackLevels.Get(index);
        Assert.False(string.IsNullOrEmpty(level.Name));
        for (int i = 1; i < level.Route.Count; i++) Assert.InRange(level.Route[i] - level.Route[i - 1], 1f, 80f);
    }

    [Fact]
    public void Levels_GetLongerFromFirstToLast()
    {
        float first = TrackLevels.Get(0).Finish!.X;
        float last = TrackLevels.Get(TrackLevels.Count - 1).Finish!.X;
        Assert.True(last > first * 2.5f, $"level 0 is {first} m and level 14 {last} m");
    }
}
