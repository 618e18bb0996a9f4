/*
 * Checks the course's pieces in two stages, with the building of the TrackProfile between them.
 * CheckTrack bounds the number, length, count and rise of the raw pieces, using CheckPiece for
 * each and CheckSteps for flights of steps. CheckSurface then looks at the finished profile,
 * because small pieces that are each sound can still add up to too many stretches or too great a
 * height.
 */
using static Game.Track.Levels.Format.FieldFaults;
using static Game.Track.Levels.Format.LevelLimits;

namespace Game.Track.Levels.Format;

internal static partial class LevelValidator
{
    /// <summary>The pieces alone, before a profile is worked out from them: that must never be too costly to do.</summary>
    private static void CheckTrack(LevelData level, List<string> faults)
    {
        InRange(faults, "startHeight", level.StartHeight, StartHeight);
        if (level.Track.Count == 0)
        {
            faults.Add("track: has no pieces");
            return;
        }
        // Returning here keeps an oversized list from being walked and from adding faults for each
        // piece.
        if (!WithinCap(faults, "track", level.Track.Count, MaxPieces)) return;
        if (level.Track[0].Type == TrackPieceType.Gap) faults.Add("track[0]: the course cannot start with a gap");
        if (level.Track[^1].Type == TrackPieceType.Gap) faults.Add($"track[{level.Track.Count - 1}]: the course cannot end with a gap");
        // Sums only sound lengths: one NaN would make the total NaN, and the comparison with the
        // cap would then be false. The cap matters because 200 pieces of 400 m would come to 80000
        // m.
        float length = 0f;
        for (int i = 0; i < level.Track.Count; i++)
        {
            if (CheckPiece(level.Track[i], $"track[{i}]", faults)) length += level.Track[i].Length;
        }
        if (length > MaxCourseLength) faults.Add($"track: the course is {F(length)} m long; at most {F(MaxCourseLength)}");
    }

    /// <summary>One piece's fields; true when its length is sound (so it counts toward the course's).</summary>
    private static bool CheckPiece(TrackPiece p, string at, List<string> faults)
    {
        bool gap = p.Type == TrackPieceType.Gap;
        // A bad length ends the piece's checks, since the slope below divides by it and zero must
        // not get that far.
        if (!InRange(faults, $"{at}.length", p.Length, gap ? GapLength : PieceLength)) return false;
        bool bumps = p.Type == TrackPieceType.Bumps;
        if (bumps || p.Type == TrackPieceType.Steps) InRange(faults, $"{at}.count", p.Count, PieceCount);
        else if (p.Count != 0) faults.Add($"{at}.count: only bumps and steps have a count");
        if (bumps) InRange(faults, $"{at}.height", p.Height, BumpHeight);
        else if (p.Height != 0f) faults.Add($"{at}.height: only bumps have a height");
        if (gap)
        {
            // A gap has no slope to ride, so its rise has a range of its own, -40 to 10 m.
            InRange(faults, $"{at}.rise", p.Rise, GapRise);
            return true;
        }
        // Every other rise is bounded through the piece's length, so a rise of 1e30 or NaN fails here too.
        float slope = MathF.Abs(p.Rise) / p.Length;
        // A case is entered only when its rule is broken, except Steps, which goes on to
        // CheckSteps. The negated comparisons catch NaN. A ramp rising 9 over 10 m has slope 0.9
        // and fails.
        switch (p.Type)
        {
            case TrackPieceType.Flat when p.Rise != 0f:
                faults.Add($"{at}.rise: a flat piece does not rise (use a ramp)");
                break;
            case TrackPieceType.Ramp or TrackPieceType.Bumps when !(slope <= MaxSlope):
                faults.Add($"{at}.rise: {F(p.Rise)} over {F(p.Length)} m is steeper than a bike can ride (at most {F(MaxSlope)} m a metre)");
                break;
            case TrackPieceType.Kicker when !(p.Rise > 0f && p.Rise <= p.Length):
                faults.Add($"{at}.rise: a kicker must climb, by at most its length (it rises {F(p.Rise)} over {F(p.Length)} m)");
                break;
            // A count outside 1 to 20 already has its fault, and zero would be a divisor in
            // CheckSteps.
            case TrackPieceType.Steps when PieceCount.Holds(p.Count):
                CheckSteps(p, at, faults);
                break;
        }
        return true;
    }

    /// <summary>
    /// Judges one riser, not the whole flight: a rise of 1.5 in 4 steps is 0.375 each and too tall,
    /// while -6 in 4 steps is -1.5 each and just passes. NaN fails the climbing test.
    /// </summary>
    private static void CheckSteps(TrackPiece p, string at, List<string> faults)
    {
        float step = p.Rise / p.Count;
        if (step == 0f) faults.Add($"{at}.rise: steps need a rise");
        else if (!(step <= MaxStepUp)) faults.Add($"{at}.rise: steps up of {F(step)} m are too tall to climb (at most {F(MaxStepUp)})");
        else if (step < -MaxStepDown) faults.Add($"{at}.rise: steps down of {F(-step)} m are too tall to ride (at most {F(MaxStepDown)})");
    }

    /// <summary>The worked-out surface must stay where the camera, the valley floor and the scenery can follow it.</summary>
    private static void CheckSurface(TrackProfile profile, List<string> faults)
    {
        if (profile.SegmentCount > MaxSurfaceSegments)
            faults.Add($"track: the surface is {profile.SegmentCount} straight stretches; at most {MaxSurfaceSegments} (a kicker makes 6, a bump 6, a step 2)");
        var (low, high) = profile.HeightRange();
        // Seven ramps climbing 80 m over 100 m each pass alone, yet reach 560 m from a start at 0.
        if (low < -MaxSurfaceHeight || high > MaxSurfaceHeight)
            faults.Add($"track: the surface runs from {F(low)} to {F(high)} m high; it must stay within {F(MaxSurfaceHeight)} m of 0");
    }
}
