/*
 * Stress-tests a jointed, constrained vehicle for numerical blow-ups. It builds a segmented track,
 * hinges two wheels to a frame, then reverses the drive torque again and again while checking the
 * bodies after each step.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigStabilityTests
{
    /// <summary>
    /// A plane-locked frame on two plane-locked cylinder wheels, driven back and forth over a track of 2 m boxes: the
    /// wheels' rims keep meeting box edges exactly edge-on, where a contact row along the frozen Z axis has next to no mass.
    /// </summary>
    [Fact]
    public void PlaneLockedBike_RidingOverBoxEdges_StaysFiniteAndOnTheTrack()
    {
        var scene = new PhysicsScene();
        for (int i = 0; i < 150; i++)
        {
            var piece = scene.World.Runtime.CreateObject("track");
            // Centres run from -150 to 148 in steps of 2, so neighbours share a face and the flat
            // top at y = 0 has a seam every 2 m.
            piece.Transform.Position = new Vector3(-150f + i * 2f, -0.5f, 0f);
            piece.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        }
        // What stays free is movement in X and Y and rotation about Z.
        var plane = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        var frame = scene.Box(new Vector3(0f, 1f, 0f), 150f, new Vector3(1.6f, 0.4f, 0.3f), "frame");
        frame.Constraints = plane;
        var wheels = new List<Rigidbody>();
        foreach (float x in new[] { -0.7f, 0.7f })
        {
            var obj = scene.World.Runtime.CreateObject("wheel");
            obj.Transform.Position = new Vector3(x, 0.65f, 0f);
            var cylinder = obj.AddComponent<CylinderCollider>();
            cylinder.Direction = 2;
            cylinder.Radius = 0.35f;
            cylinder.Height = 0.15f;
            var wheel = obj.AddComponent<Rigidbody>();
            wheel.Mass = 10f;
            wheel.MaxAngularVelocity = 60f;
            wheel.Constraints = plane;
            var axle = obj.AddComponent<HingeJoint>();
            axle.ConnectedBody = frame;
            axle.Axis = Vector3.UnitZ;
            wheels.Add(wheel);
        }
        for (int step = 0; step < 3000; step++)
        {
            // The sign flips every 200 steps, or 4 s: steps 0 to 199 push one way, 200 to 399 the
            // other.
            float direction = (step / 200 & 1) == 0 ? -1f : 1f;
            // Torque times the step length is the angular impulse for one step: 60 · 0.02 = 1.2.
            wheels[0].AddTorque(new Vector3(0f, 0f, direction * 60f * PhysicsScene.Dt), ForceMode.Impulse);
            scene.Step();
            // A NaN or infinity in one term makes the whole sum non-finite, so one check covers
            // four values.
            foreach (var b in wheels.Append(frame))
                Assert.True(float.IsFinite(b.Position.X + b.Position.Y + b.Velocity.X + b.AngularVelocity.Z), $"{b.Name} blew up at step {step}");
        }
        // The wheels start 0.3 m above the track, so the frame settles from 1.0 to about 0.7.
        Assert.InRange(frame.Position.Y, 0.5f, 1.0f);
        Assert.Equal(0f, frame.Position.Z, 4);
    }
}
