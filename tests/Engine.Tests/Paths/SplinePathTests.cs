/*
 * Tests a curve built from control points and addressed by distance travelled instead of by a
 * curve parameter. The tests sample points along the length and compare them with the control
 * points, with straight-line distances and with the summed length of small chords. They also cover
 * distances beyond both ends, tightly spaced points and too few points.
 */
using System.Numerics;
using Engine.Paths;

namespace Engine.Tests.Paths;

public class SplinePathTests
{
    private static readonly Vector3[] s_bend = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(20, 5, 10)];

    [Fact]
    public void Curve_PassesThroughEveryControlPoint_AtItsArcLength()
    {
        var path = new SplinePath(s_bend);
        float travelled = 0f;
        var previous = path.PointAt(0f);
        int next = 1;
        for (float d = 0.05f; d <= path.Length; d += 0.05f)
        {
            var p = path.PointAt(d);
            travelled += Vector3.Distance(previous, p);
            previous = p;
            // Control points count only in order, and next starts at 1 because the walk begins on
            // point 0.
            if (next < s_bend.Length && Vector3.Distance(p, s_bend[next]) < 0.05f) next++;
        }
        Assert.Equal(s_bend.Length, next);
        Assert.Equal(s_bend[0], path.PointAt(-3f));
        // Distances outside the path are clamped to its ends.
        Assert.True(Vector3.Distance(s_bend[^1], path.PointAt(path.Length + 3f)) < 1e-3f);
        Assert.InRange(travelled, path.Length - 0.1f, path.Length + 0.1f);
    }

    [Fact]
    public void StraightPath_IsEvenlyMeasured_WithTangentAlongIt()
    {
        var path = new SplinePath([new(0, 0, 0), new(10, 0, 0), new(30, 0, 0)]);
        Assert.Equal(30f, path.Length, 2);
        // The segments are 10 and 20 long, so 17 lies 7 into the second, and uneven spacing must
        // not shift it.
        Assert.True(Vector3.Distance(new Vector3(17f, 0, 0), path.PointAt(17f)) < 0.02f);
        Assert.True(Vector3.Distance(Vector3.UnitX, path.TangentAt(12f)) < 1e-3f);
    }

    [Fact]
    public void CloseControlPoints_DoNotMakeTheCurveLoop()
    {
        var path = new SplinePath([new(0, 0, 0), new(10, 0, 0), new(10.2f, 0, 0), new(20, 0, 0)]);
        for (float d = 0f; d <= path.Length; d += 0.1f)
            Assert.InRange(path.PointAt(d).X, -0.01f, 20.01f);
        // The straight distance is 20, so doubling back near the 0.2 gap would show as extra
        // length.
        Assert.InRange(path.Length, 20f, 20.5f);
    }

    [Fact]
    public void OnePoint_IsRefused()
    {
        var ex = Assert.Throws<ArgumentException>(() => new SplinePath([Vector3.Zero]));
        Assert.Contains("two control points", ex.Message);
    }
}
