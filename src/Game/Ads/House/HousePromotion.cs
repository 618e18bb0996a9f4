using Engine.Rendering;

namespace Game.Ads.House;

/// <summary>One promotion the house adverts show: a mode, the bikes or the riders of the game itself.</summary>
public sealed record HousePromotion(string Title, string Line, string Action, Color Accent, Color Sky, HouseArt Art)
{
    /// <summary>In the order the cards take turns.</summary>
    public static IReadOnlyList<HousePromotion> All { get; } =
    [
        new("IMPOSSIBLE TRACKS", "Fifteen sky-high courses of ramps, drops and loops.", "RIDE NOW",
            new(0.98f, 0.55f, 0.1f), new(0.1f, 0.2f, 0.42f), HouseArt.Bike),
        new("FUEL MODE", "Reach the finish before the tank runs dry. Grab every can!", "FILL UP",
            new(0.2f, 0.78f, 0.3f), new(0.08f, 0.3f, 0.2f), HouseArt.FuelCan),
        new("CITY STUNTS", "Ride free through the city and fly off the stunt ramps.", "EXPLORE",
            new(0.3f, 0.6f, 1f), new(0.16f, 0.1f, 0.35f), HouseArt.Ramp),
        new("NEW BIKES IN THE GARAGE", "Faster, lighter, higher jumps. Unlock them with your coins.", "OPEN GARAGE",
            new(0.95f, 0.3f, 0.3f), new(0.3f, 0.08f, 0.1f), HouseArt.Bike),
        new("PICK YOUR RIDER", "New riders are waiting in the menu. Who rides for you?", "SEE RIDERS",
            new(0.8f, 0.5f, 1f), new(0.18f, 0.1f, 0.3f), HouseArt.Rider),
    ];

    public static HousePromotion At(int turn) => All[(int)((uint)turn % (uint)All.Count)];
}

/// <summary>The little picture a promotion carries, drawn from widgets.</summary>
public enum HouseArt
{
    Bike,
    FuelCan,
    Ramp,
    Rider,
}
