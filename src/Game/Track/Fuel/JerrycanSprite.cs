/*
 * Paints the can by formula: Shade picks one flat colour for each point, with v growing downward,
 * and Corner rounds the body's outline.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Track.Fuel;

/// <summary>A red jerrycan seen from the side, painted once: body with a stamped cross, handle and spout.</summary>
public static class JerrycanSprite
{
    /// <summary>
    /// Lazy also protects the order: static fields initialise from top to bottom, so painting at
    /// once would use colours not yet set.
    /// </summary>
    private static readonly Lazy<Sprite> s_sprite = new(() => new Sprite("Jerrycan", new Picture(96, 96).Paint(Shade)));

    public static Sprite Value => s_sprite.Value;

    private static readonly Color s_red = new(0.88f, 0.12f, 0.08f);
    private static readonly Color s_dark = new(0.55f, 0.05f, 0.03f);
    private static readonly Color s_cap = new(0.95f, 0.8f, 0.2f);
    private static readonly Color s_clear = new(1f, 1f, 1f, 0f);

    private static Color Shade(float u, float v)
    {
        bool body = u is > 0.18f and < 0.82f && v is > 0.28f and < 0.94f && Corner(u, v);
        bool handle = v is > 0.12f and < 0.28f && (u is > 0.4f and < 0.78f) && !(u is > 0.46f and < 0.72f && v > 0.17f);
        // The last test slants the left edge: at u = 0.25 the spout starts at v = 0.245.
        bool spout = u is > 0.2f and < 0.34f && v is > 0.1f and < 0.3f && v > 0.62f - u * 1.5f;
        if (spout) return v < 0.16f ? s_cap : s_dark;
        if (handle) return s_dark;
        if (!body) return s_clear;
        float du = MathF.Abs(u - 0.5f), dv = MathF.Abs(v - 0.61f);
        // Distances from the centre fold four quarters into one, so a single diagonal band draws
        // both strokes.
        bool cross = MathF.Abs(du * 1.06f - dv) < 0.035f && du < 0.26f && dv < 0.27f;
        return cross ? s_dark : s_red;
    }

    private static bool Corner(float u, float v)
    {
        const float r = 0.08f;
        // The nearest point of the inset rectangle; away from the corners only one axis differs,
        // so edges stay straight.
        float cx = Math.Clamp(u, 0.18f + r, 0.82f - r), cy = Math.Clamp(v, 0.28f + r, 0.94f - r);
        return (u - cx) * (u - cx) + (v - cy) * (v - cy) <= r * r;
    }
}
