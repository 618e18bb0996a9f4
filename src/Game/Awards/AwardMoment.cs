namespace Game.Awards;

/// <summary>What just happened that can earn an award: a finished ride and its flips, a City stunt flight, a purchase.</summary>
public readonly record struct AwardMoment(AwardMomentKind Kind, int Flips = 0)
{
    public static AwardMoment Ride(int flips) => new(AwardMomentKind.Ride, flips);

    public static AwardMoment StuntFlight => new(AwardMomentKind.StuntFlight);

    public static AwardMoment Purchase => new(AwardMomentKind.Purchase);
}

public enum AwardMomentKind
{
    Ride,
    StuntFlight,
    Purchase,
}
