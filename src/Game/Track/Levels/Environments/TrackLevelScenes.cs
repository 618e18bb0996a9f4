using Engine.Scenes;
using Game.Shell;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

/// <summary>Puts the track levels' environment scenes "0" to "14" on a build list.</summary>
public static class TrackLevelScenes
{
    public static BuildList AddTrackLevels(this BuildList list)
    {
        for (int i = 0; i < TrackLevels.Count; i++)
        {
            int index = i;
            list.Add(SceneNames.TrackEnvironment(index), scene => TrackEnvironment.Build(scene, index));
        }
        return list;
    }
}
