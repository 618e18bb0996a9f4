/*
 * Builds the rider as a set of rigid bodies posed on the bike and jointed to its frame. BuildRider
 * first works out the pose from seat, bar and pegs, then makes hips, torso and head, and lastly
 * the arms and legs, because a hinge needs both of its bodies to exist. Arm and Leg find the elbow
 * or knee with MiddleJoint, make two bones and return the hinge that grips the frame; those four
 * and the hips' lean joint form the returned rig. Poses are in world space, with +X ahead, +Y up
 * and Z across the bike. Axle, which hangs a wheel on the frame, is also here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Content.Bikes;
using static Game.Track.Bikes.RigParts;

namespace Game.Track.Bikes;

internal static partial class TrackBikeBuilder
{
    /// <summary>
    /// Metres. The arm lengths also set how far SpineDirection leans the torso, so changing them
    /// changes the riding pose.
    /// </summary>
    private const float TorsoLength = 0.52f;
    private const float UpperArm = 0.29f;
    private const float LowerArm = 0.3f;
    private const float Thigh = 0.44f;
    private const float Shin = 0.45f;
    private const float ShoulderHalfWidth = 0.19f;
    private const float HipHalfWidth = 0.11f;

    /// <summary>
    /// A rider in riding gear on the "Ragdoll" layer: hips held on the frame by the lean drive, hands on the bar and
    /// feet on the pegs by hinges, the limbs, torso and helmeted head hinged to each other so they fly off loose.
    /// </summary>
    private static RiderRig BuildRider(GameObject root, TrackBikeSpec spec, BikeGeometry g, Vector3 o, Rigidbody frame, BikeLook look)
    {
        var rider = RigParts.Part(root, "Rider", o);
        rider.Layer = GameLayers.Ragdoll;
        var hipPoint = o + g.Seat + new Vector3(0f, 0.1f, 0f);
        var bar = o + g.Bar;
        var peg = o + g.Peg;
        // The pose is chained: the spine's lean fixes the shoulders, then the neck, then the head,
        // so a change of seat or bar moves them together.
        var spineDir = SpineDirection(hipPoint, bar);
        var shoulder = hipPoint + spineDir * TorsoLength;
        var neck = shoulder + spineDir * 0.04f;
        // The added vector tips the head off the spine's line: an upright spine gives (0.25,
        // 1.15), about 12° forward.
        var headCentre = neck + Vector3.Normalize(spineDir + new Vector3(0.25f, 0.15f, 0f)) * 0.19f;

        var hips = Limb(rider, "Hips", hipPoint + new Vector3(-0.02f, -0.02f, 0f), Quaternion.Identity, 3f);
        AddBox(hips, new Vector3(0.26f, 0.2f, 0.34f));
        Visual(hips.GameObject, Mesh.Cube, look.Suit, hips.Transform.Position, new Vector3(0.27f, 0.2f, 0.35f));

        var torsoTurn = AlongY(spineDir);
        var torso = Limb(rider, "Torso", (hipPoint + shoulder) * 0.5f, torsoTurn, 5f);
        AddBox(torso, new Vector3(0.24f, TorsoLength, 0.36f));
        // The trigger stands 2 to 3 cm outside the solid box on every side, so it meets an
        // obstacle before the box stops against it.
        CrashSensor(torso.GameObject, new Vector3(0.3f, TorsoLength + 0.04f, 0.4f));
        var chest = torso.Transform.Position;
        Visual(torso.GameObject, RigParts.Capsule(0.15f, TorsoLength + 0.08f), look.Suit, chest, torsoTurn, new Vector3(0.85f, 1f, 1.2f));
        // Visual takes world poses, so an offset in the torso's own axes must be turned by
        // torsoTurn first, or trim and back piece would drift off a leaning chest.
        Visual(torso.GameObject, Mesh.Cube, look.SuitTrim, chest + Vector3.Transform(new Vector3(0f, 0.06f, 0f), torsoTurn), torsoTurn,
            new Vector3(0.27f, 0.07f, 0.37f));
        Visual(torso.GameObject, Mesh.Cube, look.Gear, chest + Vector3.Transform(new Vector3(-0.1f, 0.04f, 0f), torsoTurn), torsoTurn,
            new Vector3(0.06f, TorsoLength * 0.8f, 0.26f));
        Hinge(torso, hips, hipPoint, -25f, 35f);

        var head = Limb(rider, "Head", headCentre, torsoTurn, 1.5f);
        head.GameObject.AddComponent<SphereCollider>().Radius = 0.14f;
        var headSensor = head.GameObject.AddComponent<SphereCollider>();
        // Same idea as the torso's sensor: the trigger reaches 3 cm beyond the solid sphere.
        headSensor.Radius = 0.17f;
        headSensor.IsTrigger = true;
        BuildHelmet(head.GameObject, headCentre, look);
        Hinge(head, torso, neck, -35f, 35f);

        // The sign picks the side: -1 puts the limb at negative Z, 1 at positive Z. Arms hang from
        // the torso, legs from the hips.
        var leftHand = Arm(rider, "Left", shoulder, bar, -1f, torso, frame, look);
        var rightHand = Arm(rider, "Right", shoulder, bar, 1f, torso, frame, look);
        var leftFoot = Leg(rider, "Left", hipPoint, peg, -1f, hips, frame, look);
        var rightFoot = Leg(rider, "Right", hipPoint, peg, 1f, hips, frame, look);

        var lean = hips.GameObject.AddComponent<ConfigurableJoint>();
        lean.ConnectedBody = frame;
        // Caps the force of the joint that holds the hips to the frame.
        lean.MaximumForce = 2500f;

        // Must follow the last collider added: a part made after this call would still collide
        // with its neighbours.
        IgnoreWithin(rider);
        return new RiderRig(leftHand, rightHand, leftFoot, rightFoot, lean);
    }

    /// <summary>Leans the torso forward from the hips until the shoulders are within a bent arm's reach of the bar.</summary>
    private static Vector3 SpineDirection(Vector3 hip, Vector3 bar)
    {
        // 0.59 × 0.86 = 0.507 m, short of a straight arm so that the elbow keeps a bend.
        float reach = (UpperArm + LowerArm) * 0.86f;
        // Tries leans from upright in 1° steps and takes the first that reaches, so the rider sits
        // as upright as the bar allows. With the bar 0.5 ahead of and 0.3 above the hip, 5° leaves
        // 0.514 m and 6° leaves 0.506, so 6° is returned.
        for (int degrees = 0; degrees <= 70; degrees++)
        {
            float a = degrees * Rotations.Deg2Rad;
            var dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
            var shoulder = hip + dir * TorsoLength;
            // The 0.1 stands in for the sideways gap between shoulder and hand, which Arm sets at
            // 0.27 - 0.19 = 0.08.
            var toBar = new Vector3(bar.X - shoulder.X, bar.Y - shoulder.Y, 0.1f);
            if (toBar.Length() <= reach) return dir;
        }
        // Reached when no lean up to 70° is enough: 1.2 rad is about 69°. If the bar is then
        // beyond a straight arm, MiddleJoint sets the elbow on the line to it and the lower arm is
        // built as long as the rest of the way.
        return new Vector3(MathF.Sin(1.2f), MathF.Cos(1.2f), 0f);
    }

    /// <summary>
    /// Builds one arm from shoulder to bar and returns the hand's hinge, the one joint here that
    /// ties it to the frame; releasing that leaves the arm hanging from the torso.
    /// </summary>
    private static HingeJoint Arm(GameObject rider, string side, Vector3 shoulderMid, Vector3 bar, float z, Rigidbody torso, Rigidbody frame, BikeLook look)
    {
        var shoulder = shoulderMid + new Vector3(0f, -0.03f, z * ShoulderHalfWidth);
        var hand = bar + new Vector3(0f, 0f, z * 0.27f);
        // The last argument is a point below and behind the arm's middle, so the elbow drops down
        // and back. Only its offset square to the shoulder-hand line counts.
        var elbow = MiddleJoint(shoulder, hand, UpperArm, LowerArm, (shoulder + hand) * 0.5f + new Vector3(-0.3f, -0.5f, z * 0.1f));
        var upper = Bone(rider, side + "UpperArm", shoulder, elbow, 0.055f, 0.8f, look.Suit);
        var lower = Bone(rider, side + "LowerArm", elbow, hand, 0.047f, 0.6f, look.Suit);
        Visual(lower.GameObject, Ball(0.05f), look.Gear, hand, new Vector3(0.1f, 0.1f, 0.1f));
        Visual(upper.GameObject, Ball(0.055f), look.SuitTrim, elbow, new Vector3(0.11f, 0.11f, 0.11f));
        Hinge(upper, torso, shoulder, -100f, 120f);
        Hinge(lower, upper, elbow, -150f, 5f);
        // Unlimited, so the bar can turn in the grip as the rider's pose changes.
        return Hinge(lower, frame, hand, -180f, 180f, limited: false);
    }

    /// <summary>
    /// Works like Arm, with the knee bent ahead and up, the hips as the upper body and the peg as
    /// the grip.
    /// </summary>
    private static HingeJoint Leg(GameObject rider, string side, Vector3 hipMid, Vector3 peg, float z, Rigidbody hips, Rigidbody frame, BikeLook look)
    {
        var hip = hipMid + new Vector3(0f, -0.05f, z * HipHalfWidth);
        var foot = peg + new Vector3(0f, 0f, z * 0.2f);
        var knee = MiddleJoint(hip, foot, Thigh, Shin, (hip + foot) * 0.5f + new Vector3(0.6f, 0.25f, z * 0.05f));
        var thigh = Bone(rider, side + "Thigh", hip, knee, 0.075f, 1.6f, look.Suit);
        var shin = Bone(rider, side + "Shin", knee, foot, 0.06f, 1.2f, look.Gear);
        // The boot is placed without a turn, so it is level in the riding pose although the shin
        // slopes; afterwards it moves with the shin. It runs from 0.06 behind the peg to 0.18
        // ahead.
        Visual(shin.GameObject, Mesh.Cube, look.Gear, foot + new Vector3(0.06f, -0.02f, 0f), new Vector3(0.24f, 0.09f, 0.11f));
        Visual(thigh.GameObject, Ball(0.07f), look.SuitTrim, knee, new Vector3(0.14f, 0.14f, 0.14f));
        Hinge(thigh, hips, hip, -60f, 130f);
        Hinge(shin, thigh, knee, -150f, 5f);
        return Hinge(shin, frame, foot, -180f, 180f, limited: false);
    }

    /// <summary>
    /// Drawn pieces only; the head's spheres in BuildRider do the colliding. Offsets are along
    /// world axes, not the leaning head's, so the visor faces ahead in the riding pose.
    /// </summary>
    private static void BuildHelmet(GameObject head, Vector3 centre, BikeLook look)
    {
        Visual(head, Ball(0.155f), look.Helmet, centre, new Vector3(0.31f, 0.3f, 0.29f));
        Visual(head, Mesh.Cube, look.Visor, centre + new Vector3(0.12f, 0.01f, 0f), AboutZ(8f), new Vector3(0.08f, 0.1f, 0.22f));
        Visual(head, Mesh.Cube, look.Helmet, centre + new Vector3(0.13f, -0.09f, 0f), AboutZ(-25f), new Vector3(0.08f, 0.06f, 0.16f));
        Visual(head, Mesh.Cube, look.SuitTrim, centre + new Vector3(-0.02f, 0.1f, 0f), new Vector3(0.2f, 0.06f, 0.06f));
        Visual(head, Mesh.Cube, look.Helmet, centre + new Vector3(0.12f, 0.12f, 0f), AboutZ(-12f), new Vector3(0.14f, 0.02f, 0.2f));
    }

    /// <summary>A limb body along a to b, with a capsule collider and a capsule look of the same size.</summary>
    private static Rigidbody Bone(GameObject rider, string name, Vector3 a, Vector3 b, float radius, float mass, Material material)
    {
        float length = (b - a).Length();
        var turn = AlongY(b - a);
        var body = Limb(rider, name, (a + b) * 0.5f, turn, mass);
        var capsule = body.GameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        // The extra length carries the capsule past both joints, so neighbouring bones overlap
        // there; IgnoreWithin keeps that overlap from pushing them apart.
        capsule.Height = length + radius;
        Visual(body.GameObject, RigParts.Capsule(radius, length + radius * 1.4f), material, body.Transform.Position, turn, Vector3.One);
        return body;
    }

    private static Rigidbody Limb(GameObject rider, string name, Vector3 position, Quaternion rotation, float mass)
    {
        // The pose is set before anything is attached, because Hinge turns world points into the
        // body's own axes through this transform. The masses passed in add up to 17.9 for the
        // whole rider.
        var part = RigParts.Part(rider, name, position, rotation);
        var body = part.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0.3f;
        return body;
    }

    private static void AddBox(Rigidbody body, Vector3 size) => body.GameObject.AddComponent<BoxCollider>().Size = size;

    /// <summary>The trigger that tells the bike its rider hit something hard.</summary>
    private static void CrashSensor(GameObject part, Vector3 size)
    {
        var sensor = part.AddComponent<BoxCollider>();
        sensor.Size = size;
        sensor.IsTrigger = true;
    }

    /// <summary>A hinge about the side-view axis (world Z) at a world point, tying <paramref name="body"/> to <paramref name="to"/>.</summary>
    private static HingeJoint Hinge(Rigidbody body, Rigidbody to, Vector3 worldPoint, float min, float max, bool limited = true)
    {
        var hinge = body.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = to;
        // Anchor and axis are wanted in the body's own axes. The conversion matters for arms and
        // legs, which also slope sideways: a plain UnitZ would tilt their hinges out of the
        // side-view plane.
        hinge.Anchor = body.Transform.InverseTransformPoint(worldPoint);
        hinge.Axis = body.Transform.InverseTransformDirection(Vector3.UnitZ);
        hinge.UseLimits = limited;
        hinge.MinAngle = min;
        hinge.MaxAngle = max;
        return hinge;
    }

    /// <summary>The wheel turns freely about its axle on the frame.</summary>
    private static void Axle(GameObject wheel, Rigidbody frame, Vector3 axle)
    {
        var hinge = wheel.AddComponent<HingeJoint>();
        hinge.ConnectedBody = frame;
        hinge.Anchor = wheel.Transform.InverseTransformPoint(axle);
        // Given in the wheel's own axes without conversion, so the wheel's Z must lie across the
        // bike when this is called.
        hinge.Axis = Vector3.UnitZ;
    }

    /// <summary>The rider's parts overlap where they meet (shoulders, hips): they never push each other apart.</summary>
    private static void IgnoreWithin(GameObject rider)
    {
        var colliders = rider.GetComponentsInChildren<Collider>(includeInactive: true);
        var physics = rider.Runtime.Physics;
        // Starting j at i + 1 visits each pair once: the 13 colliders built here, the two triggers
        // included, make 78 pairs.
        for (int i = 0; i < colliders.Length; i++)
            for (int j = i + 1; j < colliders.Length; j++)
                physics.IgnoreCollision(colliders[i], colliders[j]);
    }
}
