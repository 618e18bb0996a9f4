namespace Game.TestCourse;

/// <summary>The names of the on-screen driving controls, which input scripts press and keys and pad buttons hold.</summary>
public static class DrivingControls
{
    public const string Throttle = "throttle";
    public const string Brake = "brake";
    public const string LeanBack = "leanBack";
    public const string LeanForward = "leanForward";
    public const string Jump = "jump";
}
