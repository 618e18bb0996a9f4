namespace Game.Menu;

/// <summary>The control names of the menu's buttons, as input scripts and key bindings press them.</summary>
public static class MenuControls
{
    public const string Play = "play";
    public const string Garage = "garage";
    public const string Settings = "settings";
    public const string Back = "back";
    public const string Select = "select";
    public const string Buy = "buy";
    public const string Paint = "paint";
    public const string Previous = "left";
    public const string Next = "right";
    public const string Day = "day";
    public const string Night = "night";
    public const string Random = "random";
    public const string Accept = "accept";
    public const string Policy = "policy";
    public const string FreeCoins = "freeCoins";
    public const string Rate = "rate";
    public const string Leaderboard = "leaderboard";
    public const string Achievements = "achievements";
    public const string Music = "music";
    public const string Sound = "sound";

    /// <summary>The settings' switch of the best ride's ghost.</summary>
    public const string Ghost = "ghost";
    public const string Drag = "drag";
    public const string Quit = "quit";
    public const string ConfirmQuit = "confirmQuit";
    public const string PaintBody = "paintBody";
    public const string PaintWheels = "paintWheels";
    public const string PaintExhaust = "paintExhaust";
    public const string ApplyPaint = "applyPaint";

    /// <summary>The buttons that Enter and Space press before a button has the focus, whichever is showing and uncovered.</summary>
    public static readonly string[] Defaults = [Accept, ConfirmQuit, Play, Select, Day, ApplyPaint];

    public static string Mode(int mode) => "mode" + mode;

    /// <summary>"level3" for level 3 of the mode whose panel is showing.</summary>
    public static string Level(int level) => "level" + level;

    /// <summary>"color3" for the button of colour 3 in the paint shop's showing picker.</summary>
    public static string Swatch(int colorno) => "color" + colorno;

    public static string Quality(int no) => no switch { 0 => "low", 1 => "medium", _ => "high" };

    public static string Controls(int no) => no == 1 ? "tilt" : "buttons";
}
