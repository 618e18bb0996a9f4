using Engine.Core;
using Engine.Rendering;

namespace Game.City.Effects;

/// <summary>
/// Makes a lamp's glass glow with its light: <see cref="Off"/> while the light is out, up to <see cref="On"/> at
/// <see cref="FullIntensity"/>. Sits on the lamp; the glass material is the lamp's own, and several lamps may follow one light.
/// </summary>
public sealed class LampGlow : Component
{
    public Light? light;
    public Material? glass;
    public Color Off = Color.Black;
    public Color On = Color.White;
    public float FullIntensity = 1f;

    protected override void LateUpdate()
    {
        if (light is null || glass is null) return;
        float k = light.IsActiveAndEnabled ? Math.Clamp(light.Intensity / FullIntensity, 0f, 1f) : 0f;
        glass.Emission = Color.Lerp(Off, On, k);
    }
}
