/*
 * Compares what is built for a level with the level data it came from. The first test loads each
 * level's scene, steps it once and counts colliders, movers, launchers and route points against
 * TrackLevels.Get. The second calls LevelObjects.Build directly, with no scene loaded, and checks
 * which objects start active.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Game.Content;
using Game.Props;
using Game.Track;
using Game.Track.Levels.Components;
using Game.Track.Levels.Environments;
using Game.Track.Levels.Format;
using Game.Track.Levels.Rehearsal;

namespace Game.Tests.Levels;

[Collection("Motorcycle")]
public class EnvironmentSceneTests
{
    [Theory]
    [MemberData(nameof(LevelIndices.All), MemberType = typeof(LevelIndices))]
    public void EnvironmentScene_HasGroundFinishVolumesObstaclesAndAnOrderedRoute(int index)
    {
        // Scenes are registered under the level's index, so level 3 loads as "3".
        var runtime = new Runtime(new BuildList().AddTrackLevels()) { RethrowComponentExceptions = true };
        runtime.Scenes.LoadScene(index.ToString(CultureInfo.InvariantCulture));
        new ManualDriver(runtime).Step();
        var level = TrackLevels.Get(index);
        var colliders = runtime.FindObjectsOfType<Collider>();

        var deck = colliders.Where(c => c.GameObject.Name == "Piece").ToList();
        Assert.NotEmpty(deck);
        Assert.All(deck, c => Assert.True(c.GameObject.CompareTag(Motorcycle_Controller.GroundTag) && c.GameObject.Layer == GameLayers.Ground && !c.IsTrigger));
        var finish = Assert.Single(colliders, c => c.GameObject.CompareTag(TrackEnvironment.FinishTag));
        Assert.True(finish.IsTrigger);
        Assert.Single(colliders, c => c.IsTrigger && c.GameObject.Name == "FallCatcher" && c.GameObject.CompareTag(Motorcycle_Controller.GroundTag));
        // The two taken off are the finish and the fall catcher, which are triggers but not listed
        // in the level's volumes.
        Assert.Equal(level.Volumes.Count, colliders.Count(c => c.IsTrigger && c.GameObject.Layer == GameLayers.Trigger) - 2);
        // A volume without a tag is found by its name.
        foreach (var v in level.Volumes)
            Assert.Contains(colliders, c => c.IsTrigger && (v.Tag is null ? c.GameObject.Name == v.Name : c.GameObject.CompareTag(v.Tag)));

        var movers = runtime.FindObjectsOfType<Rotate>();
        // Launchers carry instantiateObject instead of Rotate, so the two kinds are counted apart.
        Assert.Equal(level.Obstacles.Count(o => o.Kind != ObstacleKind.Launcher), movers.Length);
        Assert.All(movers, m => Assert.True(m.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.Equal(level.Obstacles.Count(o => o.Kind == ObstacleKind.Launcher), runtime.FindObjectsOfType<instantiateObject>().Length);

        var route = runtime.FindObjectOfType<LevelRehearsal>()!.data!.checkpoints!;
        Assert.Equal(level.Route.Count, route.ChildCount);
        for (int i = 0; i < route.ChildCount; i++)
        {
            Assert.Equal(level.Route[i], route.GetChild(i).Position.X, 3);
            // X must strictly rise, so two points at the same place fail.
            if (i > 0) Assert.True(route.GetChild(i).Position.X > route.GetChild(i - 1).Position.X);
        }
    }

    [Fact]
    public void LevelObjects_AreInactive_WithRouteActiveInsideAndFuelCansTaggedGas()
    {
        var runtime = new Runtime();
        var level = TrackLevels.Get(1);
        var data = LevelObjects.Build(runtime.CreateObject("Levels"), level, 1);
        Assert.False(data.GameObject.ActiveSelf);
        // ActiveSelf is an object's own flag, whatever its parent's state. The points must have it
        // set, because a route leaves inactive points out.
        Assert.All(data.checkpoints!.Children, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.False(data.fuel!.ActiveSelf);
        Assert.Equal(level.Fuel.Count, data.fuel.Transform.ChildCount);
        // The tag sits on the can's second child, not on the can itself.
        Assert.All(data.fuel.Transform.Children, can => Assert.True(can.GetChild(1).GameObject.CompareTag(LevelObjects.GasTag)));
    }
}
