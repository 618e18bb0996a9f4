using System.Text.Json.Serialization;

namespace Game.Track.Levels.Format;

/// <summary>
/// One track level as its file describes it: a side-view course along +X built piece by piece from x = 0 at
/// <see cref="StartHeight"/>, with everything placed on it by x (heights are above the track surface there).
/// </summary>
public sealed class LevelData
{
    /// <summary>The file the level came from, for messages.</summary>
    [JsonIgnore]
    public string Source { get; set; } = "";

    /// <summary>A plain course ridden in place of a level whose file cannot be used: finishing it earns and opens nothing.</summary>
    [JsonIgnore]
    public bool StandIn { get; init; }

    public string Name { get; set; } = "";
    public float StartHeight { get; set; }
    public List<TrackPiece> Track { get; set; } = new();

    /// <summary>The x of each route point in order; point 0 is the start.</summary>
    public List<float> Route { get; set; } = new();

    public FinishData? Finish { get; set; }
    public List<ObstacleData> Obstacles { get; set; } = new();
    public List<HurdleData> Hurdles { get; set; } = new();
    public List<VolumeData> Volumes { get; set; } = new();
    public List<BoostData> Boosts { get; set; } = new();

    /// <summary>The x of each fuel can.</summary>
    public List<float> Fuel { get; set; } = new();

    public IntroData? Intro { get; set; }
    public SceneryData Scenery { get; set; } = new();
    public List<AutopilotCue> Autopilot { get; set; } = new();
}
