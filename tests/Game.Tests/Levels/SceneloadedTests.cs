/*
 * Checks the hand-off between a gameplay scene and a level environment loaded on top of it.
 * Additive builds a small Gameplay scene around a FakeHost, adds the environment and exposes the
 * camera spline. The tests then run that spline forward or skip it backward, and count how often
 * the host is told to start the level.
 */
using Engine.Hosting;
using Engine.Paths;
using Engine.Scenes;
using Game.Track.Levels.Components;
using Game.Track.Levels.Environments;
using Game.Track.Levels.Rehearsal;

namespace Game.Tests.Levels;

[Collection("Motorcycle")]
public class SceneloadedTests
{
    private sealed class Additive
    {
        public Additive(int level = 0)
        {
            // The Gameplay scene has to be loaded and stepped first, so that a host is already
            // there when the environment comes in additively. With it present no LevelRehearsal
            // appears, as the first test asserts.
            Runtime = new Runtime(new BuildList().Add("Gameplay", scene =>
            {
                var obj = scene.CreateObject("Manager");
                Host = obj.AddComponent<FakeHost>();
                Host.skip = scene.CreateObject("SkipBtn");
            }).AddTrackLevels())
            { RethrowComponentExceptions = true };
            Driver = new ManualDriver(Runtime);
            Runtime.Scenes.LoadScene("Gameplay");
            Driver.Step();
            Runtime.Scenes.LoadScene(level.ToString(System.Globalization.CultureInfo.InvariantCulture), LoadSceneMode.Additive);
            Driver.Step(2);
        }

        public Runtime Runtime { get; }
        public ManualDriver Driver { get; }
        /// <summary>
        /// Filled in by the Gameplay scene's builder, so it is null until that scene has been
        /// built.
        /// </summary>
        public FakeHost Host { get; private set; } = null!;
        public Sceneloaded HandOff => Host.ls!;
        public PathFollower Spline => HandOff.camSpline!;
    }

    [Fact]
    public void EnvironmentLoadedOnGameplayScene_RegistersWithTheManager_AndCallsStartsOnce()
    {
        var world = new Additive();
        Assert.NotNull(world.Host.ls);
        Assert.Same(world.Host, world.HandOff.gm);
        Assert.Equal(1, world.Host.StartsCalls);
        Assert.NotNull(world.HandOff.camsplinePivot);
        Assert.Null(world.Runtime.FindObjectOfType<LevelRehearsal>());
    }

    [Fact]
    public void ForwardFlyOver_StartsTheLevelOnce_AtTheEndOfThePath()
    {
        var world = new Additive();
        world.Spline.Follow = true;
        // A path of 100 at speed 10 takes 10 s: no start yet at 9.8 s, exactly one by 10.2 s.
        double seconds = world.Spline.Path!.Length / world.Spline.FollowSpeed;
        world.Driver.RunSeconds(seconds - 0.2);
        Assert.Equal(0, world.Host.LevelStartCalls);
        world.Driver.RunSeconds(0.4);
        Assert.Equal(1, world.Host.LevelStartCalls);
        // Running the whole way back reaches the start of the path, where a skip would start the
        // level; a level already started must not start again.
        world.Spline.Direction = PathDirection.Backward;
        world.Driver.RunSeconds(seconds + 1);
        Assert.Equal(1, world.Host.LevelStartCalls);
    }

    [Fact]
    public void Skip_RunsThePathBackFasterWithoutSmoothing_HidesSkip_AndStartsOnceAtTheStart()
    {
        var world = new Additive(3);
        var spline = world.Spline;
        spline.Follow = true;
        float speed = spline.FollowSpeed;
        world.Driver.RunSeconds(2);
        float travelled = spline.Distance;
        world.HandOff.goReverse();
        Assert.Equal(speed * Sceneloaded.SkipSpeedFactor, spline.FollowSpeed, 3);
        Assert.False(spline.SmoothDirection);
        Assert.Equal(PathDirection.Backward, spline.Direction);
        Assert.False(world.Host.skip!.ActiveSelf);
        // FollowSpeed already holds the skip speed here, so this is the time back over the
        // distance travelled, less 0.06 s. The next 0.1 s carries the camera past the start.
        world.Driver.RunSeconds(travelled / spline.FollowSpeed - 0.06);
        Assert.Equal(0, world.Host.LevelStartCalls);
        world.Driver.RunSeconds(0.1);
        Assert.Equal(1, world.Host.LevelStartCalls);
        world.Driver.RunSeconds(2);
        Assert.Equal(1, world.Host.LevelStartCalls);
    }
}
