using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The broad phase's table of candidate pairs: small in a new world, grown by Jitter2 when it fills, never in the results.</summary>
public class PairTableTests
{
    [Fact]
    public void NewWorld_HasTheSmallTable()
    {
        Assert.Equal(PhysicsWorld.PairTableSlots, new PhysicsScene().Physics.PairTableSize);
    }

    [Fact]
    public void PileOfBoxes_LandsTheSame_WithTheSmallTableAndJitters()
    {
        var small = new PhysicsScene();
        var stock = new PhysicsScene();
        stock.Physics.ResizePairTable(1 << 14);
        Assert.Equal(1 << 14, stock.Physics.PairTableSize);

        var smallBoxes = Pile(small);
        var stockBoxes = Pile(stock);
        small.Step(150);
        stock.Step(150);

        for (int i = 0; i < smallBoxes.Count; i++)
        {
            Assert.Equal(stockBoxes[i].Transform.Position, smallBoxes[i].Transform.Position);
            Assert.Equal(stockBoxes[i].Transform.Rotation, smallBoxes[i].Transform.Rotation);
        }
    }

    [Fact]
    public void MorePairsThanHalfTheTable_GrowIt_AndTheBodiesStillPartAndSettle()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // Every box overlaps every other: far more pairs than half the small table holds.
        var boxes = Enumerable.Range(0, 60).Select(i => scene.Box(new Vector3(0.01f * i, 0.5f + 0.02f * i, 0f), size: new Vector3(3f))).ToList();

        scene.Step(120);

        Assert.True(scene.Physics.PairTableSize > PhysicsWorld.PairTableSlots);
        Assert.All(boxes, b => Assert.True(float.IsFinite(b.Transform.Position.Y) && b.Transform.Position.Y > 0f));
    }

    [Fact]
    public void OverlappingStaticPieces_NeverPairInTheTable_WhileABoxOnThemDoes()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // Track pieces laid end over end, and a trigger volume in them: every one overlaps its neighbours.
        for (int i = 0; i < 12; i++) scene.Ground(y: 0.02f * i, size: 4f).Transform.Position += new Vector3(3f * i, 0f, 0f);
        scene.Volume(new Vector3(6f, 0f, 0f), new Vector3(8f, 2f, 2f));

        scene.Step(5);
        Assert.Equal(0, scene.Physics.PairCount);

        var box = scene.Box(new Vector3(4.5f, 1.5f, 0f));
        scene.Step(100);

        Assert.True(scene.Physics.PairCount > 0);
        Assert.InRange(box.Transform.Position.Y, 0.05f + 0.5f - 0.05f, 0.05f + 0.5f + 0.05f);
    }

    private static List<Rigidbody> Pile(PhysicsScene scene)
    {
        scene.Ground();
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 24; i++)
            boxes.Add(scene.Box(new Vector3(0.3f * (i % 4) - 0.45f, 0.6f + 1.05f * (i / 4), 0.2f * (i % 3)), name: "box" + i));
        return boxes;
    }
}
