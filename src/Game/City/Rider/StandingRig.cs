using System.Numerics;
using Engine.Core;

namespace Game.City.Rider;

/// <summary>
/// The joints of a standing rider figure, each an object at its joint. Turns are in degrees: a swing moves the
/// part's lower end forward (positive) or back, a spread out to the figure's side; side 0 is his left (+X), 1 his right.
/// </summary>
public sealed class StandingRig
{
    public Transform Hips = null!;
    public Transform Torso = null!;
    public Transform Head = null!;
    public readonly Transform[] UpperArm = new Transform[2];
    public readonly Transform[] LowerArm = new Transform[2];
    public readonly Transform[] Thigh = new Transform[2];
    public readonly Transform[] Shin = new Transform[2];

    /// <summary>Where the hips rest, standing straight.</summary>
    public Vector3 HipsRest;

    /// <summary>Leans the torso forward and lowers the hips (metres) from their rest.</summary>
    public void Body(float lean, float drop)
    {
        Hips.LocalPosition = HipsRest - new Vector3(0f, drop, 0f);
        Torso.LocalRotation = AboutX(lean);
    }

    /// <summary>
    /// Swings and spreads the upper arm, and bends the elbow forward (positive: the hand comes forward and up) and in
    /// across the body (positive: the hand comes towards the middle).
    /// </summary>
    public void Arm(int side, float swing, float spread, float elbow, float elbowIn = 0f)
    {
        float outward = side == 0 ? 1f : -1f;
        UpperArm[side].LocalRotation = AboutX(-swing) * AboutZ(outward * spread);
        LowerArm[side].LocalRotation = AboutX(-elbow) * AboutZ(-outward * elbowIn);
    }

    /// <summary>Swings and spreads the thigh and bends the knee (positive: the foot goes back).</summary>
    public void Leg(int side, float swing, float knee, float spread = 0f)
    {
        Thigh[side].LocalRotation = AboutX(-swing) * AboutZ((side == 0 ? 1f : -1f) * spread);
        Shin[side].LocalRotation = AboutX(knee);
    }

    private static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Rotations.Deg2Rad);

    private static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rotations.Deg2Rad);
}
