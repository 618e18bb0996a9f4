using Game.Content;
using Game.Content.Bikes;

namespace Game.Tests.Content;

public class ColorTableTests
{
    [Fact]
    public void FirstRunColours_AreTheColoursEachBikeIsBuiltIn()
    {
        // A bike repainted in its first-run colours must look as built, or a new profile's garage shows other bikes.
        Assert.All(new[] { ColorTable.Smoke, ColorTable.BodyColor, ColorTable.WheelColor }, d => Assert.Equal(TrackBikes.Count, d.Count));
        for (int n = 0; n < TrackBikes.Count; n++)
        {
            Assert.Equal(TrackBikes.Specs[n].Body, ColorTable.Colors[ColorTable.BodyColor[n]]);
            Assert.Equal(TrackBikes.Specs[n].Rim, ColorTable.Colors[ColorTable.WheelColor[n]]);
            Assert.InRange(ColorTable.Smoke[n], 0, ColorTable.Colors.Count - 1);
        }
    }
}
