using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// The quad round the sun, the one part of the day sky worked out a pixel at a time: a disc pixel left outside it would
/// lose the disc, and a quad where no disc shows would pay a pixel's work for nothing.
/// </summary>
public class SkyPainterTests
{
    // A 60° camera at 16:9 looking along −Z.
    private static readonly Matrix4x4 s_viewProjection =
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) * GlMatrices.Perspective(60f, 16f / 9f, 0.1f, 500f);

    /// <summary>Degrees from the sun's centre where its disc has faded below a 255th of the sun's colour.</summary>
    private const float DiscDegrees = 6.5f;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(-35f, 0f)]
    [InlineData(0f, 28f)]
    public void SunRect_HoldsTheWholeDiscOnScreen(float yawDegrees, float pitchDegrees)
    {
        var toSun = Direction(yawDegrees, pitchDegrees);

        var rect = SkyPainter.SunRect(s_viewProjection, toSun);

        Assert.NotNull(rect);
        var r = rect.Value;
        Assert.True(r.X >= -1f && r.Y >= -1f && r.Z <= 1f && r.W <= 1f, $"{r} leaves the screen");
        var side = Vector3.Normalize(Vector3.Cross(toSun, Vector3.UnitY));
        var across = Vector3.Cross(toSun, side);
        float angle = DiscDegrees * MathF.PI / 180f;
        for (int i = 0; i < 32; i++)
        {
            float a = MathF.Tau * i / 32;
            var rim = toSun * MathF.Cos(angle) + (side * MathF.Cos(a) + across * MathF.Sin(a)) * MathF.Sin(angle);
            var clip = Vector4.Transform(new Vector4(rim, 0f), s_viewProjection);
            var p = new Vector2(clip.X, clip.Y) / clip.W;
            if (MathF.Abs(p.X) > 1f || MathF.Abs(p.Y) > 1f) continue;
            Assert.InRange(p.X, r.X, r.Z);
            Assert.InRange(p.Y, r.Y, r.W);
        }
        // Well short of the screen: the quad is about the disc's size, not the sky's.
        Assert.True(r.Z - r.X < 0.6f && r.W - r.Y < 0.9f, $"{r} is far larger than the disc");
    }

    [Theory]
    [InlineData(180f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(0f, -60f)]
    public void SunRect_IsNone_WhenTheDiscIsOffTheScreen(float yawDegrees, float pitchDegrees) =>
        Assert.Null(SkyPainter.SunRect(s_viewProjection, Direction(yawDegrees, pitchDegrees)));

    /// <summary>Turned from the view axis (−Z) by yaw to the right and pitch up.</summary>
    private static Vector3 Direction(float yawDegrees, float pitchDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f, pitch = pitchDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
    }
}
