using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Track.Scenes;

/// <summary>The track scenes' sky and light: a bright afternoon, or a moonlit night in which lamps and the headlight carry the scene.</summary>
internal static class TrackAtmosphere
{
    public static void Apply(Scene scene, bool night)
    {
        var settings = scene.Runtime.Rendering.Settings;
        if (night) settings.ApplyNight(); else settings.ApplyDay();
        settings.FogEnabled = true;
        settings.FogStart = night ? 50f : 70f;
        settings.FogEnd = night ? 220f : 320f;

        var sun = scene.CreateObject(night ? "Moon" : "Sun");
        sun.Transform.Rotation = Rotations.LookRotation(settings.SunDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = settings.SunColor;
        light.Intensity = settings.SunIntensity;
    }
}
