using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Track.Fuel;

/// <summary>
/// The look of a fuel can on the track: a red jerrycan turned broadside to the camera, with the stamped cross on its
/// face, a carrying handle over three bridges, and a spout with a yellow cap; a faint glow keeps it visible at night.
/// </summary>
public static class FuelCanLook
{
    public static readonly Vector3 BodySize = new(0.5f, 0.66f, 0.22f);

    /// <summary>Turns the stamped face toward the chase camera, which rides behind the bike on the +Z side.</summary>
    public const float FaceTurn = -30f;

    /// <summary>Larger than life, so a can reads as a pick-up from the chase camera's distance.</summary>
    public const float Scale = 1.35f;

    private static readonly Lazy<Material> s_red = new(() => new Material("JerrycanRed", new Color(0.86f, 0.09f, 0.06f))
    {
        Smoothness = 0.55f,
        Emission = new Color(0.22f, 0.02f, 0.01f),
    });

    private static readonly Lazy<Material> s_dark = new(() => new Material("JerrycanEmboss", new Color(0.55f, 0.04f, 0.03f)) { Smoothness = 0.4f });
    private static readonly Lazy<Material> s_cap = new(() => new Material("JerrycanCap", new Color(0.98f, 0.8f, 0.15f))
    {
        Smoothness = 0.6f,
        Emission = new Color(0.25f, 0.18f, 0.02f),
    });

    /// <summary>Builds the jerrycan under <paramref name="parent"/> as one child named "Look", centred on the parent.</summary>
    public static GameObject Build(GameObject parent)
    {
        var look = parent.CreateChild("Look");
        look.Transform.LocalRotation = Rotations.FromEuler(0f, FaceTurn, 0f);
        look.Transform.LocalScale = new Vector3(Scale);
        var b = BodySize;
        Part(look, Mesh.Cube, s_red.Value, Vector3.Zero, b, 0f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Part(look, Mesh.Cube, s_dark.Value, new Vector3(0f, -0.02f, side * (b.Z * 0.5f + 0.006f)), new Vector3(0.05f, 0.62f, 0.012f), 38f);
            Part(look, Mesh.Cube, s_dark.Value, new Vector3(0f, -0.02f, side * (b.Z * 0.5f + 0.006f)), new Vector3(0.05f, 0.62f, 0.012f), -38f);
        }
        float top = b.Y * 0.5f;
        for (int i = 0; i < 3; i++)
            Part(look, Mesh.Cube, s_red.Value, new Vector3(-0.02f + i * 0.12f, top + 0.05f, 0f), new Vector3(0.04f, 0.1f, 0.08f), 0f);
        Part(look, Mesh.Cube, s_red.Value, new Vector3(0.1f, top + 0.11f, 0f), new Vector3(0.3f, 0.045f, 0.08f), 0f);
        Part(look, Mesh.UnitCylinder, s_red.Value, new Vector3(-0.19f, top + 0.06f, 0f), new Vector3(0.09f, 0.16f, 0.09f), 35f);
        Part(look, Mesh.UnitCylinder, s_cap.Value, new Vector3(-0.24f, top + 0.13f, 0f), new Vector3(0.11f, 0.06f, 0.11f), 35f);
        return look;
    }

    private static GameObject Part(GameObject parent, Mesh mesh, Material material, Vector3 position, Vector3 size, float tiltDegrees)
    {
        var obj = parent.CreateChild("Part");
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, tiltDegrees);
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }
}
