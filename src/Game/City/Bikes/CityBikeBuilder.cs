using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.City.Effects;
using Game.Content;
using static Game.Track.Bikes.RigParts;

namespace Game.City.Bikes;

/// <summary>
/// Builds a City bike into a root at the world origin, facing +Z: one rigid body with a hull box on the layer
/// "Motorcycle", the visual body (frame, handlebar and fork, axles and wheels, rider) under a pivot at the rear tyre's
/// contact, the fixed camera viewpoints, its <see cref="BikeControl"/> and its dress (<see cref="BikeDress"/>). A bike
/// to be ridden carries a seated figure of every rider character, rider 0 on the seat (<see cref="BuildRiders"/>).
/// </summary>
internal static partial class CityBikeBuilder
{
    /// <summary>
    /// The bike's mass in kilograms, chosen with the wheel model: each wheel's spin inertia (½ × 1000 × r²) weighs like
    /// 500 kg more on the road, so the bike accelerates as 1700 kg. At this mass the rear tyre's load carries the low
    /// gears' torque (with <see cref="TyreGrip"/>), the springs settle a tenth of a metre into their 0.2 m of travel,
    /// and a 500 000 N one-step reset push throws it about 14 m/s upward, which gravity and the airborne pull stop
    /// within a few metres.
    /// </summary>
    public const float Mass = 700f;

    /// <summary>
    /// Tyre stiffness of both wheels. The low gears' accumulated torque (up to ten times 120 × 9 N·m) would spin a tyre
    /// of ordinary grip to the rev limiter in every gear; at twice the grip the rear carries it, so the automatic
    /// gearbox shifts on road speed (near 50, 70, 85 and 125) instead of on wheelspin, and the hand brake (slip 3) still
    /// takes the rear below ordinary grip.
    /// </summary>
    public const float TyreGrip = 2f;

    /// <summary>
    /// Larger than the default 0.3 so that fifth gear at the rev limit (5500 / 2.5 engine to wheel) rolls at speed 224,
    /// just past the 220 limit: a bike on the flat creeps up to it instead of stalling at the limiter near 186.
    /// </summary>
    public const float WheelRadius = 0.36f;

    /// <summary>Where the visual wheels are drawn, which is where the wheels sit with the springs fully compressed.</summary>
    public static readonly Vector3 FrontAxle = new(0f, -0.48f, 0.72f);
    public static readonly Vector3 RearAxle = new(0f, -0.48f, -0.68f);

    /// <summary>The steering head: the fork turns about the line from here to the front axle.</summary>
    public static readonly Vector3 SteeringHead = new(0f, 0.08f, 0.52f);

    /// <summary>Height of the root above flat ground with the springs relaxed (axles at full travel).</summary>
    public const float RideHeight = 0.48f + 0.2f + WheelRadius;

    /// <summary>The exhaust's open end, where the nitro flames come out.</summary>
    public static readonly Vector3 ExhaustTip = new(0.17f, -0.28f, -0.76f);

