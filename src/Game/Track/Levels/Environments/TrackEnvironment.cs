using Engine.Core;
using Engine.Scenes;
using Game.Props;
using Game.Track.Levels.Components;
using Game.Track.Levels.Format;
using Game.Track.Levels.Rehearsal;

namespace Game.Track.Levels.Environments;

/// <summary>
/// Builds the environment scene of one track level from its file: the course as static "Ground" pieces, obstacles,
/// hurdles, volumes, boost strips, the finish, scenery in the level's theme under its sky, the intro path with its
/// camera pivot, and the <see cref="Sceneloaded"/> hand-off. Opened on its own (no gameplay scene under it) it adds a
/// camera, light and a <see cref="LevelRehearsal"/> that rides the level on autopilot. F3 shows the volumes and the route
/// as editor markers.
/// </summary>
public static partial class TrackEnvironment
{
    public const float Width = 4f;

    /// <summary>Depth of the deck below its surface.</summary>
    public const float Thickness = 0.9f;

    /// <summary>How far under the lowest surface the valley floor lies; a fall ends on it.</summary>
    public const float FloorDrop = 14f;

    public static void Build(Scene scene, int index)
    {
        bool alone = scene.Runtime.Scenes.LoadedScenes.Count == 1;
        var level = TrackLevels.GetOrStandIn(index, scene.Runtime);
        var profile = new TrackProfile(level);
        var palette = LevelPalette.For(level.Scenery);

        var root = scene.CreateObject("Environment " + index);
        BuildTrack(root, profile, palette);
        BuildFloor(root, profile, palette);
        BuildObstacles(root, level, profile, palette);
        BuildHurdles(root, level, profile, palette);
        BuildVolumes(root, level, profile, palette);
        BuildBoosts(root, level, profile, palette);
        BuildFinish(root, level, profile, palette);
        BuildScenery(root, level, profile, palette);
        var handOff = BuildIntro(root, level);
        root.CreateChild("MarkerView").AddComponent<MarkerView>();

        if (alone) LevelRehearsal.Build(scene, level, index, handOff);
        LevelSky.For(level.Scenery.Sky).Apply(scene.Runtime, palette.Theme.Haze);
    }

    private static GameObject Child(GameObject parent, string name, System.Numerics.Vector3 position)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.Position = position;
        return obj;
    }
}
