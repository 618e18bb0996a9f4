/*
 * Dresses the menu scene: Build writes a dusk palette over the sky settings it gets from SceneKit,
 * adds the sun, then hangs ground, stage, ramps, containers and lamps under one MenuSet object.
 * The meshes all go through Piece, which places them and marks them static. No state is kept, so a
 * second call adds a second set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Shell;

namespace Game.Menu;

/// <summary>The menu's 3D set: a lit turntable stage at dusk in a stunt yard with ramps, containers and lamp posts.</summary>
internal static class MenuBackdrop
{
    public static void Build(Scene scene)
    {
        var settings = SceneKit.Sky(scene, night: false, 25f, 120f);
        settings.SkyTop = new Color(0.1f, 0.14f, 0.32f);
        settings.SkyBottom = new Color(0.98f, 0.6f, 0.35f);
        settings.FogColor = new Color(0.75f, 0.52f, 0.42f);
        settings.AmbientColor = new Color(0.36f, 0.34f, 0.42f);
        settings.SunColor = new Color(1f, 0.78f, 0.55f);
        settings.SunIntensity = 1.0f;
        settings.SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.45f, -0.75f));
        SceneKit.Sun(scene);

        var set = scene.CreateObject("MenuSet");
        var asphalt = new Material("YardGround", new Color(0.22f, 0.21f, 0.22f)) { Smoothness = 0.15f };
        // The ground lies at y = -0.3, so whatever stands on it needs its centre at half its
        // height less 0.3.
        Piece(set, "Ground", Mesh.Plane(new Vector2(260f, 260f)), asphalt, new Vector3(0f, -0.3f, 0f), Vector3.One);

        var steel = new Material("StageTop", new Color(0.3f, 0.32f, 0.36f)) { Smoothness = 0.7f };
        var glow = new Material("StageGlow", new Color(1f, 0.55f, 0.12f)) { Emission = new Color(1f, 0.5f, 0.1f) };
        // The top face comes to -0.16 + 0.15 = -0.01, just under zero. The rim below is wider and
        // lower, from -0.29 to -0.19, so it shows as a glowing edge round the foot.
        Piece(set, "Stage", Mesh.UnitCylinder, steel, new Vector3(0f, -0.16f, 0f), new Vector3(5f, 0.3f, 5f));
        Piece(set, "StageRim", Mesh.UnitCylinder, glow, new Vector3(0f, -0.24f, 0f), new Vector3(5.3f, 0.1f, 5.3f));

        var orange = new Material("RampOrange", new Color(0.95f, 0.5f, 0.1f)) { Smoothness = 0.3f };
        var white = new Material("RampWhite", new Color(0.92f, 0.92f, 0.9f)) { Smoothness = 0.3f };
        // Height 3.5 gives the centre 1.75 - 0.3 = 1.45. Changing a ramp's height without its y
        // makes it float or sink.
        Piece(set, "RampBig", Mesh.Ramp, orange, new Vector3(-7f, 1.45f, -12f), new Vector3(8f, 3.5f, 5f));
        Piece(set, "RampSmall", Mesh.Ramp, white, new Vector3(4f, 0.5f, -9f), new Vector3(5f, 1.6f, 4f), 180f);
        Piece(set, "RampFar", Mesh.Ramp, orange, new Vector3(14f, 2.2f, -22f), new Vector3(10f, 5f, 6f), 200f);
        Piece(set, "Kicker", Mesh.Ramp, white, new Vector3(-15f, 0.3f, -4f), new Vector3(4f, 1.2f, 3f), 30f);

        var containerColors = new[] { new Color(0.15f, 0.35f, 0.6f), new Color(0.6f, 0.15f, 0.12f), new Color(0.2f, 0.45f, 0.25f) };
        for (int i = 0; i < 5; i++)
        {
            var m = new Material("Container" + i, containerColors[i % containerColors.Length]) { Smoothness = 0.25f };
            // Container 2 stands at x = -4, turned by 14 degrees. The modulo above gives
            // containers 3 and 4 colours 0 and 1 again.
            Piece(set, "Container" + i, Mesh.Cube, m, new Vector3(-22f + i * 9f, 1.0f, -30f), new Vector3(6f, 2.6f, 2.5f), i * 7f);
        }
        // Rests on container 1, also at x = -13: that one's top is 1.0 + 1.3 = 2.3, and another
        // 1.3 gives 3.6.
        Piece(set, "ContainerStack", Mesh.Cube, new Material("ContainerTop", containerColors[0]), new Vector3(-13f, 3.6f, -30f), new Vector3(6f, 2.6f, 2.5f));

        var pole = new Material("LampPole", new Color(0.15f, 0.15f, 0.17f)) { Smoothness = 0.5f };
        var bulb = new Material("LampBulb", new Color(1f, 0.95f, 0.8f)) { Emission = new Color(1f, 0.9f, 0.7f) };
        foreach (var p in new[] { new Vector3(-16f, 0f, -4f), new Vector3(5f, 0f, -4.5f), new Vector3(-9f, 0f, 1f), new Vector3(6.5f, 0f, 2.5f) })
        {
            // Runs from the ground at -0.3 up to 4.3, so the pole ends inside the bulb centred at
            // 4.4.
            Piece(set, "Pole", Mesh.UnitCylinder, pole, p + new Vector3(0f, 2f, 0f), new Vector3(0.14f, 4.6f, 0.14f));
            Piece(set, "Bulb", Mesh.UnitSphere, bulb, p + new Vector3(0f, 4.4f, 0f), new Vector3(0.45f));
            var lamp = set.CreateChild("Lamp");
            lamp.Transform.Position = p + new Vector3(0f, 4.2f, 0f);
            var l = lamp.AddComponent<Light>();
            l.Type = LightType.Point;
            l.Color = new Color(1f, 0.85f, 0.65f);
            l.Intensity = 1.4f;
            l.Range = 11f;
        }
    }

    /// <summary>
    /// Yaw is in degrees. The renderer is marked static, so an object that has to move should not
    /// be made here.
    /// </summary>
    private static void Piece(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        obj.Transform.LocalScale = scale;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.Static = true;
    }
}
