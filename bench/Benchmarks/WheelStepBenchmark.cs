using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;
using Game.Content;

namespace Benchmarks;

/// <summary>
/// One fixed step of a bike-like body on two wheel colliders (a ray, suspension, tyre and brake per wheel in each of
/// the four substeps) over a ground box, ridden in a steady circle with the rear wheel driven and governed.
/// </summary>
[MemoryDiagnoser]
public class WheelStepBenchmark
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(seed: 5) { RethrowComponentExceptions = true };
        _runtime.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        var ground = _runtime.CreateObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);

        var bike = _runtime.CreateObject("bike");
        bike.Layer = GameLayers.Motorcycle;
        bike.Transform.Position = new Vector3(0f, 0.8f, 0f);
        bike.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.3f, 1.6f);
        var body = bike.AddComponent<Rigidbody>();
        body.Mass = 300f;
        body.CenterOfMass = new Vector3(0f, -0.6f, 0f);
        body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        var front = Wheel(bike, 0.7f);
        var rear = Wheel(bike, -0.7f);
        bike.AddComponent<Circling>().Set(front, rear);
        // Get up to speed and into the circle, so every step is steady riding.
        for (int i = 0; i < 500; i++) _runtime.Frame(GameClock.FixedStepMicros);
    }

    [Benchmark]
    public void FixedStep() => _runtime.Frame(GameClock.FixedStepMicros);

    private WheelCollider Wheel(GameObject bike, float z)
    {
        var obj = _runtime.CreateObject("wheel", bike.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, -0.3f, z);
        var wheel = obj.AddComponent<WheelCollider>();
        wheel.Radius = 0.3f;
        wheel.Mass = 1000f;
        wheel.SuspensionDistance = 0.2f;
        wheel.SuspensionSpring = new JointSpring(35000f, 4000f, 0f);
        return wheel;
    }

    /// <summary>
    /// Holds the handlebar over and the rear wheel at about 12 m/s, and cancels the roll as a ridden bike does each
    /// frame (one frozen own axis alone lets it creep over a long turn).
    /// </summary>
    private sealed class Circling : Component
    {
        private WheelCollider _front = null!;
        private WheelCollider _rear = null!;
        private Rigidbody _body = null!;

        public void Set(WheelCollider front, WheelCollider rear)
        {
            _front = front;
            _rear = rear;
            _body = GetComponent<Rigidbody>()!;
        }

        protected override void FixedUpdate()
        {
            _front.SteerAngle = 12f;
            _rear.MotorTorque = _rear.Rpm < 400f ? 3000f : 0f;
            _body.MoveRotation(Rotations.FromEuler(Transform.EulerAngles with { Z = 0f }));
        }
    }
}
