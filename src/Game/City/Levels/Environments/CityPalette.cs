/*
 * Turns a level's theme into colours, a sky setup and the materials its pieces are drawn with.
 * CityEnvironment.Build calls For once, runs the Sky delegate on the scene's render settings, then
 * hands the same palette to the methods that build the ground, streets and buildings. Materials of
 * fixed colour are made along with the palette, theme-coloured ones on first read, and facades and
 * crossings on request through two dictionaries. These caches belong to the instance, so pieces
 * share materials only while they are built from one palette; another call to For starts with
 * empty ones.
 */
using Engine.Rendering;
using Game.City.Levels.Format;

namespace Game.City.Levels.Environments;

/// <summary>
/// The look of one city level by its theme: the sky and light, the road, pavements and kerbs, the plazas' paving, the
/// buildings' facades and roofs, and the ramps. Facades are one material per colour and height, so every building of
/// the same kind is drawn in one instanced batch with windows of the same size.
/// </summary>
internal sealed class CityPalette
{
    /// <summary>
    /// In metres, and quoted as 3.2 m by the level format's Floors, so the two must change
    /// together: 5 floors come to 16 m. Facade takes counts of floors and windows, not metres.
    /// </summary>
    public const float FloorHeight = 3.2f;
    public const float WindowWidth = 2.75f;

    /// <summary>
    /// Colour here is the index already wrapped into Walls, so colour numbers that wrap to the same
    /// wall share an entry.
    /// </summary>
    private readonly Dictionary<(int Colour, int Floors, int Across), Material> _facades = new();
    /// <summary>
    /// Keyed by band count rather than road width, so streets of nearly equal width share one
    /// material.
    /// </summary>
    private readonly Dictionary<int, Material> _zebras = new();

    /// <summary>
    /// Must hold at least one colour, because Facade takes a remainder by its length. Themes may
    /// differ in how many they list.
    /// </summary>
    public required Color[] Walls { get; init; }
    public required Color Glass { get; init; }
    public required Color Ground { get; init; }
    public required Color Paving { get; init; }
    public required Color Leaves { get; init; }
    /// <summary>
    /// Build sets the fog's switch, start and end after running this, so a theme can choose the
    /// fog's colour here but not its range.
    /// </summary>
    public required Action<RenderSettings> Sky { get; init; }
    /// <summary>
    /// Optional, unlike the colours: a theme that leaves it out gets 0, which multiplies the
    /// facades' emission down to nothing.
    /// </summary>
    public float GlassGlow { get; init; }

    /// <summary>
    /// The materials from here to Kicker use no theme colour, so they can be built in initialisers.
    /// Each is stored once per palette; turning one into an expression body would make a new
    /// material at every read and end the sharing.
    /// </summary>
    public Material Asphalt { get; } = new("CityAsphalt", new Color(0.2f, 0.2f, 0.22f)) { Smoothness = 0.12f };
    public Material Paint { get; } = new("CityPaint", new Color(0.94f, 0.94f, 0.9f)) { Smoothness = 0.2f };
    public Material Yellow { get; } = new("CityYellowPaint", new Color(0.98f, 0.78f, 0.12f)) { Smoothness = 0.2f };
    public Material Kerb { get; } = new("CityKerb", new Color(0.72f, 0.72f, 0.7f)) { Smoothness = 0.1f };
    public Material Roof { get; } = new("CityRoof", new Color(0.3f, 0.3f, 0.32f)) { Smoothness = 0.1f };
    public Material RoofKit { get; } = new("CityRoofKit", new Color(0.62f, 0.63f, 0.66f)) { Smoothness = 0.5f };
    public Material Metal { get; } = new("CityMetal", new Color(0.3f, 0.32f, 0.35f)) { Smoothness = 0.6f };
    public Material Lamp { get; } = new("CityLampGlow", new Color(1f, 0.92f, 0.7f)) { Emission = new Color(0.9f, 0.8f, 0.5f) };
    public Material Bark { get; } = new("CityBark", new Color(0.35f, 0.24f, 0.16f)) { Smoothness = 0.05f };
    public Material Water { get; } = new("CityWater", new Color(0.25f, 0.55f, 0.75f)) { Smoothness = 0.95f, Emission = new Color(0.05f, 0.12f, 0.18f) };
    public Material Wood { get; } = new("CityWood", new Color(0.55f, 0.38f, 0.22f)) { Smoothness = 0.2f };
    public Material Chequer { get; } = new("CityChequer", Color.White) { MainTexture = TextureSpec.Checker(Color.White, new Color(0.05f, 0.05f, 0.05f), 6) };
    public Material Ramp { get; } = new("CityRamp", Color.White)
    {
        MainTexture = TextureSpec.Stripes(new Color(0.95f, 0.75f, 0.1f), new Color(0.16f, 0.16f, 0.18f), 6),
        Smoothness = 0.25f,
    };
    public Material Kicker { get; } = new("CityKicker", Color.White)
    {
        MainTexture = TextureSpec.Stripes(new Color(0.95f, 0.15f, 0.12f), new Color(0.97f, 0.97f, 0.97f), 5),
        Smoothness = 0.35f,
        Emission = new Color(0.08f, 0.01f, 0.01f),
    };

