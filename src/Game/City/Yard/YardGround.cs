using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content;

namespace Game.City.Yard;

/// <summary>The yard's solid pieces: the ground, the drag strip with its markings and distance boards, the ramp and the wall.</summary>
internal static class YardGround
{
    public const float StripLength = 6000f;
    public const float StripHalfWidth = 7f;

    /// <summary>The wall across the strip behind the start, on the blocking layer.</summary>
    public const float WallZ = -22f;

    public static readonly Vector3 RampCentre = new(-24f, 0f, 60f);

    public static void Build(Scene scene)
    {
        var grass = new Material("YardGrass", Color.White)
        {
            MainTexture = TextureSpec.Checker(new Color(0.36f, 0.55f, 0.3f), new Color(0.32f, 0.5f, 0.27f), 2),
            // A checker repeat every 4 m across and 8 m along, a whole number of them in a length.
            MainTextureScale = new Vector2(300f, LengthSize / 8f),
            Smoothness = 0.05f,
        };
        var asphalt = new Material("YardAsphalt", new Color(0.22f, 0.22f, 0.24f)) { Smoothness = 0.15f };
        var paint = new Material("YardPaint", new Color(0.95f, 0.95f, 0.92f)) { Smoothness = 0.2f };

        var ground = scene.CreateObject("Ground");
        ground.Layer = GameLayers.Ground;
        ground.Tag = "street";
        ground.Transform.Position = new Vector3(0f, -0.5f, StripLength * 0.5f - 200f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(1200f, 1f, StripLength + 400f);
        // The grass and the strip are laid in lengths, so each length is lit only by the lamps that reach it.
        Lengths(ground, "Grass", grass, -400f, StripLength + 200f, 0f, 0f, 1200f);
        Lengths(ground, "Strip", asphalt, -80f, StripLength, 0f, 0.01f, StripHalfWidth * 2f);
        foreach (float x in (ReadOnlySpan<float>)[-StripHalfWidth + 0.3f, StripHalfWidth - 0.3f])
            Lengths(ground, "Edge", paint, -80f, StripLength, x, 0.02f, 0.2f);
        for (float z = 5f; z < StripLength; z += 12f)
            Piece(ground, "Dash", Mesh.Quad, paint, new Vector3(0f, 0.02f, z), new Vector3(0.18f, 1f, 4f));
        Piece(ground, "StartLine", Mesh.Quad, paint, new Vector3(0f, 0.02f, 2f), new Vector3(StripHalfWidth * 2f, 1f, 0.5f));
        BuildBoards(ground, paint);
        BuildRamp(scene);
        BuildWall(scene);
    }

    /// <summary>A board beside the strip every 100 m, so speed reads from the scenery.</summary>
    private static void BuildBoards(GameObject ground, Material paint)
    {
        var post = new Material("YardPost", new Color(0.35f, 0.36f, 0.4f)) { Smoothness = 0.5f };
        var board = new Material("YardBoard", new Color(0.95f, 0.6f, 0.1f)) { Smoothness = 0.3f };
        for (float z = 100f; z < StripLength; z += 100f)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = side * (StripHalfWidth + 2f);
                Piece(ground, "Post", Mesh.Cube, post, new Vector3(x, 1.2f, z), new Vector3(0.15f, 2.4f, 0.15f));
                Piece(ground, "Board", Mesh.Cube, board, new Vector3(x, 2.3f, z), new Vector3(1.6f, 0.8f, 0.1f));
                Piece(ground, "Stripe", Mesh.Cube, paint, new Vector3(x, 2.3f, z - 0.06f), new Vector3(1.2f, 0.16f, 0.02f));
            }
    }

    /// <summary>A 15° kicker beside the strip, rising towards +Z to 3.2 m and dropping off its back.</summary>
    private static void BuildRamp(Scene scene)
    {
        var size = new Vector3(12f, 3.2f, 8f);
        var ramp = scene.CreateObject("Ramp");
        ramp.Layer = GameLayers.Ground;
        ramp.Tag = "street";
        // The wedge rises along its own +X: turned a quarter about Y, it rises along the world's +Z.
        ramp.Transform.SetPositionAndRotation(RampCentre + new Vector3(0f, size.Y * 0.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));
        var h = size * 0.5f;
        ramp.AddComponent<ConvexHullCollider>().Points =
        [
            new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z),
        ];
        var renderer = ramp.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Wedge(size, new Vector2(3f, 3f));
        renderer.SharedMaterial = new Material("YardRamp", Color.White)
        {
            MainTexture = TextureSpec.Stripes(new Color(0.95f, 0.75f, 0.1f), new Color(0.2f, 0.2f, 0.22f), 8),
            Smoothness = 0.2f,
        };
        renderer.Static = true;
    }

    private static void BuildWall(Scene scene)
    {
        var wall = scene.CreateObject("Wall");
        wall.Layer = GameLayers.Blocking;
        wall.Transform.Position = new Vector3(0f, 2f, WallZ);
        var size = new Vector3(StripHalfWidth * 2f + 6f, 4f, 0.8f);
        wall.AddComponent<BoxCollider>().Size = size;
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(size, new Vector2(4f, 1f));
        renderer.SharedMaterial = new Material("YardWall", Color.White)
        {
            MainTexture = TextureSpec.Stripes(new Color(0.9f, 0.15f, 0.1f), new Color(0.95f, 0.95f, 0.95f), 6),
            Smoothness = 0.1f,
        };
        renderer.Static = true;
    }

    /// <summary>Lengths of flat ground from z0 to z1, <see cref="LengthSize"/> long, centred on x at height y.</summary>
    private static void Lengths(GameObject parent, string name, Material material, float z0, float z1, float x, float y, float width)
    {
        for (float z = z0; z < z1; z += LengthSize)
        {
            float length = MathF.Min(LengthSize, z1 - z);
            Piece(parent, name, Mesh.Quad, material, new Vector3(x, y, z + length * 0.5f), new Vector3(width, 1f, length));
        }
    }

    /// <summary>How long a length of the yard's flat ground is, metres.</summary>
    public const float LengthSize = 48f;

    private static MeshRenderer Piece(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Static = true;
        renderer.CastShadows = mesh != Mesh.Quad;
        return renderer;
    }
}
