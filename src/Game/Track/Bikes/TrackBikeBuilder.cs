/*
 * Assembles a whole bike under one root object, in world coordinates offset from the root's
 * position, with X along the bike and Y up. Build goes from the frame to the wheels and rider,
 * which take the frame's body as an argument, then adds the dirt emitter and finally the
 * controller. The controller comes last because it is handed references to the finished parts.
 * TrackBikeTemplates runs Build as the callback of each bike's template.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Game.Content;
using Game.Content.Bikes;
using Game.Content.Particles;
using Game.Content.Sounds;

namespace Game.Track.Bikes;

/// <summary>
/// Builds one track bike rig into a template's root: the frame and two wheels as bodies on the layer "Motorcycle",
/// a jointed rider on "Ragdoll", the dirt spray, exhausts, the engine sound, the route marker, and the controller.
/// </summary>
internal static partial class TrackBikeBuilder
{
    public const string ExhaustName = "Exhaust";

    /// <summary>What the ground probes see: everything solid that is not part of a bike or its rider.</summary>
    public static int GroundMask { get; } =
        ~((1 << GameLayers.Motorcycle) | (1 << GameLayers.Ragdoll) | (1 << Layers.IgnoreRaycast) | (1 << GameLayers.Trigger));

    public static void Build(GameObject root, TrackBikeSpec spec)
    {
        var origin = root.Transform.Position;
        // Turned before the parts are created: turning the root afterwards would swing them a
        // quarter circle around it.
        root.Transform.SetPositionAndRotation(origin, Rotations.FromEuler(0f, 90f, 0f));
        var g = BikeGeometry.Of(spec);
        var look = new BikeLook(spec);

        var frame = BuildFrame(root, spec, g, origin, look);
        var rearWheel = BuildWheel(root, "RearWheel", spec, origin + g.RearAxle, frame, look);
        // This script acts only while its own body is the controller's rearWheel, so both must
        // stay the same wheel.
        rearWheel.GameObject.AddComponent<Game.Track.Boosts.rearwheelScript>();
        var frontWheel = BuildWheel(root, "FrontWheel", spec, origin + g.FrontAxle, frame, look);
        var rider = BuildRider(root, spec, g, origin, frame, look);

        // Sprays backward and up from the rear axle: 0.6 up for 1 back is about 31 degrees.
        var dirt = ParticlePresets.Dirt(Part(root, "Dirt", origin + g.RearAxle,
            Rotations.LookRotation(new Vector3(-1f, 0.6f, 0f), Vector3.UnitY)).AddComponent<ParticleEmitter>());
        dirt.PlayOnAwake = false;

        var controller = root.AddComponent<Motorcycle_Controller>();
        controller.body = frame;
        controller.frontWheel = frontWheel;
        controller.rearWheel = rearWheel;
        controller.speed = spec.Speed;
        controller.groundedWeightFactor = spec.GroundedWeightFactor;
        controller.inAirRotationSpeed = spec.InAirRotationSpeed;
        controller.flipSpin = spec.FlipSpin;
        controller.leftHand = rider.LeftHand;
        controller.rightHand = rider.RightHand;
        controller.leftFoot = rider.LeftFoot;
        controller.rightFoot = rider.RightFoot;
        controller.hips = rider.Hips;
        controller.leanBackwardTargetPosition = new Vector3(-0.22f, -0.06f, 0f);
        controller.leanForwardTargetPosition = new Vector3(0.2f, 0.04f, 0f);
        controller.dirt = dirt;
        // The rear wheel's boost ray uses this mask too. It starts at the wheel's centre, so the
        // Motorcycle layer has to stay out of the mask or the bike itself could be hit.
        controller.mask = GroundMask;
        // Both searches need the marker and exhaust that BuildFrame adds. The dirt emitter hangs
        // on the root, so it is not in ps.
        controller.script = frame.GetComponentInChildren<PlayerScript>(includeInactive: true);
        controller.ps = frame.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
    }

    private static GameObject Part(GameObject parent, string name, Vector3 position, Quaternion rotation) =>
        RigParts.Part(parent, name, position, rotation);

    private static Rigidbody BuildFrame(GameObject root, TrackBikeSpec spec, BikeGeometry g, Vector3 origin, BikeLook look)
    {
        var frame = RigParts.Part(root, "Frame", origin + g.FrameCentre);
        frame.Layer = GameLayers.Motorcycle;
        var body = frame.AddComponent<Rigidbody>();
        body.Mass = spec.FrameMass;
        body.MaxAngularVelocity = spec.FrameMaxSpin;
        body.AngularDrag = 0.5f;
        // Leaves travel in X and Y and spin about Z, the pitch that flips are made of.
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        var hull = frame.AddComponent<BoxCollider>();
        hull.Size = new Vector3(spec.WheelBase * 0.55f, 0.32f, 0.3f);
        var saddle = frame.AddComponent<BoxCollider>();
        // The seat is measured from the root's position but the collider's centre from the frame,
        // hence the subtraction. Lowered by 0.08 with a half height of 0.07, the saddle's top lies
        // 0.01 under the seat point.
        saddle.Center = g.Seat - g.FrameCentre + new Vector3(-0.1f, -0.08f, 0f);
        saddle.Size = new Vector3(0.6f, 0.14f, 0.26f);
        // A low centre of mass keeps the bike from tipping onto its tail under full throttle.
        body.CenterOfMass = new Vector3(0f, -0.12f, 0f);

        var engine = frame.AddComponent<AudioSource>();
        engine.Clip = SoundLibrary.EngineLoop;
        engine.Loop = true;
        engine.Volume = 0.6f;
        // Equal to EnginePitch.Min, the lowest pitch its clamp allows.
        engine.Pitch = 0.5f;

        BuildFrameLook(frame, spec, g, origin, look);
        var exhaustEnd = origin + ExhaustEnd(spec, g);
        var exhaust = ParticlePresets.Exhaust(Part(frame, ExhaustName, exhaustEnd,
            Rotations.LookRotation(new Vector3(-1f, 0.15f, 0f), Vector3.UnitY)).AddComponent<ParticleEmitter>());
        exhaust.StartColor = look.ExhaustSmoke;

        // Has to hang under the frame, since Build looks for PlayerScript among the frame's
        // children.
        var marker = Part(frame, "PlayerScript", origin + g.FrameCentre, Quaternion.Identity);
        marker.AddComponent<PlayerScript>();
        return body;
    }

    private static Rigidbody BuildWheel(GameObject root, string name, TrackBikeSpec spec, Vector3 axle, Rigidbody frame, BikeLook look)
    {
        var wheel = RigParts.Part(root, name, axle);
        wheel.Layer = GameLayers.Motorcycle;
        var body = wheel.AddComponent<Rigidbody>();
        body.Mass = spec.WheelMass;
        body.AngularDrag = 0.05f;
        // Held in the plane like the frame, so a hard landing cannot twist a wheel off its axle line.
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        var tyre = wheel.AddComponent<SphereCollider>();
        // rearwheelScript reads this radius at start and adds 0.08 to get its ray's length.
        tyre.Radius = spec.WheelRadius;
        tyre.Friction = 1.4f;
        BuildWheelLook(wheel, spec, axle, look);
        // Joined last, once the wheel has its body and stands at the axle point.
        Axle(wheel, frame, axle);
        return body;
    }
}
