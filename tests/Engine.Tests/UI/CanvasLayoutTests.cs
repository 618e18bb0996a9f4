/*
 * Checks where widgets land on screen, how the canvas scale is worked out, and which widgets are
 * drawn and in what order. Layout is tested by placing panels under the fixture's canvas, stepping
 * the world so that the layout runs, and then reading ScreenRect. Offsets and sizes are given in
 * canvas units and reach the screen multiplied by the canvas scale, with y growing downwards. The
 * drawing tests read the runtime's UI.Items after a step instead, so a change to an object shows
 * there only once another step has run.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]   // 16:9 at the reference size
    [InlineData(1920, 1080)]  // 16:9 larger
    [InlineData(1024, 768)]   // 4:3
    [InlineData(2560, 1080)]  // 21:9
    [InlineData(800, 600)]
    public void CornerAnchoredWidgets_StayInTheirCornersAtAnyAspect(int w, int h)
    {
        var ui = new UiFixture(new Vector2(w, h));
        var tl = RectTransform.On(ui.Panel("tl", Anchors.TopLeft, new(20, 20), new(100, 60)));
        var br = RectTransform.On(ui.Panel("br", Anchors.BottomRight, new(-20, -20), new(100, 60)));
        var top = RectTransform.On(ui.Panel("top", Anchors.Top, new(0, 10), new(300, 40)));
        ui.World.Step();

        // Taking the factor from the canvas keeps this test to placement alone. At 1920×1080 both
        // ratios to 1280×720 are 1.5, so the top-left panel starts at (30, 30) and the
        // bottom-right one ends at (1890, 1050).
        float k = ui.Canvas.ScaleFor(new Vector2(w, h));
        Assert.Equal(new Vector2(20 * k, 20 * k), tl.ScreenRect.Min, Approx);
        Assert.Equal(new Vector2(w - 20 * k, h - 20 * k), br.ScreenRect.Max, Approx);
        Assert.Equal(new Vector2(100 * k, 60 * k), br.ScreenRect.Size, Approx);
        Assert.Equal(w / 2f, top.ScreenRect.Center.X, 2);
        Assert.Equal(10 * k, top.ScreenRect.Y, 2);
    }

    /// <summary>
    /// A 1280×1440 window has a width ratio of 1 and a height ratio of 2. The even blend is their
    /// geometric mean, √2 or about 1.41421, and not the plain average of 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(1280, 1440, 1f, 2f)]    // matching height follows the height
    [InlineData(1280, 1440, 0f, 1f)]    // matching width follows the width
    [InlineData(1280, 1440, 0.5f, 1.41421f)]
    public void Scale_BlendsWidthAndHeightRatios(int w, int h, float match, float expected)
    {
        var ui = new UiFixture();
        ui.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFor(new Vector2(w, h)), 4);
    }

    [Fact]
    public void StretchedPanel_FillsTheWindowInsideItsMargin()
    {
        var ui = new UiFixture(new Vector2(2560, 1080));
        // Stretch takes over from the centre anchor and zero size given to Panel. A margin of 10
        // on each side takes 20 units off the width and the height.
        var rt = RectTransform.On(ui.Panel("full", Anchors.Center, default, default)).Stretch(10);
        ui.World.Step();
        float k = ui.Canvas.ScaleFor(new Vector2(2560, 1080));
        Assert.Equal(new UiRect(10 * k, 10 * k, 2560 - 20 * k, 1080 - 20 * k), rt.ScreenRect, RectApprox);
    }

    [Fact]
    public void ChildRect_IsPlacedInItsParent_AndScaledWithIt()
    {
        var ui = new UiFixture();
        var parent = ui.Panel("parent", Anchors.TopLeft, new(100, 100), new(200, 200));
        var child = RectTransform.On(ui.Panel("child", Anchors.BottomRight, new(-10, -10), new(50, 50), parent.Transform));
        ui.World.Step();
        // The window is 1280×720, so the scale is 1. The parent spans 100 to 300, and the child
        // ends 10 before that at 290 and is 50 wide, which puts its start at 240.
        Assert.Equal(new UiRect(240, 240, 50, 50), child.ScreenRect, RectApprox);

        // Scaled 2× about the parent's top-left pivot: the child keeps its place in the parent, twice as big.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        ui.World.Step();
        // The parent now spans 100 to 500, and the inset and the size double too: 500 - 20 - 100 =
        // 380.
        Assert.Equal(new UiRect(380, 380, 100, 100), child.ScreenRect, RectApprox);
    }

    [Fact]
    public void InactiveObjects_AreNotLaidOutOrDrawn()
    {
        var ui = new UiFixture();
        var panel = ui.Panel("p", Anchors.Center, default, new(10, 10));
        var label = ui.Runtime.CreateObject("label", panel.Transform).AddComponent<Text>();
        ui.World.Step();
        Assert.Contains(ui.Runtime.UI.Items, i => i.Widget == label);
        // The label is a child of the panel, so switching off the panel alone must take both out
        // of the list.
        panel.SetActive(false);
        ui.World.Step();
        Assert.Empty(ui.Runtime.UI.Items);
        panel.SetActive(true);
        // Here only the component is disabled while its object stays active. The panel's image is
        // active again, so the check looks for the label and not for an empty list.
        label.Enabled = false;
        ui.World.Step();
        Assert.DoesNotContain(ui.Runtime.UI.Items, i => i.Widget == label);
    }

    [Fact]
    public void BusySpinner_FollowsThePlatformIndicator()
    {
        var ui = new UiFixture();
        var busy = new Engine.Platform.BusyIndicator();
        var spinner = ui.Runtime.CreateObject("spinner", ui.Canvas.Transform).AddComponent<BusySpinner>();
        spinner.ShowWhile = busy;
        ui.World.Step();
        Assert.DoesNotContain(ui.Runtime.UI.Items, i => i.Widget == spinner);
        busy.Show();
        ui.World.Step();
        Assert.Contains(ui.Runtime.UI.Items, i => i.Widget == spinner);
    }

    [Fact]
    public void Canvases_DrawInSortOrder()
    {
        var ui = new UiFixture();
        // The front canvas is created first, so an order that merely followed creation would fail.
        var front = ui.Runtime.CreateObject("front").AddComponent<Canvas>();
        front.SortOrder = 5;
        var frontImage = ui.Runtime.CreateObject("f", front.Transform).AddComponent<Image>();
        var back = ui.Runtime.CreateObject("back").AddComponent<Canvas>();
        back.SortOrder = -1;
        var backImage = ui.Runtime.CreateObject("b", back.Transform).AddComponent<Image>();
        ui.World.Step();
        var order = ui.Runtime.UI.Items.Select(i => i.Widget).ToList();
        Assert.True(order.IndexOf(backImage) < order.IndexOf(frontImage));
    }

    /// <summary>
    /// Allows a hundredth of a pixel for float rounding. The hash is constant because values that
    /// compare equal must hash alike.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Approx = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.01f, v => 0);

    private static readonly IEqualityComparer<UiRect> RectApprox = EqualityComparer<UiRect>.Create(
        (a, b) => Vector2.Distance(a.Min, b.Min) < 0.01f && Vector2.Distance(a.Size, b.Size) < 0.01f, r => 0);
}
