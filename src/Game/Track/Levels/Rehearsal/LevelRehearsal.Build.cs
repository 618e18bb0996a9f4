using Engine.Scenes;
using Game.Props;
using Game.Shell;
using Game.Track.Levels.Components;
using Game.Track.Levels.Format;
using Game.Track.Levels.Piloting;

namespace Game.Track.Levels.Rehearsal;

public sealed partial class LevelRehearsal
{
    /// <summary>
    /// What an environment scene opened alone needs to be looked at and ridden: sun and atmosphere (night when the
    /// profile's "modeno" is 2), the main camera with a chase follow, the level's route, and this host with its autopilot.
    /// </summary>
    public static LevelRehearsal Build(Scene scene, LevelData level, int index, Sceneloaded handOff)
    {
        var runtime = scene.Runtime;
        bool night = runtime.Profile.GetInt(ProfileKeys.DayNightChoice) == DayNightChoice.Night;
        SceneKit.Sky(scene, night, 60f, 260f);
        SceneKit.Sun(scene);

        var follow = ChaseCamera.Build(scene, 55f, 500f, height: 1.8f);
        if (handOff.camsplinePivot is { } pivot) follow.Transform.SetPositionAndRotation(pivot.Position, pivot.Rotation);
        var targetFollow = ChaseCamera.Target<TargetFollow>(scene);

        var host = scene.CreateObject("LevelRehearsal");
        var rehearsal = host.AddComponent<LevelRehearsal>();
        rehearsal.level = level;
        rehearsal.data = LevelObjects.Build(host, level, index);
        rehearsal.cameraFollow = follow;
        rehearsal.followtarget = targetFollow;
        var autopilot = host.AddComponent<Autopilot>();
        autopilot.level = level;
        autopilot.Enabled = false;
        rehearsal.autopilot = autopilot;
        return rehearsal;
    }
}
