using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>The fog's share a pixel, worked out as a line of eye distance from the fog's start and end.</summary>
public class LitProgramTests
{
    [Theory]
    [InlineData(40f, 200f, 40f, 0f)]
    [InlineData(40f, 200f, 120f, 0.5f)]
    [InlineData(40f, 200f, 200f, 1f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    public void FogRamp_RisesFromTheStartToTheEnd(float start, float end, float distance, float share)
    {
        var ramp = LitProgram.FogRamp(new Vector2(start, end));
        Assert.Equal(share, distance * ramp.X + ramp.Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 50f)]
    [InlineData(80f, 20f)]
    public void FogRamp_IsFlatZero_WithoutARange(float start, float end) =>
        Assert.Equal(Vector2.Zero, LitProgram.FogRamp(new Vector2(start, end)));
}
