/*
 * Handles the mode selection and the level lists behind it. CheckModes lifts the locks of modes
 * the profile has open, and the mode buttons then go by the lock badge: still showing means a note
 * for 3 s, hidden means the level list. CheckLevels opens the level buttons of the three modes and
 * captions them, with medals written last.
 */
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    public const string ClearedCaption = "Cleared..!";
    public const string UnlockedCaption = "Unlocked..!";

    /// <summary>
    /// Only opens modes and never locks one again, so the locked look has to be in place
    /// beforehand.
    /// </summary>
    public void CheckModes()
    {
        var profile = Runtime.Profile;
        if (LevelProgress.IsOpen(profile, GameMode.CityStunts))
        {
            if (CityStuntMode is not null) CityStuntMode.Interactable = true;
            cityStuntModeLock?.SetActive(false);
        }
        if (LevelProgress.IsOpen(profile, GameMode.Fuel))
        {
            if (fuelMode is not null) fuelMode.Interactable = true;
            fuelModeLock?.SetActive(false);
        }
    }

    public void ImpossibleTrackModeBtn() => ShowLevels(impossibleTrackModeLevels);

    public void cityStuntsModeBtn() => OpenMode(cityStuntModeLock, cityStuntModeLockInfo, nameof(deactivateSecondModeInfo), cityStuntModeLevels);

    public void ThirdModeBtn() => OpenMode(fuelModeLock, fuelModeLockInfo, nameof(deactivateThirdModeInfo), fuelModeLevels);

    /// <summary>A locked mode answers with its note; an open one shows its level list.</summary>
    private void OpenMode(GameObject? badge, GameObject? note, string hideNote, GameObject? levelList)
    {
        // The badge's own active flag is the lock state, so CheckModes must have run before a
        // press; a null badge counts as open.
        if (badge is { ActiveSelf: true }) ShowLockNote(badge, note, hideNote);
        else ShowLevels(levelList);
    }

    private void ShowLevels(GameObject? levelList)
    {
        levelList?.SetActive(true);
        modeSelection?.SetActive(false);
    }

    /// <summary>Restarts the badge's animation and shows this mode's note alone for 3 s, restarting the 3 s on every press.</summary>
    private void ShowLockNote(GameObject badge, GameObject? note, string hide)
    {
        if (badge.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
            animator.Enabled = true;
        }
        cityStuntModeLockInfo?.SetActive(false);
        fuelModeLockInfo?.SetActive(false);
        note?.SetActive(true);
        CancelInvoke(nameof(deactivateThirdModeInfo));
        CancelInvoke(nameof(deactivateSecondModeInfo));
        Invoke(hide, 3f);
    }

    /// <summary>
    /// Invoke reaches this by the name cityStuntsModeBtn passes along, as it does the third mode's
    /// twin below.
    /// </summary>
    public void deactivateSecondModeInfo() => cityStuntModeLockInfo?.SetActive(false);

    public void deactivateThirdModeInfo() => fuelModeLockInfo?.SetActive(false);

    public void CheckLevels()
    {
        OpenLevels(GameMode.ImpossibleTracks, levels, LevelsText, unlockimage);
        OpenLevels(GameMode.Fuel, levels2, LevelsText2, unlockimage2);
        OpenLevels(GameMode.CityStunts, levels3, LevelsText3, unlockimage);
        // Medals come after all OpenLevels calls, which would otherwise overwrite the times with
        // their own captions.
        ShowMedals(GameMode.ImpossibleTracks, LevelsText);
        ShowMedals(GameMode.Fuel, LevelsText2);
        ShowMedals(GameMode.CityStunts, LevelsText3);
    }

    private void OpenLevels(int mode, Button[] buttons, Text[] captions, Sprite? sprite)
    {
        // A field shared by the three calls, so after CheckLevels it holds the count of the last
        // mode, CityStunts.
        levelsunlock = Runtime.Profile.GetInt(LevelProgress.UnlockEntry(mode));
        // Level 0 is left as it is. With an entry of 3, levels 1 and 2 read as cleared and 3 as
        // unlocked; an entry past the last button just opens them all.
        for (int k = 1; k <= levelsunlock && k < buttons.Length; k++)
        {
            buttons[k].Interactable = true;
            if (buttons[k].GetComponent<Image>() is { } image) image.Sprite = sprite;
            if (k >= captions.Length) continue;
            captions[k].Content = k == levelsunlock ? UnlockedCaption : ClearedCaption;
            captions[k].Color = Color.White;
        }
    }
}
