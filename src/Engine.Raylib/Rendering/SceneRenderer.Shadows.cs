using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>Half the side of the square area round the view that receives shadows, in metres.</summary>
    private const float ShadowHalfExtent = 60f;
    private const float ShadowDepth = 200f;

    /// <summary>The shadowed square follows the camera in steps this long, so the static map is redrawn only now and then.</summary>
    private const float ShadowStep = 8f;

    /// <summary>A new static map is drawn over this many frames while the previous one stays in use, so no frame pays for all of it.</summary>
    private const int ShadowBuildFrames = 4;

    private ShadowMap? _staticShadow;
    private ShadowMap? _staticBuild;
    private ShadowMap? _patch;
    private readonly CasterPatches _patched = new();
    private bool _hasStaticShadow;
    private ShadowSquare _current;
    private ShadowSquare _build;
    private bool _building;
    private int _buildBatch;
    private int _buildInstance;
    private int _buildPerFrame;
    private bool _buildCleared;
    private int[] _casters = [];
    private readonly MergedGeometry _casterGeometry = new(normals: false);
    private readonly MergedMeshBuffers _casterBuffers = new();

    /// <summary>The least side of the patch that keeps the static depth under the moving casters: a bike's square, and then some.</summary>
    private const int PatchSize = 256;

    /// <summary>Static shadow maps completed (the square stepped, the sun turned or the static set changed).</summary>
    public int StaticShadowRedraws { get; private set; }

    /// <summary>Where a static shadow map looks from: the snapped square, the sun and the static set it was drawn for.</summary>
    private readonly record struct ShadowSquare(Vector3 Centre, Vector3 Sun, int StaticVersion, Matrix4x4 View, Matrix4x4 Projection, Vector3 Up)
    {
        public Matrix4x4 ViewProjection => View * Projection;
    }

    private bool EnsureShadowMaps(int size)
    {
        if (_staticShadow is null || _staticShadow.Width != size)
        {
            _staticShadow?.Dispose();
            _staticBuild?.Dispose();
            _staticShadow = new ShadowMap(size);
            _staticBuild = new ShadowMap(size);
            _hasStaticShadow = false;
            _building = false;
            _patched.Clear();
        }
        return _staticShadow.Complete && _staticBuild!.Complete;
    }

    /// <summary>
    /// Static casters go into a map kept until the shadowed square steps; the next one is drawn a part a frame into a second
    /// map and swapped in when whole. The moving casters are drawn into the static map itself, inside their own squares
    /// only, after the static depth there is kept in a small patch; the next frame puts the patch back first. One
    /// lookup a pixel, and no third map the size of the other two.
    /// </summary>
    private void DrawShadowMaps(RenderWorld world, in ViewState view, int restoreWidth, int restoreHeight)
    {
        // Last frame's moving casters leave the static map before anything reads or swaps it.
        var rects = _patched.Rects;
        for (int i = 0; i < rects.Length; i++)
            _patch!.CopyTo(_staticShadow!, new ScreenRect(_patched.PatchX(i), 0, _patched.PatchX(i) + rects[i].Width, rects[i].Height), rects[i].X0, rects[i].Y0);
        _patched.Clear();

        var wanted = SquareFor(view, _lighting.SunDirection, world.Registry.StaticVersion);
        if (!_hasStaticShadow)
        {
            // Nothing to show yet: draw the first map whole.
            StartBuild(wanted, int.MaxValue);
            BuildStep(restoreWidth, restoreHeight);
        }
        else if (!SameSquare(wanted, _current) && (!_building || !SameSquare(wanted, _build)))
        {
            StartBuild(wanted, Math.Max(1, (CasterCount(wanted) + ShadowBuildFrames - 1) / ShadowBuildFrames));
        }
        if (_building) BuildStep(restoreWidth, restoreHeight);

        _lighting.LightViewProjection = _current.ViewProjection;
        int alone = MergeMovingCasters(world.Registry.DynamicRenderers);
        if (_patched.Count == 0) return;

        var map = _staticShadow!;
        if (_patch is null || _patch.Width < _patched.Width || _patch.Height < _patched.Height)
        {
            int width = Math.Max(_patch?.Width ?? PatchSize, (int)BitOperations.RoundUpToPowerOf2((uint)_patched.Width));
            int height = Math.Max(_patch?.Height ?? PatchSize, (int)BitOperations.RoundUpToPowerOf2((uint)_patched.Height));
            _patch?.Dispose();
            _patch = new ShadowMap(width, height);
        }
        rects = _patched.Rects;
        for (int i = 0; i < rects.Length; i++) map.CopyTo(_patch, rects[i], _patched.PatchX(i), 0);

        // Drawn with the depth test over the static depth: each texel keeps the nearer occluder of the two. A caster's
        // triangles stay inside its own square; the scissor only makes sure of it.
        var bounds = _patched.Bounds;
        map.Begin(clear: false);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(bounds.X0, bounds.Y0, bounds.Width, bounds.Height);
        Begin3D(new ViewState(Vector3.Zero, _current.Sun, _current.Up, _current.View, _current.Projection, float.MaxValue));
        if (_casterGeometry.IndexCount > 0)
        {
            RL.DrawMesh(_casterBuffers.Upload(_casterGeometry), _depth.Material, Matrix4x4.Identity);
            DrawCalls++;
            Triangles += _casterGeometry.IndexCount / 3;
        }
        var dynamic = world.Registry.DynamicRenderers;
        for (int i = 0; i < alone; i++)
        {
            var r = dynamic[_casters[i]];
            RL.DrawMesh(_cache.Mesh(r.Mesh!), _depth.Material, GlMatrices.ToRaylib(r.Transform.LocalToWorldMatrix));
            DrawCalls++;
            Triangles += r.Mesh!.TriangleCount;
        }
        End3D();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        map.End(restoreWidth, restoreHeight);
    }

    /// <summary>
    /// Merges the moving casters in the sun's square into one mesh and gathers the map rectangles their shadows can fall
    /// in; lists in <see cref="_casters"/> the few that draw alone and gives how many.
    /// </summary>
    private int MergeMovingCasters(IReadOnlyList<MeshRenderer> dynamic)
    {
        var frustum = Frustum.FromViewProjection(_current.ViewProjection);
        int size = _staticShadow!.Width;
        if (_casters.Length < dynamic.Count) _casters = new int[dynamic.Count];
        int alone = 0;
        _casterGeometry.Clear();
        ReserveMovingCasters(dynamic);
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            if (!r.CastShadows || r.Mesh is null || r.SharedMaterial is null) continue;
            var m = r.Transform.LocalToWorldMatrix;
            if (!Visible(r.Mesh, m, r.Transform.LossyScale, frustum, Vector3.Zero, float.MaxValue, out var centre, out float radius)) continue;
            if (r.Mesh.VertexCount > DynamicBatches.MergeVertexLimit || !_casterGeometry.TryAppend(r.Mesh, m)) _casters[alone++] = i;
            // The sun's view is orthographic: a caster and its shadow share the map square round its centre.
            var clip = Vector4.Transform(new Vector4(centre, 1f), _current.ViewProjection);
            var uv = new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f);
            float r2 = radius / (2f * ShadowHalfExtent) + 2f / size;
            var min = Vector2.Clamp(uv - new Vector2(r2), Vector2.Zero, Vector2.One);
            var max = Vector2.Clamp(uv + new Vector2(r2), Vector2.Zero, Vector2.One);
            _patched.Add(new ScreenRect((int)MathF.Floor(min.X * size), (int)MathF.Floor(min.Y * size), (int)MathF.Ceiling(max.X * size), (int)MathF.Ceiling(max.Y * size)));
        }
        return alone;
    }

    /// <summary>
    /// Makes the casters' merge room for every moving caster, in the sun's square or not, so one that comes into it
    /// (a parked bike the rider walks toward) finds the arrays made when its level loaded.
    /// </summary>
    private void ReserveMovingCasters(IReadOnlyList<MeshRenderer> dynamic)
    {
        int vertices = 0, indices = 0;
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            if (!r.CastShadows || r.SharedMaterial is null || r.Mesh is not { VertexCount: <= DynamicBatches.MergeVertexLimit } mesh) continue;
            vertices += mesh.VertexCount;
            indices += mesh.Indices.Length;
        }
        _casterGeometry.Reserve(Math.Min(vertices, MergedGeometry.MaxVertices), indices);
    }

    private static ShadowSquare SquareFor(in ViewState view, Vector3 sun, int staticVersion)
    {
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookAt(Vector3.Zero, sun, up);
        var c = Vector3.Transform(view.Position + view.Forward * (ShadowHalfExtent * 0.6f), rotation);
        c = new Vector3(MathF.Round(c.X / ShadowStep), MathF.Round(c.Y / ShadowStep), MathF.Round(c.Z / ShadowStep)) * ShadowStep;
        var lightView = rotation * Matrix4x4.CreateTranslation(-c.X, -c.Y, -c.Z - ShadowDepth * 0.5f);
        var projection = GlMatrices.Orthographic(2f * ShadowHalfExtent, 2f * ShadowHalfExtent, 1f, ShadowDepth);
        return new ShadowSquare(c, sun, staticVersion, lightView, projection, up);
    }

    private static bool SameSquare(in ShadowSquare a, in ShadowSquare b) =>
        a.Centre == b.Centre && a.Sun == b.Sun && a.StaticVersion == b.StaticVersion;

    /// <summary>Static casters inside a square's view: the share drawn a frame is cut from these, not from the whole level.</summary>
    private int CasterCount(in ShadowSquare square)
    {
        var frustum = Frustum.FromViewProjection(square.ViewProjection);
        int n = 0;
        var batches = _static.Batches;
        for (int b = 0; b < batches.Count; b++)
            if (batches[b].CastShadows) n += batches[b].CountIn(frustum);
        return n;
    }

    private void StartBuild(in ShadowSquare square, int instancesPerFrame)
    {
        _build = square;
        _building = true;
        _buildBatch = 0;
        _buildInstance = 0;
        _buildPerFrame = instancesPerFrame;
        _buildCleared = false;
    }

    /// <summary>Draws the next share of static casters into the map being built; swaps it in once every caster is drawn.</summary>
    private unsafe void BuildStep(int restoreWidth, int restoreHeight)
    {
        var frustum = Frustum.FromViewProjection(_build.ViewProjection);
        _staticBuild!.Begin(clear: !_buildCleared);
        _buildCleared = true;
        Begin3D(new ViewState(Vector3.Zero, _build.Sun, _build.Up, _build.View, _build.Projection, float.MaxValue));
        int budget = _buildPerFrame;
        var batches = _static.Batches;
        while (_buildBatch < batches.Count && budget > 0)
        {
            var batch = batches[_buildBatch];
            if (batch.CastShadows)
            {
                // Culled afresh each frame (the main pass reuses the batch's list); the order is stable, so the offset holds.
                batch.Cull(frustum, Vector3.Zero, float.MaxValue, sortNearFirst: false);
                int count = Math.Min(budget, batch.VisibleCount - _buildInstance);
                if (count > 0)
                {
                    fixed (Matrix4x4* start = &batch.Visible[_buildInstance])
                        RL.DrawMeshInstanced(_cache.Mesh(batch.Mesh), _depthInstanced.Material, start, count);
                    DrawCalls++;
                    Triangles += (long)batch.Mesh.TriangleCount * count;
                    budget -= count;
                    _buildInstance += count;
                }
                if (_buildInstance < batch.VisibleCount) break;
            }
            _buildBatch++;
            _buildInstance = 0;
        }
        End3D();
        _staticBuild.End(restoreWidth, restoreHeight);
        if (_buildBatch < batches.Count) return;

        (_staticShadow, _staticBuild) = (_staticBuild, _staticShadow);
        _current = _build;
        _hasStaticShadow = true;
        _building = false;
        StaticShadowRedraws++;
    }
}
