namespace Game.Track.Scenes;

/// <summary>The names of the track HUD's buttons, which input scripts press (the driving ones are <see cref="Controls.TrackBikeControls"/>; the menus' press also skips).</summary>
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
}
