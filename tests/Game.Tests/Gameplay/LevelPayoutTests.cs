/*
 * Checks the payout arithmetic on its own, without a scene, including sums that reach the top of
 * the int range.
 */
using Game.Track.Gameplay;

namespace Game.Tests.Gameplay;

public class LevelPayoutTests
{
    // 150 × 14316537 + 3000 = 2147483550, 97 below the top of the range; one flip more would pass it.
    private const int FlipsJustBelowTheTop = 14316537;

    /// <summary>
    /// One flip past the constant would make 2147483700, which is above int.MaxValue and so is held
    /// there; the bonus stays exact.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3000, 6000, 3000)]
    [InlineData(3, 1, 2, 9600, 18600, 9000)]
    [InlineData(0, 4, 5, 18600, 36600, 18000)]
    [InlineData(FlipsJustBelowTheTop, 0, 0, 2147483550, int.MaxValue, 3000)]
    [InlineData(FlipsJustBelowTheTop + 1, 0, 0, int.MaxValue, int.MaxValue, 3000)]
    [InlineData(int.MaxValue, int.MaxValue, 0, int.MaxValue, int.MaxValue, 3000)]
    public void Payout_PaysFlipsAndTheBikeBonus_AndTheDoubleBonusPaysTheBonusAgain(int front, int back, int bike, int total, int doubledTotal, int bonus)
    {
        var payout = new LevelPayout(front, back, bike);

        Assert.Equal((total, doubledTotal, bonus), (payout.Total, payout.DoubledTotal, payout.Bonus));
        // In 32 bits, int.MaxValue × 150 would wrap to -150.
        Assert.True(payout.FrontFlipPoints >= 0 && payout.BackFlipPoints >= 0, "a figure wrapped round to a negative one");
    }
}
