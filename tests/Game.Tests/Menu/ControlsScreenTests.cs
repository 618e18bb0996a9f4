using Engine.Input;
using Game.Controls;
using Game.Menu;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Menu;

/// <summary>The controls screen, reached from the settings once the menu's 3 s cover is gone, and driven as a player would.</summary>
public class ControlsScreenTests
{
    private static readonly ControlScheme Track = TrackBikeControls.Scheme;
    private static readonly BindingSlot ThrottleKey = BindingSlot.At(0, 0);

    /// <summary>The menu with the controls screen open at 3.4 s, then <paramref name="script"/>, run to <paramref name="until"/> s.</summary>
    private static (ShellFixture F, ControlsScreen Screen) Screen(string script, double until)
    {
        var f = new ShellFixture().Set(ProfileKeys.FirstTime, 1);
        f.Open(SceneNames.MainMenu);
        f.Runtime.PlayInputScript(InputScript.Parse("3.2 tap settings\n3.4 tap keys\n" + script.Replace("|", "\n", StringComparison.Ordinal)));
        f.Driver.RunSeconds(until);
        return (f, f.Find<ControlsScreen>());
    }

    private static ControlBindings Bindings(ShellFixture f) => PlayerControls.Of(f.Runtime).Bindings;

    private static string Caption(ShellFixture f, string control) => UiKit.CaptionOf(f.Runtime.UI.FindButton(control)!)!.Content;

    /// <summary>
    /// Each way of answering a slot's wait, on throttle's first key (Up): what it holds after, the line under the
    /// table, and whether the slot still waits (F12 belongs to the window; the wait ends by itself after 5 s).
    /// </summary>
    [Theory]
    [InlineData("3.6 tap bind0|3.8 tap key:I", 4.4, "I", "Throttle: I.", false)]
    [InlineData("3.6 tap bind0|3.8 tap key:S", 4.4, "S", "S was on Brake: swapped, Brake now has UP.", false)]
    [InlineData("3.6 tap bind0|3.8 tap key:Escape", 4.4, "Up", "", false)]
    [InlineData("3.6 tap bind0|3.8 tap cancelBinding", 4.4, "Up", "", false)]
    [InlineData("3.6 tap bind0|3.8 tap key:Delete", 4.4, "None", "Throttle: key 1 cleared.", false)]
    [InlineData("3.6 tap bind0|3.8 tap key:F12", 4.4, "Up", "", true)]
    [InlineData("3.6 tap bind0", 8.5, "Up", "", true)]
    [InlineData("3.6 tap bind0|8.8 tap key:I", 9.0, "Up", "", false)]
    [InlineData("3.6 tap key:Down|3.8 tap key:Enter|4.0 tap key:I", 4.4, "I", "Throttle: I.", false)]
    [InlineData("3.6 tap bind0|3.8 tap key:I|4.0 tap resetControls", 4.4, "Up", "Every control is back to its default.", false)]
    public void Slot_TakesTheNextKey_OrIsLeftAlone(string script, double until, string key, string notice, bool waiting)
    {
        var (f, screen) = Screen(script, until);

        Assert.Equal(Enum.Parse<Key>(key), Bindings(f).KeyAt(Track, ThrottleKey));
        Assert.Equal(notice, screen.notice!.Content);
        Assert.Equal(waiting, screen.Capturing is not null);
        Assert.Equal(waiting, screen.waiting!.ActiveSelf);
        Assert.True(screen.GameObject.ActiveSelf, "the screen closed");
        // RESET TO DEFAULTS is greyed while there is nothing to reset.
        Assert.Equal(key != "Up", screen.reset!.Interactable);
        Assert.Equal(key == "None" ? "\u2014" : BindingNames.Of(Enum.Parse<Key>(key)), Caption(f, "bind0"));
    }

