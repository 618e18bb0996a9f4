namespace Game.Content;

/// <summary>The garage's four spec bars of one bike (fill fractions 0..1) and its star rating, which no screen shows.</summary>
public sealed record BikeSpecs(float engine, float jump, float braking, float fork, int stars)
{
    /// <summary>One entry per bike number, rising with the bikes' speed and agility.</summary>
    public static IReadOnlyList<BikeSpecs> All { get; } =
    [
        new(0.35f, 0.3f, 0.4f, 0.35f, 1),
        new(0.45f, 0.4f, 0.45f, 0.45f, 2),
        new(0.55f, 0.55f, 0.5f, 0.55f, 3),
        new(0.65f, 0.6f, 0.65f, 0.6f, 3),
        new(0.8f, 0.7f, 0.75f, 0.7f, 4),
        new(0.95f, 0.85f, 0.9f, 0.85f, 5),
    ];
}
