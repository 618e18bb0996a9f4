using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Props;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Components;

/// <summary>
/// Builds a level's objects for the gameplay scene: a <see cref="LevelDataScript"/> with the route group (route points
/// as active children in order, each on the surface facing along the course) and the fuel cans (each a can whose
/// child carries a trigger tagged "gas"). The object is left inactive; the manager activates the level it plays.
/// </summary>
public static class LevelObjects
{
    public const string GasTag = "gas";

    /// <summary>Route points stand this far above the surface, so a bike put on one starts just clear of the deck.</summary>
    public const float PointLift = 0.05f;

    public static LevelDataScript Build(GameObject parent, LevelData level, int index)
    {
        var profile = new TrackProfile(level);
        var obj = parent.CreateChild("Level" + index);
        var data = obj.AddComponent<LevelDataScript>();
        data.StandIn = level.StandIn;

        var route = obj.CreateChild("Checkpoints");
        for (int i = 0; i < level.Route.Count; i++)
        {
            float x = level.Route[i];
            var point = route.CreateChild("Point" + i);
            point.Transform.Position = new Vector3(x, (profile.SurfaceAt(x) ?? 0f) + PointLift, 0f);
            point.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        }
        data.checkpoints = route.Transform;
        // The route as the debug view draws it: a sphere on each point, a line to the next.
        route.AddComponent<WayPointScript>().waypoints = route.Transform.Children.Select(t => (Transform?)t).ToList();

        var fuel = obj.CreateChild("Fuel");
        for (int i = 0; i < level.Fuel.Count; i++)
        {
            float x = level.Fuel[i];
            var can = fuel.CreateChild("FuelCan" + i);
            can.Transform.Position = new Vector3(x, (profile.SurfaceAt(x) ?? 0f) + 1.1f, 0f);
            Fuel.FuelCanLook.Build(can);
            var pickUp = can.CreateChild("PickUp");
            pickUp.Tag = GasTag;
            pickUp.Layer = GameLayers.Trigger;
            var box = pickUp.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 2.2f, 2f);
            box.IsTrigger = true;
        }
        fuel.SetActive(false);
        data.fuel = fuel;
        obj.SetActive(false);
        return data;
    }
}
