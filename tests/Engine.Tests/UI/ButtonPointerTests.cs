/*
 * Checks how mouse input reaches buttons and sliders through the canvas. A fixture supplies the
 * window, a scripted mouse and widgets, and each button comes with a log of its press, release and
 * click events. Tests set the mouse state, step the world so that input is read, and compare the
 * log in order. The rules covered are which widget is topmost under the pointer, what lets the
 * pointer through, and when a press becomes a click. In the default window the centre is (640,
 * 360) and one canvas unit is one pixel.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonPointerTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void ClickOnButton_PressesReleasesAndClicks()
    {
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(200, 100));
        _ui.Mouse.Mouse = new Vector2(640, 360);
        // A frame with the pointer resting on the button and no press, so the log shows that
        // hovering alone raises no event.
        _ui.World.Step();
        _ui.Mouse.MouseDown = true;
        _ui.World.Step();
        Assert.Equal(["press"], log);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.CurrentTint);
        // Holding the button down for more frames must not repeat the press.
        _ui.World.Step(3);
        Assert.Equal(["press"], log);
        _ui.Mouse.MouseDown = false;
        _ui.World.Step();
        Assert.Equal(["press", "release", "click"], log);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void ClickWithinOneFrame_PressesReleasesAndClicks()
    {
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(200, 100));
        _ui.Mouse.Mouse = new Vector2(640, 360);
        _ui.World.Step();
        // Down and up both fall inside one frame, so a check of the held state at frame ends would
        // miss the click. The down flag must still be seen in that frame and be gone in the next.
        _ui.Mouse.QuickClick = true;
        _ui.World.Step();
        Assert.Equal(["press", "release", "click"], log);
        Assert.False(button.IsPressed);
        Assert.True(_ui.Runtime.Input.GetMouseButtonDown(Engine.Input.MouseButton.Left));
        _ui.World.Step();
        Assert.Equal(["press", "release", "click"], log);
        Assert.False(_ui.Runtime.Input.GetMouseButtonDown(Engine.Input.MouseButton.Left));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void CornerButton_IsHitAtItsCornerOfTheWindow(int w, int h)
    {
        var ui = new UiFixture(new Vector2(w, h));
        var (_, log) = ui.Button("gas", Anchors.BottomRight, new(-20, -20), new(150, 150));
        // Converts canvas units to window pixels, so the same unit distances from the corner can
        // be tested at each window size.
        float k = ui.Canvas.ScaleFor(new Vector2(w, h));
        // Offset 20 and size 150 put the button between 20 and 170 units from the right and bottom
        // edges. The point at 30 hits; the one at 180 lies 10 units past its left side and must
        // add nothing to the log.
        ui.Click(new Vector2(w - 30 * k, h - 30 * k));
        ui.Click(new Vector2(w - 180 * k, h - 30 * k));
        Assert.Equal(["press", "release", "click"], log);
    }

    [Fact]
    public void ReleasedOffTheButton_ReleasesWithoutClick()
    {
        var (_, log) = _ui.Button("b", Anchors.Center, default, new(200, 100));
        // The release is still reported to the button that took the press, even though the pointer
        // has left it.
        _ui.Click(new Vector2(640, 360), up: new Vector2(100, 100));
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void MouseOver_HighlightsOnlyTheTopmostButton()
    {
        var (under, _) = _ui.Button("under", Anchors.Center, default, new(200, 100));
        var (over, _) = _ui.Button("over", Anchors.Center, new(50, 0), new(200, 100));
        // The lower button spans x 540 to 740 and the upper one 590 to 790, so 700 lies on both
        // and 560 on the lower one alone.
        _ui.Mouse.Mouse = new Vector2(700, 360);
        _ui.World.Step();
        Assert.Equal((false, true), (under.IsHovered, over.IsHovered));
        Assert.Equal(over.HighlightedColor, over.CurrentTint);
        _ui.Mouse.Mouse = new Vector2(560, 360);
        _ui.World.Step();
        Assert.Equal((true, false), (under.IsHovered, over.IsHovered));
        _ui.Mouse.Mouse = new Vector2(10, 10);
        _ui.World.Step();
        Assert.Equal((false, false), (under.IsHovered, over.IsHovered));
    }

    [Fact]
    public void PressingBesideTheButton_DoesNothing()
    {
        var (_, log) = _ui.Button("b", Anchors.Center, default, new(200, 100));
        // The button ends at y 410, so the press at 411 misses by a pixel. Releasing over the
        // button does not make up for it: a click has to begin there.
        _ui.Click(new Vector2(641, 411), up: new Vector2(640, 360));
        Assert.Empty(log);
    }

    [Fact]
    public void NonInteractableButton_TakesNoEvents_AndLooksDisabled()
    {
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(200, 100));
        button.Interactable = false;
        _ui.Click(new Vector2(640, 360));
        Assert.Empty(log);
        Assert.Equal(button.DisabledColor, button.CurrentTint);
        button.Interactable = true;
        _ui.Click(new Vector2(640, 360));
        Assert.Equal(["press", "release", "click"], log);
    }

    [Fact]
    public void LockedCanvasGroup_MakesItsButtonsNonInteractable()
    {
        var group = _ui.Panel("group", Anchors.Center, default, new(400, 400));
        // Takes the panel's own image out of pointer handling, leaving the locked group as the
        // reason for the empty log.
        group.GetComponent<Image>()!.RaycastTarget = false;
        var canvasGroup = group.AddComponent<CanvasGroup>();
        canvasGroup.Interactable = false;
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(200, 100), group.Transform);
        _ui.Click(new Vector2(640, 360));
        Assert.Empty(log);
        // The button's own flag was never cleared; this property also takes the groups above it
        // into account.
        Assert.False(button.IsInteractable);
    }

    [Fact]
    public void ButtonBecomingNonInteractableWhileHeld_ReleasesWithoutClick()
    {
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(200, 100));
        _ui.Mouse.Mouse = new Vector2(640, 360);
        _ui.Mouse.MouseDown = true;
        _ui.World.Step();
        // Locked between press and release. The release must still arrive, or a listener that
        // started something on press would never stop it, but no click follows.
        button.Interactable = false;
        _ui.Mouse.MouseDown = false;
        _ui.World.Step();
        Assert.Equal(["press", "release"], log);
    }

    /// <summary>
    /// Each row holds the setup name, the events expected on the upper button and those expected on
    /// the lower one. The last is empty in every row: the pointer never falls through the upper
    /// button to the one beneath.
    /// </summary>
    public static TheoryData<string, string[], string[]> Overlaps => new()
    {
        // The later sibling is drawn on top and takes the pointer.
        { "later sibling", ["press", "release", "click"], [] },
        // A full-screen panel drawn over both blocks them.
        { "blocking panel", [], [] },
        // The same panel, inactive, blocks nothing.
        { "inactive panel", ["press", "release", "click"], [] },
        // A panel that lets the pointer through (no raycast target) blocks nothing.
        { "transparent panel", ["press", "release", "click"], [] },
        // A canvas group that does not block raycasts lets the pointer through its widgets.
        { "non-blocking group", ["press", "release", "click"], [] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlapping_TopmostActiveWidgetTakesThePointer(string setup, string[] topLog, string[] bottomLog)
    {
        var (_, under) = _ui.Button("under", Anchors.Center, default, new(200, 100));
        var (_, over) = _ui.Button("over", Anchors.Center, new(20, 0), new(200, 100));
        if (setup != "later sibling")
        {
            // Made after both buttons, so it is drawn above them, then stretched over the whole
            // canvas. The name in the row decides which property is changed.
            var blocker = _ui.Panel("blocker", Anchors.Center, default, default);
            RectTransform.On(blocker).Stretch();
            if (setup == "inactive panel") blocker.SetActive(false);
            if (setup == "transparent panel") blocker.GetComponent<Image>()!.RaycastTarget = false;
            // The image stays a raycast target here, so it is the group alone that lets the
            // pointer through.
            if (setup == "non-blocking group") blocker.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        }
        // The buttons cover x 540 to 740 and 560 to 760, so 660 lies on both.
        _ui.Click(new Vector2(660, 360));
        Assert.Equal(topLog, over);
        Assert.Equal(bottomLog, under);
    }

    [Fact]
    public void LabelInsideButton_HandsThePointerToTheButton()
    {
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(200, 100));
        var label = _ui.Runtime.CreateObject("label", button.Transform).AddComponent<Text>();
        // Makes the label itself the topmost hit, so the events must climb from it to the button
        // that is its parent.
        label.RaycastTarget = true;
        label.Content = "Play";
        _ui.Click(new Vector2(640, 360));
        Assert.Equal(["press", "release", "click"], log);
    }

    [Fact]
    public void Slider_FollowsTheDrag_AndReportsValues()
    {
        var obj = _ui.Panel("slider", Anchors.TopLeft, new(100, 100), new(200, 20));
        _ui.Runtime.Destroy(obj.GetComponent<Image>()!);
        var slider = obj.AddComponent<Slider>();
        slider.MaxValue = 100;
        var values = new List<float>();
        slider.OnValueChanged.Add(values.Add);
        // The slider spans x 100 to 300. Pressing at 150 is 50 / 200, a quarter, so 25; dragging
        // to 250 gives 75. The value is thus reported on the press as well as on the move.
        _ui.Click(new Vector2(150, 110), up: new Vector2(250, 110));
        Assert.Equal([25f, 75f], values);
        Assert.Equal(0.75f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void FailingListener_DoesNotStopTheOthers_WhenFailuresAreLogged()
    {
        // With rethrowing on, the exception would leave the step and end the test before the later
        // listener could be checked.
        _ui.Runtime.RethrowComponentExceptions = false;
        var failures = new List<string>();
        _ui.Runtime.ComponentFailed += failures.Add;
        var (button, log) = _ui.Button("b", Anchors.Center, default, new(200, 100));
        button.OnClick.Add(() => throw new InvalidOperationException("boom"));
        // Added after the throwing listener, so its entry proves that the remaining listeners
        // still run.
        button.OnClick.Add(() => log.Add("after"));
        _ui.Click(new Vector2(640, 360));
        Assert.Equal(["press", "release", "click", "after"], log);
        Assert.Single(failures, f => f.Contains("boom"));
    }
}
