using Engine.Rendering;

namespace Game.Content.Riders;

/// <summary>
/// The rider characters by rider number, in the order the menu's rider panel shows them. A rider costs half the bike
/// of the same number (<see cref="BikePrices"/>): a nearer goal between two bikes, with the same rise from one to the next.
/// </summary>
public static class RiderCharacters
{
    private static readonly Color s_black = new(0.07f, 0.07f, 0.08f);
    private static readonly Color s_white = new(0.93f, 0.93f, 0.95f);
    private static readonly Color s_smoke = new(0.05f, 0.07f, 0.1f);

    public static IReadOnlyList<RiderSpec> Specs { get; } =
    [
        new()
        {
            Name = "Rookie", Tagline = "First on every start line.", Price = 0, Width = 1f, Height = 1f, Style = HelmetStyle.Road,
            Suit = new(0.15f, 0.27f, 0.6f), Trim = new(0.95f, 0.45f, 0.08f), Helmet = new(0.95f, 0.45f, 0.08f), Visor = s_smoke,
        },
        new()
        {
            Name = "Dash", Tagline = "Light as a feather, quick off the mark.", Price = 5000, Width = 0.88f, Height = 0.97f, Style = HelmetStyle.Motocross,
            Suit = new(0.12f, 0.55f, 0.22f), Trim = s_black, Helmet = new(0.95f, 0.88f, 0.15f), Visor = s_smoke,
        },
        new()
        {
            Name = "Tank", Tagline = "Built broad. Lands anything.", Price = 10000, Width = 1.22f, Height = 0.96f, Style = HelmetStyle.Road,
            Suit = new(0.78f, 0.1f, 0.1f), Trim = s_white, Helmet = s_black, Visor = new(0.85f, 0.55f, 0.1f),
        },
        new()
        {
            Name = "Stretch", Tagline = "All arms and legs, all style.", Price = 17500, Width = 0.94f, Height = 1.1f, Style = HelmetStyle.Motocross,
            Suit = s_white, Trim = new(0.1f, 0.4f, 0.9f), Helmet = new(0.1f, 0.4f, 0.9f), Visor = s_smoke,
        },
        new()
        {
            Name = "Nova", Tagline = "Flips that light up the sky.", Price = 27500, Width = 1f, Height = 1.03f, Style = HelmetStyle.Road,
            Suit = new(0.42f, 0.16f, 0.7f), Trim = new(0.2f, 0.9f, 0.85f), Helmet = new(0.78f, 0.8f, 0.84f), Visor = new(0.2f, 0.75f, 0.85f),
        },
        new()
        {
            Name = "Ghost", Tagline = "Gone before you hear him.", Price = 40000, Width = 1.1f, Height = 1.06f, Style = HelmetStyle.Motocross,
            Suit = s_black, Trim = new(0.55f, 0.56f, 0.6f), Helmet = s_white, Visor = s_black,
        },
    ];

    public static int Count => Specs.Count;

    /// <summary>Coin price of each rider number; entry 0 is never read.</summary>
    public static IReadOnlyList<int> Prices { get; } = Specs.Select(r => r.Price).ToArray();

    /// <summary>The look, build and price of rider <paramref name="n"/>, or rider 0's for a number outside the list.</summary>
    public static RiderSpec Of(int n) => n >= 0 && n < Specs.Count ? Specs[n] : Specs[0];
}
