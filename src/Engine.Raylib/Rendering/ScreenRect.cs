using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>A pixel rectangle of the render target, bottom-left origin as OpenGL's scissor takes it; X1 and Y1 are exclusive.</summary>
internal readonly record struct ScreenRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public long Area => IsEmpty ? 0 : (long)(X1 - X0) * (Y1 - Y0);
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;

    public static ScreenRect Full(int width, int height) => new(0, 0, width, height);

    public ScreenRect Intersect(in ScreenRect o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    /// <summary>
    /// The pixels a world box can cover, a pixel wider each side for rounding. A box that reaches behind the eye could
    /// cover any pixel, so it gives the whole target.
    /// </summary>
    public static ScreenRect OfBox(Vector3 min, Vector3 max, in Matrix4x4 viewProjection, int width, int height)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            if (clip.W < 1e-3f) return Full(width, height);
            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            lo = Vector2.Min(lo, ndc);
            hi = Vector2.Max(hi, ndc);
        }
        var size = new Vector2(width, height);
        var a = (lo * 0.5f + new Vector2(0.5f)) * size;
        var b = (hi * 0.5f + new Vector2(0.5f)) * size;
        return new ScreenRect(
            Math.Clamp((int)MathF.Floor(a.X) - 1, 0, width), Math.Clamp((int)MathF.Floor(a.Y) - 1, 0, height),
            Math.Clamp((int)MathF.Ceiling(b.X) + 1, 0, width), Math.Clamp((int)MathF.Ceiling(b.Y) + 1, 0, height));
    }
}
