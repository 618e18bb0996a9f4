/*
 * Opens the main menu with its gameplay scenes, plays a tap script to reach one screen, then pairs
 * up the buttons the UI reports and expects no two screen rectangles to overlap. The profile is
 * filled first, so the menu opens past its first run with levels unlocked and a best time on show.
 * Buttons nested in one another are exempt.
 */
using Engine.Input;
using Engine.UI;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Menu;

/// <summary>Screens built by several hands: on each, as a player reaches it, no button showing lies over another.</summary>
public class MenuLayoutTests
{
    [Theory]
    [InlineData("main menu", "")]
    [InlineData("settings", "3.5 tap settings")]
    [InlineData("track bike keys", "3.5 tap settings|4 tap keys|4.5 tap scheme0")]
    [InlineData("City bike keys", "3.5 tap settings|4 tap keys|4.5 tap scheme1")]
    [InlineData("on-foot keys", "3.5 tap settings|4 tap keys|4.5 tap scheme2")]
    [InlineData("menu keys", "3.5 tap settings|4 tap keys|4.5 tap scheme3")]
    [InlineData("level grid", "3.5 tap play|4 tap mode0")]
    [InlineData("scores", "3.5 tap leaderboard")]
    [InlineData("awards", "3.5 tap achievements")]
    public void NoButtonShowing_LiesOverAnother(string screen, string script)
    {
        var f = new ShellFixture(withGameplayScenes: true);
        f.Set(ProfileKeys.FirstTime, 1).Set(ProfileKeys.UnlockLevels, 14).Set("BestTime0_0", 30_000);
        f.Open(SceneNames.MainMenu);
        if (script != "") f.Runtime.PlayInputScript(InputScript.Parse(script.Replace('|', '\n')));
        // The latest tap comes at 4.5 s, so each screen has at least a second to settle before it
        // is measured.
        f.Driver.RunSeconds(5.5);

        var buttons = f.Runtime.UI.Buttons.Select(b => (b.ControlName, Rect: b.GetComponent<RectTransform>()!.ScreenRect, b.Transform)).ToList();
        Assert.NotEmpty(buttons);
        // Ordinal name order takes each differently named pair once and never pairs a button with
        // itself.
        var overlaps = from a in buttons
                       from b in buttons
                       where string.CompareOrdinal(a.ControlName, b.ControlName) < 0 && !Nested(a.Transform, b.Transform) && a.Rect.Overlaps(b.Rect)
                       select $"{screen}: {a.ControlName} over {b.ControlName}";
        Assert.Empty(overlaps);
    }

    /// <summary>
    /// Walks up from both sides, since either button may be the ancestor.
    /// </summary>
    private static bool Nested(Engine.Core.Transform a, Engine.Core.Transform b)
    {
        for (var t = a.Parent; t is not null; t = t.Parent) if (t == b) return true;
        for (var t = b.Parent; t is not null; t = t.Parent) if (t == a) return true;
        return false;
    }

}