    public static BikeControl Build(GameObject root, CityBikeLook look, bool automatic, bool police = false, bool riders = true)
    {
        root.Layer = GameLayers.Motorcycle;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        var hull = root.AddComponent<BoxCollider>();
        hull.Center = new Vector3(0f, -0.2f, 0.02f);
        hull.Size = new Vector3(0.45f, 0.7f, 2.0f);
        hull.Friction = 0.6f;

        var pivot = Part(root, "MainBody", new Vector3(0f, -RideHeight, RearAxle.Z));
        BuildFrameLook(pivot, look);
        var steer = Part(pivot, "Handlebar", SteeringHead, AlongY(SteeringHead - FrontAxle));
        BuildForkLook(steer, look);
        var axleFront = Part(steer, "AxleFront", FrontAxle);
        var axleBack = Part(pivot, "AxleBack", RearAxle);
        var wheelFront = BuildWheel(axleFront, "FrontWheel", look);
        var wheelBack = BuildWheel(axleBack, "RearWheel", look);
        var seated = riders ? BuildRiders(root, pivot, steer) : [];
        var brakeLight = Part(pivot, "BrakeLight", new Vector3(0f, -0.02f, -0.97f)).AddComponent<Light>();
        brakeLight.Color = new Color(1f, 0.1f, 0.05f);
        // Short, so the glow stays on the tail and the road just behind it rather than reddening the rider.
        brakeLight.Range = 0.7f;
        brakeLight.Intensity = 0f;

        var bike = root.AddComponent<BikeControl>();
        bike.controlMode = ControlMode.touch;
        bike.bikeWheels.wheels.wheelFront = wheelFront;
        bike.bikeWheels.wheels.wheelBack = wheelBack;
        bike.bikeWheels.wheels.AxleFront = axleFront.Transform;
        bike.bikeWheels.wheels.AxleBack = axleBack.Transform;
        bike.bikeWheels.setting.Radius = WheelRadius;
        bike.bikeLights.brakeLights = [brakeLight];
        bike.bikeSetting.automaticGear = automatic;
        bike.bikeSetting.RC_stiffness = TyreGrip;
        bike.bikeSetting.FC_stiffness = TyreGrip;
        bike.bikeSetting.MainBody = pivot.Transform;
        bike.bikeSetting.bikeSteer = steer.Transform;
        if (seated.Length > 0) bike.bikeSetting.bikerMan = seated[0].Transform.GetChild(0);
        bike.bikeSetting.cameraSwitchView = BuildViews(root);
        BikeDress.Dress(bike, pivot, ExhaustTip, look.TailLamp, police);
        return bike;
    }

    /// <summary>A visual wheel: it spins about its own X axis, so its pieces turn the torus onto that axis.</summary>
    private static Transform BuildWheel(GameObject axle, string name, CityBikeLook look)
    {
        var centre = axle.Transform.Position;
        var wheel = Part(axle, name, centre);
        wheel.Layer = GameLayers.Motorcycle;
        var sideways = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        float s = WheelRadius / 0.5f;
        Visual(wheel, Mesh.Tyre, look.Tyre, centre, sideways, new Vector3(s, s, 0.9f));
        Visual(wheel, Mesh.Tyre, look.Rim, centre, sideways, new Vector3(s * 0.74f, s * 0.74f, 0.35f));
        for (int i = 0; i < 3; i++)
            Visual(wheel, Mesh.Cube, look.Metal, centre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * MathF.PI / 3f),
                new Vector3(0.03f, WheelRadius * 1.4f, 0.025f));
        Visual(wheel, Mesh.UnitCylinder, look.Metal, centre, AlongY(Vector3.UnitX), new Vector3(0.1f, 0.14f, 0.1f));
        Visual(wheel, Mesh.UnitCylinder, look.Chrome, centre, AlongY(Vector3.UnitX), new Vector3(0.22f, 0.03f, 0.22f));
        // What the bike rests on while it is crashed; the wheel collider carries it otherwise.
        var tyre = wheel.AddComponent<SphereCollider>();
        tyre.Radius = WheelRadius;
        tyre.Enabled = false;
        return wheel.Transform;
    }

    /// <summary>Fixed viewpoints the camera cycles through: through the rider's visor, low beside the front wheel, and a wide side shot.</summary>
    private static List<Transform> BuildViews(GameObject root)
    {
        (string Name, Vector3 Position, Vector3 LookAt)[] views =
        [
            ("ViewRider", new Vector3(0f, 0.86f, 0.24f), new Vector3(0f, -0.95f, 5.2f)),
            ("ViewWheel", new Vector3(0.7f, -0.55f, 1.6f), new Vector3(0f, -0.1f, -0.6f)),
            ("ViewSide", new Vector3(4.5f, 0.6f, 1.5f), new Vector3(0f, -0.1f, -0.2f)),
        ];
        var list = new List<Transform>();
        foreach (var (name, position, lookAt) in views)
            list.Add(Part(root, name, position, Rotations.LookRotation(lookAt - position, Vector3.UnitY)).Transform);
        return list;
    }
}
