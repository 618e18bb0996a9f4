using Engine.Rendering;

namespace Game.Content;

/// <summary>
/// The paint colours shared by the garage, the paint shop and the track levels (a colour index is an index here),
/// and each bike's first-run body, wheel and exhaust colour: the colours the bike is built in, so that a new
/// profile shows every bike as it was made.
/// </summary>
public static class ColorTable
{
    public static IReadOnlyList<Color> Colors { get; } =
    [
        Color.White,
        new(0.95f, 0.45f, 0.08f),
        new(0.15f, 0.6f, 0.2f),
        new(0.95f, 0.8f, 0.1f),
        new(0.1f, 0.45f, 0.9f),
        new(0.85f, 0.08f, 0.08f),
        new(0.55f, 0.2f, 0.9f),
        new(0.12f, 0.12f, 0.14f),
        new(0.95f, 0.35f, 0.65f),
        new(0.1f, 0.8f, 0.85f),
        new(0.75f, 0.75f, 0.78f),
        new(0.26f, 0.27f, 0.32f),
    ];

    /// <summary>Default exhaust colour index of each bike number.</summary>
    public static IReadOnlyList<int> Smoke { get; } = [0, 0, 7, 0, 7, 6];

    /// <summary>Default body colour index of each bike number.</summary>
    public static IReadOnlyList<int> BodyColor { get; } = [1, 2, 3, 4, 5, 11];

    /// <summary>Default wheel colour index of each bike number.</summary>
    public static IReadOnlyList<int> WheelColor { get; } = [10, 7, 3, 10, 7, 6];
}
