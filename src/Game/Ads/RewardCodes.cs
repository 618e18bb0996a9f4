namespace Game.Ads;

/// <summary>The reward a screen records when it asks for a rewarded advert, and pays when the advert was watched.</summary>
public static class RewardCodes
{
    /// <summary>The menu's 500 free coins.</summary>
    public const int FreeCoins = 1;

    /// <summary>A full tank in the Fuel mode.</summary>
    public const int Fuel = 2;

    /// <summary>The level-complete screen's doubled bike bonus.</summary>
    public const int DoubleBonus = 3;
}
