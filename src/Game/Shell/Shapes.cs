using System.Numerics;

namespace Game.Shell;

/// <summary>A flat shape as a signed distance at a point of a picture (0..1 across and down): positive inside.</summary>
internal delegate float Shape(Vector2 p);

/// <summary>
/// The shapes the game's icons are drawn from, the same discs, rings, rounded boxes and polygons the widget
/// sprites are, as signed distances so that <see cref="IconPainter"/> can smooth every edge at any size.
/// </summary>
internal static class Shapes
{
    public static Shape Circle(float x, float y, float r)
    {
        var c = new Vector2(x, y);
        return p => r - Vector2.Distance(p, c);
    }

    /// <summary>A band of <paramref name="width"/> centred on the circle of radius <paramref name="r"/>.</summary>
    public static Shape Ring(float x, float y, float r, float width)
    {
        var c = new Vector2(x, y);
        return p => width / 2f - MathF.Abs(Vector2.Distance(p, c) - r);
    }

    /// <summary>A box of half-size (<paramref name="halfWidth"/>, <paramref name="halfHeight"/>) with corners rounded by <paramref name="radius"/>.</summary>
    public static Shape Box(float x, float y, float halfWidth, float halfHeight, float radius = 0f)
    {
        var c = new Vector2(x, y);
        var inner = new Vector2(halfWidth - radius, halfHeight - radius);
        return p =>
        {
            var d = Vector2.Abs(p - c) - inner;
            float outside = Vector2.Max(d, Vector2.Zero).Length(), inside = MathF.Min(MathF.Max(d.X, d.Y), 0f);
            return radius - outside - inside;
        };
    }

    /// <summary>A stroke of half-width <paramref name="r"/> from (ax, ay) to (bx, by), with round ends.</summary>
    public static Shape Stroke(float ax, float ay, float bx, float by, float r)
    {
        var a = new Vector2(ax, ay);
        var e = new Vector2(bx, by) - a;
        float length2 = Vector2.Dot(e, e);
        return p =>
        {
            var w = p - a;
            float t = length2 > 0f ? Math.Clamp(Vector2.Dot(w, e) / length2, 0f, 1f) : 0f;
            return r - Vector2.Distance(w, e * t);
        };
    }

    /// <summary>Any simple polygon, its corners given in order as x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]), sign = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, Vector2.Dot(b, b));
                bool up = p.Y >= v[i].Y, down = p.Y < v[j].Y, left = e.X * w.Y > e.Y * w.X;
                // Crossing an edge flips inside and outside (the even-odd rule).
                if ((up && down && left) || (!up && !down && !left)) sign = -sign;
            }
            return -sign * MathF.Sqrt(d);
        };
    }

    /// <summary>A four-pointed sparkle of radius <paramref name="r"/>.</summary>
    public static Shape Sparkle(float x, float y, float r)
    {
        float k = r * 0.3f;
        return Polygon(x, y - r, x + k, y - k, x + r, y, x + k, y + k, x, y + r, x - k, y + k, x - r, y, x - k, y - k);
    }

    /// <summary>
    /// A shape drawn about its own origin, moved to (x, y), turned by <paramref name="degrees"/> (clockwise on the
    /// picture) and grown by <paramref name="scale"/>.
    /// </summary>
    public static Shape Placed(Shape shape, float x, float y, float degrees, float scale = 1f)
    {
        float a = -degrees * MathF.PI / 180f, c = MathF.Cos(a) / scale, s = MathF.Sin(a) / scale;
        return p =>
        {
            float dx = p.X - x, dy = p.Y - y;
            return shape(new Vector2(dx * c - dy * s, dx * s + dy * c)) * scale;
        };
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = float.MinValue;
        foreach (var s in shapes) d = MathF.Max(d, s(p));
        return d;
    };

    public static Shape Minus(Shape shape, Shape cut) => p => MathF.Min(shape(p), -cut(p));

    public static Shape Within(Shape shape, Shape bounds) => p => MathF.Min(shape(p), bounds(p));
}
