using Engine.Rendering;
using Engine.UI;
using static Game.Shell.Shapes;

namespace Game.Shell;

/// <summary>The first-run form's avatars: a full-face helmet in each avatar colour, each with its own crest, painted once per run.</summary>
internal static class AvatarIcons
{
    private static readonly Color s_visor = new(0.06f, 0.08f, 0.12f);
    private static readonly Color s_trim = new(1f, 1f, 1f, 0.92f);

    private static readonly Lazy<Sprite[]> s_helmets = new(() =>
    {
        var helmets = new Sprite[LoadingScene.AvatarColors.Length];
        for (int i = 0; i < helmets.Length; i++) helmets[i] = Helmet(i, LoadingScene.AvatarColors[i]);
        return helmets;
    });

    public static Sprite Helmet(int avatar) => s_helmets.Value[avatar];

    private static Sprite Helmet(int avatar, Color color)
    {
        var shell = Union(Circle(0.5f, 0.46f, 0.4f), Box(0.5f, 0.7f, 0.36f, 0.2f, 0.14f));
        return new IconPainter()
            .Fill(shell, color)
            .Fill(Within(Crest(avatar), shell), s_trim)
            .Fill(Box(0.54f, 0.53f, 0.3f, 0.11f, 0.1f), s_visor)
            .Fill(Stroke(0.36f, 0.49f, 0.48f, 0.48f, 0.018f), new Color(1f, 1f, 1f, 0.55f))
            .Fill(Box(0.5f, 0.79f, 0.11f, 0.035f, 0.03f), color * 0.6f)
            .ToSprite("Avatar" + avatar);
    }

    /// <summary>What tells the helmets apart besides their colour: a stripe, twin stripes, a band or a bolt.</summary>
    private static Shape Crest(int avatar) => (avatar % 4) switch
    {
        0 => Box(0.5f, 0.2f, 0.06f, 0.2f),
        1 => Union(Box(0.4f, 0.2f, 0.035f, 0.2f), Box(0.6f, 0.2f, 0.035f, 0.2f)),
        2 => Box(0.5f, 0.3f, 0.5f, 0.045f),
        _ => Polygon(0.56f, 0.06f, 0.38f, 0.26f, 0.49f, 0.26f, 0.43f, 0.4f, 0.64f, 0.19f, 0.53f, 0.19f, 0.61f, 0.06f),
    };
}
