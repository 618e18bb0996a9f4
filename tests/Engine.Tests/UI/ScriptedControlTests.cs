/*
 * Checks that buttons can be worked by named controls, driven by an input script or a bound key,
 * under the same rules as a pointer. A button listens to the control whose name is in its
 * ControlName. The tests advance the fixture's world frame by frame and compare the log of press,
 * release and click that the fixture's button writes. Each test gets a fresh fixture, since xUnit
 * creates a new instance of the class for each case.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScriptedControlTests
{
    private readonly UiFixture _ui = new();

    private void Play(string script) => _ui.Runtime.PlayInputScript(InputScript.Parse(script));

    //  0.5 s press            1.5 s release
    //  |--- throttle held ------|
    [Fact]
    public void ScriptedPress_ActsLikeAFingerOnTheNamedButton()
    {
        var (button, log) = _ui.Button("accelerate", Anchors.BottomRight, new(-20, -20), new(150, 150));
        button.ControlName = "throttle";
        var times = new List<string>();
        button.OnPress.Add(() => times.Add($"press@{_ui.World.Now:0.00}"));
        button.OnRelease.Add(() => times.Add($"release@{_ui.World.Now:0.00}"));
        Play("0.5 press throttle\n1.5 release throttle");

        // Stops at 1.0 s, between the press at 0.5 and the release at 1.5, to see the button held.
        _ui.World.Driver.RunSeconds(1.0);
        Assert.True(button.IsPressed);
        _ui.World.Driver.RunSeconds(1.0);
        Assert.Equal(["press", "release", "click"], log);
        Assert.Equal(["press@0.50", "release@1.50"], times);
    }

    [Fact]
    public void ScriptedPress_OfAHiddenOrCoveredButton_DoesNothing()
    {
        var (hidden, hiddenLog) = _ui.Button("hidden", Anchors.Center, default, new(100, 100));
        hidden.ControlName = "jump";
        hidden.GameObject.SetActive(false);
        var (covered, coveredLog) = _ui.Button("covered", Anchors.Center, default, new(100, 100));
        covered.ControlName = "brake";
        // Added after the button and stretched over the whole canvas, so it lies on top and takes
        // the button's place under a finger.
        RectTransform.On(_ui.Panel("pause panel", Anchors.Center, default, default)).Stretch();
        Play("0.1 tap jump\n0.1 tap brake");
        _ui.World.Driver.RunSeconds(0.5);
        Assert.Empty(hiddenLog);
        Assert.Empty(coveredLog);
    }

    [Fact]
    public void ScriptedControlAndMouse_PressOneButtonTogether()
    {
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(100, 100));
        button.ControlName = "left";
        Play("0.1 press left\n0.5 release left");
        _ui.Mouse.Mouse = new Vector2(640, 360);
        _ui.World.Driver.RunSeconds(0.2);
        _ui.Mouse.MouseDown = true;
        // Runs from 0.2 s to 0.6 s, past the scripted release at 0.5. The mouse still holds the
        // button, so it stays pressed.
        _ui.World.Driver.RunSeconds(0.4);
        Assert.True(button.IsPressed);
        _ui.Mouse.MouseDown = false;
        _ui.World.Step();
        Assert.False(button.IsPressed);
        // Each holder gives its own press, release and click: script press, mouse press, script
        // release, mouse release.
        Assert.Equal(["press", "press", "release", "click", "release", "click"], log);
    }

    [Fact]
    public void BoundKey_PressesTheNamedButton()
    {
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(100, 100));
        button.ControlName = "throttle";
        _ui.Runtime.Input.BindControl("throttle", Key.Up);
        _ui.Mouse.Keys.Add(Key.Up);
        _ui.World.Step();
        Assert.True(button.IsPressed);
        // Emptying the fake device's key set is what lets the key go, and the next step sees the
        // release.
        _ui.Mouse.Keys.Clear();
        _ui.World.Step();
        Assert.Equal(["press", "release", "click"], log);
    }

    // A key held before its button shows (hidden through an intro, under a cover) presses the button when it shows,
    // if the button takes a hold begun earlier; a button that acts once on a press waits for a fresh press.
    [Theory]
    [InlineData(true, "hidden", new[] { "press" })]
    [InlineData(false, "hidden", new string[0])]
    [InlineData(true, "covered", new[] { "press" })]
    [InlineData(false, "covered", new string[0])]
    public void ControlHeldBeforeItsButtonCanTakeIt_PressesWhenItCan(bool takesEarlierHold, string blocked, string[] expected)
    {
        var (button, log) = _ui.Button("gas", Anchors.Center, default, new(100, 100));
        button.ControlName = "throttle";
        button.TakesEarlierHold = takesEarlierHold;
        var cover = _ui.Panel("cover", Anchors.Center, default, new(400, 400));
        // One obstacle at a time: the hidden case also removes the cover, and the covered case
        // leaves the button active beneath it.
        if (blocked == "hidden") button.GameObject.SetActive(false);
        else cover.SetActive(true);
        if (blocked == "hidden") cover.SetActive(false);
        _ui.Runtime.Input.BindControl("throttle", Key.Up);
        _ui.Mouse.Keys.Add(Key.Up);
        // The key is already down during these frames, so when the button appears the hold is an
        // old one and not a new press.
        _ui.World.Step(3);
        Assert.Empty(log);
        button.GameObject.SetActive(true);
        cover.SetActive(false);
        _ui.World.Step(2);
        Assert.Equal(expected, log);
        Assert.Equal(takesEarlierHold, button.IsPressed);
        _ui.Mouse.Keys.Clear();
        _ui.World.Step();
        // A button that refused the hold gets no release or click when the key goes up either, so
        // its log stays empty.
        Assert.Equal(takesEarlierHold ? ["press", "release", "click"] : [], log);
    }
}
