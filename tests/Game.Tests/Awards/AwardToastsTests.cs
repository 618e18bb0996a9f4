/*
 * Checks the award card: its queue, its timing, where it sits among buttons and that it takes no
 * presses. Each test gets a fresh runtime from Start, asks AwardToasts.Of for its toaster,
 * enqueues awards from the book and steps the driver by hand. Showing, Waiting and the card's own
 * objects are then read to see what a player would see.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Awards;

namespace Game.Tests.Awards;

public class AwardToastsTests
{
    private static (Runtime Runtime, ManualDriver Driver) Start()
    {
        // Two scenes with empty builders, so B is there to be loaded over A and neither brings any
        // buttons of its own.
        var list = new BuildList().Add("A", _ => { }).Add("B", _ => { });
        var runtime = new Runtime(list) { RethrowComponentExceptions = true };
        var driver = new ManualDriver(runtime);
        runtime.Scenes.LoadScene("A");
        driver.Step();
        return (runtime, driver);
    }

    private static Award Award(int n) => AwardBook.All[n];

    [Fact]
    public void Toasts_QueueAndShowOneAtATime_ForTheirSeconds_ThenTheCardGoes()
    {
        var (runtime, driver) = Start();
        var toasts = AwardToasts.Of(runtime);
        toasts.Enqueue(Award(0));
        toasts.Enqueue(Award(1));
        toasts.Enqueue(Award(2));
        // 0 s first shown · 3.5 s second · 7 s third · 10.5 s none
        Assert.Equal((Award(0), 2), (toasts.Showing, toasts.Waiting));
        Assert.True(toasts.card!.ActiveSelf);
        Assert.Equal(Award(0).Title, toasts.title!.Content);

        // The checks fall 0.1 s either side of a change: at 3.4 s the first award still shows, at
        // 3.6 s the second, at 7.1 s the third, and at 10.6 s the queue has run dry.
        driver.RunSeconds(AwardToasts.ShowSeconds - 0.1);
        Assert.Same(Award(0), toasts.Showing);
        driver.RunSeconds(0.2);
        Assert.Same(Award(1), toasts.Showing);
        Assert.Equal(Award(1).Line, toasts.line!.Content);
        driver.RunSeconds(AwardToasts.ShowSeconds);
        Assert.Same(Award(2), toasts.Showing);
        driver.RunSeconds(AwardToasts.ShowSeconds);

        Assert.Null(toasts.Showing);
        Assert.False(toasts.card.ActiveSelf);
    }

    [Fact]
    public void Toast_OutlivesASceneLoad_AndAPause()
    {
        var (runtime, driver) = Start();
        var toasts = AwardToasts.Of(runtime);
        toasts.Enqueue(Award(0));
        toasts.Enqueue(Award(1));

        runtime.Scenes.LoadScene("B");
        // With the time scale at 0, scaled time stands still, so the second award can only come up
        // if the toaster counts unscaled time.
        runtime.Clock.TimeScale = 0f;
        driver.RunSeconds(AwardToasts.ShowSeconds + 0.1);

        Assert.Same(toasts, AwardToasts.Of(runtime));
        Assert.Same(Award(1), toasts.Showing);
    }

    /// <summary>
    /// The first array lists the slots blocked by a button and the number is the slot the card must
    /// end in: with 0, 1 and 2 blocked it goes to 3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 6)]
    public void Card_TakesTheFirstSlotCoveringNoButton_AndMovesWhenAPanelOpensUnderIt(int[] taken, int expected)
    {
        var (runtime, driver) = Start();
        var toasts = AwardToasts.Of(runtime);
        toasts.Enqueue(Award(0));
        var canvas = runtime.CreateObject("Screen");
        canvas.AddComponent<Engine.UI.Canvas>();
        driver.Step();
        var size = runtime.UI.ScreenSize;
        // Before any button exists the card is in slot 0, so the cases with blocked slots test a
        // move and not just a first placement.
        Assert.Equal(new UiRect(size.X - 6 - AwardToasts.CardSize.X, 100, AwardToasts.CardSize.X, AwardToasts.CardSize.Y),
            toasts.card!.GetComponent<RectTransform>()!.ScreenRect);

        // A button a little inside each taken slot's card.
        foreach (int slot in taken)
        {
            var rect = AwardToasts.CardRect(slot, size);
            // The button covers 20 to 60 units in from the slot's Min corner on both axes, which
            // is enough to make that slot overlap.
            global::Game.Shell.UiKit.Button(canvas, "b" + slot, "", Anchors.TopLeft, rect.Min + new System.Numerics.Vector2(20, 20), new(40, 40), () => { });
        }
        driver.Step(2);

        var card = toasts.card.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(AwardToasts.CardRect(expected, size), card);
        Assert.All(runtime.UI.Buttons, b => Assert.False(card.Overlaps(b.GetComponent<RectTransform>()!.ScreenRect)));
    }


    [Fact]
    public void Card_LetsEveryPressThrough()
    {
        var (runtime, _) = Start();
        var toasts = AwardToasts.Of(runtime);
        toasts.Enqueue(Award(0));

        // An image that is a raycast target would take the press meant for a button beneath it, so
        // the check covers the card and its children.
        Assert.All(toasts.card!.GetComponentsInChildren<Image>(), image => Assert.False(image.RaycastTarget));
        Assert.Empty(toasts.card.GetComponentsInChildren<Button>());
    }
}
