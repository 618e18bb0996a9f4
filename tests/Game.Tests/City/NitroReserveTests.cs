using Game.City;

namespace Game.Tests.City;

public class NitroReserveTests
{
    private const float Step = 0.02f;

    /// <summary>Two passes a physics step (one per wheel), as the bike runs it.</summary>
    private static float RunStep(NitroReserve nitro, bool shift, int gear, float speed)
    {
        nitro.Pass(shift, gear, speed, Step, 120f, 150f);
        return nitro.Pass(shift, gear, speed, Step, 120f, 150f);
    }

    //  held from 0 s: burns ── dry at 5 s ── off, refilling ── past 20 at 7 s ── burns again
    [Fact]
    public void HeldNitro_EmptiesInFiveSeconds_ThenRefillsPastTwentyBeforeBurningAgain()
    {
        var nitro = new NitroReserve();
        RunStep(nitro, false, 3, 80f);
        int burning = 0;
        while (nitro.powerShift > 0f)
        {
            float torque = RunStep(nitro, true, 3, 80f);
            Assert.True(nitro.shifting);
            // The nitro torque lasts as long as there is reserve left after the pass.
            Assert.Equal(nitro.powerShift > 0f ? 150f : 120f, torque);
            burning++;
        }
        // 100 at 20 a second, give or take the float rounding of the last pass.
        Assert.InRange(burning, 250, 251);

        int off = 0;
        float atRestart = 0f;
        for (int i = 0; i < 400; i++)
        {
            RunStep(nitro, true, 3, 80f);
            if (nitro.shifting && off > 0) { atRestart = nitro.powerShift; break; }
            if (!nitro.shifting) off++;
        }
        Assert.True(atRestart > NitroReserve.Rearm - 0.2f, $"burning again at {atRestart}");
        // Dry to past 20 at 10 a second, with the step that notices the empty reserve.
        Assert.InRange(off * Step, 2f, 2.2f);
    }

    [Theory]
    [InlineData(1, 80f)]
    [InlineData(0, 80f)]
    [InlineData(3, 50f)]
    public void Nitro_OutsideGearTwoAndSpeedFifty_DoesNothing(int gear, float speed)
    {
        var nitro = new NitroReserve { powerShift = 60f, shifmotor = true };
        Assert.Equal(120f, RunStep(nitro, true, gear, speed));
        Assert.False(nitro.shifting);
        Assert.Equal(60.2f, nitro.powerShift, 3);
    }
}
