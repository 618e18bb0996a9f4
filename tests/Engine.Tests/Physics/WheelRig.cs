using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// A box body on wheels over the test ground: a car (a wheel at each corner) or a bike (one wheel at each end, roll
/// frozen). Wheels of radius 0.3 and travel 0.2 hang from 0.3 below the body's origin, under its box, so the body's
/// origin stands 0.8 above the ground with the springs uncompressed.
/// </summary>
internal sealed class WheelRig
{
    public const float Radius = 0.3f;
    public const float Travel = 0.2f;
    public const float Drop = 0.3f;
    public const float FreeHeight = Drop + Travel + Radius;
    public const float Gravity = 9.81f;

    private WheelRig(PhysicsScene scene, string name, float mass, Vector3 size, Vector3[] mounts, float yawDegrees)
    {
        Scene = scene;
        var obj = scene.World.Runtime.CreateObject(name);
        obj.Transform.Position = new Vector3(0f, FreeHeight, 0f);
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        obj.AddComponent<BoxCollider>().Size = size;
        Body = obj.AddComponent<Rigidbody>();
        Body.Mass = mass;
        Wheels = new WheelCollider[mounts.Length];
        for (int i = 0; i < mounts.Length; i++)
        {
            var wheel = scene.World.Runtime.CreateObject($"wheel{i}", obj.Transform);
            wheel.Transform.LocalPosition = mounts[i];
            var collider = wheel.AddComponent<WheelCollider>();
            collider.Radius = Radius;
            collider.SuspensionDistance = Travel;
            collider.SuspensionSpring = new JointSpring(35000f, 4000f, 0f);
            Wheels[i] = collider;
        }
    }

    public PhysicsScene Scene { get; }
    public Rigidbody Body { get; }
    public WheelCollider[] Wheels { get; }

    /// <summary>How far the springs are compressed, read from the body's height.</summary>
    public float Compression => FreeHeight - Body.Position.Y;

    public Vector3 Forward => Body.Transform.Forward;
    public Vector3 Right => Body.Transform.Right;

    public static WheelRig Car(PhysicsScene scene, float mass = 400f, float yawDegrees = 0f) =>
        new(scene, "car", mass, new Vector3(1.2f, 0.3f, 2.4f),
            [new(-0.6f, -Drop, 1f), new(0.6f, -Drop, 1f), new(-0.6f, -Drop, -1f), new(0.6f, -Drop, -1f)], yawDegrees);

    /// <summary>Wheel 0 at the front, wheel 1 at the rear; the body never rolls, as a ridden bike does not.</summary>
    public static WheelRig Bike(PhysicsScene scene, float mass = 200f)
    {
        var rig = new WheelRig(scene, "bike", mass, new Vector3(0.4f, 0.3f, 1.6f), [new(0f, -Drop, 0.7f), new(0f, -Drop, -0.7f)], 0f);
        rig.Body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        return rig;
    }

    public void Each(Action<WheelCollider> change)
    {
        foreach (var wheel in Wheels) change(wheel);
    }

    public void Run(double seconds) => Scene.World.Driver.RunSeconds(seconds);
}
