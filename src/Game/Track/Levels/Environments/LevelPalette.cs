using Engine.Rendering;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

/// <summary>The materials of one level's look, by scenery theme: deck, girder sides, land, foliage, rock, hazards and lamps.</summary>
internal sealed class LevelPalette
{
    public required Material Deck { get; init; }
    public required Material Side { get; init; }
    public required Material Edge { get; init; }
    public required Material Land { get; init; }
    public required Material Hill { get; init; }
    public required Material Mountain { get; init; }
    public required Material Bark { get; init; }
    public required Material Leaves { get; init; }
    public required Material Rock { get; init; }
    public required Material Pillar { get; init; }
    public Material Hazard { get; } = new("Hazard", Color.White)
    {
        MainTexture = TextureSpec.Stripes(new Color(0.9f, 0.12f, 0.1f), new Color(0.95f, 0.95f, 0.92f), 4),
        Smoothness = 0.4f,
    };
    public Material Metal { get; } = new("Metal", new Color(0.35f, 0.37f, 0.4f)) { Smoothness = 0.6f };
    public Material Lamp { get; } = new("LampGlow", new Color(1f, 0.9f, 0.6f)) { Emission = new Color(1f, 0.82f, 0.45f) };
    public Material Cloud { get; } = new("Cloud", new Color(0.92f, 0.93f, 0.97f)) { Smoothness = 0f, Emission = new Color(0.42f, 0.43f, 0.46f) };
    public Material Chequer { get; } = new("Chequer", Color.White) { MainTexture = TextureSpec.Checker(Color.White, new Color(0.05f, 0.05f, 0.05f), 4) };
    public Material Boost { get; } = new("Boost", Color.White)
    {
        MainTexture = TextureSpec.Stripes(new Color(1f, 0.85f, 0.1f), new Color(0.15f, 0.1f, 0.02f), 3),
        Emission = new Color(0.35f, 0.28f, 0.02f),
    };
    public Material Ball { get; } = new("Ball", new Color(0.12f, 0.12f, 0.13f)) { Smoothness = 0.7f };

    public static LevelPalette For(SceneryTheme theme) => theme switch
    {
        SceneryTheme.Desert => Make(new(0.55f, 0.36f, 0.24f), new(0.72f, 0.56f, 0.4f), new(0.72f, 0.45f, 0.3f), new(0.62f, 0.38f, 0.26f),
            new(0.42f, 0.5f, 0.22f), new(0.5f, 0.33f, 0.24f)),
        SceneryTheme.Alpine => Make(new(0.42f, 0.44f, 0.5f), new(0.9f, 0.92f, 0.96f), new(0.78f, 0.82f, 0.9f), new(0.6f, 0.64f, 0.72f),
            new(0.12f, 0.3f, 0.2f), new(0.5f, 0.52f, 0.56f)),
        SceneryTheme.Autumn => Make(new(0.4f, 0.3f, 0.24f), new(0.45f, 0.5f, 0.24f), new(0.52f, 0.5f, 0.28f), new(0.42f, 0.4f, 0.36f),
            new(0.82f, 0.42f, 0.12f), new(0.45f, 0.42f, 0.38f)),
        _ => Make(new(0.3f, 0.34f, 0.42f), new(0.36f, 0.56f, 0.26f), new(0.42f, 0.6f, 0.32f), new(0.5f, 0.58f, 0.62f),
            new(0.2f, 0.46f, 0.18f), new(0.48f, 0.46f, 0.44f)),
    };

    private static LevelPalette Make(Color side, Color land, Color hill, Color mountain, Color leaves, Color rock) => new()
    {
        Deck = new Material("Deck", Color.White)
        {
            MainTexture = TextureSpec.Stripes(new Color(0.24f, 0.24f, 0.26f), new Color(0.2f, 0.2f, 0.22f), 4),
            Smoothness = 0.15f,
        },
        Side = new Material("Girder", Color.White)
        {
            MainTexture = TextureSpec.Stripes(side, Color.Lerp(side, Color.Black, 0.25f), 2),
            Smoothness = 0.2f,
        },
        Edge = new Material("EdgeLight", new Color(1f, 0.75f, 0.2f)) { Emission = new Color(0.75f, 0.5f, 0.1f) },
        Land = new Material("Land", land) { Smoothness = 0.02f },
        Hill = new Material("Hill", hill) { Smoothness = 0.02f },
        Mountain = new Material("Mountain", mountain) { Smoothness = 0.05f },
        Bark = new Material("Bark", new Color(0.35f, 0.24f, 0.15f)) { Smoothness = 0.05f },
        Leaves = new Material("Leaves", leaves) { Smoothness = 0.05f },
        Rock = new Material("Rock", rock) { Smoothness = 0.1f },
        Pillar = new Material("Pillar", Color.Lerp(side, Color.White, 0.2f)) { Smoothness = 0.2f },
    };
}
