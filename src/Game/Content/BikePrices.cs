namespace Game.Content;

/// <summary>
/// Coin price of each bike number. A level pays 3000 × (bike number + 1) plus 150 a flip, so with the 500 starting
/// coins the first bike needs four finished levels on the starter bike and each later bike a few more.
/// </summary>
public static class BikePrices
{
    public static IReadOnlyList<int> Prices { get; } = [0, 10000, 20000, 35000, 55000, 80000];
}
