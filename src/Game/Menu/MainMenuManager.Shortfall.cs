using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    public const string OpeningGarageCaption = "Opening the garage...";
    public const string BackToMenuCaption = "Back to the menu...";
    public const string BackToLevelsCaption = "Back to the levels...";

    /// <summary>The caption of the garage's cover, which says whether the garage is opening or being left.</summary>
    public Text? GarageLoadingText;

    /// <summary>The note over the buy button when the balance is short, and its text.</summary>
    public GameObject? notEnoughCoins;
    public Text? notEnoughCoinsText;

    /// <summary>"You need 9500 more coins": a buy the balance cannot cover writes nothing and says how far short it is.</summary>
    public static string ShortfallText(int missing) =>
        "You need " + missing.ToString(CultureInfo.InvariantCulture) + (missing == 1 ? " more coin" : " more coins");

    /// <summary>Shows a panel's shortfall <paramref name="note"/> with its <paramref name="text"/>.</summary>
    private static void ShowShortfall(GameObject? note, Text? text, int missing)
    {
        if (text is not null) text.Content = ShortfallText(missing);
        // Shown again from hidden, so a second press restarts the note's time.
        note?.SetActive(false);
        note?.SetActive(true);
    }
}
