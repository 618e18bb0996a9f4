using Engine.Core;

namespace Game.Props;

/// <summary>Turns its object's forward axis toward <see cref="target"/> (world up kept up), on even frames only.</summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class lookatcamera : Component
#pragma warning restore CS8981
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed || Time.FrameCount % 2 != 0) return;
        Transform.LookAt(target.Position);
    }
}
