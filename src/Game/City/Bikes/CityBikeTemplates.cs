using Engine.Core;
using Engine.Physics;
using Game.City.Rider;
using Game.City.Route;
using Game.Content;
using Game.Content.Bikes;

namespace Game.City.Bikes;

/// <summary>
/// The City Stunts mode's bikes by bike number, in the garage's colours: the ridden bike (automatic gearbox, its route
/// component switched off until the ride starts, a seated figure of every rider character, all hidden until the route
/// component seats the chosen one, and the rider's head volume) and the display bike of the finish pose.
/// </summary>
internal static class CityBikeTemplates
{
    /// <summary>Height of a display bike's root above the ground: its wheels drawn on the ground with the springs compressed.</summary>
    public const float DisplayHeight = 0.48f + CityBikeBuilder.WheelRadius;

    public static int Count => TrackBikes.Count;

    public static Template Ride(int n) => new("CityBike" + n, root =>
    {
        var bike = CityBikeBuilder.Build(root, Look(n), automatic: true);
        bike.activeControl = true;
        var riders = root.GetComponentsInChildren<SeatedRider>(includeInactive: true);
        var follower = HeadVolume(root, riders[0].HeadAnchor!);
        foreach (var rider in riders)
        {
            rider.follower = follower;
            rider.GameObject.SetActive(false);
        }
        var route = root.AddComponent<player>();
        route.Players = riders.Select(r => r.GameObject).ToArray();
        route.Enabled = false;
    });

    /// <summary>The bike standing still for the finish pose, without a rider; inactive until the pose.</summary>
    public static GameObject Display(GameObject parent, int n)
    {
        var root = parent.CreateChild("DisplayBike" + n);
        var bike = CityBikeBuilder.Build(root, Look(n), automatic: true, riders: false);
        bike.Enabled = false;
        root.GetComponent<Rigidbody>()!.IsKinematic = true;
        root.SetActive(false);
        return root;
    }

    private static CityBikeLook Look(int n)
    {
        var spec = TrackBikes.Specs[Math.Clamp(n, 0, TrackBikes.Count - 1)];
        return new CityBikeLook(spec.Body, spec.Accent);
    }

    /// <summary>A trigger on the rider's head, on the layer that meets only the ground and the buildings.</summary>
    private static HeadFollower HeadVolume(GameObject root, Transform anchor)
    {
        var head = root.CreateChild("HeadVolume");
        head.Layer = GameLayers.Head;
        head.Transform.Position = anchor.Position;
        var body = head.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var sphere = head.AddComponent<SphereCollider>();
        sphere.Radius = 0.2f;
        sphere.IsTrigger = true;
        var follower = head.AddComponent<HeadFollower>();
        follower.Target = anchor;
        return follower;
    }
}
