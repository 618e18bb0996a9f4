using System.Numerics;
using Engine.Core;

namespace Game.Sandbox;

/// <summary>Carries its object along a straight line at a steady speed and back to the start after a set distance, like a camera following a rider.</summary>
public sealed class Dolly : Component
{
    private Vector3 _start;

    public Vector3 Velocity { get; set; } = new(0f, 0f, -10f);
    public float Distance { get; set; } = 100f;

    protected override void Start() => _start = Transform.Position;

    protected override void Update()
    {
        float speed = Velocity.Length();
        if (speed <= 0f) return;
        float travelled = (float)(Time.Now * speed % Distance);
        Transform.Position = _start + Vector3.Normalize(Velocity) * travelled;
    }
}
