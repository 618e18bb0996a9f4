/*
 * Checks how the simulation tells a real move of a Transform from one that changes nothing. One
 * test rewrites an unchanged pose every frame and expects the body to fall asleep; the other
 * changes only the parent and expects the body to follow the new one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PoseRewriteTests
{
    /// <summary>Writes its object's own Euler angles back every frame, as the bike's plane lock does.</summary>
    private sealed class RewritePose : Component
    {
        protected internal override void Update()
        {
            // Going from rotation to Euler angles and back can change the last bits, so the pose
            // written may not equal the one read exactly.
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(250f)]
    public void RewritingTheSamePoseEveryFrame_IsNoTeleport_SoTheBodyCanSleep(float x)
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        ground.Transform.Position = new Vector3(x, -0.5f, 0f);
        var root = scene.World.Runtime.CreateObject("bike");
        root.Transform.Position = new Vector3(x, 0f, 0f);
        root.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var frame = root.CreateChild("frame");
        frame.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        frame.Transform.LocalEulerAngles = new Vector3(0f, -90f, 10f);
        frame.AddComponent<BoxCollider>();
        var rb = frame.AddComponent<Rigidbody>();
        frame.AddComponent<RewritePose>();

        scene.World.Driver.RunSeconds(5.0);

        Assert.True(rb.IsSleeping);
    }

    [Fact]
    public void ABodyMovedToAParentOfTheSamePose_FollowsThatParentAfterwards()
    {
        var scene = new PhysicsScene();
        var first = scene.World.Runtime.CreateObject("first");
        var second = scene.World.Runtime.CreateObject("second");
        var part = first.CreateChild("part");
        part.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        part.AddComponent<BoxCollider>();
        var rb = part.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        scene.Step();

        // Both parents stand at the origin and the local pose is kept, so the part stays at x = 1
        // and only its parent differs. The step that follows runs before second moves; a body
        // still tied to first would then stay at 1 instead of reaching 5 + 1 = 6.
        part.Transform.SetParent(second.Transform, worldPositionStays: false);
        scene.Step();
        second.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.Step();

        Assert.True(Vector3.Distance(new Vector3(6f, 0f, 0f), rb.Position) < 1e-4f, $"body at {rb.Position}");
        Assert.True(Vector3.Distance(new Vector3(6f, 0f, 0f), part.Transform.Position) < 1e-4f, $"part at {part.Transform.Position}");
    }
}
