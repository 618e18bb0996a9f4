/*
 * Checks the quality presets and the object that selects among them. The presets are read from a
 * static list by index, and a selected level must show through the instance's own properties and
 * be announced by its event.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class QualitySettingsTests
{
    [Fact]
    public void TheGamesThreeLevels_DifferInWhatTheyCost()
    {
        var low = QualitySettings.Levels[0];
        var medium = QualitySettings.Levels[2];
        var high = QualitySettings.Levels[5];
        Assert.False(low.Shadows);
        Assert.True(medium.Shadows && high.Shadows);
        Assert.True(medium.ShadowMapSize < high.ShadowMapSize);
        Assert.Equal(0, low.Msaa);
        Assert.True(high.Msaa > 0);
        Assert.True(low.DrawDistance < medium.DrawDistance && medium.DrawDistance < high.DrawDistance);
        Assert.True(low.ParticleFactor < medium.ParticleFactor && medium.ParticleFactor < high.ParticleFactor);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    [InlineData(-1, 0)]
    public void SetQualityLevel_SelectsThePreset_ClampingOutOfRange(int requested, int expected)
    {
        var q = new QualitySettings();
        // Starts from 3, which no row expects, so a request that was ignored would fail, including
        // those for level 0.
        q.SetQualityLevel(3);
        q.SetQualityLevel(requested);
        Assert.Equal(expected, q.Level);
        Assert.Equal(QualitySettings.Levels[expected].ParticleFactor, q.ParticleCountFactor);
        Assert.Equal(QualitySettings.Levels[expected].Shadows, q.ShadowsEnabled);
    }

    [Fact]
    public void Changed_IsRaisedOnlyOnARealChange()
    {
        var q = new QualitySettings();
        var seen = new List<int>();
        q.Changed += seen.Add;
        q.SetQualityLevel(0);
        q.SetQualityLevel(0);
        q.SetQualityLevel(2);
        // The handler receives the new level. The repeated 0 adds nothing, so a listener can do
        // costly work without checking for a change itself.
        Assert.Equal([0, 2], seen);
    }
}
