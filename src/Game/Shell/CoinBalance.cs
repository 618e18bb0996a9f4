using Engine.Profile;

namespace Game.Shell;

/// <summary>
/// Pays coins into the profile's balance ("TotalCoins"). Every payment goes through here, so that a balance near the
/// top of the 32-bit range stops at <see cref="int.MaxValue"/> instead of wrapping round to a negative one.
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
}
