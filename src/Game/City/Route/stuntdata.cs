using System.Numerics;
using Engine.Core;

namespace Game.City.Route;

/// <summary>
/// On a stunt volume (tagged "stunt"): where its flight ends (<see cref="Target"/>, whose rotation is the landing
/// attitude), the spin it gives the bike, computed into <see cref="Dir"/> at start, and the camera values it asks for.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class stuntdata : Component
#pragma warning restore CS8981
{
    public float StuntSpeed;
    public Transform? Target;
    public Direction stuntDirection;
    public float camDistance = 6f;
    public float camHeight = 1.55f;
    public Vector3 Dir;
    public int StuntDirection = 1;
    public bool useStunt;

    protected override void Start() => Dir = Spin(stuntDirection, ref StuntSpeed, StuntDirection);

    /// <summary>The spin of a volume: a roll is three times as fast (and its strength kept so), a turn or a flip as strong as given.</summary>
    public static Vector3 Spin(Direction axis, ref float strength, int sense)
    {
        if (axis == Direction.forward) strength *= 3f;
        var unit = axis switch
        {
            Direction.forward => Vector3.UnitZ,
            Direction.up => Vector3.UnitY,
            _ => Vector3.UnitX,
        };
        return unit * sense * strength;
    }
}
