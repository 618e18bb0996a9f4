using Game.Track.Levels.Format;

namespace Game.Tests.Levels;

/// <summary>Every shipped track level's index, for tests that ride them all.</summary>
public static class LevelIndices
{
    public static TheoryData<int> All()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < TrackLevels.Count; i++) data.Add(i);
        return data;
    }
}
