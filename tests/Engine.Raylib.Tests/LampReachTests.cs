using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// The screen rectangle a lamp-lit draw is cut to: every pixel a lamp can light must lie inside it (else light is cut
/// off at a visible edge), and it should be no bigger than the lamps' reach needs.
/// </summary>
public class LampReachTests
{
    private const int Width = 1280, Height = 720;

    // A camera 3 m up at z = 12 looking down the −Z axis, tilted a little toward the ground.
    private static readonly Matrix4x4 s_viewProjection =
        Matrix4x4.CreateLookAt(new Vector3(0f, 3f, 12f), new Vector3(0f, 0f, 0f), Vector3.UnitY) * GlMatrices.Perspective(60f, Width / (float)Height, 0.1f, 500f);

    private static readonly Vector3 s_groundMin = new(-130f, -0.3f, -130f), s_groundMax = new(130f, -0.3f, 130f);

    [Theory]
    [InlineData(0f, 4.2f, 0f, 11f)]
    [InlineData(-9f, 4.2f, 1f, 11f)]
    [InlineData(6.5f, 1f, 8f, 6f)]
    [InlineData(20f, 0.5f, -40f, 15f)]
    public void Every_ground_point_the_lamp_lights_projects_inside_the_rectangle(float x, float y, float z, float range)
    {
        var lamp = new Vector3(x, y, z);
        var rect = LampReach.OnScreen([lamp], [range], 1, s_groundMin, s_groundMax, s_viewProjection, Width, Height);

        int seen = 0;
        for (float gx = x - range; gx <= x + range; gx += 0.25f)
            for (float gz = z - range; gz <= z + range; gz += 0.25f)
            {
                var p = new Vector3(gx, s_groundMin.Y, gz);
                if (Vector3.DistanceSquared(p, lamp) >= range * range || !OnScreen(p, out var pixel)) continue;
                seen++;
                Assert.InRange(pixel.X, rect.X0, rect.X1);
                Assert.InRange(pixel.Y, rect.Y0, rect.Y1);
            }
        Assert.True(seen > 0, "the lamp should light some of the visible ground");
    }

    [Fact]
    public void A_lamp_above_the_ground_reaches_a_disc_narrower_than_its_range()
    {
        // 8 m up with a 10 m range: the lit disc on the ground has a 6 m radius, so the rectangle is that disc's.
        var lamp = new Vector3(0f, 7.7f, 0f);
        var rect = LampReach.OnScreen([lamp], [10f], 1, s_groundMin, s_groundMax, s_viewProjection, Width, Height);
        var disc = ScreenRect.OfBox(new Vector3(-6f, -0.3f, -6f), new Vector3(6f, -0.3f, 6f), s_viewProjection, Width, Height);
        var cube = ScreenRect.OfBox(new Vector3(-10f, -0.3f, -10f), new Vector3(10f, -0.3f, 10f), s_viewProjection, Width, Height);

        Assert.Equal(disc, rect);
        Assert.True(rect.Area < cube.Area);
    }

    [Fact]
    public void Only_the_lamps_of_the_mask_count_and_a_lamp_out_of_reach_gives_nothing()
    {
        Vector3[] lamps = [new(0f, 4f, 0f), new(0f, 40f, 0f)];
        float[] ranges = [6f, 10f];

        var first = LampReach.OnScreen(lamps, ranges, 0b01, s_groundMin, s_groundMax, s_viewProjection, Width, Height);
        var both = LampReach.OnScreen(lamps, ranges, 0b11, s_groundMin, s_groundMax, s_viewProjection, Width, Height);
        var high = LampReach.OnScreen(lamps, ranges, 0b10, s_groundMin, s_groundMax, s_viewProjection, Width, Height);

        Assert.False(first.IsEmpty);
        Assert.Equal(first, both);
        Assert.True(high.IsEmpty);
    }

    private static bool OnScreen(Vector3 p, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), s_viewProjection);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        pixel = (ndc * 0.5f + new Vector2(0.5f)) * new Vector2(Width, Height);
        return clip.W > 0f && pixel.X >= 0f && pixel.X < Width && pixel.Y >= 0f && pixel.Y < Height;
    }
}
