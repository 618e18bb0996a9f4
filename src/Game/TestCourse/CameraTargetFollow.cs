using Engine.Core;

namespace Game.TestCourse;

/// <summary>Keeps the chase camera's target object on the bike frame; its rotation stays as set, giving the camera its heading.</summary>
public sealed class CameraTargetFollow : Component
{
    public Transform? bike;

    protected override void Update()
    {
        if (bike is not null && !bike.GameObject.IsDestroyed) Transform.Position = bike.Position;
    }
}