    /// <summary>
    /// Made on first read because Ground is set by the object initialiser, which runs after the
    /// property initialisers. The same holds for paving and leaves.
    /// </summary>
    public Material GroundMaterial => _ground ??= new Material("CityGround", Ground) { Smoothness = 0.05f };
    public Material PavingMaterial => _paving ??= new Material("CityPaving", Color.White)
    {
        MainTexture = TextureSpec.Checker(Paving, Paving * 0.9f, 8),
        MainTextureScale = new System.Numerics.Vector2(1f, 1f),
        Smoothness = 0.1f,
    };
    public Material LeavesMaterial => _leaves ??= new Material("CityLeaves", Leaves) { Smoothness = 0.05f };

    /// <summary>
    /// Null until first read. The colours behind them are init-only, so a stored material cannot
    /// fall out of step with its theme.
    /// </summary>
    private Material? _ground, _paving, _leaves;

    /// <summary>The facade of a building of colour <paramref name="colour"/>, <paramref name="floors"/> high and <paramref name="across"/> windows wide.</summary>
    public Material Facade(int colour, int floors, int across)
    {
        // Wraps any colour number from zero up into the list: with five walls, 7 picks wall 2. It
        // must not be negative, as the remainder keeps the sign and would index before the array.
        var key = (colour % Walls.Length, floors, across);
        if (_facades.TryGetValue(key, out var known)) return known;
        var wall = Walls[key.Item1];
        // The white base leaves the colouring to the window texture, which is repeated once per
        // window across and once per floor up.
        var material = new Material($"CityFacade{key.Item1}x{floors}x{across}", Color.White)
        {
            MainTexture = TextureSpec.Windows(Glass, wall),
            MainTextureScale = new System.Numerics.Vector2(across, floors),
            Smoothness = 0.45f,
            Emission = Glass * GlassGlow,
        };
        return _facades[key] = material;
    }

    /// <summary>A zebra crossing's paint for a road <paramref name="width"/> wide: a white band about every 1.6 m.</summary>
    public Material Zebra(float width)
    {
        // The 2 m taken off matches CentreLine, which draws the crossing's quad 2 m narrower than
        // the road. A 14 m road gives 12 / 1.6 = 7.5, rounded to 8 bands of 1.5 m; a 4 m road
        // would round to 1 and is raised to 2.
        int bands = Math.Max(2, (int)MathF.Round((width - 2f) / 1.6f));
        if (_zebras.TryGetValue(bands, out var known)) return known;
        // The dark stripe repeats Asphalt's colour, so the gaps look like bare road; change both
        // together.
        return _zebras[bands] = new Material("CityZebra" + bands, Color.White)
        {
            MainTexture = TextureSpec.Stripes(new Color(0.94f, 0.94f, 0.9f), new Color(0.2f, 0.2f, 0.22f), 1),
            MainTextureScale = new System.Numerics.Vector2(bands, 1f),
            Smoothness = 0.15f,
        };
    }

