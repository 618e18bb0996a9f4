namespace Game.Track.Scenes;

/// <summary>The names of the track HUD's buttons, which input scripts press (the driving ones are the test course's names).</summary>
public static class HudControls
{
    public const string Throttle = TestCourse.DrivingControls.Throttle;
    public const string Brake = TestCourse.DrivingControls.Brake;
    public const string LeanBack = TestCourse.DrivingControls.LeanBack;
    public const string LeanForward = TestCourse.DrivingControls.LeanForward;
    public const string Jump = TestCourse.DrivingControls.Jump;
    public const string Pause = "pause";
    public const string Skip = "skip";
    public const string Resume = "resume";
    public const string Restart = "restart";
    public const string Next = "next";
    public const string Menu = "menu";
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
