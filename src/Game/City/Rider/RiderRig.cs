using System.Numerics;
using Engine.Core;

namespace Game.City.Rider;

/// <summary>The City rider's posable parts, with the torso's resting pose the animation leans from.</summary>
public sealed class RiderRig
{
    public Transform Torso = null!;
    public RiderLimb LeftArm = null!;
    public RiderLimb RightArm = null!;
    public RiderLimb LeftLeg = null!;
    public RiderLimb RightLeg = null!;

    /// <summary>0 riding on the seat, 1 standing up on the pegs in the air; eased between.</summary>
    public float Air;

    public Quaternion TorsoRest;
    public bool RestTaken;

    /// <summary>The torso and thighs, which rise together off the seat, with their resting places.</summary>
    public readonly (Transform Part, Vector3 Place)[] Seat = new (Transform, Vector3)[3];

    /// <summary>Every part's local pose as built, to put the rider back together after a crash.</summary>
    public readonly List<(Transform Part, Vector3 Position, Quaternion Rotation)> Rest = new();

    public void TakeRest(Transform player)
    {
        if (RestTaken) return;
        RestTaken = true;
        TorsoRest = Torso.LocalRotation;
        Seat[0] = (Torso, Torso.LocalPosition);
        Seat[1] = (LeftLeg.Upper, LeftLeg.Upper.LocalPosition);
        Seat[2] = (RightLeg.Upper, RightLeg.Upper.LocalPosition);
        Take(player);
    }

    private void Take(Transform part)
    {
        Rest.Add((part, part.LocalPosition, part.LocalRotation));
        foreach (var child in part.Children) Take(child);
    }

    public void RestoreRest()
    {
        foreach (var (part, position, rotation) in Rest)
        {
            part.LocalPosition = position;
            part.LocalRotation = rotation;
        }
    }
}
