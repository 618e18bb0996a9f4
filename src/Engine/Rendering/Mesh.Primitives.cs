using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    private static readonly (Vector3 N, Vector3 U)[] s_boxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
    ];

    /// <summary>A 1 m cube centred on the origin, shared.</summary>
    public static Mesh Cube { get; } = Box(Vector3.One);

    /// <summary>A 1 m ramp filling the unit cube, rising toward +X, shared.</summary>
    public static Mesh Ramp { get; } = Wedge(Vector3.One);

    /// <summary>A 1 m square ground tile in the X–Z plane facing +Y, shared.</summary>
    public static Mesh Quad { get; } = Plane(Vector2.One);

    /// <summary>A box of full sizes <paramref name="size"/> centred on the origin; each face maps the whole texture.</summary>
    public static Mesh Box(Vector3 size, Vector2 uvScale = default)
    {
        var half = size * 0.5f;
        var b = new MeshBuilder();
        foreach (var (n, u) in s_boxFaces)
        {
            var r = Vector3.Cross(u, n);
            var c = n * half;
            var hr = r * half;
            var hu = u * half;
            b.Quad(c - hr - hu, c + hr - hu, c + hr + hu, c - hr + hu, n, uvScale);
        }
        return b.Build("Box");
    }

    /// <summary>
    /// A ramp in the box of full sizes <paramref name="size"/> centred on the origin: flat bottom, the slope rising from the
    /// low edge at −X to the vertical back face at +X, triangular sides facing ±Z.
    /// </summary>
    public static Mesh Wedge(Vector3 size, Vector2 uvScale = default)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        var lowFront = new Vector3(-h.X, -h.Y, h.Z);
        var lowBack = new Vector3(-h.X, -h.Y, -h.Z);
        var bottomFront = new Vector3(h.X, -h.Y, h.Z);
        var bottomBack = new Vector3(h.X, -h.Y, -h.Z);
        var topFront = new Vector3(h.X, h.Y, h.Z);
        var topBack = new Vector3(h.X, h.Y, -h.Z);
        b.Quad(lowBack, bottomBack, bottomFront, lowFront, -Vector3.UnitY, uvScale);
        b.Quad(bottomFront, bottomBack, topBack, topFront, Vector3.UnitX, uvScale);
        var slopeNormal = Vector3.Normalize(new Vector3(-size.Y, size.X, 0));
        b.Quad(lowFront, topFront, topBack, lowBack, slopeNormal, uvScale);
        int f = b.Vertex(lowFront, Vector3.UnitZ, new Vector2(0, 1));
        b.Vertex(bottomFront, Vector3.UnitZ, new Vector2(1, 1));
        b.Vertex(topFront, Vector3.UnitZ, new Vector2(1, 0));
        b.Triangle(f, f + 1, f + 2);
        int k = b.Vertex(lowBack, -Vector3.UnitZ, new Vector2(1, 1));
        b.Vertex(topBack, -Vector3.UnitZ, new Vector2(0, 0));
        b.Vertex(bottomBack, -Vector3.UnitZ, new Vector2(0, 1));
        b.Triangle(k, k + 1, k + 2);
        return b.Build("Wedge");
    }

    /// <summary>A flat rectangle in the X–Z plane facing +Y, centred on the origin; the texture repeats <paramref name="uvScale"/> times.</summary>
    public static Mesh Plane(Vector2 size, Vector2 uvScale = default)
    {
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        var b = new MeshBuilder();
        b.Quad(new(-hx, 0, hz), new(hx, 0, hz), new(hx, 0, -hz), new(-hx, 0, -hz), Vector3.UnitY, uvScale);
        return b.Build("Plane");
    }
}
