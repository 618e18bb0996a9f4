/*
 * Draws the live particles of the runtime's emitters as textured billboards while the host's 3D
 * pass is open. One generated puff picture, turned into a texture through the cache, serves all
 * emitters, which differ in size, colour, rotation and blend mode. Depth writing is off only
 * between two batch flushes, so the state the host set is back before later layers draw.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Raylib.UI;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Effects;

/// <summary>Draws every live particle as a soft camera-facing quad in the 3D pass, without writing depth so puffs blend over each other.</summary>
public sealed class ParticlePainter : IWindowLayer, IDisposable
{
    private readonly PictureTextures _textures = new();

    // A round puff with a soft edge: the shape of every particle.
    private readonly Picture _puff = new Picture(64, 64).Paint((u, v) =>
    {
        // Distance from the centre, scaled to reach 1 at the middle of each side; corners exceed 1
        // and clamp to transparent.
        float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2f;
        float a = Math.Clamp(1f - d, 0f, 1f);
        // Smoothstep fade: at u 0.75, v 0.5, d and a are both 0.5, giving alpha 0.25 × 2 = 0.5.
        return new Engine.Rendering.Color(1f, 1f, 1f, a * a * (3f - 2f * a));
    });

    public void Draw3D(Runtime runtime, in WindowView view)
    {
        var emitters = runtime.Effects.Emitters;
        if (emitters.Count == 0) return;
        var texture = _textures.Get(_puff);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var camera = new Camera3D(view.CameraPosition, view.CameraPosition + view.CameraForward, view.CameraUp, 60f, CameraProjection.Perspective);
        // Raylib batches geometry, so what is already queued must be drawn before the depth mask
        // changes, or it would lose its depth writes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            var particles = e.Particles;
            if (particles.Length == 0) continue;
            var toWorld = e.SimulationToWorld();
            if (e.Additive) RL.BeginBlendMode(BlendMode.Additive);
            for (int k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                float size = e.SizeAt(p);
                var pos = Vector3.Transform(p.Position, toWorld);
                RL.DrawBillboardPro(camera, texture, source, pos, view.CameraUp, new Vector2(size), new Vector2(size * 0.5f),
                    p.Rotation * (180f / MathF.PI), RaylibWindowHost.ToRaylib(e.ColorAt(p)));
            }
            if (e.Additive) RL.EndBlendMode();
        }
        // Flushes the puffs while the mask is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _textures.Dispose();
}
