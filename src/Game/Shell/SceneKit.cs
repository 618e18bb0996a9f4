using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Shell;

/// <summary>The pieces every lit 3D scene starts from: its sky and fog, its sun, and its main camera.</summary>
internal static class SceneKit
{
    /// <summary>A day or night sky with fog from <paramref name="fogStart"/> to <paramref name="fogEnd"/> metres; tune the returned settings before <see cref="Sun"/>.</summary>
    public static RenderSettings Sky(Scene scene, bool night, float fogStart, float fogEnd)
    {
        var settings = scene.Runtime.Rendering.Settings;
        if (night) settings.ApplyNight(); else settings.ApplyDay();
        settings.FogEnabled = true;
        settings.FogStart = fogStart;
        settings.FogEnd = fogEnd;
        return settings;
    }

    /// <summary>The directional light that the scene's settings describe: their sun's direction, colour and strength.</summary>
    public static Light Sun(Scene scene, string name = "Sun")
    {
        var settings = scene.Runtime.Rendering.Settings;
        var sun = scene.CreateObject(name);
        sun.Transform.Rotation = Rotations.LookRotation(settings.SunDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = settings.SunColor;
        light.Intensity = settings.SunIntensity;
        return light;
    }

    /// <summary>The camera the scene is drawn through, on an object tagged as the main camera.</summary>
    public static GameObject MainCamera(Scene scene, float fieldOfView, float farClip)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClip = farClip;
        return cameraObject;
    }
}
