/*
 * Build lays out the whole scene in code: camera, sun and controller first, then the ground,
 * showcase, belt, static pieces and lamps, and the extras last. Visible pieces come from Piece,
 * which returns the renderer so that the caller can set flags or attach the component that
 * animates it. The controller has to exist before the lamps, because they register with it. Lamp
 * strengths, fog and the sun's direction are not set here: SandboxController applies them for day
 * or night when it starts, and again on each switch.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Sandbox;

/// <summary>
/// The rendering sandbox: every primitive and material kind on a turntable, a scrolling belt, static crates and ramps,
/// far pillars in the fog, lamps, the sun and its shadows; N switches day and night. Widgets and particles join through
/// <see cref="AddExtras"/>, written in a file of its own.
/// </summary>
public static partial class SandboxScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 5.5f, 17f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 0f));

        var sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        var controller = scene.CreateObject("Sandbox").AddComponent<SandboxController>();
        // Without this link the sun would get no colour, intensity or direction from the settings,
        // since the controller skips a null Sun.
        controller.Sun = sun;

        BuildGround(scene);
        BuildShowcase(scene);
        BuildBelt(scene);
        BuildStaticPieces(scene);
        BuildLamps(scene, controller);
        AddExtras(scene);
    }

    /// <summary>Switches the running sandbox between day and night.</summary>
    public static void SetNight(Scene scene, bool night)
    {
        // Looks at the root objects only, not their children, so the controller must stay a root,
        // as Build creates it; nested under another object it would be passed over without an
        // error.
        foreach (var root in scene.RootObjects)
            if (root.GetComponent<SandboxController>() is { } c) c.SetNight(night);
    }

    /// <summary>Optional additions (UI widgets, particles) from other parts of the game.</summary>
    static partial void AddExtras(Scene scene);

    private static void BuildGround(Scene scene)
    {
        var grass = new Material("Ground", Color.White)
        {
            MainTexture = TextureSpec.Checker(new Color(0.36f, 0.55f, 0.30f), new Color(0.31f, 0.49f, 0.26f), 2),
            MainTextureScale = new Vector2(60f, 60f),
            Smoothness = 0.05f,
        };
        // When resizing, keep the ratio of this scale to the 60 texture repeats, or the checker
        // squares change size.
        var ground = Piece(scene, "Ground", Mesh.Quad, grass, Vector3.Zero, new Vector3(240f, 1f, 240f));
        ground.Static = true;
        ground.CastShadows = false;
    }

    private static void BuildShowcase(Scene scene)
    {
        var table = Piece(scene, "Turntable", Mesh.UnitCylinder, new Material("Table", new Color(0.55f, 0.56f, 0.6f)) { Smoothness = 0.5f },
            new Vector3(0f, 0.15f, 0f), new Vector3(12f, 0.3f, 12f));
        // At 12 degrees a second the table, with the pieces parented to it, makes a full turn in
        // 30 seconds.
        table.GameObject.AddComponent<Turntable>().DegreesPerSecond = 12f;
        var parent = table.Transform;

        var paint = new Material("Red paint", new Color(0.85f, 0.12f, 0.1f)) { Smoothness = 0.6f };
        var checker = new Material("Checker", Color.White) { MainTexture = TextureSpec.Checker(new Color(1f, 0.55f, 0.1f), Color.White, 4) };
        var tinted = new Material("Tinted", Color.White) { Smoothness = 0.7f };
        tinted.SetColor(Material.TintProperty, new Color(0.15f, 0.8f, 0.3f));
        var glow = new Material("Glow", new Color(1f, 0.75f, 0.3f)) { Emission = new Color(0.9f, 0.55f, 0.15f) };
        var blue = new Material("Blue tint", Color.White) { Smoothness = 0.9f };
        blue.SetColor(Material.TintProperty, new Color(0.2f, 0.35f, 1f));
        var rubber = new Material("Tyre", Color.White) { MainTexture = TextureSpec.TyreTread(), MainTextureScale = new Vector2(1f, 1f), Smoothness = 0.1f };

        // Children of a unit-scaled table: compensate its scale so the pieces keep their own sizes.
        (Mesh Mesh, Material Material, Vector3 Size, float Lift)[] pieces =
        [
            (Mesh.Cube, paint, new Vector3(1.4f, 1.4f, 1.4f), 0.7f),
            (Mesh.Ramp, checker, new Vector3(2.2f, 1.2f, 1.4f), 0.6f),
            (Mesh.UnitCylinder, tinted, new Vector3(1.2f, 1.6f, 1.2f), 0.8f),
            (Mesh.UnitSphere, glow, new Vector3(1.4f, 1.4f, 1.4f), 0.7f),
            (Mesh.UnitCapsule, blue, new Vector3(0.9f, 0.9f, 0.9f), 0.9f),
            (Mesh.Tyre, rubber, new Vector3(1.8f, 1.8f, 1.8f), 0.95f),
        ];
        var tableScale = parent.LocalScale;
        for (int i = 0; i < pieces.Length; i++)
        {
            float a = MathF.Tau * i / pieces.Length;
            var p = pieces[i];
            var r = Piece(scene, p.Mesh.Name, p.Mesh, p.Material, Vector3.Zero, Vector3.One, parent);
            // Replaces the unit scale passed to Piece. A child's scale is multiplied by the
            // table's (12, 0.3, 12), so each axis is divided by it first: the 1.4 cube gets about
            // (0.117, 4.667, 0.117).
            r.Transform.LocalScale = p.Size / tableScale;
            // A world position, so the table's scale needs no correction here: 0.3 is the table
            // top and Lift raises the piece's centre above it. Six pieces stand 60 degrees apart
            // at radius 3.8; piece 1 lands at x 3.29, z 1.9.
            r.Transform.Position = new Vector3(MathF.Sin(a) * 3.8f, 0.3f + p.Lift, MathF.Cos(a) * 3.8f);
            if (p.Mesh == Mesh.Tyre)
            {
                var spin = r.GameObject.AddComponent<Turntable>();
                spin.Axis = Vector3.UnitZ;
                spin.DegreesPerSecond = -90f;
            }
        }
    }

    private static void BuildBelt(Scene scene)
    {
        var stripes = new Material("Belt", Color.White)
        {
            MainTexture = TextureSpec.Stripes(new Color(0.95f, 0.8f, 0.1f), new Color(0.08f, 0.08f, 0.08f), 4),
            MainTextureScale = new Vector2(4f, 1f),
        };
        var belt = Piece(scene, "Belt", Mesh.Cube, stripes, new Vector3(0f, 0.25f, -7f), new Vector3(12f, 0.5f, 1.6f));
        // The component takes the material from the renderer on its own object and does nothing
        // without one. Only the texture moves; the block stays put.
        belt.GameObject.AddComponent<ScrollingTexture>().Speed = new Vector2(0.6f, 0f);
    }

    private static void BuildStaticPieces(Scene scene)
    {
        var crate = new Material("Crate", new Color(0.62f, 0.45f, 0.28f)) { MainTexture = TextureSpec.Stripes(Color.White, new Color(0.85f, 0.85f, 0.85f), 3) };
        var ramp = new Material("Ramp", new Color(0.55f, 0.58f, 0.62f)) { MainTexture = TextureSpec.Checker(Color.White, new Color(0.75f, 0.75f, 0.78f), 4) };
        var pillar = new Material("Pillar", new Color(0.8f, 0.8f, 0.85f));
        for (int i = 0; i < 16; i++)
        {
            float x = -15f + i * 2f;
            // Heights cycle through 1, 1.5 and 2; centring each crate at half its height keeps its
            // base on the ground.
            float h = 1f + (i % 3) * 0.5f;
            Piece(scene, "Crate", Mesh.Cube, crate, new Vector3(x, h * 0.5f, -11f), new Vector3(1.6f, h, 1.6f)).Static = true;
        }
        for (int i = 0; i < 3; i++)
            Piece(scene, "Ramp", Mesh.Ramp, ramp, new Vector3(-10f + i * 10f, 0.75f, 6f + (i % 2)), new Vector3(5f, 1.5f, 3f)).Static = true;
        for (int i = 0; i < 36; i++)
        {
            // The negated absolute cosine folds the circle onto the side away from the camera, so
            // z never rises above -5. For i = 5 the angle is 50 degrees and d is 180, giving x
            // about 138 and z about -121: some 195 units from the camera, past the night fog's end
            // at 140 but within the day's 220.
            float a = MathF.Tau * i / 36;
            float d = 30f + (i % 6) * 30f;
            Piece(scene, "Pillar", Mesh.Cube, pillar, new Vector3(MathF.Sin(a) * d, 6f, -MathF.Abs(MathF.Cos(a)) * d - 5f), new Vector3(3f, 12f, 3f)).Static = true;
        }
    }

    private static void BuildLamps(Scene scene, SandboxController controller)
    {
        var post = new Material("Post", new Color(0.2f, 0.2f, 0.22f)) { Smoothness = 0.6f };
        (Vector3 At, Color Colour)[] lamps =
        [
            (new Vector3(-7f, 0f, 2f), new Color(1f, 0.3f, 0.25f)),
            (new Vector3(7f, 0f, 2f), new Color(0.3f, 0.9f, 1f)),
            (new Vector3(0f, 0f, -9f), new Color(1f, 0.85f, 0.55f)),
        ];
        foreach (var (at, colour) in lamps)
        {
            Piece(scene, "Lamp post", Mesh.UnitCylinder, post, at + new Vector3(0f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f)).Static = true;
            var bulb = Piece(scene, "Bulb", Mesh.UnitSphere, new Material("Bulb", colour) { Emission = colour }, at + new Vector3(0f, 3.2f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
            bulb.CastShadows = false;
            var light = bulb.GameObject.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = colour;
            light.Range = 9f;
            // The light's intensity is left to the controller: 2.2 at night, 0 by day. A lamp
            // added after the controller has started waits for the next switch to get its value.
            // The bulb's emission is not switched.
            controller.AddLamp(light);
        }
    }

    /// <summary>
    /// Position is in world space but scale is local, so under a scaled parent the caller must
    /// correct the size, as BuildShowcase does.
    /// </summary>
    private static MeshRenderer Piece(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        var go = parent is null ? scene.CreateObject(name) : parent.GameObject.CreateChild(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }
}
