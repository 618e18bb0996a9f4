using Engine.Core;
using Game.Shell;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The "quit the game?" prompt over the main panel.</summary>
    public GameObject? QuitPrompt;

    public void AskToQuit() => QuitPrompt?.SetActive(true);

    public void StayInGame() => QuitPrompt?.SetActive(false);

    /// <summary>Every choice is already saved, so quitting needs nothing more than ending the run.</summary>
    public void QuitGame()
    {
        Runtime.RaiseGameEvent("quit");
        Runtime.Quit();
    }

    /// <summary>Remembers where the garage was entered from: 0 main panel, 1..3 the level panel of mode 0, 1, 2.</summary>
    public void setpanel()
    {
        if (Garage is { ActiveInHierarchy: true }) panelno = 0;
        else if (LevelsSelection is { ActiveInHierarchy: true }) panelno = 1;
        else if (LevelsSelection2 is { ActiveInHierarchy: true }) panelno = 2;
        else if (LevelsSelection3 is { ActiveInHierarchy: true }) panelno = 3;
    }

    /// <summary>The garage's select button: stores the bike, then goes on by where the garage was entered from.</summary>
    public void setbike()
    {
        Runtime.Profile.SetInt(ProfileKeys.CurrentBike, currentbike);
        switch (panelno)
        {
            case 1 or 2:
                Garage?.SetActive(false);
                DayNightMode?.SetActive(true);
                break;
            case 3:
                Garage?.SetActive(false);
                if (mode >= GameMode.CityStunts && CharacterSelectionPanel is not null)
                {
                    CharacterSelectionPanel.SetActive(true);
                    CharacterSelection();
                }
                else
                {
                    SetCamDefaultPos();
                    Anim(0);
                    Load();
                }
                break;
            case 0:
                MainMenu?.SetActive(true);
                Garage?.SetActive(false);
                break;
        }
    }

    public void BAckGarage()
    {
        if (GarageLoadingText is not null) GarageLoadingText.Content = panelno == 0 ? BackToMenuCaption : BackToLevelsCaption;
        LoadingGaragePanel();
        switch (panelno)
        {
            case 0:
                MainMenu?.SetActive(true);
                Garage?.SetActive(false);
                break;
            case 1:
                Garage?.SetActive(false);
                LevelsSelection?.SetActive(true);
                break;
            case 2:
                Garage?.SetActive(false);
                LevelsSelection2?.SetActive(true);
                break;
            case 3:
                Garage?.SetActive(false);
                LevelsSelection3?.SetActive(true);
                break;
        }
    }

    public void BackWeathermode()
    {
        if (panelno == 1) LevelsSelection?.SetActive(true);
        else LevelsSelection2?.SetActive(true);
    }
}
