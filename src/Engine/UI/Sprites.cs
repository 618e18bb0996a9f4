using Engine.Rendering;

namespace Engine.UI;

/// <summary>Procedural sprites for the game's buttons and icons, drawn with soft edges so they scale cleanly.</summary>
public static class Sprites
{
    public static Sprite Disc(string name, Color color, int size = 128) =>
        new(name, new Picture(size, size).Paint((u, v) => color with { A = color.A * Edge(0.5f - Dist(u, v, 0.5f, 0.5f), size) }));

    public static Sprite Ring(string name, Color color, float thickness = 0.12f, int size = 128) =>
        new(name, new Picture(size, size).Paint((u, v) =>
        {
            float d = Dist(u, v, 0.5f, 0.5f);
            return color with { A = color.A * Edge(MathF.Min(0.5f - d, d - (0.5f - thickness)), size) };
        }));

    public static Sprite RoundedBox(string name, Color color, float radius = 0.2f, int size = 128) =>
        new(name, new Picture(size, size).Paint((u, v) =>
        {
            float dx = MathF.Max(MathF.Abs(u - 0.5f) - (0.5f - radius), 0f);
            float dy = MathF.Max(MathF.Abs(v - 0.5f) - (0.5f - radius), 0f);
            return color with { A = color.A * Edge(radius - MathF.Sqrt(dx * dx + dy * dy), size) };
        }));

    /// <summary>A solid triangle pointing right, rotated by quarter turns (1 down, 2 left, 3 up).</summary>
    public static Sprite Arrow(string name, Color color, int quarterTurns = 0, int size = 128) =>
        new(name, new Picture(size, size).Paint((u, v) =>
        {
            (u, v) = (quarterTurns & 3) switch { 1 => (v, 1 - u), 2 => (1 - u, 1 - v), 3 => (1 - v, u), _ => (u, v) };
            // Inside the triangle (0.2,0.15)-(0.2,0.85)-(0.85,0.5): distance to the nearest edge.
            float left = u - 0.2f;
            float upper = ((0.85f - 0.2f) * (v - 0.15f) - (0.5f - 0.15f) * (u - 0.2f)) / 0.74f;
            float lower = ((0.5f - 0.85f) * (u - 0.2f) + (0.85f - 0.2f) * (0.85f - v)) / 0.74f;
            return color with { A = color.A * Edge(MathF.Min(left, MathF.Min(upper, lower)), size) };
        }));

    /// <summary>A vertical gradient from top to bottom colour.</summary>
    public static Sprite Gradient(string name, Color top, Color bottom, int height = 64) =>
        new(name, new Picture(4, height).Paint((_, v) => Color.Lerp(top, bottom, v)));

    private static float Dist(float u, float v, float cu, float cv) => MathF.Sqrt((u - cu) * (u - cu) + (v - cv) * (v - cv));

    // One pixel of anti-aliasing at the picture's own resolution.
    private static float Edge(float signedDistance, int size) => Math.Clamp(signedDistance * size + 0.5f, 0f, 1f);
}
