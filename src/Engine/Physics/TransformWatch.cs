using Engine.Core;

namespace Engine.Physics;

/// <summary>Listens to one transform's pose changes and marks every body that moves with it for a teleport.</summary>
internal sealed class TransformWatch
{
    private readonly PhysicsWorld _world;

    public TransformWatch(PhysicsWorld world, Transform transform)
    {
        _world = world;
        Transform = transform;
        Handler = OnPoseSet;
        transform.PoseSet += Handler;
    }

    public Transform Transform { get; }
    public List<PhysicsBody> Bodies { get; } = new();
    private Action Handler { get; }

    public void Dispose() => Transform.PoseSet -= Handler;

    private void OnPoseSet()
    {
        var bodies = Bodies;
        for (int i = 0; i < bodies.Count; i++) _world.MarkPoseDirty(bodies[i]);
    }
}
