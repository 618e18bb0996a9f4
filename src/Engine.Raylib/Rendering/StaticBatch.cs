using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Static pieces sharing a mesh and a material, drawn with one instanced call for each of the mesh's tessellations in
/// use; culled into reused scratch arrays.
/// </summary>
internal sealed partial class StaticBatch(Engine.Rendering.Mesh mesh, Engine.Rendering.Material material, bool castShadows, bool receiveShadows)
{
    private readonly List<Matrix4x4> _transforms = new();
    private readonly List<Vector4> _spheres = new();
    private readonly List<Vector3> _extents = new();
    private readonly List<float> _roundScales = new();
    private Matrix4x4[] _transformArray = [];
    private Vector4[] _sphereArray = [];
    private Vector3[] _extentArray = [];
    private float[] _roundScaleArray = [];
    private float[] _distances = [];
    private int[] _order = [];
    private Matrix4x4[] _outsideTransforms = [];
    private Vector4[] _outsideSpheres = [];
    private Vector3[] _outsideExtents = [];
    private byte[] _outsideLevels = [];

    /// <summary>The finest tessellation, the one every piece was placed with; the shadow map is drawn with it.</summary>
    public Engine.Rendering.Mesh Mesh { get; } = mesh;
    public Engine.Rendering.Material Material { get; } = material;
    public bool CastShadows { get; } = castShadows;
    public bool ReceiveShadows { get; } = receiveShadows;
    public int Count => _transformArray.Length;

    /// <summary>The instances that passed the last <see cref="Cull"/>, already in Raylib's matrix layout.</summary>
    public Matrix4x4[] Visible { get; private set; } = [];
    public int VisibleCount { get; private set; }

    /// <summary>World bounding spheres of <see cref="Visible"/>, index for index.</summary>
    public Vector4[] VisibleSpheres { get; private set; } = [];

    /// <summary>Half sizes of the world boxes of <see cref="Visible"/>, round the sphere centres: far tighter than the spheres for flat ground and wide hills.</summary>
    public Vector3[] VisibleExtents { get; private set; } = [];

    /// <summary>Which of <see cref="Levels"/> draws each of <see cref="Visible"/>, index for index.</summary>
    public byte[] VisibleLevels { get; private set; } = [];

