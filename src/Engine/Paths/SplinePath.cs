using System.Numerics;

namespace Engine.Paths;

/// <summary>
/// A smooth curve through control points (centripetal Catmull-Rom, so it never loops or overshoots between close points),
/// measured by arc length so a follower can move along it at a steady speed.
/// </summary>
public sealed class SplinePath
{
    /// <summary>Samples per segment of the arc-length table; enough for under a centimetre of error on a 50 m segment.</summary>
    private const int SamplesPerSegment = 32;

    private readonly Vector3[] _points;
    private readonly float[] _lengths;

    public SplinePath(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2) throw new ArgumentException($"A path needs at least two control points; it was given {points.Count}.", nameof(points));
        _points = points.ToArray();
        _lengths = new float[Segments * SamplesPerSegment + 1];
        var previous = _points[0];
        for (int i = 1; i < _lengths.Length; i++)
        {
            var p = AtParameter(i / (float)SamplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public IReadOnlyList<Vector3> ControlPoints => _points;

    /// <summary>The curve's length in world units.</summary>
    public float Length => _lengths[^1];

    private int Segments => _points.Length - 1;

    /// <summary>The point at <paramref name="distance"/> along the curve, clamped to its ends.</summary>
    public Vector3 PointAt(float distance) => AtParameter(ParameterAt(distance));

    /// <summary>The unit direction of travel (start toward end) at <paramref name="distance"/>.</summary>
    public Vector3 TangentAt(float distance)
    {
        float u = ParameterAt(distance);
        const float h = 1e-3f;
        float a = MathF.Max(0f, u - h);
        float b = MathF.Min(Segments, u + h);
        var d = AtParameter(b) - AtParameter(a);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Normalize(_points[^1] - _points[0]);
    }

    /// <summary>The curve parameter (segment index plus fraction) at an arc length.</summary>
    private float ParameterAt(float distance)
    {
        if (distance <= 0f) return 0f;
        if (distance >= Length) return Segments;
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float f = span > 0f ? (distance - _lengths[lo]) / span : 0f;
        return (lo + f) / SamplesPerSegment;
    }

    private Vector3 AtParameter(float u)
    {
        int i = Math.Clamp((int)MathF.Floor(u), 0, Segments - 1);
        float t = Math.Clamp(u - i, 0f, 1f);
        var p1 = _points[i];
        var p2 = _points[i + 1];
        // The ends are extended by mirroring, so the curve leaves the first point and reaches the last along the chord.
        var p0 = i > 0 ? _points[i - 1] : 2f * p1 - p2;
        var p3 = i + 2 < _points.Length ? _points[i + 2] : 2f * p2 - p1;
        return CentripetalCatmullRom(p0, p1, p2, p3, t);
    }

    private static Vector3 CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float s = t1 + (t2 - t1) * t;
        var a1 = Mix(p0, p1, t0, t1, s);
        var a2 = Mix(p1, p2, t1, t2, s);
        var a3 = Mix(p2, p3, t2, t3, s);
        var b1 = Mix(a1, a2, t0, t2, s);
        var b2 = Mix(a2, a3, t1, t3, s);
        return Mix(b1, b2, t1, t2, s);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float s) =>
        (tb - s) / (tb - ta) * a + (s - ta) / (tb - ta) * b;
}
