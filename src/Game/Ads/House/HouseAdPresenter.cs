using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Ads.House;

/// <summary>
/// Draws the house adverts over every scene: the two banners and one full-screen card at a time. It lives on a
/// canvas of its own that survives scene loads, drawn above the game's screens. While a card is up the game is
/// suspended (its clock and fixed steps stand still); the card counts real time.
/// </summary>
public sealed partial class HouseAdPresenter : Component
{
    /// <summary>Above every screen of the game.</summary>
    public const int CanvasOrder = 900;

    public const string ObjectName = "HouseAds";

    /// <summary>The presenter of this game, made on first use.</summary>
    public static HouseAdPresenter In(Runtime runtime)
    {
        if (runtime.FindObjectOfType<HouseAdPresenter>() is { } found) return found;
        var obj = runtime.CreateObject(ObjectName);
        runtime.DontDestroyOnLoad(obj);
        obj.AddComponent<Canvas>().SortOrder = CanvasOrder;
        RectTransform.On(obj).Stretch();
        return obj.AddComponent<HouseAdPresenter>();
    }

    protected override void Update()
    {
        UpdateBanners();
        UpdateCard();
    }
}
