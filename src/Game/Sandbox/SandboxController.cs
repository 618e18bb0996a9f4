using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Sandbox;

/// <summary>The sandbox's switches: N toggles day and night, 1/2/3 select the low, medium and high quality presets.</summary>
public sealed class SandboxController : Component
{
    private readonly List<Light> _lamps = new();

    public bool Night { get; private set; }

    /// <summary>The directional light that follows the settings' sun when day and night switch.</summary>
    public Light? Sun { get; set; }

    /// <summary>Lamps to light at night and switch off by day.</summary>
    public void AddLamp(Light lamp) => _lamps.Add(lamp);

    public void SetNight(bool night)
    {
        Night = night;
        var settings = Runtime.Rendering.Settings;
        if (night) settings.ApplyNight(); else settings.ApplyDay();
        settings.FogStart = night ? 20f : 40f;
        settings.FogEnd = night ? 140f : 220f;
        foreach (var lamp in _lamps) lamp.Intensity = night ? 2.2f : 0f;
        if (Sun is not null)
        {
            Sun.Color = settings.SunColor;
            Sun.Intensity = settings.SunIntensity;
            Sun.Transform.LookAt(Sun.Transform.Position + settings.SunDirection);
        }
    }

    protected override void Start() => SetNight(Night);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.N)) SetNight(!Night);
        if (input.GetKeyDown(Key.Alpha1)) Runtime.Rendering.Quality.SetQualityLevel(0);
        if (input.GetKeyDown(Key.Alpha2)) Runtime.Rendering.Quality.SetQualityLevel(2);
        if (input.GetKeyDown(Key.Alpha3)) Runtime.Rendering.Quality.SetQualityLevel(5);
    }
}
