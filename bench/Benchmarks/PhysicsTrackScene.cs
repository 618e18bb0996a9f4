/*
 * Builds the runtime that the physics step benchmark advances. Build lays a straight track along
 * X, then scenery, trigger volumes, moving obstacles, balls and a jointed bike with a rider, all
 * from fixed numbers. Three small components keep the scene busy once frames run: Bob moves the
 * obstacles, Kick stirs the balls and Throttle drives the rear wheel to and fro. Each fetches its
 * Rigidbody in Start, so that body must be on the same object before the first frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.Content;

namespace Benchmarks;

/// <summary>
/// A physics scene at the scale of a track level: a bike rig (frame, two wheels, an eleven-body rider on joints),
/// 600 static colliders, 20 kinematic obstacles, 10 balls and 30 trigger volumes.
/// </summary>
internal static class PhysicsTrackScene
{
    public static Runtime Build()
    {
        var runtime = new Runtime(seed: 3) { RethrowComponentExceptions = true };
        var physics = runtime.Physics;
        // The wheels overlap the frame's box, and so do the shins. Without these two exclusions
        // their contacts would push against the joints that hold them together. Rider parts can
        // still collide with each other.
        physics.IgnoreLayerCollision(GameLayers.Motorcycle, GameLayers.Ragdoll);
        physics.IgnoreLayerCollision(GameLayers.Motorcycle, GameLayers.Motorcycle);

        for (int i = 0; i < 300; i++)
        {
            // Boxes 2 m long at 2 m spacing meet end to end from x = -301 to 299, with their tops
            // at y = 0.
            var piece = Static(runtime, "track", new Vector3(-300f + i * 2f, -0.5f, 0f), new Vector3(2f, 1f, 12f));
            piece.Tag = "Ground";
            piece.Layer = GameLayers.Ground;
        }
        // Centre height repeats every 5 pieces and box height every 3, on alternate sides beyond
        // the 12 m wide track. For i = 4 the centre is at y 4.5, the height is 2 and z is 8.
        for (int i = 0; i < 300; i++)
            Static(runtime, "scenery", new Vector3(-300f + i * 2f, 0.5f + i % 5, i % 2 == 0 ? 8f : -8f), new Vector3(1f, 1f + i % 3, 1f));
        for (int i = 0; i < 30; i++)
        {
            // These stand across z = 0 from x = -30 to 28, in the plane the bike is held to, so
            // riding makes it enter and leave them.
            var volume = Static(runtime, "volume", new Vector3(-30f + i * 2f, 1.5f, 0f), new Vector3(0.5f, 3f, 2f));
            volume.GetComponent<BoxCollider>()!.IsTrigger = true;
        }
        for (int i = 0; i < 20; i++)
        {
            // At z = 4 the obstacles stand on the track but clear of the bike's line.
            var obstacle = Static(runtime, "obstacle", new Vector3(-20f + i * 2f, 0.5f, 4f), new Vector3(1f, 1f, 1f));
            obstacle.Tag = "hurdle";
            obstacle.AddComponent<Rigidbody>().IsKinematic = true;
            obstacle.AddComponent<Bob>().Phase = i * 0.3f;
        }
        for (int i = 0; i < 10; i++)
        {
            var ball = runtime.CreateObject("ball");
            ball.Transform.Position = new Vector3(-10f + i * 2f, 1f + i * 0.2f, -4f);
            ball.AddComponent<SphereCollider>().Radius = 0.3f;
            ball.AddComponent<Rigidbody>();
            ball.AddComponent<Kick>().Seed = i;
        }
        Bike(runtime, new Vector3(0f, 1f, 0f));
        return runtime;
    }

    /// <summary>
    /// Makes a box with no Rigidbody. Callers turn the result into a trigger or add a kinematic
    /// body where they need one.
    /// </summary>
    private static GameObject Static(Runtime runtime, string name, Vector3 position, Vector3 size)
    {
        var obj = runtime.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>
    /// The root only places the parts and has no body of its own. Frame, wheels and rider parts are
    /// siblings under it, held together by joints alone, so each moves as a separate body.
    /// </summary>
    private static void Bike(Runtime runtime, Vector3 at)
    {
        var root = runtime.CreateObject("bike");
        root.Transform.Position = at;
        var frame = Part(root, "frame", Vector3.Zero, new Vector3(1.6f, 0.4f, 0.3f), 150f, GameLayers.Motorcycle);
        // Leaves movement in X and Y and rotation about Z, so the bike cannot drift sideways or
        // tip off its line.
        frame.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        var marker = frame.GameObject.CreateChild("marker");
        var markerTrigger = marker.AddComponent<SphereCollider>();
        markerTrigger.IsTrigger = true;
        markerTrigger.Radius = 0.4f;
        var rear = Wheel(root, frame, new Vector3(-0.7f, -0.35f, 0f));
        Wheel(root, frame, new Vector3(0.7f, -0.35f, 0f));
        rear.GameObject.AddComponent<Throttle>();

        var hips = Part(root, "hips", new Vector3(-0.1f, 0.45f, 0f), new Vector3(0.3f, 0.2f, 0.3f), 10f, GameLayers.Ragdoll);
        var hipsJoint = hips.GameObject.AddComponent<ConfigurableJoint>();
        hipsJoint.ConnectedBody = frame;
        hipsJoint.MaximumForce = 5000f;
        // The anchor is in the limb's own space: 0.25 below a centre at y 0.85 puts the waist
        // hinge at y 0.6, just above the hips' top at 0.55.
        var torso = Limb(root, "torso", hips, new Vector3(0f, 0.85f, 0f), new Vector3(0.3f, 0.5f, 0.3f), new Vector3(0f, -0.25f, 0f));
        var bodyTrigger = torso.GameObject.AddComponent<CapsuleCollider>();
        bodyTrigger.IsTrigger = true;
        bodyTrigger.Radius = 0.2f;
        bodyTrigger.Height = 0.6f;
        Limb(root, "head", torso, new Vector3(0f, 1.25f, 0f), new Vector3(0.2f, 0.25f, 0.2f), new Vector3(0f, -0.12f, 0f));
        // Mirrors an arm and a leg across Z. Four limbs a side plus hips, torso and head make the
        // eleven rider bodies.
        foreach (float side in new[] { -1f, 1f })
        {
            var upperArm = Limb(root, "upperArm", torso, new Vector3(0.2f, 0.95f, 0.2f * side), new Vector3(0.35f, 0.1f, 0.1f), new Vector3(-0.17f, 0f, 0f));
            var forearm = Limb(root, "forearm", upperArm, new Vector3(0.5f, 0.8f, 0.2f * side), new Vector3(0.35f, 0.1f, 0.1f), new Vector3(-0.17f, 0f, 0f));
            // Pins the hand end to the frame, closing a loop of joints through arm, torso and hips
            // that the solver has to satisfy as a whole.
            Hang(forearm, frame, new Vector3(0.17f, 0f, 0f));
            var thigh = Limb(root, "thigh", hips, new Vector3(0.1f, 0.35f, 0.15f * side), new Vector3(0.4f, 0.12f, 0.12f), new Vector3(-0.2f, 0f, 0f));
            var shin = Limb(root, "shin", thigh, new Vector3(0.3f, 0.1f, 0.15f * side), new Vector3(0.12f, 0.4f, 0.12f), new Vector3(0f, 0.2f, 0f));
            Hang(shin, frame, new Vector3(0f, -0.2f, 0f));
        }
    }

    private static Rigidbody Part(GameObject root, string name, Vector3 local, Vector3 size, float mass, int layer)
    {
        var obj = root.CreateChild(name);
        obj.Layer = layer;
        obj.Transform.LocalPosition = local;
        obj.AddComponent<BoxCollider>().Size = size;
        var rb = obj.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    private static Rigidbody Wheel(GameObject root, Rigidbody frame, Vector3 local)
    {
        var obj = root.CreateChild("wheel");
        obj.Layer = GameLayers.Motorcycle;
        obj.Transform.LocalPosition = local;
        var cylinder = obj.AddComponent<CylinderCollider>();
        cylinder.Direction = 2;
        cylinder.Radius = 0.35f;
        cylinder.Height = 0.15f;
        var rb = obj.AddComponent<Rigidbody>();
        rb.Mass = 10f;
        rb.MaxAngularVelocity = 60f;
        rb.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        var axle = obj.AddComponent<HingeJoint>();
        axle.ConnectedBody = frame;
        // The hinge turns about Z, the one rotation the constraints above leave free.
        axle.Axis = Vector3.UnitZ;
        return rb;
    }

    /// <summary>
    /// Hinges a 4 kg part to its parent about Z, limited to 40 degrees either way. The parent must
    /// already exist, so the rider is built from the hips outward.
    /// </summary>
    private static Rigidbody Limb(GameObject root, string name, Rigidbody parent, Vector3 local, Vector3 size, Vector3 anchor)
    {
        var rb = Part(root, name, local, size, 4f, GameLayers.Ragdoll);
        var joint = rb.GameObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = parent;
        joint.Axis = Vector3.UnitZ;
        joint.Anchor = anchor;
        joint.UseLimits = true;
        joint.MinAngle = -40f;
        joint.MaxAngle = 40f;
        return rb;
    }

    /// <summary>
    /// Adds a second hinge to a limb that already has one to its parent. It has no angle limits, so
    /// it fixes the point but not the angle.
    /// </summary>
    private static void Hang(Rigidbody limb, Rigidbody frame, Vector3 anchor)
    {
        var joint = limb.GameObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = frame;
        joint.Axis = Vector3.UnitZ;
        joint.Anchor = anchor;
    }

    /// <summary>Moves a kinematic obstacle up and down for ever.</summary>
    private sealed class Bob : Component
    {
        public float Phase;
        private Vector3 _home;
        private Rigidbody _body = null!;

        protected override void Start()
        {
            _body = GetComponent<Rigidbody>()!;
            // Read once, after Build has placed the object; later positions are offsets from it.
            _home = Transform.Position;
        }

        /// <summary>
        /// Computed from the home position and the clock rather than added up, so the path does not
        /// drift. It swings 1 m either way about every 3.1 s, and Phase staggers the obstacles.
        /// </summary>
        protected override void FixedUpdate() =>
            _body.MovePosition(_home + new Vector3(0f, MathF.Sin((float)Time.Now * 2f + Phase), 0f));
    }

    /// <summary>Kicks a ball back toward where it started now and then, so it keeps rolling instead of sleeping.</summary>
    private sealed class Kick : Component
    {
        public int Seed;
        private Rigidbody _body = null!;
        private Vector3 _home;

        protected override void Start()
        {
            _body = GetComponent<Rigidbody>()!;
            _home = Transform.Position;
        }

        protected override void FixedUpdate()
        {
            // Each ball is kicked every 60 steps, on a step shifted by its Seed: Seed 0 at step
            // 60, Seed 1 at step 53. Seeds 0 to 9 all fall on different steps, which spreads the
            // work.
            if ((Time.FixedStepCount + Seed * 7) % 60 != 0) return;
            var back = _home - _body.Position;
            // The sideways speed grows with the distance from home, plus -1, 0 or 1 by Seed. With
            // Seed 0 and a ball 4 m past home in X, that gives -4 * 0.5 - 1 = -3.
            _body.AddForce(new Vector3(back.X * 0.5f + (Seed % 3 - 1), 3f, back.Z * 0.5f), ForceMode.VelocityChange);
        }
    }

    /// <summary>Rides the bike back and forth over a 40 m stretch of track, throttle one way then the other.</summary>
    private sealed class Throttle : Component
    {
        private Rigidbody _wheel = null!;
        private float _direction = -1f;

        protected override void Start() => _wheel = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            float x = _wheel.Position.X;
            // Positive torque about Z rolls the wheel toward negative X, so passing 20 turns it
            // back. Between the two limits the direction is kept, which makes the bike shuttle
            // instead of hovering at one point.
            if (x > 20f) _direction = 1f;
            else if (x < -20f) _direction = -1f;
            // Scaling by the step length makes the impulse act like a steady torque of 60,
            // whatever the step.
            _wheel.AddTorque(new Vector3(0f, 0f, _direction * 60f * Time.FixedDeltaTime), ForceMode.Impulse);
        }
    }
}