    /// <summary>
    /// Returns a new palette at each call. Downtown has no arm of its own and takes the last one,
    /// as does any value outside the enum.
    /// </summary>
    public static CityPalette For(CityTheme theme) => theme switch
    {
        CityTheme.Harbour => new CityPalette
        {
            Walls = [new(0.82f, 0.78f, 0.7f), new(0.55f, 0.62f, 0.7f), new(0.78f, 0.5f, 0.4f), new(0.9f, 0.88f, 0.82f), new(0.45f, 0.5f, 0.55f)],
            Glass = new(0.35f, 0.5f, 0.62f),
            Ground = new(0.45f, 0.5f, 0.42f),
            Paving = new(0.66f, 0.64f, 0.6f),
            Leaves = new(0.25f, 0.5f, 0.28f),
            Sky = s =>
            {
                s.ApplyDay();
                s.SkyTop = new(0.24f, 0.5f, 0.85f);
                s.FogColor = new(0.72f, 0.8f, 0.88f);
            },
        },
        CityTheme.Sunset => new CityPalette
        {
            Walls = [new(0.85f, 0.62f, 0.45f), new(0.7f, 0.45f, 0.4f), new(0.92f, 0.8f, 0.62f), new(0.55f, 0.42f, 0.45f)],
            Glass = new(0.95f, 0.7f, 0.4f),
            GlassGlow = 0.25f,
            Ground = new(0.42f, 0.38f, 0.3f),
            Paving = new(0.7f, 0.6f, 0.52f),
            Leaves = new(0.35f, 0.45f, 0.2f),
            Sky = s =>
            {
                // The preset runs first in each theme, so the values assigned after it are the
                // ones that stay.
                s.ApplyDay();
                s.SkyTop = new(0.3f, 0.35f, 0.65f);
                s.SkyBottom = new(0.98f, 0.62f, 0.38f);
                s.FogColor = new(0.9f, 0.62f, 0.45f);
                s.SunColor = new(1f, 0.72f, 0.45f);
                // Normalised to unit length, the vector tilts about 22 degrees from the horizontal
                // (0.35 / 0.92 = 0.38), which makes for long, low light.
                s.SunDirection = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(-0.75f, -0.35f, 0.4f));
                s.AmbientColor = new(0.4f, 0.32f, 0.35f);
            },
        },
        CityTheme.Desert => new CityPalette
        {
            Walls = [new(0.88f, 0.74f, 0.55f), new(0.8f, 0.6f, 0.42f), new(0.95f, 0.88f, 0.74f), new(0.7f, 0.52f, 0.38f)],
            Glass = new(0.3f, 0.42f, 0.5f),
            Ground = new(0.78f, 0.64f, 0.44f),
            Paving = new(0.82f, 0.72f, 0.56f),
            Leaves = new(0.4f, 0.5f, 0.22f),
            Sky = s =>
            {
                s.ApplyDay();
                s.SkyTop = new(0.2f, 0.45f, 0.85f);
                s.SkyBottom = new(0.92f, 0.85f, 0.7f);
                s.FogColor = new(0.9f, 0.82f, 0.68f);
                s.SunIntensity = 1.25f;
            },
        },
        CityTheme.Garden => new CityPalette
        {
            Walls = [new(0.92f, 0.92f, 0.88f), new(0.75f, 0.82f, 0.72f), new(0.85f, 0.75f, 0.62f), new(0.6f, 0.7f, 0.78f)],
            Glass = new(0.28f, 0.45f, 0.55f),
            Ground = new(0.32f, 0.55f, 0.28f),
            Paving = new(0.72f, 0.7f, 0.64f),
            Leaves = new(0.2f, 0.52f, 0.22f),
            Sky = s =>
            {
                s.ApplyDay();
                s.SkyTop = new(0.35f, 0.6f, 0.92f);
            },
        },
        CityTheme.Neon => new CityPalette
        {
            Walls = [new(0.16f, 0.17f, 0.22f), new(0.22f, 0.2f, 0.3f), new(0.12f, 0.15f, 0.2f), new(0.28f, 0.22f, 0.3f)],
            Glass = new(0.3f, 0.85f, 1f),
            GlassGlow = 0.7f,
            Ground = new(0.1f, 0.1f, 0.12f),
            Paving = new(0.3f, 0.3f, 0.34f),
            Leaves = new(0.15f, 0.35f, 0.2f),
            Sky = s =>
            {
                // The one theme that starts from the night preset; its glass also has the
                // strongest glow, 0.7 against Sunset's 0.25.
                s.ApplyNight();
                s.AmbientColor = new(0.3f, 0.27f, 0.42f);
                s.SkyBottom = new(0.25f, 0.1f, 0.3f);
                s.FogColor = new(0.12f, 0.06f, 0.16f);
                s.SunIntensity = 0.5f;
            },
        },
        _ => new CityPalette
        {
            Walls = [new(0.7f, 0.72f, 0.76f), new(0.55f, 0.6f, 0.68f), new(0.82f, 0.76f, 0.68f), new(0.62f, 0.5f, 0.45f), new(0.4f, 0.45f, 0.52f)],
            Glass = new(0.32f, 0.48f, 0.62f),
            GlassGlow = 0.08f,
            Ground = new(0.4f, 0.42f, 0.4f),
            Paving = new(0.68f, 0.67f, 0.65f),
            Leaves = new(0.22f, 0.48f, 0.25f),
            Sky = s => s.ApplyDay(),
        },
    };
}
