/*
 * Builds a fixed scene, steps it and folds the bodies' state into one number, so that runs can be
 * compared bit for bit. Run takes its bodies from Build and relies on the list's order: index 0 is
 * the sweeper, and both the random picks and the hash follow that order. Adding a body, reordering
 * them or changing a random draw therefore changes the result.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace PhysicsHashProbe;

/// <summary>
/// A scripted physics scene: a ramp, a pile of boxes, balls, a kinematic sweeper, a hinged chain and seeded pushes,
/// hashed over its bodies' bit-exact state every step.
/// </summary>
public static class ScriptedScene
{
    public static ulong Run(int steps)
    {
        var runtime = new Runtime(seed: 1) { RethrowComponentExceptions = true };
        var driver = new ManualDriver(runtime);
        var bodies = Build(runtime);
        var random = new Random(42);
        ulong hash = 14695981039346656037UL;
        for (int step = 0; step < steps; step++)
        {
            // One push every 25 steps, starting at step 0, so 2000 steps make 80 picks. A
            // kinematic pick is skipped and uses one random draw instead of three, which shifts
            // the later draws in the same way on each run.
            if (step % 25 == 0)
            {
                var target = bodies[random.Next(bodies.Count)];
                if (!target.IsKinematic)
                    target.AddForce(new Vector3((float)random.NextDouble() - 0.5f, 1f, (float)random.NextDouble() - 0.5f) * 6f, ForceMode.Impulse);
            }
            var sweeper = bodies[0];
            sweeper.MovePosition(new Vector3(MathF.Sin(step * 0.02f) * 6f, 0.5f, 0f));
            driver.Step();
            foreach (var b in bodies) hash = Mix(hash, b.Position, b.Rotation, b.Velocity);
        }
        return hash;
    }

    private static List<Rigidbody> Build(Runtime runtime)
    {
        var bodies = new List<Rigidbody>();
        var ground = runtime.CreateObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        var ramp = runtime.CreateObject("ramp");
        ramp.Transform.Position = new Vector3(8f, 0f, 0f);
        ramp.AddComponent<ConvexHullCollider>().Points =
            [new(-2f, 0f, -2f), new(2f, 0f, -2f), new(-2f, 0f, 2f), new(2f, 0f, 2f), new(2f, 1.5f, -2f), new(2f, 1.5f, 2f)];

        var sweeper = Body(runtime, "sweeper", new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1f, 4f));
        sweeper.IsKinematic = true;
        bodies.Add(sweeper);
        // Rows of four, three layers high, with z cycling through three offsets. Box 5 gets x = -3
        // + 1 = -2, y = 0.5 + 1 * 1.05 = 1.55 (i / 4 is an integer division) and z = (2 - 1) * 1.1
        // = 1.1.
        for (int i = 0; i < 12; i++)
            bodies.Add(Body(runtime, "box" + i, new Vector3(-3f + i % 4, 0.5f + i / 4 * 1.05f, (i % 3 - 1) * 1.1f), new Vector3(0.9f)));
        for (int i = 0; i < 6; i++)
        {
            var ball = runtime.CreateObject("ball" + i);
            ball.Transform.Position = new Vector3(4f + i * 0.7f, 3f + i, 0.3f * i);
            ball.AddComponent<SphereCollider>().Radius = 0.3f;
            bodies.Add(ball.AddComponent<Rigidbody>());
        }
        Rigidbody? previous = null;
        for (int i = 0; i < 4; i++)
        {
            var link = Body(runtime, "link" + i, new Vector3(-8f + i * 0.6f, 4f, 0f), new Vector3(0.5f, 0.2f, 0.2f));
            // The first link is kinematic and holds the chain up; the others hang from the link
            // before them.
            if (previous is null) link.IsKinematic = true;
            else
            {
                var hinge = link.GameObject.AddComponent<HingeJoint>();
                hinge.ConnectedBody = previous;
                hinge.Axis = Vector3.UnitZ;
                // Links stand 0.6 apart, so -0.3 puts the hinge halfway to the previous link.
                hinge.Anchor = new Vector3(-0.3f, 0f, 0f);
            }
            bodies.Add(link);
            previous = link;
        }
        return bodies;
    }

    private static Rigidbody Body(Runtime runtime, string name, Vector3 position, Vector3 size)
    {
        var obj = runtime.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj.AddComponent<Rigidbody>();
    }

    private static ulong Mix(ulong hash, Vector3 p, Quaternion q, Vector3 v)
    {
        Span<float> values = [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z];
        foreach (float f in values)
        {
            // FNV-1a's xor and multiply, fed whole 32-bit words instead of bytes. Taking the raw
            // bits makes even 0 and -0 count as different.
            hash ^= BitConverter.SingleToUInt32Bits(f);
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
