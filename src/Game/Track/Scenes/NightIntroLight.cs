using Engine.Core;
using Engine.Rendering;
using Game.Track.Gameplay;

namespace Game.Track.Scenes;

/// <summary>
/// A brighter moon over the night fly-over, so the player sees the route it shows; from the level start the light
/// eases down to the riding night in <see cref="FadeSeconds"/>, where lamps and the headlight carry the scene. The
/// riding values are those the scene holds when the environment is handed over, so a level's own night is kept.
/// Needs the <see cref="GameplayManager"/> in <see cref="gm"/> and the moon's light in <see cref="moon"/>.
/// </summary>
public sealed class NightIntroLight : Component
{
    public const float MoonBoost = 2.8f;
    public const float AmbientBoost = 2.5f;
    public const float FadeSeconds = 1.5f;

    /// <summary>The fog and the sky's horizon lift toward this, so the far deck does not sink into black.</summary>
    public static readonly Color IntroHaze = new(0.11f, 0.13f, 0.24f);

    public GameplayManager? gm;
    public Light? moon;

    private bool _captured;
    private float _moonIntensity, _fade;
    private Color _ambient, _fog, _skyBottom;

    /// <summary>How much of the intro's extra light is on: 1 during the fly-over, 0 once the fade has ended.</summary>
    public float Boost { get; private set; }

    protected override void LateUpdate()
    {
        if (gm?.ls is null) return;
        var settings = Runtime.Rendering.Settings;
        if (!_captured)
        {
            _captured = true;
            (_ambient, _fog, _skyBottom) = (settings.AmbientColor, settings.FogColor, settings.SkyBottom);
            _moonIntensity = moon?.Intensity ?? 0f;
        }
        if (gm.Playing) _fade += Time.DeltaTime;
        Boost = Math.Clamp(1f - _fade / FadeSeconds, 0f, 1f);
        // Smooth at both ends, so the dimming does not start or stop with a jolt.
        float k = Boost * Boost * (3f - 2f * Boost);
        settings.AmbientColor = Color.Lerp(_ambient, _ambient * AmbientBoost, k);
        settings.FogColor = Color.Lerp(_fog, IntroHaze, k);
        settings.SkyBottom = Color.Lerp(_skyBottom, IntroHaze, k);
        if (moon is not null) moon.Intensity = _moonIntensity * (1f + (MoonBoost - 1f) * k);
        if (Boost == 0f) Enabled = false;
    }
}
