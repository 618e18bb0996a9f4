using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class SubstepTests
{
    [Fact]
    public void SpringImpulsesEachSubstep_FromARayCast_HoldABodyAtItsRestLength()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var body = scene.Box(new Vector3(0f, 1.5f, 0f), 2f, new Vector3(0.5f));
        body.GameObject.Layer = TestLayers.Frame;
        int calls = 0;
        scene.Physics.BeforeSubstep += h =>
        {
            calls++;
            var from = body.Position;
            if (!scene.Physics.Raycast(from, -Vector3.UnitY, out var hit, 2f, ~(1 << TestLayers.Frame))) return;
            // A stiff damped spring, 1 m long, written as an impulse per substep.
            float force = 400f * (1f - hit.Distance) - 40f * body.Velocity.Y;
            body.AddForce(new Vector3(0f, force * h, 0f), ForceMode.Impulse);
        };
        scene.World.Driver.RunSeconds(3.0);
        Assert.Equal(150 * PhysicsWorld.Substeps, calls);
        // Rest length less the sag under its weight: 2 kg · 9.81 / 400.
        Assert.Equal(1f - 2f * 9.81f / 400f, body.Position.Y, 2);
    }
}
