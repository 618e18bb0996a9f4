using Engine.Core;

namespace Game.Track.Replays;

/// <summary>
/// The ride a recorder keeps the poses of and a ghost runs beside: its fixed steps since the bike was handed over, the
/// bike's frame, and once it is over what it earned.
/// </summary>
public interface IRide
{
    /// <summary>The bike is in the player's hands and the finish is not reached yet.</summary>
    bool Riding { get; }

    /// <summary>Fixed steps since the hand-over of the bike.</summary>
    long RideSteps { get; }

    /// <summary>The frame of the bike in play, or null between a fall and the next bike.</summary>
    Transform? BikeFrame { get; }

    /// <summary>What the ride earned, once the finish is reached; null before.</summary>
    Shell.Records.RideResult? LastRide { get; }
}
