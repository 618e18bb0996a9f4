using Engine.Profile;

namespace Game.Track.Ghosts;

/// <summary>The player's ghost setting: on unless the profile says "GhostOff" = 1.</summary>
public static class GhostSetting
{
    public const string OffEntry = "GhostOff";

    public const string OnCaption = "GHOST  ON";
    public const string OffCaption = "GHOST  OFF";

    public static bool IsOn(ProfileStore profile) => profile.GetInt(OffEntry) != 1;

    /// <summary>Turns the ghost off when on, on when off; gives the new setting.</summary>
    public static bool Toggle(ProfileStore profile)
    {
        bool on = !IsOn(profile);
        profile.SetInt(OffEntry, on ? 0 : 1);
        return on;
    }

    public static string Caption(bool on) => on ? OnCaption : OffCaption;
}
