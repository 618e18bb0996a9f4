using System.Numerics;
using Engine.Core;

namespace Game.Sandbox;

/// <summary>Turns its object steadily about an axis of its own, so motion and changing light are visible.</summary>
public sealed class Turntable : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    public float DegreesPerSecond { get; set; } = 20f;

    protected override void Update() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime);
}
