namespace Game.Track.Gameplay;

/// <summary>
/// What finishing a track level pays: 150 coins a flip of either kind plus the bike bonus, 3000 × (bike number + 1);
/// a watched double-bonus advert pays the bike bonus once more. Every figure stops at the top of the 32-bit range
/// instead of wrapping round to a negative one that would take coins away.
/// </summary>
public readonly record struct LevelPayout(int FrontFlips, int BackFlips, int BikeNo)
{
    public const int FlipPoints = 150;
    public const int BikeBonus = 3000;

    public int FrontFlipPoints => Saturate((long)FrontFlips * FlipPoints);

    public int BackFlipPoints => Saturate((long)BackFlips * FlipPoints);

    /// <summary>The factor of the bike bonus: the bike number + 1.</summary>
    public int BonusFactor => BikeNo + 1;

    public int Bonus => Saturate(BonusTimes(1));

    /// <summary>The coins of the finish: the flips' points and the bike bonus.</summary>
    public int Total => Saturate(FlipsTotal + BonusTimes(1));

    /// <summary>The bike bonus as the double-bonus screen shows it.</summary>
    public int DoubledBonus => Saturate(BonusTimes(2));

    /// <summary>What the level pays in all with the double bonus: the flips' points and twice the bike bonus.</summary>
    public int DoubledTotal => Saturate(FlipsTotal + BonusTimes(2));

    private long FlipsTotal => ((long)FrontFlips + BackFlips) * FlipPoints;

    private long BonusTimes(int times) => (long)times * BikeBonus * BonusFactor;

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
