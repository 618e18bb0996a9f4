/*
 * Tests the two route walkers and the chase camera in an almost empty scene, with no level and no
 * bike. Bare supplies the runtime and a manual driver; each test adds just the components it
 * needs, places transforms by hand and steps the driver to let them react. The expected numbers
 * follow from the points' X positions and from the share of the way the camera blends in one step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Track;
using Game.Track.Gameplay;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class RouteAndCameraTests
{
    /// <summary>
    /// The scene is loaded and stepped once in the constructor, so a test's objects are created in
    /// a scene that is already running. Component exceptions are rethrown so that they fail the
    /// test.
    /// </summary>
    private sealed class Bare
    {
        public Bare()
        {
            Runtime = new Runtime(new BuildList().Add("bare", _ => { }), 1) { RethrowComponentExceptions = true };
            Runtime.Scenes.LoadScene("bare");
            Driver = new ManualDriver(Runtime);
            Driver.Step();
        }

        public Runtime Runtime { get; }
        public ManualDriver Driver { get; }

        public Transform Point(Transform parent, string name, float x, bool active = true)
        {
            var obj = parent.GameObject.CreateChild(name);
            obj.Transform.Position = new Vector3(x, 0f, 0f);
            obj.SetActive(active);
            return obj.Transform;
        }
    }

    [Fact]
    public void Route_IsTheActiveDescendantsInHierarchyOrder_AndStopsAtTheLastPoint()
    {
        var w = new Bare();
        var group = w.Runtime.CreateObject("Route").Transform;
        var a = w.Point(group, "a", 0f);
        w.Point(a, "a1", 5f);
        w.Point(group, "off", 7f, active: false);
        var b = w.Point(group, "b", 10f);
        w.Point(b, "b1", 15f);
        var marker = w.Runtime.CreateObject("Marker").AddComponent<PlayerScript>();
        marker.PathGroup = group;
        marker.counter = 1;
        marker.GetPathPoints();
        // Each parent comes before its own children, and the inactive "off" is left out.
        Assert.Equal(["a", "a1", "b", "b1"], marker.path.Select(t => t.GameObject.Name));
        Assert.Equal("a1", marker.Target!.GameObject.Name);

        // The marker is put on its targets in turn: a1 at 5 moves the counter to 2, b at 10 moves
        // it to 3, and both visits to b1 at 15 leave it there.
        foreach (float x in new[] { 5f, 10f, 15f, 15f })
        {
            marker.Transform.Position = new Vector3(x, 0.5f, 0f);
            w.Driver.Step();
        }
        Assert.Equal(3, marker.counter);
        Assert.Equal("b1", marker.Target.GameObject.Name);
    }

    [Theory]
    [InlineData(true, 5f, 1f, 36f)]
    [InlineData(false, 7f, 2f, 20f)]
    public void ChaseCamera_BlendsTowardTheFramingOfTheZoomFlag(bool zoom, float distance, float height, float angle)
    {
        var w = new Bare();
        var gm = w.Runtime.CreateObject("Manager").AddComponent<GameplayManager>();
        // The manager serves only to carry the zoom flag, so it is switched off.
        gm.Enabled = false;
        gm.iszoom = zoom;
        var target = w.Runtime.CreateObject("Target").Transform;
        var cam = w.Runtime.CreateObject("Camera").AddComponent<SmoothFollow>();
        cam.target = target;
        cam.gmobj = gm;
        w.Driver.Step();
        // A step of 0.02 s covers 0.04 of the way. Zoomed in, the distance goes from 10 to 10 - 5
        // * 0.04 = 9.8.
        float f = 2f * 0.02f;
        Assert.Equal(10f + (distance - 10f) * f, cam.distance, 3);
        Assert.Equal(5f + (height - 5f) * f, cam.height, 3);
        Assert.Equal(angle * f, target.LocalEulerAngles.Y, 2);
        w.Driver.RunSeconds(6);
        Assert.Equal(distance, cam.distance, 1);
        Assert.Equal(height, cam.height, 1);
        Assert.Equal(angle, target.LocalEulerAngles.Y, 0);
    }

    [Fact]
    public void ChaseCamera_WithoutManager_KeepsItsFraming_AndWithoutTargetStaysPut()
    {
        var w = new Bare();
        var cam = w.Runtime.CreateObject("Camera").AddComponent<SmoothFollow>();
        cam.Transform.Position = new Vector3(1f, 2f, 3f);
        w.Driver.Step(5);
        Assert.Equal(new Vector3(1f, 2f, 3f), cam.Transform.Position);
        cam.target = w.Runtime.CreateObject("Target").Transform;
        w.Driver.Step(5);
        Assert.Equal((10f, 5f), (cam.distance, cam.height));
        // A direct call makes one blend toward 7, giving 9.88, with no manager needed.
        cam.ZoomOut();
        Assert.Equal(10f + (7f - 10f) * 0.04f, cam.distance, 3);
    }

    [Fact]
    public void PlayerController_WalksTheRoute_AndRespawnsFiveUnitsOverTheLastPoint()
    {
        var w = new Bare();
        var group = w.Runtime.CreateObject("Route").Transform;
        w.Point(group, "p0", 0f);
        w.Point(group, "p1", 10f);
        w.Point(group, "p2", 20f);
        var walker = w.Runtime.CreateObject("Walker").AddComponent<playerController>();
        walker.PathGroup = group;
        walker.counter = 1;
        w.Driver.Step();
        // Standing on p1 makes it the last point passed, so the respawn height of 5 is measured
        // over p1.
        walker.Transform.Position = new Vector3(10f, 0.5f, 0f);
        w.Driver.Step();
        Assert.Equal(2, walker.counter);
        walker.Respawn();
        Assert.Equal(new Vector3(10f, 5f, 0f), walker.Transform.Position);
        // Without smoothing one step must turn the walker fully from (10, 5, 0) toward p2 at (20,
        // 0, 0), a direction of (10, -5, 0).
        walker.smooth = false;
        w.Driver.Step();
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.Normalize(new Vector3(10f, -5f, 0f))) > 0.99f);
    }
}
