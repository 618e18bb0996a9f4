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

    /// <summary>The settings' way to the controls screen, and that screen's own buttons.</summary>
    public const string Keys = "keys";
    public const string ResetControls = "resetControls";
    public const string CancelBinding = "cancelBinding";

    /// <summary>The buttons that Enter and Space press before a button has the focus, whichever is showing and uncovered.</summary>
    public static readonly string[] Defaults = [Accept, ConfirmQuit, Play, Select, Day, ApplyPaint, "bind0"];

    public static string Mode(int mode) => "mode" + mode;

    /// <summary>"scores1": the scores screen's tab of mode 1.</summary>
    public static string ScoresTab(int mode) => "scores" + mode;

    /// <summary>"watchReplay3": the scores screen's button that plays the best ride of level 3 of the showing mode.</summary>
    public static string WatchReplay(int level) => "watchReplay" + level;

    /// <summary>"level3" for level 3 of the mode whose panel is showing.</summary>
    public static string Level(int level) => "level" + level;

    /// <summary>"color3" for the button of colour 3 in the paint shop's showing picker.</summary>
    public static string Swatch(int colorno) => "color" + colorno;

    public static string Quality(int no) => no switch { 0 => "low", 1 => "medium", _ => "high" };

    public static string Controls(int no) => no == 1 ? "tilt" : "buttons";

    /// <summary>"scheme1": the controls screen's tab of the second way of riding.</summary>
    public static string SchemeTab(int scheme) => "scheme" + scheme;

    /// <summary>"bind5": the controls table's slot in row 1, column 1 (columns: two keys, two pad buttons).</summary>
    public static string BindingSlot(int row, int column) => "bind" + (row * Game.Controls.BindingSlot.Columns + column);
}
