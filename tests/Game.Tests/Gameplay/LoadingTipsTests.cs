/*
 * Checks how loading tips are spread over the levels of each mode, and that the loading cover
 * shows the tip chosen for its level.
 */
using Engine.UI;
using Game.Shell;
using Game.Track.Levels.Format;
using Game.Track.Scenes;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class LoadingTipsTests
{
    [Theory]
    [InlineData(GameMode.ImpossibleTracks)]
    [InlineData(GameMode.Fuel)]
    public void NeighbouringLevels_ShowDifferentTips_AndEveryTipOfTheModeIsShown(int mode)
    {
        var tips = Enumerable.Range(0, TrackLevels.Count).Select(level => LoadingTips.For(mode, level)).ToList();

        for (int level = 1; level < tips.Count; level++) Assert.NotEqual(tips[level - 1], tips[level]);
        // Fuel mode draws on its own tips and the riding tips together; comparing sets ignores
        // order and repeats.
        var offered = mode == GameMode.Fuel ? LoadingTips.Fuel.Concat(LoadingTips.Riding) : LoadingTips.Riding;
        Assert.Equal(offered.ToHashSet(), tips.ToHashSet());
    }

    [Theory]
    [InlineData(GameMode.ImpossibleTracks, 3)]
    [InlineData(GameMode.Fuel, 0)]
    public void TheLevelsCover_ShowsItsOwnTip(int mode, int level)
    {
        var f = new GameplayFixture(level: level, mode: mode);

        var hint = f.Manager.envLoadingPanel!.Transform.Find("Hint")!.GameObject.GetComponent<Text>()!;

        // Just the ending is compared, since the cover may put other text before the tip.
        Assert.EndsWith(LoadingTips.For(mode, level), hint.Content);
    }
}
