using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// Paints an icon once: <see cref="Shape"/> layers in their colours, each over the ones before, with one pixel of
/// smoothing on every edge at the picture's size.
/// </summary>
internal sealed class IconPainter(int size = 128)
{
    private readonly List<(Shape Shape, Color Color)> _layers = new();

    public IconPainter Fill(Shape shape, Color color)
    {
        _layers.Add((shape, color));
        return this;
    }

    public Sprite ToSprite(string name) => new(name, new Picture(size, size).Paint(Shade));

    private Color Shade(float u, float v)
    {
        var p = new Vector2(u, v);
        // Blended with premultiplied colour, so a soft edge over a clear pixel keeps its own hue.
        float r = 0f, g = 0f, b = 0f, a = 0f;
        foreach (var (shape, color) in _layers)
        {
            float cover = color.A * Math.Clamp(shape(p) * size + 0.5f, 0f, 1f);
            if (cover <= 0f) continue;
            r = color.R * cover + r * (1f - cover);
            g = color.G * cover + g * (1f - cover);
            b = color.B * cover + b * (1f - cover);
            a = cover + a * (1f - cover);
        }
        return a <= 0f ? Color.Clear : new Color(r / a, g / a, b / a, a);
    }
}
