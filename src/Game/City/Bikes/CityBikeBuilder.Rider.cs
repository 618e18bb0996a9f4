using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.City.Rider;
using Game.Content;
using Game.Content.Riders;
using static Game.Track.Bikes.RigParts;

namespace Game.City.Bikes;

internal static partial class CityBikeBuilder
{
    // Arms a little longer than the grips' reach at rest, so the hands stay on them as the torso leans and the bar turns.
    private const float UpperArm = 0.32f;
    private const float LowerArm = 0.34f;
    private const float Thigh = 0.44f;
    private const float Shin = 0.44f;
    private static readonly Vector3 s_hips = new(0f, 0.24f, -0.32f);
    private static readonly Vector3 s_spine = new(0f, 0.42f, 0.34f);

    /// <summary>
    /// One seated figure a rider character under the bike's body, "Rider0", "Rider1", …, rider 0 seated and the others
    /// hidden; the grips (which turn with the handlebar) and the pegs that the <see cref="BikeAnimation"/> holds hands
    /// and feet on; the animation and the crash sensor on the root.
    /// </summary>
    private static SeatedRider[] BuildRiders(GameObject root, GameObject pivot, GameObject steer)
    {
        var points = new IKPointsClass();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            bool left = side > 0f;
            var grip = Part(steer, (left ? "Left" : "Right") + "Grip", Grip(side)).Transform;
            var peg = Part(pivot, (left ? "Left" : "Right") + "Peg", Peg(side)).Transform;
            if (left) (points.leftHand, points.leftFoot) = (grip, peg);
            else (points.rightHand, points.rightFoot) = (grip, peg);
        }
        var animation = root.AddComponent<BikeAnimation>();
        animation.myBike = root.Transform;
        animation.IKPoints = points;
        animation.ikActive = true;
        root.AddComponent<BikeCrashSensor>();

