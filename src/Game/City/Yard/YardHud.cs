using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.City.Yard;

/// <summary>The yard's dashboard: speed, gear, nitro reserve and which gearbox the ridden bike has; rewritten only when a value moves.</summary>
public sealed class YardHud : Component
{
    public YardManager? manager;
    public Text? speedText;
    public Text? gearText;
    public Text? infoText;

    private (int Speed, string Gear, int Nitro, int Bike) _shown = (-1, "", -1, -1);

    protected override void LateUpdate()
    {
        if (manager?.Ridden is not { } bike) return;
        var now = ((int)MathF.Round(bike.speed), bike.GearLabel, (int)bike.powerShift, manager.ridden);
        if (now == _shown) return;
        _shown = now;
        if (speedText is not null) speedText.Content = now.Item1.ToString(CultureInfo.InvariantCulture);
        if (gearText is not null) gearText.Content = now.Item2;
        if (infoText is not null)
            infoText.Content = (bike.bikeSetting.automaticGear ? "AUTOMATIC" : "MANUAL  PgUp/PgDn") + "   NITRO "
                + now.Item3.ToString(CultureInfo.InvariantCulture);
    }
}
