using Engine.Core;

namespace Game.Props;

/// <summary>Copies <see cref="Target"/>'s world position onto its object every frame; the rotation is left alone.</summary>
public sealed class TargetFollow : Component
{
    public Transform? Target;

    protected override void Update()
    {
        if (Target is not null && !Target.GameObject.IsDestroyed) Transform.Position = Target.Position;
    }
}
