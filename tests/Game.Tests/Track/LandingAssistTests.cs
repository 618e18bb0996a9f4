/*
 * Checks the landing assist's two calculations with plain numbers, without a bike or a runtime.
 * Spin is given the attitude, the slope, the time to the ground and the rider's lean, and returns
 * either a spin or null for no help. SecondsToGround works out that kind of time from height and
 * vertical speed.
 */
using Game.Track;

namespace Game.Tests.Track;

public class LandingAssistTests
{
    // Pitch and slope in degrees (nose up positive); the sign of the spin returned, or null where the assist leaves the bike be.
    [Theory]
    [InlineData("ground still far", 90f, 0f, 1.0f, false, 1, null)]
    [InlineData("nose up, let go near the ground: turns nose down", 90f, 0f, 0.3f, false, 1, -1)]
    [InlineData("nose down, let go near the ground: turns nose up", 290f, 0f, 0.3f, false, -1, 1)]
    [InlineData("near square to the slope: left alone", 20f, 0f, 0.3f, false, 1, null)]
    [InlineData("square to a down slope: left alone", 340f, 345f, 0.3f, false, 0, null)]
    [InlineData("lean held, half a second out: still the rider's", 90f, 0f, 0.4f, true, 1, null)]
    [InlineData("lean held, touching down: turns to land", 90f, 0f, 0.2f, true, 1, -1)]
    [InlineData("past upside down on a back flip: finishes it", 200f, 0f, 0.3f, false, 1, 1)]
    [InlineData("short of upside down on a back flip: finishes it", 170f, 0f, 0.3f, false, 1, 1)]
    [InlineData("upside down on a forward flip: finishes it", 170f, 0f, 0.3f, false, -1, -1)]
    [InlineData("upside down with no lean this jump: left to fall", 180f, 0f, 0.3f, false, 0, null)]
    public void Spin_MeetsTheGround_OnlyWhenCloseAndWellOff(string what, float pitch, float slope, float seconds, bool leaning, int lastLean, int? sign)
    {
        // Only the sign is compared, not the size. Attitude is judged against the slope: 340 over
        // a slope of 345 is 5 degrees off and left alone. At 170 the last lean decides the way
        // round, 1 giving nose up and -1 nose down.
        float? spin = LandingAssist.Spin(pitch, slope, seconds, leaning, lastLean, maxSpin: 6f);
        Assert.True(sign is null ? spin is null : spin is { } s && MathF.Sign(s) == sign, $"{what}: got {spin}");
    }

    /// <summary>
    /// The expected times solve height + rising × t = 9.81 × t² / 2. For 5 up and rising at 5 that
    /// is (5 + √(25 + 98.1)) / 9.81 = 1.6407.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1.0096)]
    [InlineData(5f, 5f, 1.6407)]
    [InlineData(0f, -2f, 0f)]
    public void SecondsToGround_FollowsTheFall(float height, float rising, double expected) =>
        Assert.Equal(expected, LandingAssist.SecondsToGround(height, rising, 9.81f), 3);
}
