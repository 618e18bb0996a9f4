using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Track.Ghosts;

/// <summary>
/// The ghost's look: a bike template's drawn pieces merged into three see-through meshes (the frame with its seated
/// rider, and each wheel about its axle), so the ghost costs three draws. The template is built under an inactive
/// holder, dressed by the caller (a City bike seats its rider), read and thrown away: none of its bodies, sounds or
/// scripts ever wake. Pieces the bike keeps switched off (the riders not seated) are left out.
/// </summary>
public static class GhostModel
{
    public const string RearWheelName = "RearWheel";
    public const string FrontWheelName = "FrontWheel";
    public const string FrameName = "Frame";

    /// <summary>A deep electric blue that stands out from a pale day sky and the decks, lit from within so it shows at night.</summary>
    public static Material NewMaterial() => new("Ghost", new Color(0.08f, 0.5f, 1f, 0.55f))
    {
        Emission = new Color(0.02f, 0.2f, 0.42f),
        Smoothness = 0.5f,
        Translucent = true,
    };

    /// <summary>The three merged meshes of <paramref name="template"/>, each about its own pivot, and the pivots' places on the frame.</summary>
    public static GhostParts Build(Runtime runtime, Template template, Action<GameObject>? dress = null)
    {
        var holder = runtime.CreateObject("GhostSource");
        holder.SetActive(false);
        try
        {
            var bike = runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity, holder.Transform);
            dress?.Invoke(bike);
            var frame = Child(bike, FrameName) ?? bike.Transform;
            var rear = Child(bike, RearWheelName);
            var front = Child(bike, FrontWheelName);
            var body = new MeshBuilder();
            var rearMesh = new MeshBuilder();
            var frontMesh = new MeshBuilder();
            Matrix4x4.Invert(frame.LocalToWorldMatrix, out var toFrame);
            foreach (var r in bike.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (r.Mesh is null || !Shown(r.Transform, bike.Transform)) continue;
                var (into, pivot) = Under(r.Transform, rear) ? (rearMesh, rear!) : Under(r.Transform, front) ? (frontMesh, front!) : (body, frame);
                Matrix4x4.Invert(pivot.LocalToWorldMatrix, out var toPivot);
                Append(into, r.Mesh, r.Transform.LocalToWorldMatrix * toPivot);
            }
            return new GhostParts(body.Build("GhostBody"), rearMesh.Build("GhostRearWheel"), frontMesh.Build("GhostFrontWheel"),
                PlaceOn(rear, toFrame), PlaceOn(front, toFrame));
        }
        finally
        {
            runtime.Destroy(holder);
        }
    }

    /// <summary>The first piece named <paramref name="name"/> under <paramref name="root"/>, at any depth (a City bike's wheels hang on its axles).</summary>
    private static Transform? Child(GameObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (Child(child.GameObject, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static bool Shown(Transform piece, Transform root)
    {
        for (var p = piece; p is not null && !ReferenceEquals(p, root); p = p.Parent)
            if (!p.GameObject.ActiveSelf) return false;
        return true;
    }

    private static bool Under(Transform t, Transform? ancestor)
    {
        for (var p = t; p is not null && ancestor is not null; p = p.Parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    private static Vector3 PlaceOn(Transform? wheel, Matrix4x4 toFrame) =>
        wheel is null ? Vector3.Zero : Vector3.Transform(wheel.Position, toFrame);

    private static void Append(MeshBuilder into, Mesh mesh, Matrix4x4 toPivot)
    {
        Matrix4x4.Invert(toPivot, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = into.VertexCount;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        for (int i = 0; i < positions.Length; i++)
        {
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            into.Vertex(Vector3.Transform(positions[i], toPivot), n.LengthSquared() > 0f ? Vector3.Normalize(n) : n, uvs[i]);
        }
        var indices = mesh.Indices;
        // A mirrored piece (a negative scale) turns its triangles inside out: wind them back.
        bool mirrored = toPivot.GetDeterminant() < 0f;
        for (int i = 0; i + 2 < indices.Length; i += 3)
            if (mirrored) into.Triangle(first + indices[i], first + indices[i + 2], first + indices[i + 1]);
            else into.Triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
    }
}

/// <summary>The ghost's merged meshes, and where the wheels' axles sit in the frame's own axes.</summary>
public sealed record GhostParts(Mesh Body, Mesh RearWheel, Mesh FrontWheel, Vector3 RearAxle, Vector3 FrontAxle);
