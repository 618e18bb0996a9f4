using System.Numerics;
using Engine.Core;

namespace Game.Props;

/// <summary>Keeps <see cref="cam"/> (its own transform) at the target's x and y every frame, never changing its z.</summary>
public sealed class CameraFollow2D : Component
{
    public Transform? target;
    public Transform? cam;

    protected override void Start() => cam = Transform;

    protected override void Update()
    {
        if (target is null || cam is null || target.GameObject.IsDestroyed) return;
        var p = target.Position;
        cam.Position = new Vector3(p.X, p.Y, cam.Position.Z);
    }
}
