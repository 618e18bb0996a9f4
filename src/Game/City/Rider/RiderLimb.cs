using System.Numerics;
using Engine.Core;
using Game.Track.Bikes;

namespace Game.City.Rider;

/// <summary>
/// A two-bone limb of the rider (upper and lower arm, thigh and shin), each bone's +Y along its length, that reaches
/// for a point with its middle joint bent towards <see cref="Bend"/> (in the limb's parent's axes).
/// </summary>
public sealed class RiderLimb(Transform upper, Transform lower, float upperLength, float lowerLength, Vector3 bend)
{
    public Transform Upper { get; } = upper;
    public Transform Lower { get; } = lower;
    public float UpperLength { get; } = upperLength;
    public float LowerLength { get; } = lowerLength;
    public Vector3 Bend { get; } = bend;

    /// <summary>Where the lower bone ends: the hand or the foot.</summary>
    public Vector3 End => Lower.TransformPoint(new Vector3(0f, LowerLength, 0f));

    /// <summary>Turns both bones so the limb's end is at <paramref name="target"/>, or as near as the limb reaches, weighted 0..1 from its pose.</summary>
    public void Reach(Vector3 target, float weight)
    {
        if (weight <= 0f) return;
        var root = Upper.Position;
        var hint = root + (Upper.Parent is { } parent ? parent.TransformDirection(Bend) : Bend);
        var middle = RigParts.MiddleJoint(root, target, UpperLength, LowerLength, hint);
        Upper.Rotation = Quaternion.Slerp(Upper.Rotation, RigParts.AlongY(middle - root), weight);
        var reach = Vector3.Lerp(End, target, weight);
        Lower.Rotation = RigParts.AlongY(reach - Lower.Position);
    }
}
