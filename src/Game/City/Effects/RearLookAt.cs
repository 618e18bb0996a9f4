using System.Numerics;
using Engine.Core;

namespace Game.City.Effects;

/// <summary>Turns its object, in its parent's axes, to look along its offset from <see cref="target"/> plus <see cref="position"/>.</summary>
public sealed class RearLookAt : Component
{
    public Transform? target;
    public Vector3 position;

    protected override void Update()
    {
        if (target is null) return;
        var along = Transform.LocalPosition - target.LocalPosition + position;
        if (along.LengthSquared() < 1e-12f) return;
        Transform.LocalRotation = Rotations.LookRotation(along, Vector3.UnitY);
    }
}
