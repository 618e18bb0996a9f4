/*
 * Plays scripted Escape, Enter and button presses against the open menu and checks which panel is
 * up and whether the run was asked to end. The helper opens the scene before it starts the script,
 * and the first press of each script comes at 3.2 s, once the loading cover is gone. Each test
 * then runs to about 0.2 s or more after a press before it looks.
 */
using Engine.Input;
using Game.Menu;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Menu;

/// <summary>Esc by panel: back one panel where there is one, the quit prompt on the main panel, and the privacy note's close.</summary>
public class MenuEscapeTests
{
    /// <summary>The menu with a script of game-time presses; its loading cover hides every button for the first 3 s.</summary>
    private static (ShellFixture F, MainMenuManager M) Menu(string script, bool firstRun = false)
    {
        var f = new ShellFixture();
        if (!firstRun) f.Set(ProfileKeys.FirstTime, 1);
        f.Open(SceneNames.MainMenu);
        f.Runtime.PlayInputScript(InputScript.Parse(script));
        return (f, f.Find<MainMenuManager>());
    }

    [Fact]
    public void EscOnTheMainPanel_AsksToQuit_AndASecondEscStays()
    {
        var (f, m) = Menu("""
            3.2 tap key:Escape
            3.6 tap key:Escape
            """);
        f.Driver.RunSeconds(3.4);
        Assert.True(m.QuitPrompt!.ActiveSelf);
        Assert.True(m.MainMenu!.ActiveSelf);

        // The second Escape only takes the prompt down; treating it as a yes would end the run.
        f.Driver.RunSeconds(0.4);

        Assert.False(m.QuitPrompt.ActiveSelf);
        Assert.True(m.MainMenu.ActiveSelf);
        Assert.False(f.Runtime.QuitRequested);
    }

    /// <summary>
    /// The second case uses the keyboard alone. No arrow key comes between the two presses, so
    /// Enter has to confirm from the state in which the prompt opens.
    /// </summary>
    [Theory]
    [InlineData("quit", "confirmQuit")]
    [InlineData("key:Escape", "key:Enter")]
    public void QuitThenConfirm_EndsTheRun(string ask, string confirm)
    {
        var (f, m) = Menu($"""
            3.2 tap {ask}
            3.6 tap {confirm}
            """);
        f.Driver.RunSeconds(3.4);
        Assert.True(m.QuitPrompt!.ActiveSelf);
        Assert.False(f.Runtime.QuitRequested);

        f.Driver.RunSeconds(0.4);

        Assert.True(f.Runtime.QuitRequested);
    }

    [Fact]
    public void EscOnAnotherPanel_GoesBackOnePanel_WithoutAskingToQuit()
    {
        // One Escape must do one thing: the press at 3.6 s leaves mode selection and must not also
        // raise the quit prompt on the panel it arrives at.
        var (f, m) = Menu("""
            3.2 tap play
            3.6 tap key:Escape
            4.0 tap key:Escape
            """);
        f.Driver.RunSeconds(3.4);
        Assert.True(m.modeSelection!.ActiveSelf);

        f.Driver.RunSeconds(0.4);
        Assert.True(m.MainMenu!.ActiveSelf);
        Assert.False(m.GameModes!.ActiveSelf);
        Assert.False(m.QuitPrompt!.ActiveSelf);

        // Only the next Esc, now on the main panel, asks.
        f.Driver.RunSeconds(0.4);
        Assert.True(m.QuitPrompt.ActiveSelf);
    }

    [Fact]
    public void EscOnThePrivacyNote_ClosesItAsAnswered_WithoutAskingToQuit()
    {
        // The first-run profile is what brings the privacy note up. Escape there stores the same
        // answer as the note's own button, and the press must not reach the main panel beneath.
        var (f, m) = Menu("3.2 tap key:Escape", firstRun: true);
        Assert.True(m.privacyPolicyDialogue!.ActiveSelf);

        f.Driver.RunSeconds(3.6);

        Assert.False(m.privacyPolicyDialogue.ActiveSelf);
        Assert.Equal(1, f.Get(ProfileKeys.PolicyShow));
        Assert.False(m.QuitPrompt!.ActiveSelf);
    }
}
