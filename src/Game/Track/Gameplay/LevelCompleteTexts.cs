using System.Globalization;
using Engine.UI;

namespace Game.Track.Gameplay;

/// <summary>
/// The level-complete screen's figures, each a plain decimal integer: the flips of each kind and their points, the
/// bike bonus and its factor, and the total paid. A figure without its text on the screen is skipped.
/// </summary>
public readonly record struct LevelCompleteTexts(Text? FrontFlips, Text? BackFlips, Text? FrontFlipPoints, Text? BackFlipPoints,
    Text? BonusFactor, Text? Bonus, Text? Total)
{
    /// <summary>The figures of a finish.</summary>
    public void Show(LevelPayout payout)
    {
        Write(FrontFlips, payout.FrontFlips);
        Write(BackFlips, payout.BackFlips);
        Write(FrontFlipPoints, payout.FrontFlipPoints);
        Write(BackFlipPoints, payout.BackFlipPoints);
        Write(Bonus, payout.Bonus);
        Write(BonusFactor, payout.BonusFactor);
        Write(Total, payout.Total);
    }

    /// <summary>After a watched double-bonus advert: the doubled bonus and the total with it.</summary>
    public void ShowDoubled(LevelPayout payout)
    {
        Write(Bonus, payout.DoubledBonus);
        Write(Total, payout.DoubledTotal);
    }

    private static void Write(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
