using Engine.Profile;
using Game.Shell;

namespace Game.Tests.Shell;

public class CoinBalanceTests
{
    [Theory]
    [InlineData(3000, 3000, true, 0)] // a price equal to the balance is affordable and leaves nothing
    [InlineData(2999, 3000, false, 2999)] // one coin short buys nothing
    [InlineData(int.MaxValue, 4500, true, int.MaxValue - 4500)]
    [InlineData(0, 0, true, 0)]
    [InlineData(-5, 0, false, -5)] // an edited negative balance pays for nothing, not even a free purchase
    [InlineData(100, -1, false, 100)] // a negative price would pay the player
    [InlineData(int.MinValue, int.MaxValue, false, int.MinValue)] // the difference would not fit in 32 bits
    public void TrySpend_TakesThePriceOnlyWhenTheBalanceCoversIt(int balance, int price, bool bought, int after)
    {
        var profile = ProfileStore.InMemory();
        profile.SetInt(ProfileKeys.TotalCoins, balance);
        int writes = 0;
        profile.Written += (_, _) => writes++;

        Assert.Equal(bought, CoinBalance.TrySpend(profile, price));

        Assert.Equal(after, profile.GetInt(ProfileKeys.TotalCoins));
        Assert.Equal(bought ? 1 : 0, writes);
    }
}
