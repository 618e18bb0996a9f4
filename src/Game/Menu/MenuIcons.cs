/*
 * Draws the menu's icons in code from the helpers in Shapes. Each is a Lazy sprite: the first read
 * of its property runs the painter, and later reads return that same sprite. Coordinates span a
 * unit square with y growing downwards, and box sizes are half extents, so a box at y 0.91 with
 * 0.04 reaches from 0.87 to 0.95. Fills are laid in call order, and Minus cuts holes.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Shell;
using static Game.Shell.Shapes;

namespace Game.Menu;

/// <summary>The menu's drawn icons: a bike off a ramp, a fuel pump, a city skyline, a padlock, the sun and the crescent moon; painted once per run.</summary>
internal static class MenuIcons
{
    private static readonly Color s_white = Color.White;

    /// <summary>
    /// Bike is drawn about the origin, so Placed has to carry it to (0.6, 0.47). Scale 1.22 takes
    /// its wheels from 0.34 to about 0.41 apart.
    /// </summary>
    private static readonly Lazy<Sprite> s_tracks = new(() => new IconPainter()
        .Fill(Polygon(0.02f, 0.94f, 0.42f, 0.94f, 0.42f, 0.72f), s_white)
        .Fill(Union(Stroke(0.04f, 0.26f, 0.2f, 0.26f, 0.022f), Stroke(0.08f, 0.38f, 0.26f, 0.38f, 0.022f), Stroke(0.14f, 0.5f, 0.3f, 0.5f, 0.022f)),
            s_white with { A = 0.7f })
        .Fill(Placed(Bike(), 0.6f, 0.47f, -24f, 1.22f), s_white)
        .ToSprite("TracksIcon"));

    private static readonly Lazy<Sprite> s_fuel = new(() => new IconPainter()
        .Fill(Minus(
            Box(0.4f, 0.55f, 0.2f, 0.33f, 0.05f),
            Union(Box(0.4f, 0.38f, 0.12f, 0.08f, 0.02f), Circle(0.4f, 0.7f, 0.07f), Polygon(0.4f, 0.53f, 0.34f, 0.67f, 0.46f, 0.67f))), s_white)
        .Fill(Box(0.4f, 0.91f, 0.27f, 0.04f, 0.02f), s_white)
        .Fill(Union(
            Stroke(0.58f, 0.3f, 0.76f, 0.3f, 0.028f),
            Stroke(0.76f, 0.3f, 0.78f, 0.62f, 0.028f),
            Stroke(0.78f, 0.62f, 0.72f, 0.72f, 0.04f)), s_white)
        .ToSprite("FuelIcon"));

    /// <summary>
    /// The towers end at 0.90, past the street strip's top at 0.89, so no gap shows. Windows
    /// repeats their centres and half widths, so a tower moved here must be moved there too.
    /// </summary>
    private static readonly Lazy<Sprite> s_city = new(() => new IconPainter()
        .Fill(Minus(Union(
            Box(0.2f, 0.62f, 0.1f, 0.28f),
            Box(0.43f, 0.52f, 0.11f, 0.38f),
            Box(0.67f, 0.66f, 0.1f, 0.24f),
            Box(0.86f, 0.57f, 0.08f, 0.33f),
            Stroke(0.43f, 0.14f, 0.43f, 0.04f, 0.012f),
            Box(0.5f, 0.92f, 0.47f, 0.03f)), Windows()), s_white)
        .ToSprite("StuntIcon"));

    private static readonly Lazy<Sprite> s_sun = new(() =>
    {
        var rays = new Shape[8];
        for (int i = 0; i < rays.Length; i++)
        {
            // Rays are 45 degrees apart: ray 2 points straight down, from (0.5, 0.82) to (0.5,
            // 0.93). They start at radius 0.32, clear of the disc's 0.23.
            float a = i * MathF.PI / 4f, c = MathF.Cos(a), s = MathF.Sin(a);
            rays[i] = Stroke(0.5f + c * 0.32f, 0.5f + s * 0.32f, 0.5f + c * 0.43f, 0.5f + s * 0.43f, 0.035f);
        }
        var gold = new Color(1f, 0.85f, 0.25f);
        return new IconPainter().Fill(Union(rays), gold).Fill(Circle(0.5f, 0.5f, 0.23f), gold).ToSprite("Sun");
    });

    private static readonly Lazy<Sprite> s_moon = new(() =>
    {
        var pale = new Color(0.92f, 0.94f, 1f);
        // The cutting circle's centre lies 0.2 from the moon's and 0.2 + 0.28 exceeds 0.34, so the
        // cut breaks through the upper right rim and leaves a crescent 0.26 thick on the far side.
        return new IconPainter()
            .Fill(Minus(Circle(0.44f, 0.54f, 0.34f), Circle(0.6f, 0.42f, 0.28f)), pale)
            .Fill(Union(Sparkle(0.76f, 0.2f, 0.08f), Sparkle(0.88f, 0.5f, 0.05f), Sparkle(0.6f, 0.08f, 0.04f)), pale)
            .ToSprite("Moon");
    });

    /// <summary>
    /// The box removes the ring's lower half, from y = 0.36 down, and the strokes carry the arch on
    /// to 0.52. The body starts at 0.48 and is filled second, so it covers their ends.
    /// </summary>
    private static readonly Lazy<Sprite> s_padlock = new(() => new IconPainter()
        .Fill(Union(
            Minus(Ring(0.5f, 0.36f, 0.18f, 0.08f), Box(0.5f, 0.56f, 0.4f, 0.2f)),
            Stroke(0.32f, 0.36f, 0.32f, 0.52f, 0.04f),
            Stroke(0.68f, 0.36f, 0.68f, 0.52f, 0.04f)), new Color(0.78f, 0.8f, 0.84f))
        .Fill(Minus(Box(0.5f, 0.7f, 0.3f, 0.22f, 0.06f), Union(Circle(0.5f, 0.65f, 0.06f), Box(0.5f, 0.74f, 0.025f, 0.08f))), new Color(0.92f, 0.92f, 0.95f))
        .ToSprite("Padlock"));

    public static Sprite ImpossibleTracks => s_tracks.Value;
    public static Sprite Padlock => s_padlock.Value;
    public static Sprite Fuel => s_fuel.Value;
    public static Sprite CityStunts => s_city.Value;
    public static Sprite Sun => s_sun.Value;
    public static Sprite Moon => s_moon.Value;

    /// <summary>A motocross bike and its rider side on, facing right, about the middle of its wheelbase.</summary>
    private static Shape Bike() => Union(
        Ring(-0.17f, 0.06f, 0.095f, 0.045f),
        Ring(0.17f, 0.06f, 0.095f, 0.045f),
        Stroke(-0.17f, 0.06f, -0.03f, 0f, 0.025f),
        Box(-0.01f, 0f, 0.06f, 0.045f, 0.015f),
        Polygon(-0.15f, -0.07f, 0.06f, -0.09f, 0.1f, -0.04f, -0.02f, -0.02f, -0.15f, -0.03f),
        Stroke(0.17f, 0.06f, 0.11f, -0.12f, 0.022f),
        Stroke(0.11f, -0.12f, 0.07f, -0.13f, 0.018f),
        Stroke(-0.06f, -0.09f, 0.03f, -0.06f, 0.028f),
        Stroke(0.03f, -0.06f, 0f, 0.02f, 0.026f),
        Stroke(-0.06f, -0.09f, 0f, -0.24f, 0.045f),
        Stroke(0f, -0.22f, 0.08f, -0.14f, 0.022f),
        Circle(0.03f, -0.3f, 0.06f));

    /// <summary>Two columns of lit windows down each tower of the skyline.</summary>
    private static Shape Windows()
    {
        (float X, float Top, float HalfWidth)[] towers = [(0.2f, 0.4f, 0.1f), (0.43f, 0.2f, 0.11f), (0.67f, 0.48f, 0.1f), (0.86f, 0.31f, 0.08f)];
        // Rows start at each tower's Top and step by 0.1 while under 0.84, which keeps them off
        // the street strip: the first tower gets five, from 0.4 to 0.8.
        var windows = new List<Shape>();
        foreach (var (x, top, half) in towers)
            for (float y = top; y < 0.84f; y += 0.1f)
            {
                windows.Add(Box(x - half * 0.45f, y, half * 0.22f, 0.028f));
                windows.Add(Box(x + half * 0.45f, y, half * 0.22f, 0.028f));
            }
        return Union([.. windows]);
    }
}
