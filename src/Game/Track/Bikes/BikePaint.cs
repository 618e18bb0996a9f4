using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Shell;

namespace Game.Track.Bikes;

/// <summary>
/// Where a bike's paint goes: the tint ("_SpecColor") of its body and rim materials and the start colour of its exhaust
/// emitters. The garage's showcase bikes and the ridden bikes of the levels are painted the same way.
/// </summary>
public static class BikePaint
{
    /// <summary>The painted body materials of a bike built from a bike template.</summary>
    public static Material[] BodyMaterials(GameObject bike) => Materials(bike, BikeLook.BodyName);

    /// <summary>The painted wheel (rim) materials of a bike built from a bike template.</summary>
    public static Material[] WheelMaterials(GameObject bike) => Materials(bike, BikeLook.RimName);

    /// <summary>The exhaust emitters of a bike built from a bike template.</summary>
    public static ParticleEmitter[] Exhausts(GameObject bike) =>
        bike.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)
            .Where(e => e.GameObject.Name == TrackBikeBuilder.ExhaustName).ToArray();

    /// <summary>Paints with colour-table entries; an index outside <paramref name="colors"/> leaves that part as it is.</summary>
    public static void Apply(IReadOnlyList<Color> colors, BikeColors paint, Material[] body, Material[] wheels, ParticleEmitter[] exhausts)
    {
        if (InTable(colors, paint.Exaust))
            foreach (var e in exhausts) e.StartColor = colors[paint.Exaust];
        if (InTable(colors, paint.Body))
            foreach (var m in body) m.SetColor(Material.TintProperty, colors[paint.Body]);
        if (InTable(colors, paint.Wheel))
            foreach (var m in wheels) m.SetColor(Material.TintProperty, colors[paint.Wheel]);
    }

    private static bool InTable(IReadOnlyList<Color> colors, int index) => index >= 0 && index < colors.Count;

    private static Material[] Materials(GameObject root, string name) =>
        root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => r.SharedMaterial)
            .OfType<Material>()
            .Where(m => m.Name == name)
            .Distinct()
            .ToArray();
}
