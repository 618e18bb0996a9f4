using Engine.Core;
using Engine.Physics;

namespace Game.City.Route;

/// <summary>
/// A trigger volume on the rider's head: it follows <see cref="Target"/> and, on every physics step in which it
/// touches the world, asks the manager to right the bike. It goes on its own object with a kinematic rigid body and a
/// trigger collider on <see cref="Content.GameLayers.Head"/>, which meets only the ground and the buildings, never the
/// bike it rides with; while its target is inactive (the bike taken off for the finish) it does nothing.
/// </summary>
public sealed class HeadFollower : Component
{
    public Transform? Target;
    public ICityRideHost? gm;

    protected override void Start()
    {
        gm ??= Runtime.FindObjectOfType<ICityRideHost>();
        Transform.SetParent(null);
    }

    protected override void Update()
    {
        if (Target is null || !Target.GameObject.ActiveInHierarchy) return;
        Transform.SetPositionAndRotation(Target.Position, Target.Rotation);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Target is null || !Target.GameObject.ActiveInHierarchy) return;
        gm?.ResetBike();
    }
}
