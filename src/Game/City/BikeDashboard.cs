/*
 * Turns the followed bike's live values into on-screen text. Build creates the text objects on the
 * canvas and hands the component its camera; from then on LateUpdate samples the bike, compares
 * the sample with the last one shown, and picks ready-made strings by index. The static string
 * tables are shared by all instances, so the clamps in LateUpdate must match their lengths.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.City;

/// <summary>
/// The City bike's dashboard: speed, gear, the ridden bike's gearbox and its nitro reserve, read off the bike the
/// <see cref="camera"/> follows; rewritten only when a value moves, from texts made once, so riding allocates nothing.
/// </summary>
public sealed class BikeDashboard : Component
{
    private const int MaxShownSpeed = 999;

    private static readonly string[] s_speeds = Numbered("", MaxShownSpeed);
    private static readonly string[] s_nitro = Numbered("NITRO ", (int)NitroReserve.Full);

    public BikeCamera? camera;
    public Text? speedText;
    public Text? gearText;
    public Text? gearboxText;
    public Text? nitroText;

    /// <summary>
    /// Starts at -1, which the clamps can't produce, so the first sample with a bike is always
    /// written. The bike belongs to the key because the gearbox text depends on its settings, even
    /// when two bikes show equal numbers.
    /// </summary>
    private (int Speed, string Gear, int Nitro, BikeControl? Bike) _shown = (-1, "", -1, null);

    protected override void LateUpdate()
    {
        // With no bike to follow, the texts keep their last content.
        if (camera?.bikeScript is not { } bike) return;
        // Speed rounds to the nearest whole number but nitro is cut down, so 57.9 reads 57 and the
        // full figure appears only at a full reserve.
        var now = (Math.Clamp((int)MathF.Round(bike.speed), 0, MaxShownSpeed), bike.GearLabel,
            Math.Clamp((int)bike.powerShift, 0, (int)NitroReserve.Full), bike);
        if (now == _shown) return;
        _shown = now;
        if (speedText is not null) speedText.Content = s_speeds[now.Item1];
        if (gearText is not null) gearText.Content = now.Item2;
        if (gearboxText is not null) gearboxText.Content = bike.bikeSetting.automaticGear ? "AUTOMATIC" : "MANUAL  PgUp/PgDn";
        if (nitroText is not null) nitroText.Content = s_nitro[now.Item3];
    }

    /// <summary>The dashboard at the top left of <paramref name="canvas"/>, reading the bike that <paramref name="camera"/> follows.</summary>
    public static BikeDashboard Build(GameObject canvas, BikeCamera camera)
    {
        var hud = canvas.AddComponent<BikeDashboard>();
        hud.camera = camera;
        hud.speedText = HudText(canvas, "Speed", new(24, 14), new(220, 70), 64f);
        HudText(canvas, "SpeedUnit", new(24, 80), new(220, 24), 20f).Content = "SPEED";
        hud.gearText = HudText(canvas, "Gear", new(250, 14), new(90, 70), 64f);
        HudText(canvas, "GearUnit", new(250, 80), new(90, 24), 20f).Content = "GEAR";
        hud.gearboxText = HudText(canvas, "Gearbox", new(24, 108), new(240, 28), 22f);
        hud.nitroText = HudText(canvas, "Nitro", new(250, 108), new(200, 28), 22f);
        return hud;
    }

    private static Text HudText(GameObject canvas, string name, Vector2 offset, Vector2 size, float fontSize)
    {
        var obj = canvas.CreateChild(name);
        RectTransform.On(obj).Anchor(Anchors.TopLeft, offset, size);
        var text = obj.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Bold = fontSize > 40f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Shadow = true;
        return text;
    }

    /// <summary>
    /// Makes last + 1 entries, so index last is valid and each index equals the number it shows.
    /// </summary>
    private static string[] Numbered(string prefix, int last) =>
        Enumerable.Range(0, last + 1).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture)).ToArray();
}
