/*
 * Holds the fixed handling, size and colour values of the track bikes, where an entry's position
 * in the list is its bike number. BikePrices, BikeSpecs and the default colours in ColorTable are
 * indexed by the same number, so adding, removing or reordering a bike here means changing those
 * tables too.
 */
using Engine.Rendering;

namespace Game.Content.Bikes;

/// <summary>The six track bikes by bike number, from the gentle starter (0) to the fastest (5).</summary>
public static class TrackBikes
{
    /// <summary>
    /// Must stay above Specs: static initialisers run in textual order, and the entries that use
    /// this colour would otherwise read its default value.
    /// </summary>
    private static readonly Color s_black = new(0.08f, 0.08f, 0.09f);

    /// <summary>
    /// From each bike to the next, Speed and both lean factors rise while FrameMass falls. Within
    /// an entry the two lean factors are equal and FlipSpin is 1.6 times FrameMaxSpin, as in 3.8 ×
    /// 1.6 = 6.08 rad/s, a full turn in about 1.03 s.
    /// </summary>
    public static IReadOnlyList<TrackBikeSpec> Specs { get; } =
    [
        new()
        {
            // Speed is a wheel spin, so road speed also depends on WheelRadius: 50 rad/s × 0.34 m
            // gives 17 m/s here. Body and Rim equal the ColorTable colours at this bike's default
            // indexes, 1 and 10; the later entries match theirs likewise, so change both places
            // together.
            Name = "Scout", Style = FrameStyle.Dirt, Speed = 50f, GroundedWeightFactor = 0.7f, InAirRotationSpeed = 0.7f,
            FrameMaxSpin = 3.8f, FlipSpin = 6.08f, FrameMass = 34f, WheelMass = 7f, WheelRadius = 0.34f, WheelBase = 1.38f,
            Body = new(0.95f, 0.45f, 0.08f), Accent = Color.White, Rim = new(0.75f, 0.75f, 0.78f),
            Suit = new(0.15f, 0.25f, 0.55f), Helmet = new(0.95f, 0.45f, 0.08f),
        },
        new()
        {
            Name = "Ranger", Style = FrameStyle.Dirt, Speed = 58f, GroundedWeightFactor = 0.8f, InAirRotationSpeed = 0.8f,
            FrameMaxSpin = 3.95f, FlipSpin = 6.32f, FrameMass = 32f, WheelMass = 6.5f, WheelRadius = 0.36f, WheelBase = 1.42f,
            Body = new(0.15f, 0.6f, 0.2f), Accent = s_black, Rim = new(0.12f, 0.12f, 0.14f),
            Suit = new(0.2f, 0.2f, 0.22f), Helmet = new(0.9f, 0.9f, 0.2f),
        },
        new()
        {
            Name = "Hornet", Style = FrameStyle.Motard, Speed = 66f, GroundedWeightFactor = 0.9f, InAirRotationSpeed = 0.9f,
            FrameMaxSpin = 4.1f, FlipSpin = 6.56f, FrameMass = 30f, WheelMass = 6f, WheelRadius = 0.32f, WheelBase = 1.36f,
            Body = new(0.95f, 0.8f, 0.1f), Accent = s_black, Rim = new(0.95f, 0.8f, 0.1f),
            Suit = new(0.1f, 0.1f, 0.1f), Helmet = new(0.95f, 0.95f, 0.95f),
        },
        new()
        {
            Name = "Viper", Style = FrameStyle.Motard, Speed = 74f, GroundedWeightFactor = 1f, InAirRotationSpeed = 1f,
            FrameMaxSpin = 4.25f, FlipSpin = 6.8f, FrameMass = 29f, WheelMass = 5.5f, WheelRadius = 0.33f, WheelBase = 1.4f,
            Body = new(0.1f, 0.45f, 0.9f), Accent = Color.White, Rim = new(0.75f, 0.75f, 0.78f),
            Suit = new(0.9f, 0.9f, 0.92f), Helmet = new(0.1f, 0.45f, 0.9f),
        },
        new()
        {
            Name = "Blaze", Style = FrameStyle.Sport, Speed = 82f, GroundedWeightFactor = 1.1f, InAirRotationSpeed = 1.1f,
            FrameMaxSpin = 4.4f, FlipSpin = 7.04f, FrameMass = 28f, WheelMass = 5.5f, WheelRadius = 0.31f, WheelBase = 1.44f,
            Body = new(0.85f, 0.08f, 0.08f), Accent = new(0.95f, 0.95f, 0.95f), Rim = new(0.12f, 0.12f, 0.14f),
            Suit = new(0.8f, 0.1f, 0.1f), Helmet = new(0.1f, 0.1f, 0.1f),
        },
        new()
        {
            Name = "Phantom", Style = FrameStyle.Sport, Speed = 92f, GroundedWeightFactor = 1.2f, InAirRotationSpeed = 1.2f,
            FrameMaxSpin = 4.6f, FlipSpin = 7.36f, FrameMass = 27f, WheelMass = 5f, WheelRadius = 0.32f, WheelBase = 1.46f,
            Body = new(0.26f, 0.27f, 0.32f), Accent = new(0.55f, 0.2f, 0.9f), Rim = new(0.55f, 0.2f, 0.9f),
            Suit = new(0.35f, 0.35f, 0.4f), Helmet = new(0.55f, 0.2f, 0.9f),
        },
    ];

    public static int Count => Specs.Count;
}