    public void Add(MeshRenderer r)
    {
        var world = r.Transform.LocalToWorldMatrix;
        _transforms.Add(GlMatrices.ToRaylib(world));
        _spheres.Add(Mesh.WorldBounds(world, r.Transform.LossyScale));
        _roundScales.Add(Mesh.RoundScale(world));
        var half = (Mesh.BoundsMax - Mesh.BoundsMin) * 0.5f;
        _extents.Add(new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z));
    }

    public void Seal()
    {
        _transformArray = _transforms.ToArray();
        _sphereArray = _spheres.ToArray();
        _extentArray = _extents.ToArray();
        _roundScaleArray = _roundScales.ToArray();
        _transforms.Clear();
        _spheres.Clear();
        _extents.Clear();
        _roundScales.Clear();
        int n = _transformArray.Length;
        Visible = new Matrix4x4[n];
        VisibleSpheres = new Vector4[n];
        VisibleExtents = new Vector3[n];
        VisibleLevels = new byte[n];
        _distances = new float[n];
        _order = new int[n];
        _outsideTransforms = new Matrix4x4[n];
        _outsideSpheres = new Vector4[n];
        _outsideExtents = new Vector3[n];
        _outsideLevels = new byte[n];
        SealLevels(n);
        LargestRadius = 0f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var sp in _sphereArray)
        {
            LargestRadius = MathF.Max(LargestRadius, sp.W);
            var c = new Vector3(sp.X, sp.Y, sp.Z);
            min = Vector3.Min(min, c - new Vector3(sp.W));
            max = Vector3.Max(max, c + new Vector3(sp.W));
        }
        BoundsCentre = (min + max) * 0.5f;
        BoundsRadius = (max - min).Length() * 0.5f;
    }

    /// <summary>
    /// Keeps the instances inside the frustum and within <paramref name="maxDistance"/> of <paramref name="eye"/>, each
    /// drawn with the finest tessellation until <see cref="ChooseLevels"/> picks coarser ones.
    /// </summary>
    public void Cull(in Frustum frustum, Vector3 eye, float maxDistance, bool sortNearFirst)
    {
        int n = 0;
        float nearest = float.MaxValue;
        for (int i = 0; i < _sphereArray.Length; i++)
        {
            var sp = _sphereArray[i];
            var c = new Vector3(sp.X, sp.Y, sp.Z);
            float d = Vector3.Distance(c, eye) - sp.W;
            if (d > maxDistance) continue;
            if (!frustum.Intersects(c, sp.W)) continue;
            _distances[n] = d;
            _order[n++] = i;
            if (d < nearest) nearest = d;
        }
        VisibleCount = n;
        NearestDistance = nearest;
        // Near pieces first let the depth test skip shading whatever they hide.
        if (sortNearFirst && n > 1) Array.Sort(_distances, _order, 0, n);
        Array.Clear(VisibleLevels, 0, n);
        GatherVisible();
    }

    /// <summary>Fills the visible arrays from the instances listed in <see cref="_order"/>.</summary>
    private void GatherVisible()
    {
        for (int k = 0; k < VisibleCount; k++)
        {
            int i = _order[k];
            Visible[k] = _transformArray[i];
            VisibleSpheres[k] = _sphereArray[i];
            VisibleExtents[k] = _extentArray[i];
        }
    }

    /// <summary>
    /// Takes out of the visible set the instances the grid shows wholly hidden; the rest keep their order. Call it
    /// straight after the cull: the order it leaves is the one <see cref="ChooseLevels"/> works from.
    /// </summary>
    public void DropHidden(OcclusionGrid grid)
    {
        int n = 0;
        for (int k = 0; k < VisibleCount; k++)
        {
            int i = _order[k];
            if (!grid.Hides(_sphereArray[i], _extentArray[i])) _order[n++] = i;
        }
        VisibleCount = n;
        GatherVisible();
    }

    /// <summary>
    /// Reorders the visible set so that the instances touching <paramref name="volume"/> (grown by <paramref name="margin"/>)
    /// come first, each part keeping its order (and so its levels' runs); returns how many do.
    /// </summary>
    public int PartitionVisible(in Frustum volume, float margin)
    {
        int inside = 0, outside = 0;
        for (int i = 0; i < VisibleCount; i++)
        {
            var sp = VisibleSpheres[i];
            if (volume.Intersects(new Vector3(sp.X, sp.Y, sp.Z), sp.W + margin))
            {
                Visible[inside] = Visible[i];
                VisibleSpheres[inside] = sp;
                VisibleLevels[inside] = VisibleLevels[i];
                VisibleExtents[inside++] = VisibleExtents[i];
            }
            else
            {
                _outsideTransforms[outside] = Visible[i];
                _outsideSpheres[outside] = sp;
                _outsideLevels[outside] = VisibleLevels[i];
                _outsideExtents[outside++] = VisibleExtents[i];
            }
        }
        Array.Copy(_outsideTransforms, 0, Visible, inside, outside);
        Array.Copy(_outsideSpheres, 0, VisibleSpheres, inside, outside);
        Array.Copy(_outsideExtents, 0, VisibleExtents, inside, outside);
        Array.Copy(_outsideLevels, 0, VisibleLevels, inside, outside);
        return inside;
    }

    /// <summary>How many instances touch the frustum, without changing the visible set.</summary>
    public int CountIn(in Frustum frustum)
    {
        int n = 0;
        for (int i = 0; i < _sphereArray.Length; i++)
        {
            var sp = _sphereArray[i];
            if (frustum.Intersects(new Vector3(sp.X, sp.Y, sp.Z), sp.W)) n++;
        }
        return n;
    }

    /// <summary>Distance from the eye to the nearest surface bound of the last culled set.</summary>
    public float NearestDistance { get; private set; }

    /// <summary>A sphere round every piece of the batch.</summary>
    public Vector3 BoundsCentre { get; private set; }
    public float BoundsRadius { get; private set; }

    /// <summary>Bounding radius of the largest piece: huge receivers such as the ground are drawn last.</summary>
    public float LargestRadius { get; private set; }
}