    [Fact]
    public void SlotWaiting_CoversTheScreen_SoEscDoesNotGoBack()
    {
        var (f, screen) = Screen("3.6 tap bind0", 3.8);
        Assert.Equal(ThrottleKey, screen.Capturing);
        Assert.True(screen.waiting!.ActiveSelf);
        Assert.Equal("Press a key for THROTTLE", screen.waitingText!.Content);

        f.Runtime.PlayInputScript(InputScript.Parse("0 tap key:Escape"));
        f.Driver.RunSeconds(0.2);
        Assert.True(screen.GameObject.ActiveSelf);

        // With nothing waiting, Esc goes back to the settings.
        f.Runtime.PlayInputScript(InputScript.Parse("0 tap key:Escape"));
        f.Driver.RunSeconds(0.2);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(f.Find<MainMenuManager>().Music!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void PadSlot_TakesAPadButton_AndIgnoresKeys()
    {
        var pad = new PadSource();
        var (f, screen) = Screen("3.6 tap bind2|3.8 tap key:I", 4.0);
        Assert.Equal(BindingSlot.At(0, 2), screen.Capturing);
        f.Runtime.Input.AddSource(pad);

        pad.Held = GamepadButton.West;
        f.Driver.Step(2);

        Assert.Null(screen.Capturing);
        Assert.Equal(GamepadButton.West, Bindings(f).ButtonAt(Track, BindingSlot.At(0, 2)));
        Assert.Equal(Key.Up, Bindings(f).KeyAt(Track, ThrottleKey));
    }

    [Fact]
    public void Tab_ShowsThatSchemesActions_AndItsSlotsBindThere()
    {
        var city = CityBikeControls.Scheme;
        var (f, screen) = Screen("3.6 tap scheme1|3.8 tap bind1|4.0 tap key:Alpha7", 4.2);

        Assert.Same(city, screen.Scheme);
        Assert.Equal(city.Actions.Count, screen.rows.Count(r => r.ActiveSelf));
        Assert.Equal("Throttle", screen.rowLabels[0].Content);
        Assert.Equal(Key.Alpha7, Bindings(f).KeyAt(city, BindingSlot.At(0, 1)));
        Assert.Equal(Key.W, Bindings(f).KeyAt(Track, BindingSlot.At(0, 1)));
        Assert.Equal("7", Caption(f, "bind1"));
    }

    /// <summary>Off the garage, Left and Right move the highlight across the table, to a slot Up and Down cannot reach.</summary>
    [Fact]
    public void RightAndEnter_ReachTheNextColumn()
    {
        var (f, _) = Screen("3.6 tap key:Down|3.8 tap key:Right|4.0 tap key:Enter|4.2 tap key:I", 4.4);

        Assert.Equal(Key.I, Bindings(f).KeyAt(Track, BindingSlot.At(0, 1)));
        Assert.Equal(Key.Up, Bindings(f).KeyAt(Track, ThrottleKey));
    }

    /// <summary>The menus' own keys are the player's too: highlight down moved to J, J moves the focus and Down no longer does.</summary>
    [Theory]
    [InlineData("key:J", true)]
    [InlineData("key:Down", false)]
    public void MenuKeys_FollowThePlayersBinding(string down, bool moves)
    {
        var f = new ShellFixture().Set(ProfileKeys.FirstTime, 1);
        var menus = MenuNavigationControls.Scheme;
        PlayerControls.Of(f.Runtime).Bindings.Set(menus, BindingSlot.At(menus.IndexOf(MenuNavigationControls.Down), 0), Key.J);
        f.Open(SceneNames.MainMenu);
        f.Runtime.PlayInputScript(InputScript.Parse($"3.2 tap settings\n3.4 tap keys\n3.6 tap {down}"));

        f.Driver.RunSeconds(3.8);

        Assert.Equal(moves ? MenuControls.BindingSlot(0, 0) : null, f.Find<MenuFocus>().focused?.ControlName);
    }

    /// <summary>Holds one pad button, with a pad connected.</summary>
    private sealed class PadSource : IInputSource
    {
        public GamepadButton? Held { get; set; }

        public void Sample(InputSample sample)
        {
            sample.GamepadConnected = true;
            if (Held is { } b) sample.SetGamepadButton(b);
        }
    }
}
