/*
 * Checks how ScreenRect.OfBox turns a world-space box, given by its lowest and highest corners,
 * into a pixel rectangle on a 1280 by 720 screen.
 */
using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

public class ScreenRectTests
{
    private const int Width = 1280, Height = 720;

    private static readonly Matrix4x4 s_viewProjection =
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) * GlMatrices.Perspective(90f, Width / (float)Height, 0.1f, 100f);

    [Fact]
    public void A_box_ahead_covers_its_projection_a_pixel_wider_each_side()
    {
        // 90° vertical field: at 10 m the screen is 20 m tall, so a 2 m cube face spans a tenth of the height.
        var rect = ScreenRect.OfBox(new Vector3(-1f, -1f, -11f), new Vector3(1f, 1f, -10f), s_viewProjection, Width, Height);

        // The near face sets the size: 720 / 20 = 36 pixels a metre, so 640 ± 36 and 360 ± 36,
        // then one pixel more each side.
        Assert.Equal(new ScreenRect(603, 323, 677, 397), rect);
    }

    [Theory]
    [InlineData(-1f, 1f)] // straddles the eye
    [InlineData(2f, 5f)] // wholly behind it
    public void A_box_reaching_behind_the_eye_could_cover_any_pixel(float minZ, float maxZ)
    {
        var rect = ScreenRect.OfBox(new Vector3(-1f, -1f, minZ), new Vector3(1f, 1f, maxZ), s_viewProjection, Width, Height);

        Assert.Equal(ScreenRect.Full(Width, Height), rect);
    }

    [Fact]
    public void A_box_off_to_the_side_is_clamped_to_nothing()
    {
        var rect = ScreenRect.OfBox(new Vector3(50f, -1f, -11f), new Vector3(52f, 1f, -10f), s_viewProjection, Width, Height);

        // At 10 m the view reaches only about 17.8 m sideways, well short of 50 m.
        Assert.True(rect.IsEmpty);
        Assert.Equal(0, rect.Area);
    }
}
