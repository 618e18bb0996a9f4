using System.Numerics;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>Half the side of the square area round the view that receives shadows, in metres.</summary>
    private const float ShadowHalfExtent = 45f;
    private const float ShadowDepth = 400f;

    private void DrawShadowMap(RenderWorld world, in ViewState view, int restoreWidth, int restoreHeight)
    {
        var map = _shadowMap!;
        var dir = _lighting.SunDirection;
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        // Centre the map ahead of the camera, snapped to whole texels so shadow edges do not crawl as the camera moves.
        var focus = view.Position + view.Forward * (ShadowHalfExtent * 0.8f);
        var c = Vector3.Transform(focus, rotation);
        float texel = 2f * ShadowHalfExtent / map.Size;
        c.X = MathF.Round(c.X / texel) * texel;
        c.Y = MathF.Round(c.Y / texel) * texel;
        var lightView = rotation * Matrix4x4.CreateTranslation(-c.X, -c.Y, -c.Z - ShadowDepth * 0.5f);
        var lightProj = GlMatrices.Orthographic(2f * ShadowHalfExtent, 2f * ShadowHalfExtent, 1f, ShadowDepth);
        _lighting.LightViewProjection = lightView * lightProj;

        map.Begin();
        Begin3D(new ViewState(Vector3.Zero, dir, up, lightView, lightProj, float.MaxValue));
        var frustum = Frustum.FromViewProjection(_lighting.LightViewProjection);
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
        var dynamic = world.Registry.DynamicRenderers;
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            if (!r.CastShadows || r.Mesh is null || r.SharedMaterial is null) continue;
            var m = r.Transform.LocalToWorldMatrix;
            if (!Visible(r.Mesh, m, r.Transform.LossyScale, frustum, Vector3.Zero, float.MaxValue)) continue;
            RL.DrawMesh(_cache.Mesh(r.Mesh), _depth.Material, GlMatrices.ToRaylib(m));
            DrawCalls++;
        }
        End3D();
        map.End(restoreWidth, restoreHeight);
    }
}
