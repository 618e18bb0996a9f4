namespace Game.Track.Levels.Format;

/// <summary>
/// The land under a course: its colours, what grows on it and what stands on its horizon. Meadow, autumn woods and
/// jungle have broadleaf trees on rolling hills; alpine slopes and glaciers have conifers or ice under sharp peaks;
/// desert and canyon have cacti under mesas; the coast has palms on dunes over the sea; the volcano has burnt trees
/// under a smoking cone over lava; the city has towers.
/// </summary>
public enum SceneryTheme
{
    Meadow,
    Desert,
    Alpine,
    Autumn,
    Coast,
    Canyon,
    Volcano,
    Glacier,
    Jungle,
    City,
}
