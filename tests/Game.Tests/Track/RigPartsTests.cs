/*
 * Checks that round bike parts get the fewest segments that still look round, and that parts
 * needing the same count share one mesh.
 */
using Game.Track.Bikes;

namespace Game.Tests.Track;

public class RigPartsTests
{
    // Radii of a rig's round parts, from the handlebar to a wheel, and one far past any of them.
    [Theory]
    [InlineData(0.018f)]
    [InlineData(0.055f)]
    [InlineData(0.075f)]
    [InlineData(0.155f)]
    [InlineData(0.34f)]
    [InlineData(0.6f)]
    public void SegmentsFor_KeepsTheOutlineWithinAPixelAtTheShowcase_WithNoneToSpare(float radius)
    {
        float pixels = radius * 200f;
        int n = RigParts.SegmentsFor(radius);

        Assert.Equal(0, n % 2);
        Assert.InRange(n, 8, 24);
        // The limit of 24 wins over the one-pixel rule: radius 0.6 is 120 pixels, and 24 segments
        // stray about 1.03.
        Assert.True(n == 24 || Stray(pixels, n) <= 1f, $"{n} segments stray {Stray(pixels, n):F2} px");
        Assert.True(n == 8 || Stray(pixels, n - 2) > 1f, $"{n - 2} segments would do");
    }

    [Fact]
    public void RoundMeshes_AreSharedBetweenPartsOfTheSameTessellation()
    {
        Assert.Same(RigParts.Capsule(0.06f, 0.4f), RigParts.Capsule(0.06f, 0.4f));
        Assert.Same(RigParts.Ball(0.05f), RigParts.Ball(0.052f));
        Assert.NotSame(RigParts.Ball(0.05f), RigParts.Ball(0.155f));
        Assert.Same(RigParts.Rod(0.018f), RigParts.Rod(0.04f));
        Assert.True(RigParts.Wheel(0.34f).TriangleCount > RigParts.Rod(0.018f).TriangleCount);
    }

    /// <summary>
    /// The widest gap between a circle and its inscribed polygon, found at the middle of a side.
    /// </summary>
    private static float Stray(float pixels, int segments) => pixels * (1f - MathF.Cos(MathF.PI / segments));
}
