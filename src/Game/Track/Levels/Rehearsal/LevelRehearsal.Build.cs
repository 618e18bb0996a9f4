using System.Numerics;
using Engine.Core;
using Engine.Rendering;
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
        bool night = runtime.Profile.GetInt(ProfileKeys.ModeNo) == 2;
        var settings = runtime.Rendering.Settings;
        if (night) settings.ApplyNight(); else settings.ApplyDay();
        settings.FogEnabled = true;
        settings.FogStart = 60f;
        settings.FogEnd = 260f;

        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(settings.SunDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = settings.SunColor;
        light.Intensity = settings.SunIntensity;

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 500f;
        var follow = cameraObject.AddComponent<SmoothFollow>();
        follow.distance = 8.5f;
        follow.height = 1.8f;
        if (handOff.camsplinePivot is { } pivot) cameraObject.Transform.SetPositionAndRotation(pivot.Position, pivot.Rotation);

        // Turned past 90° about Y, the chase camera's target puts it on the +Z side, trailing the bike.
        var target = scene.CreateObject("CameraTarget");
        target.Transform.EulerAngles = new Vector3(0f, 160f, 0f);
        var targetFollow = target.AddComponent<TargetFollow>();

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
