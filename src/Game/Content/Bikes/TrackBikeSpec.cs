using Engine.Rendering;

namespace Game.Content.Bikes;

/// <summary>What makes one track bike itself: its handling numbers, its proportions and its colours.</summary>
public sealed record TrackBikeSpec
{
    public required string Name { get; init; }
    public required FrameStyle Style { get; init; }

    /// <summary>Rear-wheel drive strength, and the wheels' top spin in radians per second.</summary>
    public required float Speed { get; init; }

    /// <summary>Lean torque factor with the rear wheel on something, and of the nose-down correction.</summary>
    public required float GroundedWeightFactor { get; init; }

    /// <summary>Lean torque factor in the air.</summary>
    public required float InAirRotationSpeed { get; init; }

    /// <summary>Top pitch rate of the frame on the ground, radians per second: how hard a bump can kick it.</summary>
    public required float FrameMaxSpin { get; init; }

    /// <summary>Top pitch rate of the frame in the air, radians per second: a flip in about one second.</summary>
    public required float FlipSpin { get; init; }

    public required float FrameMass { get; init; }
    public required float WheelMass { get; init; }
    public required float WheelRadius { get; init; }

    /// <summary>Distance between the axles, metres.</summary>
    public required float WheelBase { get; init; }

    public required Color Body { get; init; }
    public required Color Accent { get; init; }
    public required Color Rim { get; init; }
    public required Color Suit { get; init; }
    public required Color Helmet { get; init; }
}
