namespace Game.City.Levels.Format;

/// <summary>A short valid district ridden in place of a level whose file cannot be used; it pays no coins and unlocks nothing.</summary>
internal static class CityStandIn
{
    public static CityLevelData Create(int index) => new()
    {
        Source = "stand-in",
        StandIn = true,
        Name = $"City {index + 1} (stand-in)",
        Extent = [-60f, -20f, 60f, 260f],
        Floors = [2, 6],
        Streets = [new StreetData { From = [0f, -10f], To = [0f, 240f], Width = 14f }],
        Route = [[0f, 5f], [0f, 120f], [0f, 220f]],
        Finish = new CityFinishData { At = [0f, 215f], Size = [14f, 6f] },
        Intro = new CityIntroData { Points = [[0f, 40f, 240f], [0f, 12f, -10f]], Speed = 40f },
        Garage = new CityGarageData { Spawn = [0f, 0f], Spots = [new GarageSpotData { At = [-3f, 8f] }] },
    };
}
