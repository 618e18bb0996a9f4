/*
 * Draws the UI's images, sliders and busy spinners in screen pixels, with y growing downwards.
 * DrawImage settles colour, sprite and rectangle, then sends straight fills to DrawPart and
 * partial radial ones to DrawRadial, which builds a fan from EdgePoint and Vertex. Sprite textures
 * come from the shared _textures cache, which may upload pixels during the draw. Sliders and
 * spinners use plain shapes and apply the item's alpha themselves.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.UI;

public sealed partial class UiPainter
{
    /// <summary>
    /// Segments in a full turn, so each spans at most 5 degrees.
    /// </summary>
    private const int RadialSegments = 72;

    private void DrawImage(Image image, in UiDrawItem item)
    {
        var color = Tinted(image.Color, item, image);
        // FillAmount counts only when a fill method is set; with None, an amount of 0 still draws
        // the whole image.
        if (color.A == 0 || image.FillAmount <= 0f && image.FillMethod != FillMethod.None) return;
        // The owner's current sprite replaces the image's own only when this image is the owner's
        // target graphic; a null one falls back to image.Sprite.
        var sprite = (item.Owner is { } owner && ReferenceEquals(owner.TargetGraphic, image) ? owner.CurrentSprite : null) ?? image.Sprite;
        var rect = item.Rect;
        // Fitting comes before filling, so the fill fraction is measured over the fitted picture,
        // not the empty margins.
        if (sprite is not null && image.PreserveAspect) rect = Fit(rect, sprite.Picture.Width / (float)sprite.Picture.Height);
        // Raylib's default texture is plain white, so a radial fill without a sprite comes out in
        // the flat colour.
        uint textureId = Rlgl.GetTextureIdDefault();
        Texture2D texture = default;
        if (sprite is not null)
        {
            texture = _textures.Get(sprite.Picture);
            textureId = texture.Id;
        }
        float f = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = rect.Width * f;
                    var part = image.FillFromEnd ? new UiRect(rect.X + rect.Width - w, rect.Y, w, rect.Height) : rect with { Width = w };
                    DrawPart(image, sprite is null ? null : texture, part, rect, color);
                    break;
                }
            // Fills upwards from the bottom unless reversed: at height 40 and amount 0.25, the
            // part is 10 high and starts 30 below the top.
            case FillMethod.Vertical:
                {
                    float h = rect.Height * f;
                    var part = image.FillFromEnd ? rect with { Height = h } : new UiRect(rect.X, rect.Y + rect.Height - h, rect.Width, h);
                    DrawPart(image, sprite is null ? null : texture, part, rect, color);
                    break;
                }
            // A full radial fill goes to the default case, which draws the plain rectangle instead
            // of a fan.
            case FillMethod.Radial360 when f < 1f:
                DrawRadial(textureId, rect, f, image.FillFromEnd, color);
                break;
            default:
                DrawPart(image, sprite is null ? null : texture, rect, rect, color);
                break;
        }
    }

    /// <summary>Draws the part of an image's rectangle that is filled, with the matching part of its texture.</summary>
    private static void DrawPart(Image image, Texture2D? texture, UiRect part, UiRect whole, Raylib_cs.Color color)
    {
        var dest = new Rectangle(part.X, part.Y, part.Width, part.Height);
        if (texture is not { } t)
        {
            if (image.Roundness > 0f) RL.DrawRectangleRounded(dest, image.Roundness, 12, color);
            else RL.DrawRectangleRec(dest, color);
            return;
        }
        // The picture is cropped, not squeezed: for a part covering the last 50 of 200 pixels, u0
        // is 0.75, so a texture 64 wide is read from 48 for 16 texels.
        float u0 = (part.X - whole.X) / whole.Width, v0 = (part.Y - whole.Y) / whole.Height;
        var source = new Rectangle(u0 * t.Width, v0 * t.Height, part.Width / whole.Width * t.Width, part.Height / whole.Height * t.Height);
        RL.DrawTexturePro(t, source, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>A clockwise sweep from the top (counter-clockwise from the end) as a textured fan clipped to the rectangle.</summary>
    private static void DrawRadial(uint textureId, UiRect rect, float fill, bool reverse, Raylib_cs.Color color)
    {
        var c = rect.Center;
        float half = MathF.Max(rect.Width, rect.Height);
        // Scales the segment count with the fill, with at least one: 0.5 gives 36, and 0.01 gives
        // 0.72, rounded up to 1.
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * fill));
        // Reserves four vertices per segment before Begin, so the batch need not be flushed in the
        // middle of the fan.
        Rlgl.CheckRenderBatchLimit(segments * 4);
        // Quads with a repeated corner, as Raylib draws its own triangles: a change of draw mode would reset the texture.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vector2 prev = EdgePoint(rect, c, half, 0f, reverse);
        for (int s = 1; s <= segments; s++)
        {
            var next = EdgePoint(rect, c, half, fill * s / segments, reverse);
            // Counter-clockwise on screen so the batch's culling keeps the triangle.
            Vertex(rect, c);
            Vertex(rect, reverse ? prev : next);
            Vertex(rect, reverse ? next : prev);
            Vertex(rect, reverse ? next : prev);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Turns are fractions of a circle, shifted a quarter back so 0 points up. The point is thrown
    /// out by the longer side, then clamped: in a 100 × 100 rectangle at the origin, turn 0.125
    /// gives about (120.7, -20.7), clamped to the corner (100, 0).
    /// </summary>
    private static Vector2 EdgePoint(UiRect rect, Vector2 c, float reach, float turn, bool reverse)
    {
        float a = (reverse ? -turn : turn) * MathF.Tau - MathF.PI / 2f;
        var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach;
        return Vector2.Clamp(p, rect.Min, rect.Max);
    }

    /// <summary>
    /// Texture coordinates follow from the position within the rectangle, so the fan uncovers the
    /// picture without distorting it. They must be set before the vertex that uses them.
    /// </summary>
    private static void Vertex(UiRect rect, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Largest centred rectangle of the given width-to-height ratio inside r: 200 × 100 with aspect
    /// 1 becomes 100 × 100, moved 50 to the right.
    /// </summary>
    private static UiRect Fit(UiRect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new UiRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new UiRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    private static void DrawSlider(Slider slider, in UiDrawItem item)
    {
        var r = item.Rect;
        float round = 1f;
        var bg = RaylibWindowHost.ToRaylib(slider.BackgroundColor with { A = slider.BackgroundColor.A * item.Alpha });
        var fill = RaylibWindowHost.ToRaylib(slider.FillColor with { A = slider.FillColor.A * item.Alpha });
        RL.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), round, 12, bg);
        float w = r.Width * slider.NormalizedValue;
        // A fill of half a pixel or less is skipped; the handle below is still placed at its end.
        if (w > 0.5f) RL.DrawRectangleRounded(new Rectangle(r.X, r.Y, w, r.Height), round, 12, fill);
        if (!slider.ShowHandle || !slider.IsInteractable) return;
        var handle = slider.HandleColor * (slider.IsPressed ? slider.PressedColor : slider.NormalColor);
        RL.DrawCircleV(new Vector2(r.X + w, r.Y + r.Height * 0.5f), r.Height * 0.8f,
            RaylibWindowHost.ToRaylib(handle with { A = handle.A * item.Alpha }));
    }

    private static void DrawSpinner(BusySpinner spinner, in UiDrawItem item, double now)
    {
        var r = item.Rect;
        var c = r.Center;
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        float dot = radius * 0.16f;
        // Angle of the leading dot in degrees, taken from the clock, so no state is kept between
        // frames.
        float head = spinner.AngleAt(now);
        int n = Math.Max(3, spinner.Dots);
        for (int i = 0; i < n; i++)
        {
            // Dots trail counter-clockwise behind the head, evenly spaced. With 8 dots, dot 3 sits
            // 135 degrees back with fade 0.625, so it is drawn at 0.85 of full size.
            float deg = head - i * 360f / n;
            float a = deg * MathF.PI / 180f - MathF.PI / 2f;
            // Pulling the ring in by one dot radius keeps the largest dot within the item's
            // rectangle.
            var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius - dot);
            var col = spinner.Color;
            float fade = 1f - i / (float)n;
            RL.DrawCircleV(p, dot * (0.6f + 0.4f * fade), RaylibWindowHost.ToRaylib(col with { A = col.A * item.Alpha * fade }));
        }
    }
}
