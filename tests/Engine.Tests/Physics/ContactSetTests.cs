using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A body's first touch of a fresh piece of ground, as a bike meets each piece of a track in turn.</summary>
public class ContactSetTests
{
    [Fact]
    public void FirstTouchOfAFreshPiece_AllocatesNothing()
    {
        var scene = new PhysicsScene();
        var pieces = new[] { 0f, 10f, 20f }.Select(x => Piece(scene, x)).ToArray();
        var ball = scene.Ball(new Vector3(0f, 1f, 0f));
        scene.Step(60);
        // The hop to the second piece warms what any contact needs once; the third piece has never been touched.
        Hop(scene, ball, 10f);
        ball.Transform.Position = new Vector3(20f, 0.6f, 0f);
        long allocated = AllocatedStepping(scene, 30);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        Assert.Equal(0, allocated);
        Assert.NotNull(pieces[2]);
    }

    [Fact]
    public void PassingThroughTheFirstVolume_AllocatesNothing()
    {
        var scene = new PhysicsScene();
        Piece(scene, 0f);
        Piece(scene, 10f);
        var counter = scene.Volume(new Vector3(10f, 3f, 0f), new Vector3(2f, 1f, 2f)).GameObject.AddComponent<VolumeCounter>();
        var ball = scene.Ball(new Vector3(0f, 1f, 0f));
        // Settling on the first piece and a hop onto the second warm what any contact needs once.
        scene.Step(60);
        Hop(scene, ball, 10f);
        ball.Transform.Position = new Vector3(10f, 6f, 0f);
        long allocated = AllocatedStepping(scene, 60);

        Assert.Equal((1, 1), (counter.Entered, counter.Exited));
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        Assert.Equal(0, allocated);
    }

    private static long AllocatedStepping(PhysicsScene scene, int steps)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Step(steps);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Hop(PhysicsScene scene, Rigidbody ball, float x)
    {
        ball.Transform.Position = new Vector3(x, 0.6f, 0f);
        scene.Step(30);
    }

    private static GameObject Piece(PhysicsScene scene, float x)
    {
        var piece = scene.Ground(size: 4f);
        piece.Transform.Position = new Vector3(x, -0.5f, 0f);
        return piece;
    }

    private sealed class VolumeCounter : Component
    {
        public int Entered;
        public int Exited;

        protected internal override void OnTriggerEnter(Collider other) => Entered++;

        protected internal override void OnTriggerExit(Collider other) => Exited++;
    }
}
