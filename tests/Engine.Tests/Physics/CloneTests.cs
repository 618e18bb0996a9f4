/*
 * Tests that copying an object tree already in the simulation yields an independent rig. A
 * kinematic frame with a hinged limb is stepped once, copied 10 m away and left to swing, and then
 * both rigs are checked.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class CloneTests
{
    [Fact]
    public void CopyOfALiveRig_GetsItsOwnBodiesAndAJointToTheCopiedFrame()
    {
        var scene = new PhysicsScene();
        var frame = scene.Box(new Vector3(0f, 5f, 0f), 10f, null, "frame");
        frame.IsKinematic = true;
        var limb = frame.GameObject.CreateChild("limb");
        limb.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        limb.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        limb.AddComponent<Rigidbody>();
        var hinge = limb.AddComponent<HingeJoint>();
        hinge.ConnectedBody = frame;
        hinge.Axis = Vector3.UnitZ;
        // The anchor is in the limb's own space: with the limb at x = 1 the pivot lies at (0.5, 5,
        // 0), half a metre from its centre.
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        scene.Step();

        var copy = scene.World.Runtime.Instantiate(frame.GameObject, new Vector3(10f, 5f, 0f), Quaternion.Identity);
        scene.World.Driver.RunSeconds(1.0);

        var copiedFrame = copy.GetComponent<Rigidbody>()!;
        var copiedLimb = copy.Transform.GetChild(0).GameObject.GetComponent<Rigidbody>()!;
        var copiedHinge = copy.Transform.GetChild(0).GameObject.GetComponent<HingeJoint>()!;
        // The reference inside the copied tree must point to the copied frame, or the new limb
        // would hang from the first rig.
        Assert.Same(copiedFrame, copiedHinge.ConnectedBody);
        Assert.True(copiedHinge.IsConnected);
        // The limb may have swung to any angle, but its distance to the pivot stays 0.5.
        Assert.Equal(0.5f, Vector3.Distance(copiedLimb.Position, new Vector3(10.5f, 5f, 0f)), 2);
        Assert.Equal(0.5f, Vector3.Distance(limb.GetComponent<Rigidbody>()!.Position, new Vector3(0.5f, 5f, 0f)), 2);
        Assert.Same(copiedLimb, copy.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }
}
