using System.Numerics;

namespace Engine.Rendering;

/// <summary>The scene's light and atmosphere: ambient, fog, sky gradient, the sun when no directional light is enabled, day or night.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.34f, 0.37f, 0.45f);
    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = new(0.70f, 0.78f, 0.88f);

    /// <summary>Fog starts at this distance from the camera, in metres.</summary>
    public float FogStart { get; set; } = 40f;

    /// <summary>At this distance the fog hides everything.</summary>
    public float FogEnd { get; set; } = 220f;

    public Color SkyTop { get; set; } = new(0.30f, 0.52f, 0.86f);
    public Color SkyBottom { get; set; } = new(0.74f, 0.83f, 0.93f);

    /// <summary>The sky's colour below the horizon, which the farthest fog also fades into: the fog's, or the sky's bottom without fog.</summary>
    public Color HorizonColor => FogEnabled ? FogColor : SkyBottom;

    /// <summary>Direction the sun's rays travel (from the sun toward the ground), used when no directional light is enabled.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, -0.45f));

    public Color SunColor { get; set; } = new(1f, 0.95f, 0.85f);
    public float SunIntensity { get; set; } = 1.1f;

    /// <summary>Draws stars on the sky; set by <see cref="ApplyNight"/>.</summary>
    public bool Night { get; set; }

    /// <summary>A clear afternoon: blue sky, bright sun, light haze.</summary>
    public void ApplyDay()
    {
        Night = false;
        AmbientColor = new(0.34f, 0.37f, 0.45f);
        FogColor = new(0.70f, 0.78f, 0.88f);
        SkyTop = new(0.30f, 0.52f, 0.86f);
        SkyBottom = new(0.74f, 0.83f, 0.93f);
        SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, -0.45f));
        SunColor = new(1f, 0.95f, 0.85f);
        SunIntensity = 1.1f;
    }

    /// <summary>A moonlit night: dark blue sky with stars, dim cold moonlight, dark fog; lamps and emission carry the scene.</summary>
    public void ApplyNight()
    {
        Night = true;
        AmbientColor = new(0.10f, 0.11f, 0.18f);
        FogColor = new(0.03f, 0.04f, 0.08f);
        SkyTop = new(0.01f, 0.015f, 0.05f);
        SkyBottom = new(0.06f, 0.08f, 0.16f);
        SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.7f, -0.5f));
        SunColor = new(0.55f, 0.62f, 0.85f);
        SunIntensity = 0.35f;
    }
}
