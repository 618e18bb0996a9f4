/*
 * Drives both routes into City Stunts by scripted taps and checks which scene and level they end
 * in. The menu route builds its own Runtime and ManualDriver, because it has to start at the main
 * menu, and records scene loads and the rider's arrival through events. The other route lets the
 * autopilot finish a track level in a GameplayFixture, then taps the button on the complete
 * screen.
 */
using Engine.Hosting;
using Engine.Input;
using Game.City.Gameplay;
using Game.Menu;
using Game.Shell;
using Game.Tests.Gameplay;
using Game.Track.Scenes;

namespace Game.Tests.CityStunts;

/// <summary>The two ways into City Stunts: the menu's mode and level lists, and the track level-complete screen's button.</summary>
[Collection("Motorcycle")]
public class WayInTests
{
    [Fact]
    public void Menu_PlayCityStuntsLevelOne_SelectTheBikeAndTheRider_LoadsStuntMode_TheCityOnTopATenthLater_ThenBringsTheRiderInOnFoot()
    {
        // The flag is static and outlives a test, so a value left by an earlier autopilot run has
        // to be cleared here.
        gameManager.AutopilotRequested = false;
        var runtime = new Runtime(GameScenes.Create(), 1) { RethrowComponentExceptions = true };
        runtime.Profile.SetInt(ProfileKeys.FirstTime, 1);
        runtime.Profile.SetInt(ProfileKeys.UnlockStuntModeLevels, 1);
        var loads = new List<(double Time, string Scene)>();
        double? started = null;
        // Subscribed before the first LoadScene, so that the main menu is recorded as loads[0].
        runtime.Scenes.SceneLoaded += (scene, _) => loads.Add((runtime.Clock.Now, scene.Name));
        runtime.GameEventRaised += name => { if (name == "on foot") started ??= runtime.Clock.Now; };
        var driver = new ManualDriver(runtime);
        runtime.Scenes.LoadScene(SceneNames.MainMenu);
        driver.Step(2);
        // The menu's cover lasts 3 s, the garage's another 3 s; the garage's SELECT opens the rider panel, whose SELECT rides.
        runtime.PlayInputScript(InputScript.Parse($"""
            3.2 tap {MenuControls.Play}
            3.6 tap {MenuControls.Mode(GameMode.CityStunts)}
            4.0 tap {MenuControls.Level(0)}
            7.4 tap {MenuControls.Select}
            7.8 tap {MenuControls.Select}
            """));

        Assert.True(driver.RunUntil(() => started is not null, 60), "the rider never came in");
        // The whole list is compared, so a repeated or extra load before the rider arrives fails
        // as well.
        Assert.Equal([SceneNames.MainMenu, SceneNames.StuntMode, SceneNames.CityEnvironment(0)], loads.Select(l => l.Scene));
        // The 0.041 s leaves room for frame steps: the manager starts a frame after its scene, and
        // its load lands at a frame's end.
        Assert.InRange(loads[2].Time - loads[1].Time, gameManager.EnvironmentDelay, gameManager.EnvironmentDelay + 0.041);
        Assert.True(started > loads[2].Time);
        Assert.Equal(GameMode.CityStunts, runtime.Profile.GetInt(ProfileKeys.Mode));
        Assert.Equal(0, runtime.FindObjectOfType<gameManager>()!.currentLevel);
    }

    [Fact]
    public void FinishedTrackLevel_CityStuntsButton_LoadsStuntModeAtCityLevelOne()
    {
        // Rated already, so no rating prompt stands over the screen.
        var f = new GameplayFixture(level: 0, autopilot: true, profile: [(ProfileKeys.Rated, 1)]);
        f.SkipToRide();
        Assert.True(f.Driver.RunUntil(() => f.Manager.MissionCompletePanel is { ActiveSelf: true }, 120), "the track level was not finished");
        f.Play($"0.1 tap {HudControls.CityStunts}");
        f.Seconds(0.5);

        Assert.Equal(SceneNames.StuntMode, f.Runtime.Scenes.ActiveScene.Name);
        // Level 1 is expected after playing level 0, so an index merely left at zero cannot pass.
        Assert.Equal(1, f.Runtime.Profile.GetInt(ProfileKeys.CurrentLevel));
        Assert.Equal(1, f.Runtime.FindObjectOfType<gameManager>()!.currentLevel);
    }
}
