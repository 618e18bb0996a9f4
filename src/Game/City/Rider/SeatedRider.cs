using Engine.Core;
using Game.City.Route;

namespace Game.City.Rider;

/// <summary>
/// One rider character's figure seated on a City bike (its first child is the torso, the bike's <c>bikerMan</c>):
/// <see cref="Seat"/> shows him and hands him to the bike's <see cref="BikeAnimation"/> and head volume.
/// </summary>
public sealed class SeatedRider : Component
{
    public RiderRig? rig;

    /// <summary>Where the bike's head volume follows this rider's head.</summary>
    public Transform? HeadAnchor;
    public HeadFollower? follower;

    /// <summary>Puts this rider on <paramref name="bike"/>: shown, animated by its <see cref="BikeAnimation"/>, his head in its volume.</summary>
    public void Seat(GameObject bike)
    {
        GameObject.SetActive(true);
        if (rig is not null) bike.GetComponent<BikeAnimation>()?.Seat(Transform, rig);
        if (follower is not null && HeadAnchor is not null) follower.Target = HeadAnchor;
    }
}