        var riders = new SeatedRider[RiderCharacters.Count];
        for (int n = 0; n < riders.Length; n++)
        {
            riders[n] = BuildRider(pivot, n, RiderCharacters.Of(n));
            if (n > 0) riders[n].GameObject.SetActive(false);
        }
        animation.player = riders[0].Transform;
        animation.rig = riders[0].rig;
        return riders;
    }

    private static Vector3 Grip(float side) => SteeringHead + new Vector3(side * 0.27f, 0.1f, -0.08f);

    private static Vector3 Peg(float side) => new(side * 0.17f, -0.38f, -0.3f);

    /// <summary>
    /// A rider tucked over the tank on the "Ragdoll" layer, built to his character's width and height: a torso with the
    /// helmeted head, and two-bone arms and legs reaching for the grips and pegs. Each part is a body of its own, hinged
    /// to the next, switched off while riding: on a crash they fly loose.
    /// </summary>
    private static SeatedRider BuildRider(GameObject pivot, int n, RiderSpec spec)
    {
        var look = new RiderLook(spec);
        float w = spec.Width;
        float h = spec.Height;
        // Never shorter arms than the standard rider's: they must reach the grips whatever his build.
        float reach = MathF.Max(1f, h);
        var rider = Part(pivot, "Rider" + n, new Vector3(0f, 0.2f, -0.3f));
        rider.Layer = GameLayers.Ragdoll;
        var shoulders = s_hips + s_spine * h;
        var head = shoulders + new Vector3(0f, 0.18f, 0.12f) * h;
        var spine = AlongY(shoulders - s_hips);
        var torso = Bone(rider, "Torso", s_hips, shoulders, 0.17f * w, 14f, look.Suit, new Vector3(1f, 1f, 0.8f));
        Visual(torso.GameObject, Mesh.Cube, look.Trim, (s_hips + shoulders) * 0.5f + new Vector3(0f, 0.03f, -0.02f), spine,
            new Vector3(0.37f * w, 0.07f, 0.27f * w));
        RiderHelmet.Build(torso.GameObject, head, Quaternion.Identity, look);
        var helmet = torso.GameObject.AddComponent<SphereCollider>();
        helmet.Center = torso.Transform.InverseTransformPoint(head);
        helmet.Radius = 0.16f;
        helmet.Enabled = false;

        var rig = new RiderRig { Torso = torso.Transform };
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            bool left = side > 0f;
            string name = left ? "Left" : "Right";
            var shoulder = shoulders + new Vector3(side * 0.19f * w, -0.02f, 0f);
            var grip = Grip(side);
            var elbow = MiddleJoint(shoulder, grip, UpperArm * reach, LowerArm * reach, shoulder + new Vector3(side * 0.3f, -0.3f, 0f));
            var upperArm = Bone(torso.GameObject, name + "UpperArm", shoulder, elbow, 0.055f * w, 2f, look.Suit, Vector3.One);
            var lowerArm = Bone(upperArm.GameObject, name + "LowerArm", elbow, grip, 0.048f * w, 1.5f, look.Suit, Vector3.One);
            Visual(upperArm.GameObject, Mesh.SmallSphere, look.Trim, elbow, new Vector3(0.1f, 0.1f, 0.1f) * w);
            Visual(lowerArm.GameObject, Mesh.UnitSphere, look.Gear, grip, new Vector3(0.08f, 0.08f, 0.1f) * w);
            Hinge(upperArm, torso, shoulder);
            Hinge(lowerArm, upperArm, elbow);

            var hip = s_hips + new Vector3(side * 0.12f * w, 0f, 0.02f);
            var peg = Peg(side);
            var knee = MiddleJoint(hip, peg, Thigh * h, Shin * h, hip + new Vector3(side * 0.15f, 0f, 0.6f));
            var thigh = Bone(rider, name + "Thigh", hip, knee, 0.075f * w, 6f, look.Suit, Vector3.One);
            var shin = Bone(thigh.GameObject, name + "Shin", knee, peg, 0.06f * w, 4f, look.Gear, Vector3.One);
            Visual(thigh.GameObject, Mesh.SmallSphere, look.Trim, knee, new Vector3(0.14f, 0.14f, 0.14f) * w);
            Visual(shin.GameObject, Mesh.Cube, look.Gear, peg + new Vector3(0f, -0.02f, 0.06f), new Vector3(0.1f * w, 0.09f, 0.24f));
            Hinge(thigh, torso, hip);
            Hinge(shin, thigh, knee);

            var arm = new RiderLimb(upperArm.Transform, lowerArm.Transform, UpperArm * reach, LowerArm * reach, new Vector3(side * 0.6f, -0.8f, 0f));
            var leg = new RiderLimb(thigh.Transform, shin.Transform, Thigh * h, Shin * h, new Vector3(side * 0.3f, 0f, 1f));
            if (left) (rig.LeftArm, rig.LeftLeg) = (arm, leg);
            else (rig.RightArm, rig.RightLeg) = (arm, leg);
        }

        RiderPoses.Attach(rider.AddComponent<Animator>(), rig);
        var seated = rider.AddComponent<SeatedRider>();
        seated.rig = rig;
        seated.HeadAnchor = Part(torso.GameObject, "HeadAnchor", head).Transform;
        return seated;
    }

    /// <summary>
    /// A limb from joint a towards joint b: its object sits at a with its +Y along the limb, and carries a round look
    /// (scaled across by <paramref name="girth"/>), a collider and a body of its own, the last two off until the rider is let go.
    /// </summary>
    private static Rigidbody Bone(GameObject parent, string name, Vector3 a, Vector3 b, float radius, float mass, Material material, Vector3 girth)
    {
        float length = (b - a).Length();
        var part = Part(parent, name, a, AlongY(b - a));
        Visual(part, Capsule(radius, length + radius), material, (a + b) * 0.5f, AlongY(b - a), girth);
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
