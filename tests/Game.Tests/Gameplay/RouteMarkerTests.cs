/*
 * Rides level 0 on autopilot to its finish while a log sits on the route marker's object, then
 * checks that its trigger never reported a collider on the ragdoll layer.
 */
using Engine.Core;
using Engine.Physics;
using Game.Content;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class RouteMarkerTests
{
    /// <summary>Keeps the layer of every collider the route marker's trigger reports.</summary>
    private sealed class TriggerLog : Component
    {
        public List<int> Layers { get; } = new();

        protected override void OnTriggerEnter(Collider other) => Layers.Add(other.GameObject.Layer);

        protected override void OnTriggerStay(Collider other) => Layers.Add(other.GameObject.Layer);
    }

    [Fact]
    public void RouteMarker_ReachesTheFinish_WithoutReportingItsOwnRider()
    {
        var f = new GameplayFixture(level: 0, autopilot: true);
        f.SkipToRide();
        var log = f.Bike!.script!.GameObject.AddComponent<TriggerLog>();

        Assert.True(f.Driver.RunUntil(() => f.Manager.GameFinished, 90));

        Assert.Equal(GameLayers.RouteMarker, log.GameObject.Layer);
        // An empty log would pass the next check without proving anything, so the trigger must
        // have reported something.
        Assert.NotEmpty(log.Layers);
        Assert.DoesNotContain(GameLayers.Ragdoll, log.Layers);
    }
}
