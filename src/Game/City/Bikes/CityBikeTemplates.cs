using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.City.Route;
using Game.Content;
using Game.Content.Bikes;
using static Game.Track.Bikes.RigParts;

namespace Game.City.Bikes;

/// <summary>
/// The City Stunts mode's bikes by bike number, in the garage's colours: the ridden bike (automatic gearbox, its route
/// component switched off until the ride starts, the rider's head volume), the display bike of the finish pose and
/// the rider figure that stands beside it.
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
        var rider = bike.bikeSetting.bikerMan!;
        var route = root.AddComponent<player>();
        route.Players = [rider.GameObject];
        route.Enabled = false;
        HeadVolume(root, rider);
    });

    /// <summary>The bike standing still for the finish pose, without its rider; inactive until the pose.</summary>
    public static GameObject Display(GameObject parent, int n)
    {
        var root = parent.CreateChild("DisplayBike" + n);
        var bike = CityBikeBuilder.Build(root, Look(n), automatic: true);
        bike.Enabled = false;
        root.GetComponent<Rigidbody>()!.IsKinematic = true;
        bike.bikeSetting.bikerMan!.GameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>The rider standing with both arms raised; inactive until the pose.</summary>
    public static GameObject RiderFigure(GameObject parent)
    {
        var look = Look(0);
        var figure = parent.CreateChild("FinishBiker");
        Visual(figure, Capsule(0.16f, 0.9f), look.Suit, new Vector3(0f, 1.25f, 0f), Quaternion.Identity, new Vector3(1.15f, 1f, 0.85f));
        Visual(figure, Mesh.UnitSphere, look.Helmet, new Vector3(0f, 1.86f, 0f), new Vector3(0.32f, 0.32f, 0.34f));
        Visual(figure, Mesh.Cube, look.Visor, new Vector3(0f, 1.86f, 0.13f), new Vector3(0.24f, 0.1f, 0.1f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Visual(figure, Capsule(0.07f, 0.88f), look.Suit, new Vector3(side * 0.12f, 0.45f, 0f), Quaternion.Identity, Vector3.One);
            var raised = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.45f);
            Visual(figure, Capsule(0.055f, 0.66f), look.Suit, new Vector3(side * 0.34f, 1.85f, 0f), raised, Vector3.One);
            Visual(figure, Mesh.UnitSphere, look.Gloves, new Vector3(side * 0.48f, 2.16f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        }
        figure.SetActive(false);
        return figure;
    }

    private static CityBikeLook Look(int n)
    {
        var spec = TrackBikes.Specs[Math.Clamp(n, 0, TrackBikes.Count - 1)];
        return new CityBikeLook(spec.Body, spec.Accent, spec.Suit);
    }

    /// <summary>A trigger on the rider's head, on the layer that meets only the ground and the buildings.</summary>
    private static void HeadVolume(GameObject root, Transform rider)
    {
        var head = root.CreateChild("HeadVolume");
        head.Layer = GameLayers.Head;
        head.Transform.Position = rider.TransformPoint(new Vector3(0f, 0.64f, 0.44f));
        var body = head.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var sphere = head.AddComponent<SphereCollider>();
        sphere.Radius = 0.2f;
        sphere.IsTrigger = true;
        var follower = head.AddComponent<HeadFollower>();
        var anchor = rider.GameObject.CreateChild("HeadAnchor");
        anchor.Transform.Position = head.Transform.Position;
        follower.Target = anchor.Transform;
    }
}
