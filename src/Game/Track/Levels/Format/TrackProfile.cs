using System.Numerics;

namespace Game.Track.Levels.Format;

/// <summary>
/// The course's surface line worked out from its pieces: runs of (x, height) points with gaps between them. Two
/// points at one x make a vertical face (a step). Everything placed on the course takes its height from here.
/// </summary>
public sealed class TrackProfile
{
    private const int KickerSegments = 6;
    private const int SegmentsPerBump = 6;

    private readonly List<List<Vector2>> _runs = new();

    public TrackProfile(LevelData level)
    {
        var cursor = new Vector2(0f, level.StartHeight);
        List<Vector2>? run = null;
        foreach (var piece in level.Track)
        {
            if (piece.Type == TrackPieceType.Gap)
            {
                run = null;
                cursor += new Vector2(piece.Length, piece.Rise);
                continue;
            }
            if (run is null)
            {
                run = new List<Vector2> { cursor };
                _runs.Add(run);
            }
            cursor = Lay(run, piece, cursor);
        }
        EndX = cursor.X;
    }

    /// <summary>The solid stretches of the course, each a surface line from left to right.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Runs => _runs;

    /// <summary>Straight stretches of surface, vertical faces included; each is a solid the physics step has to consider.</summary>
    public int SegmentCount => _runs.Sum(run => run.Count - 1);

    /// <summary>Where the last piece ends.</summary>
    public float EndX { get; }

    public float StartX => 0f;

    /// <summary>The surface height at <paramref name="x"/>, or null over a gap or off the ends (and for NaN); on a vertical face, its top.</summary>
    public float? SurfaceAt(float x)
    {
        foreach (var run in _runs)
        {
            if (!(x >= run[0].X && x <= run[^1].X)) continue;
            float? best = null;
            for (int i = 0; i + 1 < run.Count; i++)
            {
                var a = run[i];
                var b = run[i + 1];
                if (x < a.X || x > b.X) continue;
                float y = b.X - a.X < 1e-4f ? MathF.Max(a.Y, b.Y) : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
                best = best is { } v ? MathF.Max(v, y) : y;
            }
            if (best is not null) return best;
        }
        return null;
    }

    /// <summary>The highest surface anywhere, and the lowest: the scenery is placed against them.</summary>
    public (float Low, float High) HeightRange()
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var run in _runs)
            foreach (var p in run)
            {
                low = MathF.Min(low, p.Y);
                high = MathF.Max(high, p.Y);
            }
        return _runs.Count == 0 ? (0f, 0f) : (low, high);
    }

    private static Vector2 Lay(List<Vector2> run, TrackPiece piece, Vector2 start)
    {
        float l = piece.Length;
        switch (piece.Type)
        {
            case TrackPieceType.Flat:
                run.Add(start + new Vector2(l, 0f));
                break;
            case TrackPieceType.Ramp:
                run.Add(start + new Vector2(l, piece.Rise));
                break;
            case TrackPieceType.Kicker:
                // A parabola: level where it starts, steepest at the lip, so the bike is launched by a curl, not a corner.
                for (int i = 1; i <= KickerSegments; i++)
                {
                    float t = i / (float)KickerSegments;
                    run.Add(start + new Vector2(l * t, piece.Rise * t * t));
                }
                break;
            case TrackPieceType.Bumps:
                int bumpSegments = piece.Count * SegmentsPerBump;
                for (int i = 1; i <= bumpSegments; i++)
                {
                    float t = i / (float)bumpSegments;
                    float s = MathF.Sin(MathF.PI * piece.Count * t);
                    run.Add(start + new Vector2(l * t, piece.Rise * t + piece.Height * s * s));
                }
                break;
            case TrackPieceType.Steps:
                float tread = l / piece.Count;
                float riser = piece.Rise / piece.Count;
                var p = start;
                for (int i = 0; i < piece.Count; i++)
                {
                    p += new Vector2(0f, riser);
                    run.Add(p);
                    p += new Vector2(tread, 0f);
                    run.Add(p);
                }
                break;
        }
        return run[^1];
    }
}
