/*
 * Holds the control bindings to one rule: within a scheme, a key or pad button belongs to at most
 * one slot. The tests build fresh ControlBindings from ControlSchemes.All, edit them through Set,
 * Clear and Reset, and read slots back by action row and column. FirstClash serves as the check on
 * the whole scheme, on the defaults and again after each swap. Clashes count inside one scheme
 * only, so two schemes may share a key.
 */
using Engine.Input;
using Game.Controls;

namespace Game.Tests.Controls;

public class ControlBindingsTests
{
    private static readonly ControlScheme Track = TrackBikeControls.Scheme;

    /// <summary>
    /// The cases carry scheme ids as strings; the test finds the scheme again with Single, which
    /// also throws if two schemes share an id.
    /// </summary>
    public static TheoryData<string> Schemes => new(ControlSchemes.All.Select(s => s.Id));

    /// <summary>A default that put one key on two actions of a scheme would make the first rebinding swap it silently.</summary>
    [Theory]
    [MemberData(nameof(Schemes))]
    public void Defaults_GiveNoKeyOrButtonTwoActionsOfAScheme(string scheme)
    {
        var bindings = new ControlBindings(ControlSchemes.All);
        Assert.Null(bindings.FirstClash(ControlSchemes.All.Single(s => s.Id == scheme)));
    }

    /// <summary>
    /// Giving a slot a key or button another slot of the scheme holds: that slot takes the given slot's old one
    /// (nothing, when it was empty). Columns: 0 and 1 keys, 2 and 3 pad buttons.
    /// </summary>
    [Theory]
    [InlineData("throttle", 0, "S", "brake", 1, "Up")]
    [InlineData("jump", 1, "W", "throttle", 1, null)]
    [InlineData("throttle", 1, "Up", "throttle", 0, "W")]
    [InlineData("throttle", 0, "Up", null, 0, null)]
    [InlineData("restartLevel", 0, "I", null, 0, null)]
    [InlineData("freshBike", 1, "Backspace", "restartLevel", 0, null)]
    [InlineData("jump", 3, "RightTrigger", "throttle", 2, null)]
    [InlineData("brake", 2, "RightShoulder", "throttle", 3, "LeftTrigger")]
    [InlineData("leanBack", 3, "North", null, 0, null)]
    public void Conflict_IsResolvedBySwapping(string action, int column, string given, string? otherAction, int otherColumn, string? otherNow)
    {
        var bindings = new ControlBindings(ControlSchemes.All);
        var slot = BindingSlot.At(Track.IndexOf(action), column);
        // The column decides which enum the text is parsed as. Set returns the slot that had to
        // give way, or null when none did. In the first row throttle gives up Up for S, so brake's
        // second key, which held S, becomes Up.
        var other = slot.Pad ? bindings.Set(Track, slot, Enum.Parse<GamepadButton>(given)) : bindings.Set(Track, slot, Enum.Parse<Key>(given));

        Assert.Equal(given, Read(bindings, slot));
        if (otherAction is null)
        {
            // Null covers two cases: the value was free, as with I, or the slot already held it,
            // as with throttle given Up.
            Assert.Null(other);
        }
        else
        {
            Assert.Equal(BindingSlot.At(Track.IndexOf(otherAction), otherColumn), other);
            Assert.Equal(otherNow, Read(bindings, other!.Value));
        }
        // The slot-by-slot checks look at two slots only; this one shows that the swap left no
        // double elsewhere in the scheme.
        Assert.Null(bindings.FirstClash(Track));
    }

    [Fact]
    public void AKeyOfAnotherScheme_IsNoConflict()
    {
        var bindings = new ControlBindings(ControlSchemes.All);
        var city = CityBikeControls.Scheme;

        var other = bindings.Set(city, BindingSlot.At(city.IndexOf(CityBikeControls.Throttle), 0), Key.Space);

        // Space belongs to the hand brake in the city scheme, so the swap happens there and the
        // hand brake gets Up, while the track scheme's jump keeps its own Space.
        Assert.Equal(BindingSlot.At(city.IndexOf(CityBikeControls.HandBrake), 0), other);
        Assert.Equal(Key.Up, bindings.KeyAt(city, BindingSlot.At(city.IndexOf(CityBikeControls.HandBrake), 0)));
        Assert.Equal(Key.Space, bindings.KeyAt(Track, BindingSlot.At(Track.IndexOf(TrackBikeControls.Jump), 0)));
    }

    [Fact]
    public void Reset_RestoresEverySchemesDefaults_AndSaysSo()
    {
        var bindings = new ControlBindings(ControlSchemes.All);
        bindings.Set(Track, BindingSlot.At(0, 0), Key.I);
        bindings.Clear(CityBikeControls.Scheme, BindingSlot.At(0, 2));
        bindings.Set(MenuNavigationControls.Scheme, BindingSlot.At(0, 3), GamepadButton.North);
        // The listener is added after the three edits, so the count covers Reset alone: one notice
        // for all schemes together, not one for each.
        int changes = 0;
        bindings.Changed += () => changes++;

        bindings.Reset();

        Assert.All(ControlSchemes.All, s => Assert.True(bindings.IsDefault(s), $"{s.Id} is not back to its defaults"));
        Assert.Equal(1, changes);
    }

    /// <summary>What each bound key and button holds: every control of its action, as the input is given them.</summary>
    [Fact]
    public void KeysOf_GiveEveryControlOfAnAction()
    {
        var bindings = new ControlBindings(ControlSchemes.All);
        var menus = MenuNavigationControls.Scheme;

        Assert.Contains((MenuNavigationControls.Press, Key.Enter), bindings.KeysOf(menus));
        Assert.Contains((Game.Track.Scenes.HudControls.Skip, Key.Enter), bindings.KeysOf(menus));
        Assert.Contains((Game.Track.Scenes.HudControls.Skip, GamepadButton.South), bindings.ButtonsOf(menus));
    }

    /// <summary>
    /// An empty key slot reads as Key.None and an empty button slot as null; both become null here
    /// so that one expected column serves both kinds.
    /// </summary>
    private static string? Read(ControlBindings bindings, BindingSlot slot) =>
        slot.Pad ? bindings.ButtonAt(Track, slot)?.ToString() : bindings.KeyAt(Track, slot) is var k and not Key.None ? k.ToString() : null;
}
