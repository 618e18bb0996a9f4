using Engine.UI;

namespace Game.City;

/// <summary>The dashboard widgets a bike camera can be given; the camera keeps the values they would show.</summary>
public sealed class BikeUIClass
{
    public Image? tachometerNeedle;
    public Image? barShiftGUI;
    public Text? speedText;
    public Text? GearText;
}
