using System.Numerics;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>Half the side of the square area round the view that receives shadows, in metres.</summary>
    private const float ShadowHalfExtent = 60f;
    private const float ShadowDepth = 200f;

    /// <summary>The shadowed square follows the camera in steps this long, so the static map is redrawn only now and then.</summary>
    private const float ShadowStep = 8f;

    private ShadowMap? _staticShadow;
    private ShadowMap? _dynamicShadow;
    private Vector3 _shadowCentre = new(float.NaN);
    private Vector3 _shadowSun;
    private int _shadowStaticVersion = -1;
    private Matrix4x4 _lightView;
    private Matrix4x4 _lightProjection;

    /// <summary>Times the static shadow map was redrawn (the square moved, the sun turned or the static set changed).</summary>
    public int StaticShadowRedraws { get; private set; }

    private bool EnsureShadowMaps(int size)
    {
        if (_staticShadow is null || _staticShadow.Size != size)
        {
            _staticShadow?.Dispose();
            _dynamicShadow?.Dispose();
            _staticShadow = new ShadowMap(size);
            _dynamicShadow = new ShadowMap(size);
            _shadowStaticVersion = -1;
        }
        return _staticShadow.Complete && _dynamicShadow!.Complete;
    }

    /// <summary>
    /// Static casters go into a map kept until the shadowed square moves a step; moving casters are drawn into a second map
    /// every frame. The lit shader takes the nearer occluder of the two.
    /// </summary>
    private void DrawShadowMaps(RenderWorld world, in ViewState view, int restoreWidth, int restoreHeight)
    {
        var dir = _lighting.SunDirection;
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        var focus = view.Position + view.Forward * (ShadowHalfExtent * 0.6f);
        var c = Vector3.Transform(focus, rotation);
        c.X = MathF.Round(c.X / ShadowStep) * ShadowStep;
        c.Y = MathF.Round(c.Y / ShadowStep) * ShadowStep;
        c.Z = MathF.Round(c.Z / ShadowStep) * ShadowStep;
        bool redraw = c != _shadowCentre || dir != _shadowSun || world.Registry.StaticVersion != _shadowStaticVersion;
        if (redraw)
        {
            _shadowCentre = c;
            _shadowSun = dir;
            _shadowStaticVersion = world.Registry.StaticVersion;
            _lightView = rotation * Matrix4x4.CreateTranslation(-c.X, -c.Y, -c.Z - ShadowDepth * 0.5f);
            _lightProjection = GlMatrices.Orthographic(2f * ShadowHalfExtent, 2f * ShadowHalfExtent, 1f, ShadowDepth);
        }
        _lighting.LightViewProjection = _lightView * _lightProjection;
        var frustum = Frustum.FromViewProjection(_lighting.LightViewProjection);
        var lightState = new ViewState(Vector3.Zero, dir, up, _lightView, _lightProjection, float.MaxValue);

        if (redraw)
        {
            StaticShadowRedraws++;
            _staticShadow!.Begin();
            Begin3D(lightState);
            var batches = _static.Batches;
            for (int b = 0; b < batches.Count; b++)
            {
                var batch = batches[b];
                if (!batch.CastShadows) continue;
                batch.Cull(frustum, Vector3.Zero, float.MaxValue, sortNearFirst: false);
                if (batch.VisibleCount == 0) continue;
                RL.DrawMeshInstanced(_cache.Mesh(batch.Mesh), _depthInstanced.Material, batch.Visible, batch.VisibleCount);
                DrawCalls++;
            }
            End3D();
            _staticShadow.End(restoreWidth, restoreHeight);
        }

        _dynamicShadow!.Begin();
        Begin3D(lightState);
        var dynamic = world.Registry.DynamicRenderers;
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            if (!r.CastShadows || r.Mesh is null || r.SharedMaterial is null) continue;
            var m = r.Transform.LocalToWorldMatrix;
            if (!Visible(r.Mesh, m, r.Transform.LossyScale, frustum, Vector3.Zero, float.MaxValue, out _, out _)) continue;
            RL.DrawMesh(_cache.Mesh(r.Mesh), _depth.Material, GlMatrices.ToRaylib(m));
            DrawCalls++;
        }
        End3D();
        _dynamicShadow.End(restoreWidth, restoreHeight);
    }
}
