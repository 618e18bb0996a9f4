using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>Draws a runtime's render world: sky, static pieces instanced, moving pieces merged a material at a time, sun, lamps, fog and shadows.</summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly GpuCache _cache = new();
    private readonly LitPrograms _programs = new();
    private readonly DepthProgram _depth = new(ShaderSources.DepthVertex, instanced: false);
    private readonly DepthProgram _depthInstanced = new(ShaderSources.DepthInstancedVertex, instanced: true);
    private readonly SkyPainter _sky = new();
    private readonly StaticBatches _static = new();
    private readonly FrameLighting _lighting = new();
    private readonly float[] _pointScore = new float[FrameLighting.FrameLamps];
    private StaticBatch?[] _batchOrder = [];
    private float[] _batchKeys = [];
    private int[] _shadowedCounts = [];
    private Matrix4x4[] _plainScratch = [];
    private readonly DynamicBatches _dynamic = new();
    private readonly OcclusionGrid _occlusion = new();
    private readonly Func<Vector3, float, int> _lampMask;

    /// <summary>The pixels a metre spans a metre in front of the eye, in this frame's target: what the static pieces' tessellations are chosen by.</summary>
    private float _focalPixels;

    public SceneRenderer() => _lampMask = LampMask;

    /// <summary>
    /// Lamps lit in a frame, the nearest to the eye. A draw loops only over the lamps that reach it, at most
    /// <see cref="DrawLamps"/>, so a lamp costs only the pixels of the pieces it reaches.
    /// </summary>
    private const int FramePointLights = FrameLighting.FrameLamps;

    /// <summary>Metres added round a piece when testing it against the shadowed volume: receivers look the map up a little off their surface.</summary>
    private const float ShadowVolumeMargin = 1f;

    /// <summary>Pieces with a bounding radius above this (ground, sea) are drawn after everything else.</summary>
    private const float HugePieceRadius = 60f;

    /// <summary>Sort keys of huge batches start here, past any distance, and step by one: exact in a float up to millions.</summary>
    private const float HugePieceKeys = 1e7f;

    /// <summary>Draw calls issued in the last frame (instanced batches count once).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles handed to the GPU in the last frame, every instance counted.</summary>
    public long Triangles { get; private set; }

    /// <summary>The main camera's view for a target of the given size, or false when no camera is enabled.</summary>
    public static bool TryGetView(RenderWorld world, int width, int height, out ViewState view)
    {
        var cam = world.MainCamera;
        if (cam is null)
        {
            view = default;
            return false;
        }
        var t = cam.Transform;
        var pos = t.Position;
        var fwd = t.Forward;
        var up = t.Up;
        float far = MathF.Min(cam.FarClip, world.Quality.DrawDistance + 50f);
        view = new ViewState(pos, fwd, up, Matrix4x4.CreateLookAt(pos, pos + fwd, up),
            GlMatrices.Perspective(Math.Clamp(cam.FieldOfView, 1f, 179f), width / (float)Math.Max(1, height), cam.NearClip, far),
            world.Quality.DrawDistance);
        return true;
    }

    /// <summary>Works out the frame's sun, lamps and fog; draws the shadow map when the quality preset has shadows.</summary>
    public void Prepare(RenderWorld world, in ViewState view, int targetWidth, int targetHeight)
    {
        DrawCalls = 0;
        Triangles = 0;
        if (_static.Refresh(world.Registry))
        {
            if (_batchOrder.Length < _static.Batches.Count)
            {
                _batchOrder = new StaticBatch?[_static.Batches.Count];
                _batchKeys = new float[_static.Batches.Count];
                _shadowedCounts = new int[_static.Batches.Count];
            }
            FindFacings(_static.Batches);
        }
        // Every static piece's mesh and texture goes up with the level and stays while the level does: uploaded when it
        // first came into view, or again after being evicted out of view, it would allocate and stall in mid-ride.
        var batches = _static.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var levels = batches[i].Levels;
            for (int l = 0; l < levels.Count; l++) _cache.Mesh(levels[l]);
            _cache.Texture(batches[i].Material.MainTexture);
        }
        _focalPixels = view.Projection.M22 * targetHeight * 0.5f;
        var s = world.Settings;
        var sun = world.Registry.Sun;
        _lighting.ViewPos = view.Position;
        _lighting.SunDirection = sun is not null ? Vector3.Normalize(sun.Transform.Forward) : Vector3.Normalize(s.SunDirection);
        _lighting.SunColor = sun is not null ? sun.Color.ToVector3() * sun.Intensity : s.SunColor.ToVector3() * s.SunIntensity;
        _lighting.Ambient = s.AmbientColor.ToVector3();
        _lighting.FogColor = s.FogColor.ToVector3();
        // Fog is thick by the draw distance at the latest, so the cut-off of a low preset hides in haze instead of popping.
        float fogEnd = MathF.Min(s.FogEnd, world.Quality.DrawDistance);
        float fogStart = MathF.Min(s.FogStart, fogEnd * 0.7f);
        _lighting.FogRange = s.FogEnabled ? new Vector2(fogStart, MathF.Max(fogEnd, fogStart + 0.01f)) : Vector2.Zero;
        PickPointLights(world.Registry, view.Position, Frustum.FromViewProjection(view.ViewProjection),
            s.FogEnabled ? fogEnd : world.Quality.DrawDistance);

        var q = world.Quality.Current;
        _lighting.ShadowOn = q.Shadows && q.ShadowMapSize > 0 && EnsureShadowMaps(q.ShadowMapSize);
        if (_lighting.ShadowOn) DrawShadowMaps(world, view, targetWidth, targetHeight);
    }

    public void DrawSky(RenderWorld world, in ViewState view, float time) =>
        _sky.Draw(view, world.Settings, _lighting.SunDirection, _lighting.SunColor, time);

    /// <summary>Sets Raylib's projection and model-view to the view; <see cref="End3D"/> restores them.</summary>
    public static void Begin3D(in ViewState view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlMatrices.ToRaylib(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlMatrices.ToRaylib(view.View));
        Rlgl.EnableDepthTest();
    }

    public static void End3D() => RL.EndMode3D();

    /// <summary>Draws every visible renderer lit; call between <see cref="Begin3D"/> and <see cref="End3D"/>.</summary>
    public void DrawOpaque(RenderWorld world, in ViewState view)
    {
        if (_lighting.ShadowOn)
        {
            Rlgl.ActiveTextureSlot(LitProgram.ShadowSlot);
            Rlgl.EnableTexture(_staticShadow!.DepthTextureId);
            Rlgl.ActiveTextureSlot(0);
        }
        _lighting.ShadowNormalOffset = _staticShadow is null ? 0f : 2f * (2f * ShadowHalfExtent / _staticShadow.Width);
        _programs.SetFrame(_lighting);
        var frustum = Frustum.FromViewProjection(view.ViewProjection);
        _occlusion.Build(world.Registry, view.ViewProjection, frustum, view.Position, view.DrawDistance);
        // Everything lit here is opaque: blending would make the rasteriser read back every pixel it writes.
        Rlgl.DisableColorBlend();

        // The rasteriser is still drawing this frame's shadow map as the scene begins, and the first draw that looks the
        // map up waits until it is done: the static pieces that take no shadow (out of the shadowed volume, or never
        // shadowed) go first, so that the wait is spent setting them up. Then the moving pieces (the bike, the rider),
        // usually nearest the camera, so they hide the most of the rest.
        int statics = SortStatic(frustum, view);
        DrawStaticNearFirst(statics, unshadowedPass: true);
        DrawDynamic(world, frustum, view, translucent: false);
        DrawStaticNearFirst(statics, unshadowedPass: false);
        Rlgl.EnableColorBlend();

        if (_lighting.ShadowOn)
        {
            Rlgl.ActiveTextureSlot(LitProgram.ShadowSlot);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
    }

    /// <summary>
    /// The see-through pieces, after the opaque ones and the sky so that both show through them, writing no depth and
    /// taking no shadow; ends the frame's use of the GPU cache.
    /// </summary>
    public void DrawTranslucent(RenderWorld world, in ViewState view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawDynamic(world, Frustum.FromViewProjection(view.ViewProjection), view, translucent: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        _cache.EndFrame();
    }

    /// <summary>The moving pieces in view, merged a batch a material; the few that are not merged are drawn one by one.</summary>
    private void DrawDynamic(RenderWorld world, in Frustum frustum, in ViewState view, bool translucent)
    {
        _dynamic.Collect(world.Registry.DynamicRenderers, frustum, view.Position, view.DrawDistance, translucent, _lampMask);
        bool shadows = _lighting.ShadowOn && !translucent;
        var batches = _dynamic.Drawn;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            DrawLit(b.Buffers.Upload(b.Geometry), Matrix4x4.Identity, b.Material, b.Lamps, shadows && b.ReceiveShadows);
            Triangles += b.Geometry.IndexCount / 3;
        }
        var alone = _dynamic.Alone;
        for (int i = 0; i < alone.Count; i++)
        {
            var r = alone[i];
            var m = r.Transform.LocalToWorldMatrix;
            Visible(r.Mesh!, m, r.Transform.LossyScale, frustum, view.Position, view.DrawDistance, out var centre, out float radius);
            DrawLit(_cache.Mesh(r.Mesh!), m, r.SharedMaterial!, LampMask(centre, radius), shadows && r.ReceiveShadows);
            Triangles += r.Mesh!.TriangleCount;
        }
    }

    private void DrawLit(in RMesh mesh, in Matrix4x4 world, Engine.Rendering.Material material, int lamps, bool shadows)
    {
        var program = _programs.Get(instanced: false, lamps != 0, shadows, material.MainTexture is not null);
        if (lamps != 0) program.SetLamps(_lighting, SelectLamps(lamps));
        program.SetMaterial(material, _cache.Texture(material.MainTexture));
        RL.DrawMesh(mesh, program.Material, GlMatrices.ToRaylib(world));
        DrawCalls++;
    }

    /// <summary>
    /// Culls the static batches and orders the visible ones by their nearest piece, each batch's pieces near to far within
    /// each tessellation and the shadowed ones first, huge receivers last; gives how many are visible.
    /// </summary>
    private int SortStatic(in Frustum frustum, in ViewState view)
    {
        var batches = _static.Batches;
        int n = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            b.Cull(frustum, view.Position, view.DrawDistance, sortNearFirst: true);
            if (_occlusion.Active) b.DropHidden(_occlusion);
            if (b.VisibleCount == 0) continue;
            b.ChooseLevels(view.Position, view.Forward, _focalPixels);
            _batchOrder[n] = b;
            // Huge batches keep the order they were gathered in: under one key for them all, their order changed with the
            // number of batches in view, and coplanar huge pieces (a city's paving and kerbs) took turns showing.
            _batchKeys[n++] = Huge(b) ? HugePieceKeys + i : b.NearestDistance;
        }
        Array.Sort(_batchKeys, _batchOrder, 0, n);
        var shadowVolume = Frustum.FromViewProjection(_lighting.LightViewProjection);
        for (int i = 0; i < n; i++)
        {
            var batch = _batchOrder[i]!;
            // Pieces wholly outside the sun's shadowed volume read as fully sunlit from the map: drawn without it, they
            // look the same and skip the lookup in every pixel (the far hills, clouds and mountains of a track).
            _shadowedCounts[i] = _lighting.ShadowOn && batch.ReceiveShadows ? batch.PartitionVisible(shadowVolume, ShadowVolumeMargin) : 0;
        }
        return n;
    }

    /// <summary>
    /// The sorted static batches in order: in the unshadowed pass the pieces that take no shadow, but for the huge ones;
    /// in the other pass the rest, the huge batches whole.
    /// </summary>
    private void DrawStaticNearFirst(int count, bool unshadowedPass)
    {
        for (int i = 0; i < count; i++)
        {
            var batch = _batchOrder[i]!;
            int shadowed = _shadowedCounts[i];
            if (unshadowedPass)
            {
                if (!Huge(batch)) DrawRange(batch, shadowed, batch.VisibleCount - shadowed, shadows: false);
                continue;
            }
            DrawRange(batch, 0, shadowed, shadows: true);
            if (Huge(batch)) DrawRange(batch, shadowed, batch.VisibleCount - shadowed, shadows: false);
            _batchOrder[i] = null;
        }
    }

    private static bool Huge(StaticBatch batch) => batch.LargestRadius > HugePieceRadius;

    /// <summary>A run of a batch's visible pieces, a call (or a call for each group of lamps) for each tessellation in it.</summary>
    private void DrawRange(StaticBatch batch, int start, int count, bool shadows)
    {
        bool lampsReach = count > 0 && LampMask(batch.BoundsCentre, batch.BoundsRadius) != 0;
        var levels = batch.VisibleLevels;
        for (int end = start + count, run; start < end; start = run)
        {
            int level = levels[start];
            for (run = start + 1; run < end && levels[run] == level; run++) { }
            var mesh = batch.Levels[level];
            if (lampsReach) DrawSplitByLamps(batch, mesh, start, run - start, shadows);
            else DrawInstances(batch, mesh, batch.Visible, start, run - start, lamps: 0, shadows);
        }
    }

    /// <param name="mesh">The batch's tessellation the instances are drawn with.</param>
    /// <param name="lamps">Bit i set: the frame's lamp i reaches some of the instances.</param>
    private unsafe void DrawInstances(StaticBatch batch, Engine.Rendering.Mesh mesh, Matrix4x4[] transforms, int start, int count, int lamps, bool shadows)
    {
        var program = _programs.Get(instanced: true, lamps != 0, shadows, batch.Material.MainTexture is not null);
        if (lamps != 0) program.SetLamps(_lighting, SelectLamps(lamps));
        program.SetMaterial(batch.Material, _cache.Texture(batch.Material.MainTexture));
        fixed (Matrix4x4* first = &transforms[start])
            RL.DrawMeshInstanced(_cache.Mesh(mesh), program.Material, first, count);
        DrawCalls++;
        Triangles += (long)mesh.TriangleCount * count;
    }

    /// <summary>Whether a mesh at a world matrix is in view and in range; gives its world bounding sphere.</summary>
    internal static bool Visible(Engine.Rendering.Mesh mesh, in Matrix4x4 world, Vector3 scale, in Frustum frustum, Vector3 eye, float maxDistance,
        out Vector3 centre, out float radius)
    {
        var bounds = mesh.WorldBounds(world, scale);
        centre = new Vector3(bounds.X, bounds.Y, bounds.Z);
        radius = bounds.W;
        return Vector3.Distance(centre, eye) - radius <= maxDistance && frustum.Intersects(centre, radius);
    }

    public void Dispose()
    {
        _staticShadow?.Dispose();
        _staticBuild?.Dispose();
        _patch?.Dispose();
        _sky.Dispose();
        _programs.Dispose();
        _depth.Dispose();
        _depthInstanced.Dispose();
        _dynamic.Dispose();
        _casterBuffers.Dispose();
        _cache.Dispose();
    }
}
