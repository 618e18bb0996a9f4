/*
 * Turns a level's scenery data into the materials its builders hand to their props. For looks up
 * the theme and the deck style, then wraps their colours in new materials; the hazard, metal and
 * lamp group comes from property initialisers that take no input. Both groups belong to the
 * instance, so a second call to For makes a second full set rather than sharing the first. The
 * flora and obstacle builders take the palette as a parameter and pick materials by role, without
 * choosing colours themselves.
 */
using Engine.Rendering;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

/// <summary>
/// The materials of one level's look: deck, sides, pillars and edge by the deck style; land, foliage, rock and horizon
/// by the scenery theme; hazards, metal and lamps alike everywhere, so a hazard reads as one on every level.
/// </summary>
internal sealed class LevelPalette
{
    /// <summary>
    /// Kept beside the materials because Plant reads the flora kind from it, and that kind must
    /// match the one Leaves was built for.
    /// </summary>
    public required ThemeLook Theme { get; init; }
    public required Material Deck { get; init; }
    public required Material Side { get; init; }
    public required Material Edge { get; init; }
    public required Material Land { get; init; }
    public required Material Hill { get; init; }
    public required Material Mountain { get; init; }
    /// <summary>
    /// Falls back to the mountain colour when the theme names no peak colour, and emits the theme's
    /// floor glow, so a volcano's summits shine like its lava.
    /// </summary>
    public required Material Peak { get; init; }
    /// <summary>
    /// Also colours the launcher's carriage and the roof slab of a city tower, so a change for
    /// trees shows there too.
    /// </summary>
    public required Material Bark { get; init; }
    /// <summary>
    /// Plain foliage, except when the theme grows towers: then it is a striped, glowing window
    /// facade. The glow is the leaf colour taken 40% of the way up from black, so the city's red of
    /// 0.95 emits 0.38.
    /// </summary>
    public required Material Leaves { get; init; }
    public required Material Rock { get; init; }
    public required Material Pillar { get; init; }
    /// <summary>
    /// Moving obstacles wear this only when they are tagged as hurdles and fall back to Metal
    /// otherwise, so the stripes tell the player what counts as a hurdle.
    /// </summary>
    public Material Hazard { get; } = new("Hazard", Color.White)
    {
        MainTexture = TextureSpec.Stripes(new Color(0.9f, 0.12f, 0.1f), new Color(0.95f, 0.95f, 0.92f), 4),
        Smoothness = 0.4f,
        Emission = new Color(0.12f, 0.03f, 0.02f),
    };
    public Material Metal { get; } = new("Metal", new Color(0.35f, 0.37f, 0.4f)) { Smoothness = 0.6f };
    public Material Iron { get; } = new("Iron", new Color(0.1f, 0.1f, 0.11f)) { Smoothness = 0.7f };
    public Material Lamp { get; } = new("LampGlow", new Color(1f, 0.9f, 0.6f)) { Emission = new Color(1f, 0.82f, 0.45f) };
    public Material Beacon { get; } = new("Beacon", new Color(1f, 0.2f, 0.1f)) { Emission = new Color(0.9f, 0.12f, 0.05f) };
    public Material Cloud { get; } = new("Cloud", new Color(0.92f, 0.93f, 0.97f)) { Smoothness = 0f, Emission = new Color(0.42f, 0.43f, 0.46f) };
    public Material Chequer { get; } = new("Chequer", Color.White) { MainTexture = TextureSpec.Checker(Color.White, new Color(0.05f, 0.05f, 0.05f), 4) };
    public Material Boost { get; } = new("Boost", Color.White)
    {
        MainTexture = TextureSpec.Stripes(new Color(1f, 0.85f, 0.1f), new Color(0.15f, 0.1f, 0.02f), 3),
        Emission = new Color(0.35f, 0.28f, 0.02f),
    };
    public Material LiftGlow { get; } = new("LiftGlow", Color.White)
    {
        MainTexture = TextureSpec.Stripes(new Color(0.25f, 0.85f, 0.5f), new Color(0.04f, 0.12f, 0.08f), 6),
        Emission = new Color(0.06f, 0.28f, 0.16f),
    };
    public Material Ball { get; } = new("Ball", new Color(0.12f, 0.12f, 0.13f)) { Smoothness = 0.7f };

    /// <summary>
    /// Every required property must be set in this one initialiser, or the code does not compile.
    /// The girder's second stripe is the side colour a quarter of the way to black: a channel of
    /// 0.4 gives bands of 0.4 and 0.3.
    /// </summary>
    public static LevelPalette For(SceneryData scenery)
    {
        var theme = ThemeLook.For(scenery.Theme);
        var deck = DeckLook.For(scenery.Deck);
        return new()
        {
            Theme = theme,
            Deck = new Material("Deck", Color.White) { MainTexture = TextureSpec.Stripes(deck.BandA, deck.BandB, 4), Smoothness = deck.Gloss },
            Side = new Material("Girder", Color.White)
            {
                MainTexture = TextureSpec.Stripes(deck.Side, Color.Lerp(deck.Side, Color.Black, 0.25f), 2),
                Smoothness = 0.2f,
            },
            Edge = new Material("EdgeLight", deck.Edge) { Emission = deck.EdgeGlow },
            Pillar = new Material("Pillar", deck.Pillar) { Smoothness = 0.2f },
            Land = new Material("Land", theme.Land) { Smoothness = theme.FloorGloss, Emission = theme.FloorGlow },
            Hill = new Material("Hill", theme.Hill) { Smoothness = 0.02f },
            Mountain = new Material("Mountain", theme.Mountain) { Smoothness = 0.05f },
            Peak = new Material("Peak", theme.Peak ?? theme.Mountain)
            {
                Smoothness = 0.1f,
                Emission = theme.FloorGlow,
            },
            Bark = new Material("Bark", theme.Bark) { Smoothness = 0.05f },
            Leaves = theme.Flora == Flora.Tower
                ? new Material("Windows", Color.White)
                {
                    MainTexture = TextureSpec.Stripes(theme.Bark, theme.Leaves, 10),
                    Smoothness = 0.4f,
                    Emission = Color.Lerp(Color.Black, theme.Leaves, 0.4f),
                }
                : new Material("Leaves", theme.Leaves) { Smoothness = 0.05f },
            Rock = new Material("Rock", theme.Rock) { Smoothness = 0.1f },
        };
    }
}
