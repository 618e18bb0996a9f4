/*
 * Builds the smallest bike that Motorcycle_Controller can drive, for tests of the controller
 * alone. The constructor creates the ground blocks, the frame and the wheels, wires them into the
 * controller, and runs one frame so that it has started before a test touches it. This class is
 * also the controller's gameplay manager, so reported flips land in its two counters. Tests then
 * change the controller's inputs or the pitch and call Step.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.Content;
using Game.Track;

namespace Game.Tests.Track;

/// <summary>
/// A bike controller on a minimal rig floating in place, gravity off, so only the controller moves it: a frame, two
/// free wheels, an engine sound, and a block under each wheel (within probe reach) whose tag each test chooses.
/// </summary>
internal sealed class BareBike : IGameplayManager
{
    public const float FrameHeight = 1f;
    public const float AxleHeight = 0.7f;

    public BareBike(string rearGround = "Ground", string frontGround = "Ground", bool kinematicFrame = false)
    {
        Runtime = new Runtime { RethrowComponentExceptions = true };
        Driver = new ManualDriver(Runtime);
        RearBlock = Block("RearBlock", -0.7f, rearGround);
        FrontBlock = Block("FrontBlock", 0.7f, frontGround);

        var root = Runtime.CreateObject("Bike");
        root.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        var frame = Body(root, "Frame", new Vector3(0f, FrameHeight, 0f), 30f);
        // What stays free is movement in the X-Y plane and rotation about Z, which is the pitch
        // that PitchTo sets.
        frame.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        frame.MaxAngularVelocity = 50f;
        frame.AngularDrag = 0f;
        frame.IsKinematic = kinematicFrame;
        frame.GameObject.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 0.3f, 0.3f);
        Engine = frame.GameObject.AddComponent<AudioSource>();
        var rear = Wheel(root, "RearWheel", -0.7f);
        var front = Wheel(root, "FrontWheel", 0.7f);

        // The references and tuning values are filled in before the first Driver.Step, because the
        // controller's first frame already works with them.
        Controller = root.AddComponent<Motorcycle_Controller>();
        Controller.body = frame;
        Controller.rearWheel = rear;
        Controller.frontWheel = front;
        Controller.speed = 60f;
        Controller.groundedWeightFactor = 0.5f;
        Controller.inAirRotationSpeed = 0.25f;
        // Leaving out the bike's own layer keeps the ground probe from hitting the frame or
        // wheels, which Body puts on that layer.
        Controller.mask = Layers.Everything & ~(1 << GameLayers.Motorcycle);
        Controller.GM = this;
        Driver.Step();
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public Motorcycle_Controller Controller { get; }
    public AudioSource Engine { get; }
    public GameObject RearBlock { get; }
    public GameObject FrontBlock { get; }
    public Rigidbody Frame => Controller.body!;
    public Rigidbody RearWheel => Controller.rearWheel!;
    public int BackwardFlips { get; private set; }
    public int ForwardFlips { get; private set; }

    public void backwardFlip() => BackwardFlips++;

    public void forwardFlip() => ForwardFlips++;

    public void Step(int frames = 1) => Driver.Step(frames);

    /// <summary>Turns the frame to a pitch and runs one frame there.</summary>
    public void PitchTo(float degrees)
    {
        // Sets the world rotation outright, replacing the earlier pitch. The angular velocity is
        // untouched, so a spinning frame turns on from here.
        Frame.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rotations.Deg2Rad);
        Step();
    }

    /// <summary>
    /// With the axle at 0.7 the block's centre is at 0.1 and its top at 0.35. The wheel's lowest
    /// point is 0.4, which leaves a gap of 0.05, while the probe reaches down to 0.3. Changing the
    /// axle height moves the block along with it.
    /// </summary>
    private GameObject Block(string name, float x, string tag)
    {
        var block = Runtime.CreateObject(name);
        block.Tag = tag;
        // Top face 0.35 below the axle: inside the 0.4 probe, clear of the 0.3 wheel.
        block.Transform.Position = new Vector3(x, AxleHeight - 0.35f - 0.25f, 0f);
        block.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.5f, 1f);
        return block;
    }

    private static Rigidbody Body(GameObject root, string name, Vector3 position, float mass)
    {
        var obj = root.CreateChild(name);
        obj.Layer = GameLayers.Motorcycle;
        // Position and rotation are set in world space, so the root's quarter turn does not carry
        // over to the parts.
        obj.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        return body;
    }

    private static Rigidbody Wheel(GameObject root, string name, float x)
    {
        var wheel = Body(root, name, new Vector3(x, AxleHeight, 0f), 6f);
        wheel.AngularDrag = 0f;
        // The wheel can spin but not move, so it holds its place over its block without gravity or
        // a joint.
        wheel.Constraints = RigidbodyConstraints.FreezePosition;
        wheel.GameObject.AddComponent<SphereCollider>().Radius = 0.3f;
        return wheel;
    }
}
