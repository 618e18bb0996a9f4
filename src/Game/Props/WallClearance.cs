using System.Numerics;
using Engine.Physics;

namespace Game.Props;

/// <summary>
/// How far a camera can stand back from what it looks at before a wall: one ray from the look point out along the
/// line of sight, stopping a margin short of the first face met, more when the face is met at a grazing angle.
/// </summary>
public static class WallClearance
{
    /// <summary>The most a grazing wall stretches the margin along the line of sight: five times, at about 78° off its normal.</summary>
    private const float MinFacing = 0.2f;

    /// <summary>
    /// <paramref name="distance"/>, or less so that a camera at that distance along <paramref name="unit"/> (a unit
    /// vector) from <paramref name="from"/> stays <paramref name="margin"/> off the first face on <paramref name="mask"/>.
    /// The ray reaches past <paramref name="distance"/>, so a wall just behind the wanted point pulls the camera in too.
    /// </summary>
    public static float Along(PhysicsWorld physics, Vector3 from, Vector3 unit, float distance, float margin, int mask)
    {
        if (mask == 0 || !physics.Raycast(from, unit, out var hit, distance + margin / MinFacing, mask)) return distance;
        float facing = MathF.Max(MinFacing, -Vector3.Dot(unit, hit.Normal));
        return Math.Clamp(hit.Distance - margin / facing, 0f, distance);
    }
}
