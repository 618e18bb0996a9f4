/*
 * Checks how hinge, fixed and configurable joints hold, limit, drive and release a body hung from
 * a kinematic frame. Rig builds the usual pair and leaves the joint's own settings to the test,
 * which then runs the simulation and compares the limb's position with hand-worked numbers. Two
 * tests build their own scenes, one for many joints and one for overlapping bodies. None of the
 * scenes has a ground, so a released limb simply keeps falling.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A kinematic frame at height 5 with a limb hanging 1 m to its side by the given joint.</summary>
    private static (PhysicsScene Scene, Rigidbody Frame, Rigidbody Limb, T Joint) Rig<T>() where T : Joint, new()
    {
        var scene = new PhysicsScene();
        var frame = scene.Box(new Vector3(0f, 5f, 0f), 10f, new Vector3(1f, 0.2f, 0.2f), "frame");
        frame.IsKinematic = true;
        var limb = scene.Box(new Vector3(1f, 5f, 0f), 1f, new Vector3(0.3f), "limb");
        var joint = limb.GameObject.AddComponent<T>();
        joint.ConnectedBody = frame;
        // The anchor is in the limb's own space: 1 - 0.5 puts the pivot at x = 0.5, on the end
        // face of the 1 m long frame.
        joint.Anchor = new Vector3(-0.5f, 0f, 0f);
        return (scene, frame, limb, joint);
    }

    [Fact]
    public void HingeJoint_KeepsTheLimbOnTheFrame_UntilDestroyed_ThenItFallsFree()
    {
        var (scene, _, limb, hinge) = Rig<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        scene.World.Driver.RunSeconds(2.0);
        Assert.True(hinge.IsConnected);
        // The limb swings about the hinge at (0.5, 5): its centre stays 0.5 m from it.
        Assert.Equal(0.5f, Vector3.Distance(limb.Position, new Vector3(0.5f, 5f, 0f)), 2);

        scene.World.Runtime.Destroy(hinge);
        scene.World.Driver.RunSeconds(1.0);
        Assert.False(hinge.IsConnected);
        // Free fall covers about 4.9 m in 1 s, so a limb let go near height 5 ends well below 1.
        Assert.True(limb.Position.Y < 1f, $"limb still at {limb.Position.Y}");
    }

    [Fact]
    public void HingeLimits_StopTheSwing()
    {
        var (scene, _, limb, hinge) = Rig<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        hinge.UseLimits = true;
        hinge.MinAngle = -10f;
        hinge.MaxAngle = 10f;
        scene.World.Driver.RunSeconds(2.0);
        // Abs accepts either sign of Angle, and the upper bound allows the limit 4 degrees of
        // give. At 10 degrees the 0.5 m arm drops 0.5 · sin 10° = 0.09 m, to a height of about
        // 4.91.
        Assert.InRange(Math.Abs(hinge.Angle), 5f, 14f);
        Assert.True(limb.Position.Y > 4.85f, $"limb dropped to {limb.Position.Y}");
    }

    [Fact]
    public void FixedJoint_HoldsTheLimbWhereItWas()
    {
        var (scene, frame, limb, _) = Rig<FixedJoint>();
        scene.World.Driver.RunSeconds(2.0);
        Assert.Equal(1f, limb.Position.X, 2);
        Assert.Equal(5f, limb.Position.Y, 1);
        frame.MovePosition(new Vector3(0f, 6f, 0f));
        scene.World.Driver.RunSeconds(1.0);
        Assert.Equal(6f, limb.Position.Y, 1);
    }

    [Fact]
    public void ConfigurableJoint_DrivesTheBodyToItsTargetPosition()
    {
        var (scene, _, limb, hips) = Rig<ConfigurableJoint>();
        scene.World.Driver.RunSeconds(1.0);
        Assert.Equal(new Vector3(1f, 5f, 0f), Round(limb.Position));

        hips.TargetPosition = new Vector3(-0.2f, 0.3f, 0f);
        scene.World.Driver.RunSeconds(1.0);
        // The target acts as an offset from the starting pose: 1 - 0.2 = 0.8 and 5 + 0.3 = 5.3.
        Assert.Equal(new Vector3(0.8f, 5.3f, 0f), Round(limb.Position));
    }

    [Fact]
    public void ConfigurableJoint_WithLittleForce_SagsUnderGravity()
    {
        var (scene, _, limb, hips) = Rig<ConfigurableJoint>();
        // The 1 kg limb weighs 9.81 N, so 2 N cannot carry it: the remaining 7.8 N drops it about
        // 3.9 m in 1 s.
        hips.MaximumForce = 2f;
        scene.World.Driver.RunSeconds(1.0);
        Assert.True(limb.Position.Y < 4f);
    }

    [Fact]
    public void RemovingFiveJointsAtOnce_LetsTheWholeRiderFall()
    {
        var scene = new PhysicsScene();
        var frame = scene.Box(new Vector3(0f, 5f, 0f), 10f, new Vector3(2f, 0.3f, 0.3f), "frame");
        frame.IsKinematic = true;
        var joints = new List<Joint>();
        var limbs = new List<Rigidbody>();
        for (int i = 0; i < 5; i++)
        {
            var limb = scene.Box(new Vector3(-1f + i * 0.5f, 5f, 0.6f), 1f, new Vector3(0.2f), "limb" + i);
            limbs.Add(limb);
            Joint joint = i == 4 ? limb.GameObject.AddComponent<ConfigurableJoint>() : limb.GameObject.AddComponent<HingeJoint>();
            joint.ConnectedBody = frame;
            joints.Add(joint);
        }
        scene.World.Driver.RunSeconds(1.0);
        Assert.All(limbs, l => Assert.True(l.Position.Y > 4.5f));

        foreach (var joint in joints) scene.World.Runtime.Destroy(joint);
        scene.World.Driver.RunSeconds(1.5);
        Assert.All(limbs, l => Assert.True(l.Position.Y < 0f, $"{l.Name} at {l.Position.Y}"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void JointedBodies_CollideWithEachOther_OnlyWhenTheJointSaysSo(bool enableCollision, bool pushedApart)
    {
        var scene = new PhysicsScene();
        var frame = scene.Box(new Vector3(0f, 5f, 0f), 10f, Vector3.One, "frame");
        frame.IsKinematic = true;
        // The limb's near face is at 0.6 - 0.2 = 0.4, inside the frame's face at 0.5. The pair
        // therefore overlaps by 0.1 m from the start, and a contact must arise unless the joint
        // suppresses it.
        var limb = scene.Box(new Vector3(0.6f, 5f, 0f), 1f, new Vector3(0.4f), "limb");
        var joint = limb.GameObject.AddComponent<HingeJoint>();
        joint.Axis = Vector3.UnitZ;
        joint.Anchor = new Vector3(-0.6f, 0f, 0f);
        joint.ConnectedBody = frame;
        joint.EnableCollision = enableCollision;
        var log = PhysicsScene.Listen(limb.GameObject);
        scene.Step(20);
        Assert.Equal(pushedApart, log.CollisionEnters > 0);
    }

    /// <summary>
    /// Rounding to one decimal lets whole vectors be compared for equality while small solver
    /// errors are ignored.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1), MathF.Round(v.Z, 1));
}
