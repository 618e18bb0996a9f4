namespace Game.City.Gameplay;

/// <summary>
/// What finishing a City Stunts level pays, by the bike ridden (not the level): a bonus of 3000 × (bike number + 1)
/// on the screen and n × 3000 + 3500 paid; a watched double-bonus advert pays the bonus once more. Figures stop at the
/// top of the 32-bit range instead of wrapping round.
/// </summary>
public readonly record struct CityPayout(int BikeNo)
{
    public const int BikeBonus = 3000;
    public const int Base = 500;

    /// <summary>The bonus line: 3000 × (n + 1).</summary>
    public int Bonus => Saturate((long)BikeBonus * (BikeNo + 1));

    /// <summary>The coins of the finish: n × 3000 + 3500, the bonus and 500.</summary>
    public int Total => Saturate((long)BikeBonus * (BikeNo + 1) + Base);

    /// <summary>Everything the level has paid once the double bonus is added: what the total line then shows.</summary>
    public int DoubledTotal => Saturate(2L * BikeBonus * (BikeNo + 1) + Base);

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
