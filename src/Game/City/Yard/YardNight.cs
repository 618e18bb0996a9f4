/*
 * Switches the yard between day and night through SetNight, which Start calls with the initial
 * Night value and Update calls with its opposite when N is pressed. BuildStreetLamps runs while
 * the scene is being built and returns its lights dark; the scene builder stores them in
 * StreetLamps and collects the bikes' lamps in Headlights. SetNight then sets the brightness of
 * both lists, so a light left out of them does not follow the switch.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.City.Yard;

/// <summary>
/// The yard's day and night (key N): at night the sky darkens, the fog closes in, and the street lamps along the strip
/// and the bikes' headlights come on. Street lamps stand every <see cref="LampSpacing"/> metres on both sides.
/// </summary>
public sealed class YardNight : Component
{
    public const float LampSpacing = 24f;
    public const float LampIntensity = 2.4f;
    public const float HeadlightIntensity = 3f;

    public bool Night;
    public Light? Sun;
    public List<Light> StreetLamps = new();
    public List<Light> Headlights = new();

    /// <summary>
    /// The day or night preset is applied first, because the sun's colour, strength and direction
    /// are read back from the settings at the end.
    /// </summary>
    public void SetNight(bool night)
    {
        Night = night;
        var settings = Runtime.Rendering.Settings;
        if (night) settings.ApplyNight(); else settings.ApplyDay();
        // Set after the preset, so the yard's own fog distances are the ones that stay.
        settings.FogStart = night ? 40f : 120f;
        settings.FogEnd = night ? 300f : 900f;
        foreach (var lamp in StreetLamps) lamp.Intensity = night ? LampIntensity : 0f;
        foreach (var lamp in Headlights) lamp.Intensity = night ? HeadlightIntensity : 0f;
        // The sun comes last, so a yard without one still switches its fog and lamps.
        if (Sun is null) return;
        Sun.Color = settings.SunColor;
        Sun.Intensity = settings.SunIntensity;
        // The target is the sun's own position plus the direction, so the aim does not depend on
        // where the sun object stands.
        Sun.Transform.LookAt(Sun.Transform.Position + settings.SunDirection);
    }

    protected override void Start() => SetNight(Night);

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.N)) SetNight(!Night);
    }

    /// <summary>Lamp posts along both edges of the first stretch of the strip, each with a point light over the road.</summary>
    public static List<Light> BuildStreetLamps(Scene scene, float halfWidth, float length)
    {
        var pole = new Material("YardLampPole", new Color(0.3f, 0.31f, 0.34f)) { Smoothness = 0.5f };
        var glass = new Material("YardLampGlass", new Color(1f, 0.9f, 0.7f)) { Emission = new Color(0.9f, 0.75f, 0.45f) };
        var lamps = new List<Light>();
        var parent = scene.CreateObject("StreetLamps");
        // With a length of 400 the rows run from z = 12 to 396: 17 rows, 34 lamps.
        for (float z = 12f; z < length; z += LampSpacing)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Subtracting side times an offset moves a part towards the road on either edge.
                // For a half width of 7 the pole stands at 7.8 from the centre line, and the glass
                // and its light hang at 6.5, just inside the strip.
                float x = side * (halfWidth + 0.8f);
                Piece(parent, Mesh.Cube, pole, new Vector3(x, 3f, z), new Vector3(0.14f, 6f, 0.14f));
                Piece(parent, Mesh.Cube, pole, new Vector3(x - side * 0.7f, 6f, z), new Vector3(1.5f, 0.1f, 0.14f));
                Piece(parent, Mesh.Cube, glass, new Vector3(x - side * 1.3f, 5.92f, z), new Vector3(0.5f, 0.08f, 0.3f));
                var lamp = parent.CreateChild("StreetLamp");
                lamp.Transform.Position = new Vector3(x - side * 1.3f, 5.6f, z);
                var light = lamp.AddComponent<Light>();
                light.Color = new Color(1f, 0.85f, 0.6f);
                light.Range = 13f;
                light.Intensity = 0f;
                lamps.Add(light);
            }
        return lamps;
    }

    private static void Piece(GameObject parent, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = parent.CreateChild(mesh.Name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Static = true;
    }
}
