using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Static pieces sharing a mesh and a material, drawn with one instanced call; culled into a reused scratch array.</summary>
internal sealed class StaticBatch(Engine.Rendering.Mesh mesh, Engine.Rendering.Material material, bool castShadows, bool receiveShadows)
{
    private readonly List<Matrix4x4> _transforms = new();
    private readonly List<Vector4> _spheres = new();
    private Matrix4x4[] _transformArray = [];
    private Vector4[] _sphereArray = [];

    public Engine.Rendering.Mesh Mesh { get; } = mesh;
    public Engine.Rendering.Material Material { get; } = material;
    public bool CastShadows { get; } = castShadows;
    public bool ReceiveShadows { get; } = receiveShadows;
    public int Count => _transformArray.Length;

    /// <summary>The instances that passed the last <see cref="Cull"/>, already in Raylib's matrix layout.</summary>
    public Matrix4x4[] Visible { get; private set; } = [];
    public int VisibleCount { get; private set; }

    public void Add(MeshRenderer r)
    {
        var world = r.Transform.LocalToWorldMatrix;
        _transforms.Add(GlMatrices.ToRaylib(world));
        var s = r.Transform.LossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        _spheres.Add(new Vector4(Vector3.Transform(Mesh.BoundsCenter, world), Mesh.BoundingRadius * scale));
    }

    public void Seal()
    {
        _transformArray = _transforms.ToArray();
        _sphereArray = _spheres.ToArray();
        _transforms.Clear();
        _spheres.Clear();
        Visible = new Matrix4x4[_transformArray.Length];
    }

    /// <summary>Keeps the instances inside the frustum and within <paramref name="maxDistance"/> of <paramref name="eye"/>.</summary>
    public void Cull(in Frustum frustum, Vector3 eye, float maxDistance)
    {
        int n = 0;
        for (int i = 0; i < _sphereArray.Length; i++)
        {
            var sp = _sphereArray[i];
            var c = new Vector3(sp.X, sp.Y, sp.Z);
            if (Vector3.Distance(c, eye) - sp.W > maxDistance) continue;
            if (!frustum.Intersects(c, sp.W)) continue;
            Visible[n++] = _transformArray[i];
        }
        VisibleCount = n;
    }
}
