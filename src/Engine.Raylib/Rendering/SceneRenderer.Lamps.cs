using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The frame's point lights and which of them light each draw. The frame takes up to <see cref="FrameLighting.FrameLamps"/>
/// lamps in view, nearest the eye first; a draw is lit by the ones that reach it, at most <see cref="DrawLamps"/>
/// (the nearest to the eye), so lamps along a street, a bike's lights and a police bar all show while no pixel loops
/// over more lamps than when the frame had five. A lamp behind, or out of reach of, every face of a piece it could
/// be in front of is not among the piece's lamps.
/// </summary>
internal sealed partial class SceneRenderer
{
    /// <summary>The most lamps one draw loops over in each of its pixels.</summary>
    public const int DrawLamps = 5;

    private int[] _litMasks = [];
    private int[] _litIndices = [];
    private Matrix4x4[] _groupScratch = [];

    /// <summary>
    /// A run of a batch's visible pieces of one tessellation that lamps reach as a whole is drawn in groups: the pieces no
    /// lamp reaches without the lamp program, and the others grouped by the lamps that reach them, each group looping only
    /// over its own lamps.
    /// </summary>
    private void DrawSplitByLamps(StaticBatch batch, Engine.Rendering.Mesh mesh, int start, int count, bool shadows)
    {
        if (_litIndices.Length < count)
        {
            _plainScratch = new Matrix4x4[batch.Count];
            _groupScratch = new Matrix4x4[batch.Count];
            _litMasks = new int[batch.Count];
            _litIndices = new int[batch.Count];
        }
        int lit = 0, plain = 0;
        var spheres = batch.VisibleSpheres;
        var extents = batch.VisibleExtents;
        for (int k = start; k < start + count; k++)
        {
            var sp = spheres[k];
            int mask = Strongest(Facing(batch, k, LampMask(new Vector3(sp.X, sp.Y, sp.Z), sp.W, extents[k])));
            if (mask != 0)
            {
                _litMasks[lit] = mask;
                _litIndices[lit++] = k;
            }
            else _plainScratch[plain++] = batch.Visible[k];
        }
        if (lit > 0)
        {
            Array.Sort(_litMasks, _litIndices, 0, lit);
            for (int group = 0, end; group < lit; group = end)
            {
                int mask = _litMasks[group];
                for (end = group; end < lit && _litMasks[end] == mask; end++) _groupScratch[end - group] = batch.Visible[_litIndices[end]];
                DrawInstances(batch, mesh, _groupScratch, 0, end - group, mask, shadows);
            }
        }
        if (plain > 0) DrawInstances(batch, mesh, _plainScratch, 0, plain, lamps: 0, shadows);
    }

    /// <summary>Works out the static meshes' facings with the level, so that no frame allocates them when a lamp first reaches a piece.</summary>
    private static void FindFacings(IReadOnlyList<StaticBatch> batches)
    {
        for (int i = 0; i < batches.Count; i++) LampFacing.Planes(batches[i].Mesh);
    }

    /// <summary>The lamps of a mask in front of some face of visible piece <paramref name="k"/> (see <see cref="LampFacing"/>).</summary>
    private int Facing(StaticBatch batch, int k, int mask)
    {
        if (mask == 0) return 0;
        var planes = LampFacing.Planes(batch.Mesh);
        var toWorld = Matrix4x4.Transpose(batch.Visible[k]);
        if (planes is null || !Matrix4x4.Invert(toWorld, out var toMesh)) return mask;
        // A range in mesh units, long enough along every axis however the piece is scaled.
        float shortestAxis = MathF.Min(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(),
            MathF.Min(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).Length()));
        for (int i = 0; i < _lighting.PointCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var local = Vector3.Transform(_lighting.PointPositions[i], toMesh);
            if (!LampFacing.Faces(planes, local, _lighting.PointRanges[i] / shortestAxis)) mask &= ~(1 << i);
        }
        return mask;
    }

    /// <summary>Which of the frame's point lights reach a sphere, one bit each: only then is the costlier lamp program used.</summary>
    private int LampMask(Vector3 centre, float radius)
    {
        int mask = 0;
        for (int i = 0; i < _lighting.PointCount; i++)
        {
            float reach = _lighting.PointRanges[i] + radius;
            if (Vector3.DistanceSquared(_lighting.PointPositions[i], centre) < reach * reach) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>
    /// Which lamps reach a piece, tested against its world box as well as its sphere: the sphere of a wide floor or hill
    /// takes in lamps that stand metres above or in front of it, and would put their loop into every pixel it covers.
    /// </summary>
    private int LampMask(Vector3 centre, float radius, Vector3 extent)
    {
        int mask = 0;
        for (int i = 0; i < _lighting.PointCount; i++)
        {
            var p = _lighting.PointPositions[i];
            float range = _lighting.PointRanges[i];
            float reach = range + radius;
            if (Vector3.DistanceSquared(p, centre) >= reach * reach) continue;
            var outside = Vector3.Max(Vector3.Abs(p - centre) - extent, Vector3.Zero);
            if (outside.LengthSquared() < range * range) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>The first <see cref="DrawLamps"/> lamps of a mask: the frame's lamps run nearest the eye first.</summary>
    internal static int Strongest(int mask)
    {
        int kept = 0;
        for (int n = 0; n < DrawLamps && mask != 0; n++)
        {
            int lowest = mask & -mask;
            kept |= lowest;
            mask &= mask - 1;
        }
        return kept;
    }

    /// <summary>Copies the strongest lamps of a mask into the per-draw lamp arrays; returns how many.</summary>
    private int SelectLamps(int mask)
    {
        mask = Strongest(mask);
        int n = 0;
        for (int i = 0; i < _lighting.PointCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _lighting.DrawPointPositions[n] = _lighting.PointPositions[i];
            _lighting.DrawPointColors[n] = _lighting.PointColors[i];
            _lighting.DrawPointInvRanges2[n++] = 1f / (_lighting.PointRanges[i] * _lighting.PointRanges[i]);
        }
        return n;
    }

    /// <summary>
    /// The nearest point lights to the eye, by distance measured in units of each light's range. A lamp whose light lies
    /// wholly outside the view, or wholly in thick fog, cannot change a pixel: it is left out, so it costs no draw its loop.
    /// </summary>
    private void PickPointLights(RenderRegistry registry, Vector3 eye, in Frustum frustum, float fogEnd)
    {
        int n = 0;
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Type != LightType.Point || l.Intensity <= 0f || l.Range <= 0f) continue;
            var p = l.Transform.Position;
            float distance = Vector3.Distance(p, eye);
            if (distance - l.Range > fogEnd || !frustum.Intersects(p, l.Range)) continue;
            float score = distance / l.Range;
            int at = n < FramePointLights ? n++ : FramePointLights;
            if (at == FramePointLights)
            {
                if (score >= _pointScore[at - 1]) continue;
                at--;
            }
            while (at > 0 && _pointScore[at - 1] > score)
            {
                _pointScore[at] = _pointScore[at - 1];
                _lighting.PointPositions[at] = _lighting.PointPositions[at - 1];
                _lighting.PointColors[at] = _lighting.PointColors[at - 1];
                _lighting.PointRanges[at] = _lighting.PointRanges[at - 1];
                at--;
            }
            _pointScore[at] = score;
            _lighting.PointPositions[at] = p;
            _lighting.PointColors[at] = l.Color.ToVector3() * l.Intensity;
            _lighting.PointRanges[at] = l.Range;
        }
        _lighting.PointCount = n;
    }
}
