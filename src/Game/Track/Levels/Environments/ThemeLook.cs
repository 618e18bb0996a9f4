/*
 * Maps each scenery theme to one immutable set of colours and shape choices, with no state behind
 * it. LevelPalette.For asks for the set and turns its colours into materials, keeping the record
 * so that Plant can switch on its flora. The haze takes another path: LevelSky.Apply receives a
 * nullable colour and leaves its own horizon and fog unblended when that is null. A new theme
 * therefore needs just an arm here, unless it also brings a new flora or skyline.
 */
using Engine.Rendering;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

/// <summary>
/// The colours and shapes of one scenery theme: the valley floor (with a glow for lava, a gloss for sea and ice), the
/// near hills and far range, bark and foliage, rock, which flora and skyline stand on it, how tall the flora grows
/// (jungle giants, desert scrub) and the haze the land breathes into the sky.
/// </summary>
internal sealed record ThemeLook(
    Color Land, Color Hill, Color Mountain, Color Bark, Color Leaves, Color Rock,
    Flora Flora, Skyline Skyline, Color FloorGlow = default, float FloorGloss = 0.02f, Color? Peak = null,
    float FloraScale = 1.6f, Color? Haze = null)
{
    /// <summary>
    /// The first six arguments are all colours passed by position, in the order land, hill,
    /// mountain, bark, leaves, rock, so swapping two still compiles and merely paints the wrong
    /// thing. The rest are named where a theme departs from the defaults: Autumn, for one, sets a
    /// flora scale of 1.8 but keeps the 0.02 gloss, no glow, no peak colour and no haze. Any theme
    /// without an arm gets the last one, green land with broadleaf trees and round hills, instead
    /// of an exception. Each call builds a new record.
    /// </summary>
    public static ThemeLook For(SceneryTheme theme) => theme switch
    {
        SceneryTheme.Desert => new(new(0.8f, 0.62f, 0.4f), new(0.78f, 0.5f, 0.32f), new(0.66f, 0.42f, 0.3f),
            new(0.3f, 0.5f, 0.25f), new(0.28f, 0.52f, 0.24f), new(0.62f, 0.42f, 0.3f), Flora.Cactus, Skyline.Dunes, FloraScale: 1.3f, Haze: new(0.92f, 0.8f, 0.6f)),
        SceneryTheme.Alpine => new(new(0.9f, 0.92f, 0.96f), new(0.74f, 0.8f, 0.88f), new(0.5f, 0.55f, 0.64f),
            new(0.3f, 0.2f, 0.13f), new(0.1f, 0.3f, 0.2f), new(0.5f, 0.52f, 0.56f), Flora.Conifer, Skyline.Peaks, Peak: new(0.97f, 0.98f, 1f), FloraScale: 2f),
        SceneryTheme.Autumn => new(new(0.5f, 0.44f, 0.22f), new(0.62f, 0.42f, 0.2f), new(0.42f, 0.4f, 0.36f),
            new(0.3f, 0.2f, 0.14f), new(0.88f, 0.36f, 0.1f), new(0.45f, 0.42f, 0.38f), Flora.Broadleaf, Skyline.Hills, FloraScale: 1.8f),
        SceneryTheme.Coast => new(new(0.1f, 0.45f, 0.62f), new(0.93f, 0.84f, 0.6f), new(0.45f, 0.62f, 0.5f),
            new(0.5f, 0.38f, 0.24f), new(0.22f, 0.6f, 0.22f), new(0.7f, 0.66f, 0.58f), Flora.Palm, Skyline.Dunes, FloorGloss: 0.85f, Haze: new(0.75f, 0.9f, 0.95f)),
        SceneryTheme.Canyon => new(new(0.66f, 0.32f, 0.18f), new(0.74f, 0.36f, 0.2f), new(0.6f, 0.28f, 0.18f),
            new(0.3f, 0.45f, 0.22f), new(0.32f, 0.46f, 0.2f), new(0.56f, 0.28f, 0.18f), Flora.Cactus, Skyline.Mesas, FloraScale: 1.2f),
        SceneryTheme.Volcano => new(new(0.9f, 0.3f, 0.05f), new(0.16f, 0.13f, 0.13f), new(0.22f, 0.16f, 0.15f),
            new(0.12f, 0.1f, 0.1f), new(0.15f, 0.12f, 0.11f), new(0.2f, 0.17f, 0.16f), Flora.Burnt, Skyline.Peaks,
            FloorGlow: new(0.85f, 0.25f, 0.03f), Peak: new(1f, 0.45f, 0.1f), Haze: new(0.6f, 0.28f, 0.18f)),
        SceneryTheme.Glacier => new(new(0.82f, 0.92f, 0.98f), new(0.7f, 0.84f, 0.95f), new(0.62f, 0.74f, 0.88f),
            new(0.5f, 0.7f, 0.9f), new(0.62f, 0.85f, 1f), new(0.75f, 0.86f, 0.95f), Flora.IceSpire, Skyline.Peaks, FloorGloss: 0.7f,
            Peak: new(1f, 1f, 1f), Haze: new(0.82f, 0.92f, 1f)),
        SceneryTheme.Jungle => new(new(0.16f, 0.32f, 0.12f), new(0.12f, 0.38f, 0.16f), new(0.2f, 0.36f, 0.3f),
            new(0.28f, 0.2f, 0.12f), new(0.08f, 0.42f, 0.12f), new(0.32f, 0.36f, 0.3f), Flora.Broadleaf, Skyline.Hills, FloraScale: 2.6f, Haze: new(0.5f, 0.7f, 0.45f)),
        SceneryTheme.City => new(new(0.34f, 0.35f, 0.37f), new(0.5f, 0.52f, 0.56f), new(0.42f, 0.45f, 0.52f),
            new(0.55f, 0.56f, 0.6f), new(0.95f, 0.82f, 0.45f), new(0.45f, 0.45f, 0.47f), Flora.Tower, Skyline.Blocks, FloraScale: 1f, Haze: new(0.72f, 0.7f, 0.66f)),
        _ => new(new(0.36f, 0.56f, 0.26f), new(0.42f, 0.6f, 0.32f), new(0.5f, 0.58f, 0.62f),
            new(0.35f, 0.24f, 0.15f), new(0.2f, 0.46f, 0.18f), new(0.48f, 0.46f, 0.44f), Flora.Broadleaf, Skyline.Hills),
    };
}
