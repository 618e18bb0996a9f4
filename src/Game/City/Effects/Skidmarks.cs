using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.City.Effects;

/// <summary>
/// The scene's one mesh of tyre marks: a ring of <see cref="maxMarks"/> sections in world space that the wheels'
/// <see cref="WheelSkidmarks"/> painters add to, joined into quads that darken with their intensity. The mesh is
/// rewritten in place after the frame's other updates when a section was added; nothing is allocated after start.
/// Needs an <see cref="OverlayRenderer"/> on its object (added when missing).
/// </summary>
public sealed class Skidmarks : Component
{
    public int maxMarks = 1024;
    public float markWidth = 0.275f;

    /// <summary>How far above the ground a mark lies, so it does not fight the ground's depth.</summary>
    public float groundOffset = 0.02f;

    /// <summary>A section nearer than this to the one it continues is not laid: it would make a quad with no direction.</summary>
    public float minDistance = 0.1f;

    /// <summary>Sections added so far, never wrapped.</summary>
    public int numMarks;
    public markSection[] skidmarks = [];

    /// <summary>The mesh must be rebuilt.</summary>
    public bool updated;

    private RewritableMesh? _mesh;

    public RewritableMesh? Mesh => _mesh;

    protected override void Awake()
    {
        skidmarks = new markSection[maxMarks];
        _mesh = new RewritableMesh("Skidmarks", maxMarks * 4, maxMarks * 6);
        // Every quad has the same corners and triangles: written once, only positions and colours change.
        for (int k = 0; k < maxMarks; k++)
        {
            _mesh.Uvs[4 * k] = new Vector2(0f, 0f);
            _mesh.Uvs[4 * k + 1] = new Vector2(1f, 0f);
            _mesh.Uvs[4 * k + 2] = new Vector2(0f, 1f);
            _mesh.Uvs[4 * k + 3] = new Vector2(1f, 1f);
            ReadOnlySpan<int> quad = [4 * k, 4 * k + 2, 4 * k + 1, 4 * k + 2, 4 * k + 3, 4 * k + 1];
            quad.CopyTo(_mesh.Indices.AsSpan(6 * k));
        }
        var overlay = GetComponent<OverlayRenderer>() ?? GameObject.AddComponent<OverlayRenderer>();
        overlay.Mesh = _mesh;
    }

    // Mark points are world positions.
    protected override void Start()
    {
        if (Transform.Position != Vector3.Zero) Transform.Position = Vector3.Zero;
    }

    /// <summary>
    /// Lays a section at <paramref name="pos"/> continuing <paramref name="lastIndex"/> (−1 starts a mark) and returns its
    /// index; −1 for a negative intensity. A section too near the one it continues is not laid, and the one it
    /// continues is returned, so the mark goes on from there.
    /// </summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        intensity = MathF.Min(intensity, 1f);
        if (intensity < 0f) return -1;
        var at = pos + normal * groundOffset;
        Vector3 side = default;
        if (lastIndex != -1)
        {
            var from = skidmarks[lastIndex % maxMarks].pos;
            var cross = Vector3.Cross(at - from, normal);
            if (Vector3.Distance(at, from) < minDistance || cross.LengthSquared() < 1e-12f) return lastIndex;
            side = Vector3.Normalize(cross);
        }
        ref var curr = ref skidmarks[numMarks % maxMarks];
        curr.pos = at;
        curr.normal = normal;
        curr.intensity = intensity;
        curr.lastIndex = lastIndex;
        if (lastIndex != -1)
        {
            var half = side * markWidth * 0.5f;
            curr.posl = at + half;
            curr.posr = at - half;
            curr.tangent = new Vector4(side, 1f);
            ref var last = ref skidmarks[lastIndex % maxMarks];
            // The first section of a mark takes its follower's edges: the mark's first quad has no length.
            if (last.lastIndex == -1)
            {
                last.tangent = curr.tangent;
                last.posl = curr.posl;
                last.posr = curr.posr;
            }
        }
        updated = true;
        return numMarks++;
    }

    protected override void LateUpdate()
    {
        if (!updated || _mesh is null) return;
        updated = false;
        Rebuild(_mesh);
    }

    /// <summary>One quad for each section whose predecessor is still in the ring (sections numMarks − maxMarks and later are).</summary>
    private void Rebuild(RewritableMesh mesh)
    {
        int k = 0;
        int count = Math.Min(numMarks, maxMarks);
        for (int i = 0; i < count; i++)
        {
            ref readonly var curr = ref skidmarks[i];
            if (curr.lastIndex == -1 || curr.lastIndex < numMarks - maxMarks) continue;
            ref readonly var last = ref skidmarks[curr.lastIndex % maxMarks];
            int v = 4 * k++;
            mesh.Positions[v] = last.posl;
            mesh.Positions[v + 1] = last.posr;
            mesh.Positions[v + 2] = curr.posl;
            mesh.Positions[v + 3] = curr.posr;
            mesh.Normals[v] = mesh.Normals[v + 1] = last.normal;
            mesh.Normals[v + 2] = mesh.Normals[v + 3] = curr.normal;
            mesh.Tangents[v] = mesh.Tangents[v + 1] = last.tangent;
            mesh.Tangents[v + 2] = mesh.Tangents[v + 3] = curr.tangent;
            mesh.Colors[v] = mesh.Colors[v + 1] = new Color(0f, 0f, 0f, last.intensity);
            mesh.Colors[v + 2] = mesh.Colors[v + 3] = new Color(0f, 0f, 0f, curr.intensity);
        }
        mesh.Commit(4 * k, 6 * k);
    }
}
