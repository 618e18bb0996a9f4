/*
 * Checks how a transform turns Euler angles into rotations, places children under parents and
 * reports pose changes. The rotation tests call the conversion functions directly; the others
 * build a fresh test world, so no state passes between them. Hierarchy tests compare world
 * positions within a small distance, while the event tests count PoseSet calls from a handler
 * attached after the starting pose is set, so the setup is not counted.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 215)]
    [InlineData(10, 20, 330)]
    [InlineData(350, 90.5f, 0)]
    public void EulerAngles_RoundTrip_In0To360(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.FromEuler(x, y, z));
        var again = Rotations.FromEuler(back);
        // Compares rotations, not angles, since different Euler triples can describe one rotation.
        // A quaternion and its negation are also the same rotation, hence the absolute value: a
        // dot product near 1 or -1 passes.
        Assert.True(MathF.Abs(Quaternion.Dot(again, Rotations.FromEuler(x, y, z))) > 0.99999f);
        Assert.InRange(back.Z, 0f, 360f);
    }

    [Fact]
    public void PositiveZRotation_TurnsNoseUp_ForBikeFacingPlusX()
    {
        var nose = Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(0, 0, 30));
        // The tip of a unit vector raised by 30° stands at sin 30° = 0.5; a turn the other way
        // would give -0.5.
        Assert.True(nose.Y > 0.49f);
    }

    [Fact]
    public void Child_FollowsParentPose_AndSetParentKeepsWorldPose()
    {
        var world = new TestWorld();
        var parent = world.Runtime.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 0, 90);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The parent's 90° turn takes the local (1, 0, 0) to (0, 1, 0), and its position adds (10,
        // 0, 0).
        AssertNear(new Vector3(10, 1, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        AssertNear(new Vector3(10, 1, 0), child.Transform.Position);
        Assert.Contains(child, world.Runtime.Scenes.ActiveScene.RootObjects);

        // Keeping the local pose (10, 1, 0) under a parent turned 90° about Z puts the child at (9, 10, 0).
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        AssertNear(new Vector3(9, 10, 0), child.Transform.Position);
    }

    public enum PoseWrite { LocalPosition, LocalRotation, WorldPosition, PositionAndRotation }

    [Theory]
    [InlineData(PoseWrite.LocalPosition)]
    [InlineData(PoseWrite.LocalRotation)]
    [InlineData(PoseWrite.WorldPosition)]
    [InlineData(PoseWrite.PositionAndRotation)]
    public void PoseSet_IsRaisedForANewPose_NotForThePoseAlreadyHeld(PoseWrite write)
    {
        var world = new TestWorld();
        var obj = world.Runtime.CreateObject("o");
        obj.Transform.Position = new Vector3(3, 4, 5);
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        int raised = 0;
        obj.Transform.PoseSet += () => raised++;
        void Write(Vector3 position, Quaternion rotation)
        {
            switch (write)
            {
                case PoseWrite.LocalPosition: obj.Transform.LocalPosition = position; break;
                case PoseWrite.LocalRotation: obj.Transform.LocalRotation = rotation; break;
                case PoseWrite.WorldPosition: obj.Transform.Position = position; break;
                case PoseWrite.PositionAndRotation: obj.Transform.SetPositionAndRotation(position, rotation); break;
            }
        }

        // The object has no parent, so its world pose can be written through the local setters as
        // well.
        Write(obj.Transform.Position, obj.Transform.Rotation);
        Assert.Equal(0, raised);

        // Position and rotation both differ from the held pose, so whichever part the case writes
        // is new. Setting both together must still count as one change.
        Write(new Vector3(3, 4, 6), Rotations.FromEuler(0, 90, 10));
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_RaisesPoseSet_EvenWhenTheLocalPoseStays(bool worldPositionStays)
    {
        var world = new TestWorld();
        var first = world.Runtime.CreateObject("first");
        var second = world.Runtime.CreateObject("second");
        var child = first.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        int raised = 0;
        child.Transform.PoseSet += () => raised++;

        child.Transform.SetParent(second.Transform, worldPositionStays);

        // Both parents stand at the same default pose, so the child's local position is (1, 0, 0)
        // in either mode; the event has to come from the change of parent.
        Assert.Equal(1, raised);
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void SetParent_RefusesCycles()
    {
        var world = new TestWorld();
        var a = world.Runtime.CreateObject("a");
        var b = a.CreateChild("b");
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
