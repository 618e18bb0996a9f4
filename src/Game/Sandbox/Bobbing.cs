using System.Numerics;
using Engine.Core;

namespace Game.Sandbox;

/// <summary>Moves its object round an ellipse while bobbing up and down, from the position it starts at.</summary>
public sealed class Bobbing : Component
{
    private Vector3 _origin;

    public Vector3 Radius { get; set; } = new(3f, 0.5f, 2f);
    public float Speed { get; set; } = 1f;
    public float Phase { get; set; }

    protected override void Start() => _origin = Transform.Position;

    protected override void Update()
    {
        float t = (float)Time.Now * Speed + Phase;
        Transform.Position = _origin + new Vector3(MathF.Cos(t) * Radius.X, MathF.Sin(t * 2f) * Radius.Y, MathF.Sin(t) * Radius.Z);
        Transform.Rotate(Vector3.UnitY, 45f * Time.DeltaTime);
    }
}
