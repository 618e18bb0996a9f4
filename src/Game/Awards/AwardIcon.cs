using Engine.Rendering;
using Engine.UI;
using Game.Shell;
using static Game.Shell.Shapes;

namespace Game.Awards;

/// <summary>The award rosette, painted once per run: a medal on two ribbons with a star, gold when earned, grey when not.</summary>
internal static class AwardIcon
{
    private static readonly Lazy<Sprite> s_earned = new(() => Paint("AwardEarned", new Color(1f, 0.8f, 0.2f), new Color(0.85f, 0.2f, 0.2f)));
    private static readonly Lazy<Sprite> s_locked = new(() => Paint("AwardLocked", new Color(0.5f, 0.52f, 0.56f), new Color(0.36f, 0.38f, 0.42f)));

    public static Sprite Earned => s_earned.Value;
    public static Sprite Locked => s_locked.Value;

    private static Sprite Paint(string name, Color medal, Color ribbon) => new IconPainter()
        .Fill(Union(Polygon(0.3f, 0.56f, 0.44f, 0.56f, 0.34f, 0.97f, 0.24f, 0.88f), Polygon(0.56f, 0.56f, 0.7f, 0.56f, 0.76f, 0.88f, 0.66f, 0.97f)), ribbon)
        .Fill(Minus(Circle(0.5f, 0.4f, 0.33f), Star(0.5f, 0.41f, 0.19f)), medal)
        .Fill(Ring(0.5f, 0.4f, 0.27f, 0.02f), Color.White with { A = 0.55f })
        .ToSprite(name);

    /// <summary>A five-pointed star of outer radius <paramref name="r"/>, a point up.</summary>
    private static Shape Star(float x, float y, float r)
    {
        var xy = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, radius = i % 2 == 0 ? r : r * 0.42f;
            xy[2 * i] = x + MathF.Cos(a) * radius;
            xy[2 * i + 1] = y + MathF.Sin(a) * radius;
        }
        return Polygon(xy);
    }
}
