using Engine.Input;
using Game.Controls;

namespace Game.Track.Scenes;

/// <summary>The names of the track HUD's buttons, which input scripts press (the driving ones are <see cref="Controls.TrackBikeControls"/>).</summary>
public static class HudControls
{
    public const string Pause = "pause";
    public const string Skip = "skip";
    public const string Resume = "resume";
    public const string Restart = "restart";
    public const string Next = "next";
    public const string Menu = "menu";

    /// <summary>The level-complete screen's button that plays the ride just finished again.</summary>
    public const string Watch = "watch";

    /// <summary>The level-complete screen's way into City Stunts.</summary>
    public const string CityStunts = "cityStunts";
    public const string DoubleBonus = "doubleBonus";
    public const string Music = "music";
    public const string Sound = "sound";
    public const string QualityLow = "qualityLow";
    public const string QualityMedium = "qualityMedium";
    public const string QualityHigh = "qualityHigh";
    public const string Rate = "rate";
    public const string RateLater = "rateLater";
    public const string NoticeOk = "noticeOk";

    /// <summary>The keys and pad button that skip the intro, as they press the focused button in the menus.</summary>
    public static ControlScheme Bindings { get; } = new(
        [(Skip, Key.Space), (Skip, Key.Enter)],
        [(Skip, GamepadButton.South)]);
}
