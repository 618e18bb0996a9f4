using Engine.Hosting;
using Engine.Scenes;
using Game.Awards;

namespace Game.Tests.Awards;

public class AwardToastsTests
{
    private static (Runtime Runtime, ManualDriver Driver) Game()
    {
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
        var (runtime, driver) = Game();
        var toasts = AwardToasts.Of(runtime);
        toasts.Enqueue(Award(0));
        toasts.Enqueue(Award(1));
        toasts.Enqueue(Award(2));
        // 0 s first shown · 3.5 s second · 7 s third · 10.5 s none
        Assert.Equal((Award(0), 2), (toasts.Showing, toasts.Waiting));
        Assert.True(toasts.card!.ActiveSelf);
        Assert.Equal(Award(0).Title, toasts.title!.Content);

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
        var (runtime, driver) = Game();
        var toasts = AwardToasts.Of(runtime);
        toasts.Enqueue(Award(0));
        toasts.Enqueue(Award(1));

        runtime.Scenes.LoadScene("B");
        runtime.Clock.TimeScale = 0f;
        driver.RunSeconds(AwardToasts.ShowSeconds + 0.1);

        Assert.Same(toasts, AwardToasts.Of(runtime));
        Assert.Same(Award(1), toasts.Showing);
    }

    [Fact]
    public void Card_LetsEveryPressThrough()
    {
        var (runtime, _) = Game();
        var toasts = AwardToasts.Of(runtime);
        toasts.Enqueue(Award(0));

        Assert.All(toasts.card!.GetComponentsInChildren<Engine.UI.Image>(), image => Assert.False(image.RaycastTarget));
        Assert.Empty(toasts.card.GetComponentsInChildren<Engine.UI.Button>());
    }
}
