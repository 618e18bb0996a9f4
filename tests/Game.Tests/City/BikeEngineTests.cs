/*
 * Checks the engine's static calculations from plain numbers, with no yard or physics step: engine
 * speed, efficiency and steering angle.
 */
using Game.City;

namespace Game.Tests.City;

public class BikeEngineTests
{
    /// <summary>
    /// Each result is 0.95 of the old speed plus 0.05 of the size of wheel × ratio: 5000 and 9000
    /// give 4750 + 450 = 5200.
    /// </summary>
    [Theory]
    [InlineData(5000f, 1000f, 9f, 5200f)]
    [InlineData(5400f, 700f, 9f, 5445f)]
    [InlineData(2000f, -200f, -10f, 2000f)]
    [InlineData(0f, 1000f, 2.5f, 125f)]
    public void EngineSpeed_FollowsTheWheel_AndCutsPastTheLimit(float rpm, float wheel, float ratio, float expected) =>
        Assert.Equal(expected, BikeEngine.MotorRPM(rpm, wheel, ratio), 2);

    /// <summary>
    /// Speed / 250 cut to a whole number picks the entry: 1749 reads entry 6, 1750 entry 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(1749f, 0.9f)]
    [InlineData(1750f, 1f)]
    [InlineData(2249f, 1f)]
    [InlineData(5249f, 0.1f)]
    [InlineData(9000f, 0.05f)]
    [InlineData(-50f, 0.6f)]
    public void Efficiency_IsTheBandOfTheEngineSpeed(float rpm, float expected)
    {
        var table = new BikeControl().efficiencyTable;
        Assert.Equal(expected, BikeEngine.Efficiency(table, 250f, rpm));
    }

    /// <summary>
    /// The lock is 30 / (speed / 30), kept between 1 and 30: 60 gives 15, while 5000 would give
    /// 0.18 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 30f)]
    [InlineData(1f, 30f, 30f)]
    [InlineData(-1f, 60f, -15f)]
    [InlineData(1f, 900f, 1f)]
    [InlineData(1f, 5000f, 1f)]
    public void SteeringLock_ShrinksWithSpeedAboveThirty(float steer, float speed, float expected) =>
        Assert.Equal(expected, BikeEngine.SteerAngle(steer, 30f, speed, 30f), 4);
}
