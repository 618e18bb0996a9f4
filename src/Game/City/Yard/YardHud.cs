/*
 * Each LateUpdate reduces the ridden bike's state to whole numbers, a gear label and the bike's
 * index, and touches the texts only when that tuple differs from the last one shown.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.City.Yard;

/// <summary>
/// The yard's dashboard: speed, gear, the ridden bike's gearbox and its nitro reserve; rewritten only when a value
/// moves, from texts made once, so riding allocates nothing.
/// </summary>
public sealed class YardHud : Component
{
    private const int MaxShownSpeed = 999;

    /// <summary>
    /// The number shown is also the index, so the clamps in LateUpdate must keep to the limits
    /// these tables are built with.
    /// </summary>
    private static readonly string[] s_speeds = Numbered("", MaxShownSpeed);
    private static readonly string[] s_nitro = Numbered("NITRO ", (int)NitroReserve.Full);

    public YardManager? manager;
    public Text? speedText;
    public Text? gearText;
    public Text? gearboxText;
    public Text? nitroText;

    /// <summary>
    /// The clamps never yield -1, so the first ridden bike differs and fills every text.
    /// </summary>
    private (int Speed, string Gear, int Nitro, int Bike) _shown = (-1, "", -1, -1);

    protected override void LateUpdate()
    {
        if (manager?.Ridden is not { } bike) return;
        // Speed rounds but nitro truncates, so 0.9 left shows 0. The bike index is compared too,
        // because a swap between bikes with equal readings must still rewrite the gearbox text.
        var now = (Math.Clamp((int)MathF.Round(bike.speed), 0, MaxShownSpeed), bike.GearLabel,
            Math.Clamp((int)bike.powerShift, 0, (int)NitroReserve.Full), manager.ridden);
        if (now == _shown) return;
        _shown = now;
        if (speedText is not null) speedText.Content = s_speeds[now.Item1];
        if (gearText is not null) gearText.Content = now.Item2;
        if (gearboxText is not null) gearboxText.Content = bike.bikeSetting.automaticGear ? "AUTOMATIC" : "MANUAL  PgUp/PgDn";
        if (nitroText is not null) nitroText.Content = s_nitro[now.Item3];
    }

    private static string[] Numbered(string prefix, int last) =>
        Enumerable.Range(0, last + 1).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture)).ToArray();
}
