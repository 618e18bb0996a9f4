using System.Text.Json.Serialization;

namespace Game.City.Levels.Format;

/// <summary>
/// One City Stunts level as its file describes it: a district on the ground plane (x east, z north, metres) with its
/// streets, plazas and ramps, the blocks of buildings that fill what they leave free, the stunt ramps and their
/// flights, the route from start to finish, the finish area and the intro fly-over. Points on the ground are [x, z].
/// </summary>
public sealed class CityLevelData
{
    /// <summary>The file the level came from, for messages.</summary>
    [JsonIgnore]
    public string Source { get; set; } = "";

    /// <summary>A plain district ridden in place of a level whose file cannot be used: finishing it pays and opens nothing.</summary>
    [JsonIgnore]
    public bool StandIn { get; init; }

    public string Name { get; set; } = "";
    public CityTheme Theme { get; set; }

    /// <summary>Seed of the buildings' heights and colours and of the props.</summary>
    public int Seed { get; set; }

    /// <summary>The district's corners [minX, minZ, maxX, maxZ]; buildings fill it, the ground reaches past it.</summary>
    public float[] Extent { get; set; } = [];

    /// <summary>Lowest and highest building, in floors of 3.2 m.</summary>
    public int[] Floors { get; set; } = [3, 12];

    public List<StreetData> Streets { get; set; } = new();
    public List<PlazaData> Plazas { get; set; } = new();
    public List<RampData> Ramps { get; set; } = new();
    public List<StuntData> Stunts { get; set; } = new();

    /// <summary>The route points in order, point 0 the start, each [x, z] or [x, y, z] (y above the ground, for a rooftop).</summary>
    public List<float[]> Route { get; set; } = new();

    public CityFinishData? Finish { get; set; }
    public CityIntroData? Intro { get; set; }
    public CityGarageData? Garage { get; set; }
}

/// <summary>A straight street along x or along z, kerbed on both sides with a pavement beyond.</summary>
public sealed class StreetData
{
    public float[] From { get; set; } = [];
    public float[] To { get; set; } = [];
    public float Width { get; set; } = 14f;
}

/// <summary>A paved square free of buildings: trees, benches and a fountain in its middle unless told otherwise.</summary>
public sealed class PlazaData
{
    public float[] Min { get; set; } = [];
    public float[] Max { get; set; } = [];
    public bool Fountain { get; set; } = true;
}

/// <summary>A plain ramp to ride over: at [x, z], facing <see cref="Heading"/> degrees (0 = +z, 90 = +x), rising to <see cref="Height"/>.</summary>
public class RampData
{
    public float[] At { get; set; } = [];
    public float Heading { get; set; }
    public float Length { get; set; } = 10f;
    public float Width { get; set; } = 6f;
    public float Height { get; set; } = 2f;
}

/// <summary>
/// A stunt ramp: a kicker whose lip holds a "stunt" volume that flies the bike in a straight line to
/// <see cref="Target"/> ([x, y, z]), spun about <see cref="Spin"/> at <see cref="SpinSpeed"/>, landing facing
/// <see cref="LandingHeading"/>; the camera asks for <see cref="CamDistance"/> and <see cref="CamHeight"/>.
/// </summary>
public sealed class StuntData : RampData
{
    public float[] Target { get; set; } = [];
    public float LandingHeading { get; set; }
    public StuntSpin Spin { get; set; }
    public float SpinSpeed { get; set; } = 6f;

    /// <summary>1 or −1: the sense of the spin.</summary>
    public int Sense { get; set; } = 1;

    public float CamDistance { get; set; } = 6f;
    public float CamHeight { get; set; } = 1.55f;
}

/// <summary>The finish: a volume of <see cref="Size"/> [width, depth] at [x, z], facing <see cref="Heading"/>, with an arch, the pose's stage and fireworks.</summary>
public sealed class CityFinishData
{
    public float[] At { get; set; } = [];
    public float Heading { get; set; }
    public float[] Size { get; set; } = [14f, 6f];
}

/// <summary>The fly-over path: <see cref="Points"/> [x, y, z] from its far end to the start, flown at <see cref="Speed"/> m/s.</summary>
public sealed class CityIntroData
{
    public List<float[]> Points { get; set; } = new();
    public float Speed { get; set; } = 30f;
}

/// <summary>
/// Where the rider comes into the level on foot, at <see cref="Spawn"/> [x, z] facing <see cref="Heading"/>, and
/// the bikes parked near the start, each at its garage spot, all facing <see cref="Heading"/>.
/// </summary>
public sealed class CityGarageData
{
    public float[] Spawn { get; set; } = [];
    public float Heading { get; set; }
    public List<GarageSpotData> Spots { get; set; } = new();
}

/// <summary>One parked bike: its bike number and its place [x, z].</summary>
public sealed class GarageSpotData
{
    public int Bike { get; set; }
    public float[] At { get; set; } = [];
}

public enum CityTheme
{
    Downtown,
    Harbour,
    Sunset,
    Desert,
    Garden,
    Neon,
}

public enum StuntSpin
{
    None,
    Forward,
    Up,
    Right,
}
