using Engine.Rendering;

namespace Game.Content.Riders;

/// <summary>What makes one rider character himself: his name, his price, his build and the colours of his gear.</summary>
public sealed record RiderSpec
{
    public required string Name { get; init; }

    /// <summary>Coins to unlock him; rider 0 is never bought.</summary>
    public required int Price { get; init; }

    /// <summary>Across the shoulders, hips and limbs, against the standard rider (1).</summary>
    public required float Width { get; init; }

    /// <summary>Along the torso and legs, against the standard rider (1) and his <see cref="RiderBuild"/>.</summary>
    public required float Height { get; init; }

    public required Color Suit { get; init; }

    /// <summary>The stripes of the suit and the helmet, the knee and elbow pads.</summary>
    public required Color Trim { get; init; }

    public required Color Helmet { get; init; }
    public required Color Visor { get; init; }
    public required HelmetStyle Style { get; init; }

    /// <summary>Height of the top of the helmet above the soles, standing, metres.</summary>
    public float StandingHeight => RiderBuild.StandingHeight(Height);
}
