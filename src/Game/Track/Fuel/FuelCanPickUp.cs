using Engine.Core;
using Engine.Physics;
using Game.Track.Gameplay;

namespace Game.Track.Fuel;

/// <summary>On the gameplay manager's object: hands the cans the rider's <see cref="BodyTrigger"/> touches to the manager.</summary>
public sealed class FuelCanPickUp : Component
{
    public GameplayManager? gm;

    protected override void OnEnable() => BodyTrigger.GasTouched += Taken;

    protected override void OnDisable() => BodyTrigger.GasTouched -= Taken;

    private void Taken(BodyTrigger rider, Collider can)
    {
        // The event is shared by every runtime of the process: only this manager's riders count.
        if (gm is null || !ReferenceEquals(rider.gm, gm)) return;
        gm.FuelCanTaken(can);
    }
}
