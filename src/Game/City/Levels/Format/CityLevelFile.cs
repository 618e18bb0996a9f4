using Game.Track.Levels.Format;

namespace Game.City.Levels.Format;

/// <summary>Reads a city level file and checks it, as the track's level files are read; a fault names the file and the field.</summary>
public static class CityLevelFile
{
    public static CityLevelData Load(string path) => LevelFile.Load(path, Parse);

    public static CityLevelData Parse(string text, string source)
    {
        var level = LevelFile.Deserialize<CityLevelData>(text, source);
        level.Source = source;
        LevelFile.Check(source, CityLevelValidator.Check(level));
        return level;
    }
}
