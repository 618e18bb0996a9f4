/*
 * Swaps the main panel for the awards screen and back, and fills the cards from the profile at
 * each opening, so awards earned since the last visit show up.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Awards;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The awards screen, opened by the achievement button: every award, earned or still locked.</summary>
    public GameObject? AwardsPanel;
    public AwardCard[] awardCards = [];
    public Text? awardsCount;

    public void ShowAchievementBtn_Click()
    {
        MainMenu?.SetActive(false);
        AwardsPanel?.SetActive(true);
        ShowAwards();
    }

    public void CloseAwards()
    {
        AwardsPanel?.SetActive(false);
        MainMenu?.SetActive(true);
    }

    public void ShowAwards()
    {
        var all = AwardBook.All;
        int earned = 0;
        // Award i goes on card i; stopping at the shorter list keeps both indexes in range, and
        // awards are counted as their cards are filled.
        for (int i = 0; i < all.Count && i < awardCards.Length; i++)
        {
            bool has = AwardBook.IsEarned(Runtime.Profile, all[i], Runtime.Log);
            if (has) earned++;
            awardCards[i].Show(all[i], has);
        }
        if (awardsCount is not null)
            awardsCount.Content = string.Create(CultureInfo.InvariantCulture, $"{earned} OF {all.Count} EARNED");
    }
}
