/*
 * Checks how the rider's hips move between a back, a centre and a forward target. Factor turns
 * lean speed and frame time into a blend fraction, and Step applies it once per frame, so holding
 * the inputs long enough brings the hips to a balance point.
 */
using System.Numerics;
using Game.Track;

namespace Game.Tests.Track;

public class LeanBlendTests
{
    private static readonly Vector3 s_back = new(-1f, 0f, 0f);
    private static readonly Vector3 s_forward = new(1f, 0f, 0f);

    // Held for a long time at 50 frames a second with lean speed 2 (c = 0.04 a frame).
    [Theory]
    [InlineData(true, false, true, -0.49f)]
    [InlineData(false, true, true, 1f)]
    [InlineData(true, true, true, 0.02f)]
    [InlineData(false, false, true, 0f)]
    [InlineData(true, false, false, 0f)]
    public void HipsSettle_WhereTheBlendOrderPutsThem(bool left, bool right, bool leftORright, float settlesAt)
    {
        // The start is off centre to show that the result does not depend on it. Back alone
        // settles at -0.96 / 1.96 = -0.49, where the pull back balances the pull to centre that
        // follows it. With both held, back then forward balance at 0.0016 / 0.0784 = 0.02.
        var t = new Vector3(0.3f, 0f, 0f);
        float c = LeanBlend.Factor(2f, 0.02f);
        for (int i = 0; i < 2000; i++) t = LeanBlend.Step(t, leftORright, left, right, s_back, s_forward, c);
        Assert.Equal(settlesAt, t.X, 2);
    }

    [Fact]
    public void BothHeld_EndsNearerForwardTarget()
    {
        var t = Vector3.Zero;
        for (int i = 0; i < 600; i++) t = LeanBlend.Step(t, true, true, true, s_back, s_forward, 0.04f);
        Assert.True(Vector3.Distance(t, s_forward) < Vector3.Distance(t, s_back));
    }

    /// <summary>
    /// 2 × 0.9 would be 1.8, which is capped at 1 so that a long frame lands on the target.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.02f, 0.04f)]
    [InlineData(2f, 0.9f, 1f)]
    [InlineData(2f, 0f, 0f)]
    public void Factor_NeverOvershoots(float leanSpeed, float dt, float expected) =>
        Assert.Equal(expected, LeanBlend.Factor(leanSpeed, dt), 5);
}
