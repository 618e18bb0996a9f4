using Engine.Profile;

namespace Game.Shell;

/// <summary>
/// Pays coins into and out of the profile's balance ("TotalCoins"). Every payment goes through here, so that a balance
/// near the top of the 32-bit range stops at <see cref="int.MaxValue"/> instead of wrapping round to a negative one,
/// and a purchase never leaves less than 0.
/// </summary>
public static class CoinBalance
{
    /// <summary>Adds <paramref name="coins"/> to the balance, saturating at the ends of the 32-bit range; returns the new balance.</summary>
    public static int Pay(ProfileStore profile, int coins)
    {
        int balance = (int)Math.Clamp((long)profile.GetInt(ProfileKeys.TotalCoins) + coins, int.MinValue, int.MaxValue);
        profile.SetInt(ProfileKeys.TotalCoins, balance);
        return balance;
    }

    /// <summary>
    /// Takes <paramref name="price"/> from the balance when the balance covers it (a price equal to the balance leaves 0);
    /// otherwise writes nothing. A negative price is no purchase and is refused.
    /// </summary>
    public static bool TrySpend(ProfileStore profile, int price)
    {
        int balance = profile.GetInt(ProfileKeys.TotalCoins);
        if (price < 0 || balance < price) return false;
        profile.SetInt(ProfileKeys.TotalCoins, balance - price);
        return true;
    }
}
