using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.City.Rider;
using Game.Content;
using static Game.Track.Bikes.RigParts;

namespace Game.City.Bikes;

internal static partial class CityBikeBuilder
{
    // Arms a little longer than the grips' reach at rest, so the hands stay on them as the torso leans and the bar turns.
    private const float UpperArm = 0.32f;
    private const float LowerArm = 0.34f;
    private const float Thigh = 0.44f;
    private const float Shin = 0.44f;

    /// <summary>
    /// A rider tucked over the tank on the "Ragdoll" layer: a torso with the helmeted head, and two-bone arms and legs
    /// whose hands and feet the <see cref="BikeAnimation"/> holds on the grips (which turn with the handlebar) and the
    /// pegs. Each part is a body of its own, hinged to the next, switched off while riding: on a crash they fly loose.
    /// </summary>
    private static BikeAnimation BuildRider(GameObject root, GameObject pivot, GameObject steer, CityBikeLook look, out Transform body)
    {
        var rider = Part(pivot, "Rider", new Vector3(0f, 0.2f, -0.3f));
        rider.Layer = GameLayers.Ragdoll;
        var hips = new Vector3(0f, 0.24f, -0.32f);
        var shoulders = new Vector3(0f, 0.66f, 0.02f);
        var head = new Vector3(0f, 0.84f, 0.14f);
        var spine = AlongY(shoulders - hips);
        var torso = Bone(rider, "Torso", hips, shoulders, 0.17f, 14f, look.Suit);
        Visual(torso.GameObject, Mesh.Cube, look.Trim, (hips + shoulders) * 0.5f + new Vector3(0f, 0.03f, -0.02f), spine, new Vector3(0.37f, 0.07f, 0.27f));
        Visual(torso.GameObject, Mesh.UnitSphere, look.Helmet, head, new Vector3(0.3f, 0.3f, 0.33f));
        Visual(torso.GameObject, Mesh.Cube, look.Visor, head + new Vector3(0f, 0.01f, 0.12f), AboutX(-10f), new Vector3(0.22f, 0.09f, 0.1f));
        var helmet = torso.GameObject.AddComponent<SphereCollider>();
        helmet.Center = torso.Transform.InverseTransformPoint(head);
        helmet.Radius = 0.16f;
        helmet.Enabled = false;

        body = torso.Transform;
        var rig = new RiderRig { Torso = torso.Transform };
        var points = new IKPointsClass();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            bool left = side > 0f;
            var shoulder = shoulders + new Vector3(side * 0.19f, -0.02f, 0f);
            var grip = SteeringHead + new Vector3(side * 0.27f, 0.1f, -0.08f);
            var elbow = MiddleJoint(shoulder, grip, UpperArm, LowerArm, shoulder + new Vector3(side * 0.3f, -0.3f, 0f));
            var upperArm = Bone(torso.GameObject, (left ? "Left" : "Right") + "UpperArm", shoulder, elbow, 0.055f, 2f, look.Suit);
            var lowerArm = Bone(upperArm.GameObject, (left ? "Left" : "Right") + "LowerArm", elbow, grip, 0.048f, 1.5f, look.Suit);
            Visual(lowerArm.GameObject, Mesh.UnitSphere, look.Gloves, grip, new Vector3(0.08f, 0.08f, 0.1f));
            Hinge(upperArm, torso, shoulder);
            Hinge(lowerArm, upperArm, elbow);
            var gripPoint = Part(steer, (left ? "Left" : "Right") + "Grip", grip).Transform;

            var hip = hips + new Vector3(side * 0.12f, 0f, 0.02f);
            var peg = new Vector3(side * 0.17f, -0.38f, -0.3f);
            var knee = MiddleJoint(hip, peg, Thigh, Shin, hip + new Vector3(side * 0.15f, 0f, 0.6f));
            var thigh = Bone(rider, (left ? "Left" : "Right") + "Thigh", hip, knee, 0.075f, 6f, look.Suit);
            var shin = Bone(thigh.GameObject, (left ? "Left" : "Right") + "Shin", knee, peg, 0.06f, 4f, look.Suit);
            Visual(shin.GameObject, Mesh.Cube, look.Gloves, peg + new Vector3(0f, -0.02f, 0.06f), new Vector3(0.1f, 0.09f, 0.24f));
            Hinge(thigh, torso, hip);
            Hinge(shin, thigh, knee);
            var pegPoint = Part(pivot, (left ? "Left" : "Right") + "Peg", peg).Transform;

            var arm = new RiderLimb(upperArm.Transform, lowerArm.Transform, UpperArm, LowerArm, new Vector3(side * 0.6f, -0.8f, 0f));
            var leg = new RiderLimb(thigh.Transform, shin.Transform, Thigh, Shin, new Vector3(side * 0.3f, 0f, 1f));
            if (left)
            {
                (rig.LeftArm, rig.LeftLeg, points.leftHand, points.leftFoot) = (arm, leg, gripPoint, pegPoint);
            }
            else
            {
                (rig.RightArm, rig.RightLeg, points.rightHand, points.rightFoot) = (arm, leg, gripPoint, pegPoint);
            }
        }

        var animator = rider.AddComponent<Animator>();
        RiderPoses.Attach(animator, rig);
        var animation = root.AddComponent<BikeAnimation>();
        animation.myBike = root.Transform;
        animation.player = rider.Transform;
        animation.IKPoints = points;
        animation.ikActive = true;
        animation.rig = rig;
        root.AddComponent<BikeCrashSensor>();
        return animation;
    }

    /// <summary>
    /// A limb from joint a towards joint b: its object sits at a with its +Y along the limb, and carries a round look, a
    /// collider and a body of its own, the last two off until the rider is let go.
    /// </summary>
    private static Rigidbody Bone(GameObject parent, string name, Vector3 a, Vector3 b, float radius, float mass, Material material)
    {
        float length = (b - a).Length();
        var part = Part(parent, name, a, AlongY(b - a));
        Visual(part, Capsule(radius, length + radius), material, (a + b) * 0.5f, AlongY(b - a), Vector3.One);
        var capsule = part.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length + radius;
        capsule.Center = new Vector3(0f, length * 0.5f, 0f);
        capsule.Enabled = false;
        var body = part.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
        body.Enabled = false;
        return body;
    }

    /// <summary>A joint that bends about the bike's side-to-side axis, like an elbow or a knee.</summary>
    private static void Hinge(Rigidbody body, Rigidbody to, Vector3 worldPoint)
    {
        var hinge = body.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = to;
        hinge.Anchor = body.Transform.InverseTransformPoint(worldPoint);
        hinge.Axis = body.Transform.InverseTransformDirection(Vector3.UnitX);
        hinge.UseLimits = true;
        hinge.MinAngle = -100f;
        hinge.MaxAngle = 100f;
    }
}
