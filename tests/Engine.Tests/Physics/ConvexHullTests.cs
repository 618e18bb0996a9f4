using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A static convex hull that goes and comes back (a track piece hidden and shown again), or changes size.</summary>
public class ConvexHullTests
{
    // A slab 2 m wide and 1 m thick, its top at y = 1 at scale 1.
    private static readonly Vector3[] Slab =
        [new(-1f, 0f, -1f), new(1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(-1f, 1f, -1f), new(1f, 1f, -1f), new(-1f, 1f, 1f), new(1f, 1f, 1f)];

    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(2f, 2.5f)]
    public void HullShownAgain_CarriesABallAsAFreshOneDoes_AtItsScaleThen(float heightScale, float restingY)
    {
        var fresh = new PhysicsScene();
        Piece(fresh, heightScale);
        var freshBall = fresh.Ball(new Vector3(0.2f, 3f, 0.1f));

        var shownAgain = new PhysicsScene();
        var piece = Piece(shownAgain, 1f);
        shownAgain.Step(2);
        piece.SetActive(false);
        shownAgain.Step(2);
        piece.Transform.LocalScale = new Vector3(1f, heightScale, 1f);
        piece.SetActive(true);
        var ball = shownAgain.Ball(new Vector3(0.2f, 3f, 0.1f));

        fresh.World.Driver.RunSeconds(2.0);
        shownAgain.World.Driver.RunSeconds(2.0);

        Assert.Equal(restingY, ball.Position.Y, 1);
        Assert.Equal(freshBall.Position, ball.Position);
    }

    private static GameObject Piece(PhysicsScene scene, float heightScale)
    {
        var piece = scene.World.Runtime.CreateObject("piece");
        piece.Transform.LocalScale = new Vector3(1f, heightScale, 1f);
        piece.AddComponent<ConvexHullCollider>().Points = Slab;
        return piece;
    }
}
