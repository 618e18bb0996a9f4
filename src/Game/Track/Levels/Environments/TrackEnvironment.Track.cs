using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

public static partial class TrackEnvironment
{
    /// <summary>Metres of course per repeat of the girder's stripes, so speed reads on the side of the deck.</summary>
    private const float StripeLength = 4f;

    /// <summary>How far under the lowest deck the fall catcher's top lies.</summary>
    public const float FallCatchDepth = 4f;

    /// <summary>Each straight stretch of surface becomes a solid "Ground" prism; the looks are merged into three meshes.</summary>
    private static void BuildTrack(GameObject root, TrackProfile profile, LevelPalette palette)
    {
        var track = root.CreateChild("Track");
        var deck = new MeshBuilder();
        var sides = new MeshBuilder();
        var edge = new MeshBuilder();
        float h = Width * 0.5f;
        foreach (var run in profile.Runs)
        {
            for (int i = 0; i + 1 < run.Count; i++)
            {
                var a = run[i];
                var b = run[i + 1];
                if (b.X - a.X < 1e-3f) continue;
                Vector3[] hull =
                [
                    new(a.X, a.Y, h), new(b.X, b.Y, h), new(b.X, a.Y - Thickness, h), new(a.X, a.Y - Thickness, h),
                    new(a.X, a.Y, -h), new(b.X, b.Y, -h), new(b.X, a.Y - Thickness, -h), new(a.X, a.Y - Thickness, -h),
                ];
                hull[2].Y = b.Y - Thickness;
                hull[6].Y = b.Y - Thickness;
                var piece = track.CreateChild("Piece");
                piece.Tag = Motorcycle_Controller.GroundTag;
                piece.Layer = GameLayers.Ground;
                piece.AddComponent<ConvexHullCollider>().Points = hull;
                AddPrismLook(deck, sides, hull);
                AddEdgeStrip(edge, a, b, h);
            }
            AddEndFace(sides, run[0], h, -1f);
            AddEndFace(sides, run[^1], h, 1f);
        }
        // The deck and its girders wall off the low hills and the foot of the far range behind them.
        StaticLook(track, "DeckLook", deck.Build("Deck"), palette.Deck, occluder: true);
        StaticLook(track, "GirderLook", sides.Build("Girder"), palette.Side, occluder: true);
        StaticLook(track, "EdgeLook", edge.Build("EdgeStrip"), palette.Edge, occluder: false);
    }

    private static void AddPrismLook(MeshBuilder deck, MeshBuilder sides, Vector3[] p)
    {
        var up = Vector3.Normalize(Vector3.Cross(p[1] - p[0], p[4] - p[0]));
        int i = deck.Vertex(p[0], up, new Vector2(p[0].X / StripeLength, 1f));
        deck.Vertex(p[1], up, new Vector2(p[1].X / StripeLength, 1f));
        deck.Vertex(p[5], up, new Vector2(p[5].X / StripeLength, 0f));
        deck.Vertex(p[4], up, new Vector2(p[4].X / StripeLength, 0f));
        deck.Triangle(i, i + 1, i + 2);
        deck.Triangle(i, i + 2, i + 3);
        Band(sides, p[3], p[2], p[1], p[0], Vector3.UnitZ);
        Band(sides, p[6], p[7], p[4], p[5], -Vector3.UnitZ);
        var down = Vector3.Normalize(Vector3.Cross(p[7] - p[3], p[2] - p[3]));
        sides.Quad(p[3], p[7], p[6], p[2], down);
    }

    /// <summary>A side face whose texture runs with world x, so stripes line up from piece to piece.</summary>
    private static void Band(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Vector3 e, Vector3 normal)
    {
        int i = b.Vertex(a, normal, new Vector2(a.X / StripeLength, 1f));
        b.Vertex(c, normal, new Vector2(c.X / StripeLength, 1f));
        b.Vertex(d, normal, new Vector2(d.X / StripeLength, 0f));
        b.Vertex(e, normal, new Vector2(e.X / StripeLength, 0f));
        b.Triangle(i, i + 1, i + 2);
        b.Triangle(i, i + 2, i + 3);
    }

    private static void AddEndFace(MeshBuilder sides, Vector2 top, float h, float facing)
    {
        var n = new Vector3(facing, 0f, 0f);
        var t0 = new Vector3(top.X, top.Y, h);
        var t1 = new Vector3(top.X, top.Y, -h);
        var b0 = new Vector3(top.X, top.Y - Thickness, h);
        var b1 = new Vector3(top.X, top.Y - Thickness, -h);
        if (facing > 0f) sides.Quad(b0, b1, t1, t0, n);
        else sides.Quad(b1, b0, t0, t1, n);
    }

    /// <summary>A thin glowing strip along the deck's front edge: reflectors by day, lit edges by night.</summary>
    private static void AddEdgeStrip(MeshBuilder edge, Vector2 a, Vector2 b, float h)
    {
        const float band = 0.12f;
        float z = h + 0.02f;
        edge.Quad(new(a.X, a.Y - band - 0.05f, z), new(b.X, b.Y - band - 0.05f, z), new(b.X, b.Y - 0.05f, z), new(a.X, a.Y - 0.05f, z), Vector3.UnitZ);
    }

    private static void StaticLook(GameObject parent, string name, Mesh mesh, Material material, bool occluder)
    {
        if (mesh.VertexCount == 0) return;
        var look = parent.CreateChild(name);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Occluder = occluder;
        renderer.Static = true;
    }

    /// <summary>A piece of scenery: a shared mesh, scaled and placed, drawn instanced with its kind.</summary>
    private static GameObject Prop(GameObject parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var piece = parent.CreateChild(mesh.Name);
        piece.Transform.Position = position;
        if (rotation is { } r) piece.Transform.Rotation = r;
        piece.Transform.LocalScale = scale;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Static = true;
        return piece;
    }

    /// <summary>The valley floor far below: land to look at, and "Ground" that ends a fall.</summary>
    private static void BuildFloor(GameObject root, TrackProfile profile, LevelPalette palette)
    {
        var (low, _) = profile.HeightRange();
        float y = low - FloorDrop;
        float centre = profile.EndX * 0.5f;
        float length = profile.EndX + 900f;
        var floor = Child(root, "ValleyFloor", new Vector3(centre, y - 0.5f, -100f));
        floor.Tag = Motorcycle_Controller.GroundTag;
        floor.Layer = GameLayers.Ground;
        floor.AddComponent<BoxCollider>().Size = new Vector3(length, 1f, 600f);
        // A fall ends here even when the bike lands on its wheels: the rider's body meets "Ground" well above the floor.
        var catcher = Child(root, "FallCatcher", new Vector3(centre, (y + low - FallCatchDepth) * 0.5f, 0f));
        catcher.Tag = Motorcycle_Controller.GroundTag;
        catcher.Layer = GameLayers.Trigger;
        var catchBox = catcher.AddComponent<BoxCollider>();
        catchBox.Size = new Vector3(length, low - FallCatchDepth - y, 30f);
        catchBox.IsTrigger = true;

        var look = floor.CreateChild("Look");
        look.Transform.LocalScale = new Vector3(length, 1f, 600f);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.SharedMaterial = palette.Land;
        // What the hills sink into the floor is under it.
        renderer.Occluder = true;
        renderer.Static = true;
    }
}
