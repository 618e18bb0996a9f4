using System.Numerics;

namespace Game.City.Levels.Format;

/// <summary>
/// Where things lie on a city level's ground: the streets', plazas' and ramps' rectangles, the ride's route points and
/// their headings, and which ground the buildings may take. The validator, the environment builder and the route
/// all read the level through here, so they agree on every edge.
/// </summary>
public static class CityLayout
{
    /// <summary>The pavement each side of a street, kerb to building line.</summary>
    public const float Pavement = 4f;

    /// <summary>A street's rectangle of road, kerb to kerb: (min, max) corners on the ground as (x, z).</summary>
    public static (Vector2 Min, Vector2 Max) Road(StreetData s, float grow = 0f)
    {
        float half = s.Width * 0.5f + grow;
        var a = new Vector2(s.From[0], s.From[1]);
        var b = new Vector2(s.To[0], s.To[1]);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // A street runs along one axis: it is widened across it, and carried on past its ends by half its width, so two
        // streets meeting at a corner leave no notch.
        return (min - new Vector2(half), max + new Vector2(half));
    }

    /// <summary>The ground a ramp stands on: from its foot along its heading for its length, its width across.</summary>
    public static (Vector2 Min, Vector2 Max) Footprint(RampData r, float grow = 0f)
    {
        var foot = new Vector2(r.At[0], r.At[1]);
        var along = Along(r.Heading);
        var across = new Vector2(along.Y, -along.X);
        var corners = new[]
        {
            foot + across * r.Width * 0.5f, foot - across * r.Width * 0.5f,
            foot + along * r.Length + across * r.Width * 0.5f, foot + along * r.Length - across * r.Width * 0.5f,
        };
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return (min - new Vector2(grow), max + new Vector2(grow));
    }

    /// <summary>The unit direction on the ground (x, z) of a heading in degrees: 0 along +z, 90 along +x.</summary>
    public static Vector2 Along(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>True when (x, z) is on a street, a plaza, a ramp or the finish: ground a route point may stand on.</summary>
    public static bool OnRideableGround(CityLevelData level, float x, float z)
    {
        var p = new Vector2(x, z);
        foreach (var s in level.Streets)
            if (Valid(s.From) && Valid(s.To) && Inside(Road(s, Pavement), p)) return true;
        foreach (var plaza in level.Plazas)
            if (Valid(plaza.Min) && Valid(plaza.Max) && Inside((new(plaza.Min[0], plaza.Min[1]), new(plaza.Max[0], plaza.Max[1])), p)) return true;
        foreach (var r in level.Ramps.Concat(level.Stunts))
            if (Valid(r.At) && Inside(Footprint(r), p)) return true;
        return false;
    }

    /// <summary>True when a building on the rectangle would stand on no street, pavement, plaza, ramp or finish area.</summary>
    public static bool FreeForBuilding(CityLevelData level, Vector2 min, Vector2 max)
    {
        foreach (var s in level.Streets)
            if (Overlap(Road(s, Pavement), (min, max))) return false;
        foreach (var plaza in level.Plazas)
            if (Overlap((new(plaza.Min[0], plaza.Min[1]), new(plaza.Max[0], plaza.Max[1])), (min, max))) return false;
        foreach (var r in level.Ramps.Concat(level.Stunts))
            if (Overlap(Footprint(r, 2f), (min, max))) return false;
        if (level.Finish is { } f)
        {
            var at = new Vector2(f.At[0], f.At[1]);
            float reach = MathF.Max(f.Size[0], f.Size[1]) + 10f;
            if (Overlap((at - new Vector2(reach), at + new Vector2(reach)), (min, max))) return false;
        }
        return true;
    }

    /// <summary>Route point <paramref name="i"/> in the world: on the ground unless it gives a height.</summary>
    public static Vector3 RoutePoint(CityLevelData level, int i)
    {
        var p = level.Route[i];
        return new Vector3(p[0], p.Length == 3 ? p[1] : 0f, p[^1]);
    }

    /// <summary>The heading in degrees a bike placed on route point <paramref name="i"/> faces: toward the next point (the last faces on from the one before).</summary>
    public static float RouteHeading(CityLevelData level, int i)
    {
        int from = i + 1 < level.Route.Count ? i : i - 1;
        var d = RoutePoint(level, from + 1) - RoutePoint(level, from);
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }

    /// <summary>Half the width of the street nearest (x, z): the distance at which a route point there counts as reached.</summary>
    public static float HalfWidthAt(CityLevelData level, Vector2 p)
    {
        float best = float.MaxValue, half = 4f;
        foreach (var s in level.Streets)
        {
            var (min, max) = Road(s);
            float d = Vector2.Distance(p, Vector2.Clamp(p, min, max));
            if (d < best)
            {
                best = d;
                half = s.Width * 0.5f;
            }
        }
        return half;
    }

    private static bool Valid(float[] p) => p is { Length: 2 };

    private static bool Inside((Vector2 Min, Vector2 Max) r, Vector2 p) => p.X >= r.Min.X && p.X <= r.Max.X && p.Y >= r.Min.Y && p.Y <= r.Max.Y;

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
