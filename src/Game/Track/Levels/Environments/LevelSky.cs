using Engine.Hosting;
using Engine.Rendering;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

/// <summary>
/// A level's light over the scene's day or night: by day the mood sets the sky, haze, ambient and sun; at night the
/// moonlit sky and haze take a trace of the mood's horizon, so a sunset level stays warm and a glacier cold after dark.
/// </summary>
internal sealed record LevelSky(Color Top, Color Bottom, Color Fog, Color Ambient, Color Sun, float SunIntensity)
{
    /// <summary>How much of the mood's horizon colours the night's.</summary>
    private const float NightTrace = 0.18f;

    public static LevelSky For(SkyMood mood) => mood switch
    {
        SkyMood.Morning => new(new(0.36f, 0.55f, 0.86f), new(0.96f, 0.84f, 0.68f), new(0.9f, 0.84f, 0.76f),
            new(0.38f, 0.37f, 0.4f), new(1f, 0.88f, 0.7f), 1.05f),
        SkyMood.Sunset => new(new(0.18f, 0.2f, 0.48f), new(1f, 0.56f, 0.3f), new(0.92f, 0.56f, 0.4f),
            new(0.4f, 0.3f, 0.34f), new(1f, 0.66f, 0.4f), 1f),
        SkyMood.Dusk => new(new(0.07f, 0.08f, 0.24f), new(0.7f, 0.36f, 0.46f), new(0.46f, 0.3f, 0.4f),
            new(0.28f, 0.24f, 0.34f), new(0.95f, 0.62f, 0.62f), 0.75f),
        SkyMood.Overcast => new(new(0.56f, 0.59f, 0.63f), new(0.8f, 0.81f, 0.82f), new(0.76f, 0.77f, 0.79f),
            new(0.46f, 0.47f, 0.5f), new(0.85f, 0.87f, 0.9f), 0.75f),
        SkyMood.Storm => new(new(0.16f, 0.18f, 0.23f), new(0.42f, 0.45f, 0.47f), new(0.36f, 0.38f, 0.4f),
            new(0.32f, 0.34f, 0.38f), new(0.72f, 0.78f, 0.88f), 0.65f),
        SkyMood.Ash => new(new(0.22f, 0.1f, 0.09f), new(0.78f, 0.38f, 0.18f), new(0.52f, 0.28f, 0.2f),
            new(0.36f, 0.24f, 0.22f), new(1f, 0.55f, 0.32f), 0.85f),
        _ => new(new(0.3f, 0.52f, 0.86f), new(0.74f, 0.83f, 0.93f), new(0.7f, 0.78f, 0.88f),
            new(0.34f, 0.37f, 0.45f), new(1f, 0.95f, 0.85f), 1.1f),
    };

    /// <summary>How far the land's own haze pulls the horizon and the fog toward it.</summary>
    private const float HazeShare = 0.4f;

    /// <summary>Sets the scene's atmosphere, hazed by the land's <paramref name="haze"/>, and retints the sun or moon already lit in it.</summary>
    public void Apply(Runtime runtime, Color? haze)
    {
        var settings = runtime.Rendering.Settings;
        var bottom = haze is { } h ? Color.Lerp(Bottom, h, HazeShare) : Bottom;
        var fog = haze is { } f ? Color.Lerp(Fog, f, HazeShare) : Fog;
        if (settings.Night)
        {
            settings.SkyBottom = Color.Lerp(settings.SkyBottom, bottom * 0.45f, NightTrace * 2f);
            settings.FogColor = Color.Lerp(settings.FogColor, fog * 0.2f, NightTrace * 2f);
            settings.AmbientColor = Color.Lerp(settings.AmbientColor, Ambient * 0.35f, NightTrace);
        }
        else
        {
            settings.SkyTop = Top;
            settings.SkyBottom = bottom;
            settings.FogColor = fog;
            settings.AmbientColor = Ambient;
            settings.SunColor = Sun;
            settings.SunIntensity = SunIntensity;
            foreach (var light in runtime.FindObjectsOfType<Light>())
            {
                if (light.Type != LightType.Directional) continue;
                light.Color = Sun;
                light.Intensity = SunIntensity;
            }
        }
    }
}
