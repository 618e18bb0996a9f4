/*
 * Follows a level from loading to riding and then out of it by restart, next level or menu. The
 * environment is loaded as a second scene named after the level index, and its hand-over sets the
 * manager's ls, from which the tests reach the fly-over path and camera pivot. Scene changes take
 * effect in a later step, so the tests step the driver and look up a new GameplayManager before
 * reading the result.
 */
using Engine.Paths;
using Game.Shell;
using Game.Track.Gameplay;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class GameplayFlowTests
{
    //  0 ─ start ─ 0.1 s environment loaded, Starts ─ +3 s cover hides, camera on the pivot, fly-over ─ +3 s skip button
    //  ─ end of the path: levelStart (chase camera, driving buttons)
    [Fact]
    public void LevelStart_RunsCoverFlyOverAndHandOver_InOrder()
    {
        var f = new GameplayFixture(level: 2);
        var gm = f.Manager;
        double started = f.Runtime.Clock.Now;
        Assert.True(gm.envLoadingPanel!.ActiveSelf);
        Assert.False(gm.ControlButtons!.GameObject.ActiveSelf);
        // The bike is held kinematic until the environment, and with it the track, has been handed
        // over.
        Assert.True(gm.motorcyleScript!.body!.IsKinematic);

        Assert.True(f.Driver.RunUntil(() => gm.ls is not null, 1));
        double handOff = f.Runtime.Clock.Now;
        // The bounds leave room for loading being noticed in whole steps.
        Assert.InRange(handOff - started, GameplayManager.EnvironmentDelay - 0.001, GameplayManager.EnvironmentDelay + 0.08);
        Assert.NotNull(f.Runtime.Scenes.GetSceneByName("2"));
        Assert.False(gm.motorcyleScript!.body!.IsKinematic);

        Assert.True(f.Driver.RunUntil(() => !gm.envLoadingPanel.ActiveSelf, 5));
        Assert.InRange(f.Runtime.Clock.Now - handOff, GameplayManager.CoverSeconds - 0.03, GameplayManager.CoverSeconds + 0.05);
        Assert.Same(gm.ls!.camsplinePivot, gm.cameraScipt!.Transform.Parent);
        Assert.False(gm.cameraScipt.Enabled);
        Assert.True(gm.ls.camSpline!.Follow);
        Assert.False(gm.SkipBtn!.ActiveSelf);

        f.Seconds(GameplayManager.SkipButtonDelay + 0.05);
        Assert.True(gm.SkipBtn.ActiveSelf);
        Assert.False(gm.Playing);

        // Here the path is left to run to its end, without the skip button, hence the long limit.
        Assert.True(f.Driver.RunUntil(() => gm.Playing, 120), "the forward fly-over never handed over");
        // One more step lets the hand-over to the chase camera show in the scene.
        f.Driver.Step();
        Assert.Null(gm.cameraScipt.Transform.Parent);
        Assert.True(gm.cameraScipt.Enabled);
        Assert.True(gm.ControlButtons.GameObject.ActiveSelf);
        Assert.Equal(1, f.Count("level started"));
    }

    /// <summary>
    /// Skipping does not jump to the ride: it turns the follower round and runs it back to the
    /// start of the path, whose end starts the level.
    /// </summary>
    [Fact]
    public void Skip_RunsThePathBackAtFourAndAHalfTimes_AndStartsTheLevelOnce()
    {
        var f = new GameplayFixture(level: 3);
        var gm = f.Manager;
        Assert.True(f.Driver.RunUntil(() => gm.SkipBtn!.ActiveSelf, 10));
        var spline = gm.ls!.camSpline!;
        float speed = spline.FollowSpeed;
        float distance = spline.Distance;
        // The follower must have left the start, or there would be no way back to measure.
        Assert.True(distance > 0f);

        gm.SkipButton();
        Assert.Equal(speed * 4.5f, spline.FollowSpeed, 3);
        Assert.Equal(PathDirection.Backward, spline.Direction);
        Assert.False(spline.SmoothDirection);
        Assert.False(gm.SkipBtn!.ActiveSelf);

        f.Driver.Step();
        // One step lasts 0.02 s, so the distance shrinks by 4.5 × 0.02 = 0.09 of the old speed;
        // the comparison is to one decimal.
        Assert.Equal(distance - speed * 4.5f * 0.02f, spline.Distance, 1);
        Assert.True(f.Driver.RunUntil(() => gm.Playing, 30));
        // The extra seconds would reveal a second start raised by the path after the first.
        f.Seconds(5);
        Assert.Equal(1, f.Count("level started"));
        Assert.True(gm.ControlButtons!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The two modes keep their level in separate profile entries, and the reloaded manager must
    /// read the one for its mode.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "CurrentLevel")]
    [InlineData(1, 7, "SecondModeLevel")]
    public void Restart_ReloadsTheSameLevel(int mode, int level, string entry)
    {
        var f = new GameplayFixture(level, mode);
        f.SkipToRide();
        int index = f.Runtime.Scenes.ActiveScene.BuildIndex;
        f.Manager.restart();
        f.Driver.Step(2);
        var gm = f.Runtime.FindObjectOfType<GameplayManager>()!;
        Assert.NotSame(f.Manager, gm);
        Assert.Equal(index, f.Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(level, gm.currentLevel);
        Assert.Equal(level, f.Runtime.Profile.GetInt(entry));
        // The environment comes 0.1 s after the scene, so 0.2 s is enough for the level's own
        // scene to be present.
        f.Seconds(0.2);
        Assert.NotNull(f.Runtime.Scenes.GetSceneByName(level.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Mode 1 writes "SecondModeLevel" and mode 0 "CurrentLevel", leaving the other at 0. A
    /// "modeno" of 1 loads the day scene and 2 the night scene, whichever scene was open before.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "CurrentLevel", SceneNames.Day)]
    [InlineData(0, 2, "CurrentLevel", SceneNames.Night)]
    [InlineData(1, 1, "SecondModeLevel", SceneNames.Day)]
    [InlineData(1, 2, "SecondModeLevel", SceneNames.Night)]
    public void NextLevel_WritesTheModesEntry_AndLoadsTheChosenScene(int mode, int modeno, string entry, string scene)
    {
        var f = new GameplayFixture(level: 5, mode, profile: [("modeno", modeno)]);
        f.Manager.NextLevel();
        Assert.Equal(6, f.Runtime.Profile.GetInt(entry));
        Assert.Equal(0, f.Runtime.Profile.GetInt(mode == 1 ? "CurrentLevel" : "SecondModeLevel"));
        f.Driver.Step(2);
        Assert.Equal(scene, f.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(6, f.Runtime.FindObjectOfType<GameplayManager>()!.currentLevel);
    }

    /// <summary>
    /// With "modeno" at 0 the scene is drawn at random, and the draw must not be saved, or later
    /// levels would be fixed to it. The fixture's default seed makes the sequence repeatable; eight
    /// tries from level 0 reach level 8 at most.
    /// </summary>
    [Fact]
    public void NextLevel_WithDayOrNightLeftOpen_PicksAfreshEachTime()
    {
        var f = new GameplayFixture(level: 0);
        var seen = new HashSet<string>();
        for (int i = 0; i < 8 && seen.Count < 2; i++)
        {
            f.Runtime.FindObjectOfType<GameplayManager>()!.NextLevel();
            f.Driver.Step();
            seen.Add(f.Runtime.Scenes.ActiveScene.Name);
            Assert.Equal(0, f.Runtime.Profile.GetInt("modeno"));
        }
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("load menu")]
    public void MenuButtons_OpenTheMenuScene(string button)
    {
        var f = new GameplayFixture(level: 1);
        if (button == "menu") f.Manager.mainMenu(); else f.Manager.LoadMainMenu();
        // The busy sign must be up before the step that performs the scene change.
        Assert.True(f.Runtime.Platform.Busy.IsShown);
        f.Driver.Step();
        Assert.Equal(Game.Shell.SceneNames.MainMenu, f.Runtime.Scenes.ActiveScene.Name, ignoreCase: true);
    }
}
