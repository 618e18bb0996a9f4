/*
 * Drives the loading scene through ShellFixture, from device setup to the jump to the main menu.
 * The stored Avatar entry decides the path: without it the name and age form opens and the scene
 * waits for START NOW, and with it the menu loads after the splash. Tests set profile entries
 * before opening the scene, then advance the manual clock or play input scripts whose times count
 * from the moment they are handed over.
 */
using Engine.Input;
using Game.Shell;

namespace Game.Tests.Shell;

public class LoadingTests
{
    /// <summary>
    /// The split lies between 3100 and 3101: up to 3100 the frame rate is capped at 30 and the
    /// picture shrinks to 1536 × 864. Zero and negative sizes do not count as little memory; they
    /// keep the full size with a frame rate of -1.
    /// </summary>
    [Theory]
    [InlineData(3100, 30, 1536, 864, true)]
    [InlineData(1, 30, 1536, 864, true)]
    [InlineData(3101, 60, 1920, 1080, false)]
    [InlineData(0, -1, 1920, 1080, false)]
    [InlineData(-5, -1, 1920, 1080, false)]
    public void DeviceSetup_FollowsMemorySize(int memory, int fps, int width, int height, bool fullscreen)
    {
        // FTADONE starts at 1 so that the 0 read below proves that opening the scene cleared it.
        var f = new ShellFixture(memory).Set(ProfileKeys.FTADONE, 1).Open(SceneNames.Loading);

        Assert.Equal(fps, f.Display.TargetFrameRate);
        Assert.Equal((width, height, fullscreen), (f.Display.Width, f.Display.Height, f.Display.Fullscreen));
        Assert.Equal(0, f.Get(ProfileKeys.FTADONE));
    }

    [Fact]
    public void FirstRun_ShowsTheFormOnceAndStays()
    {
        var f = new ShellFixture().Open(SceneNames.Loading);
        var loading = f.Find<Loading>();
        Assert.True(f.Runtime.Platform.Busy.IsShown);

        f.Driver.RunSeconds(1.5);

        Assert.True(loading.Avatarwindow!.ActiveSelf);
        Assert.Equal(1, f.Get(ProfileKeys.Avatar));
        Assert.False(f.Runtime.Platform.Busy.IsShown);
        // Waiting well past the splash shows that the open form holds the scene, since a second
        // run would have reached the menu by now.
        f.Driver.RunSeconds(5);
        Assert.Equal(SceneNames.Loading, f.ActiveScene);
    }

    [Fact]
    public void SecondRun_LoadsTheMenuOneFrameAfterCheckStart()
    {
        var f = new ShellFixture().Set(ProfileKeys.Avatar, 1).Open(SceneNames.Loading);
        var loading = f.Find<Loading>();

        // Calling CheckStart directly skips the splash wait. The scene is still the old one right
        // after the call, because the load takes effect in the next frame.
        loading.CheckStart();
        Assert.Equal(SceneNames.Loading, f.ActiveScene);
        Assert.False(loading.Avatarwindow!.ActiveSelf);
        f.Driver.Step();

        Assert.Equal(Game.Shell.SceneNames.MainMenu, f.ActiveScene);
    }

    [Fact]
    public void SecondRun_ReachesTheMenuAfterTheSplashWithoutTheForm()
    {
        var f = new ShellFixture().Set(ProfileKeys.Avatar, 1).Open(SceneNames.Loading);
        f.Driver.RunSeconds(1.5);
        Assert.Equal(Game.Shell.SceneNames.MainMenu, f.ActiveScene);
    }

    [Theory]
    [InlineData("", "", true, true)]
    [InlineData("", "12", true, false)]
    [InlineData("Sam", "", false, true)]
    public void StartNow_WithAMissingField_ShowsItsMarkerAndStays(string name, string age, bool nameMarker, bool ageMarker)
    {
        var f = new ShellFixture().Open(SceneNames.Loading);
        f.Driver.RunSeconds(1.5);
        var loading = f.Find<Loading>();
        // The texts are set directly, without key presses, so the markers seen below come from
        // StartNowFunc alone.
        loading.nameplace!.Text = name;
        loading.ageplace!.Text = age;

        loading.StartNowFunc();
        f.Driver.Step(3);

        Assert.Equal((nameMarker, ageMarker), (loading.nameindicator!.ActiveSelf, loading.ageindicator!.ActiveSelf));
        Assert.True(loading.Avatarwindow!.ActiveSelf);
        Assert.Equal(SceneNames.Loading, f.ActiveScene);
    }

    [Fact]
    public void MissingFieldNotes_GoAsTheirFieldsAreTyped_AndStayForAFieldStillEmpty()
    {
        var f = new ShellFixture().Open(SceneNames.Loading);
        // The waits below fall between the script's taps: 1.7 s is after START NOW, 1.9 s after
        // the J, 2.3 s after the 9 and 2.5 s after the Backspace.
        f.Runtime.PlayInputScript(InputScript.Parse("""
            1.6 tap startNow
            1.8 tap key:J
            2.0 tap key:Tab
            2.2 tap key:9
            2.4 tap key:Backspace
            """));
        f.Driver.RunSeconds(1.7);
        var loading = f.Find<Loading>();
        Assert.Equal((true, true), (loading.nameindicator!.ActiveSelf, loading.ageindicator!.ActiveSelf));

        f.Driver.RunSeconds(0.2);
        Assert.Equal((false, true), (loading.nameindicator.ActiveSelf, loading.ageindicator.ActiveSelf));
        f.Driver.RunSeconds(0.4);
        Assert.Equal((false, false), (loading.nameindicator.ActiveSelf, loading.ageindicator.ActiveSelf));

        // Emptied again, a field shows its note only when START NOW finds it empty.
        f.Driver.RunSeconds(0.2);
        Assert.Equal("", loading.ageplace!.Text);
        Assert.False(loading.ageindicator.ActiveSelf);
    }

    [Fact]
    public void TypedNameAndAge_StartTheMenuFromTheButton()
    {
        var f = new ShellFixture().Open(SceneNames.Loading);
        // Covers the editing rules in one pass. X is typed and erased, letters after the first
        // come out in lower case, Tab moves to the age, and the A typed there is dropped, which
        // leaves Sam and 14.
        f.Runtime.PlayInputScript(InputScript.Parse("""
            1.6 tap key:S
            1.7 tap key:A
            1.8 tap key:X
            1.9 tap key:Backspace
            2.0 tap key:M
            2.1 tap key:Tab
            2.2 tap key:A
            2.3 tap key:1
            2.4 tap key:4
            """));
        f.Driver.RunSeconds(2.6);
        var loading = f.Find<Loading>();
        Assert.Equal(("Sam", "14"), (loading.nameplace!.Text, loading.ageplace!.Text));

        f.Runtime.PlayInputScript(InputScript.Parse("0 tap startNow"));
        f.Driver.Step(3);

        Assert.Equal(Game.Shell.SceneNames.MainMenu, f.ActiveScene);
    }

    [Fact]
    public void AvatarClicked_MarksOnlyThatAvatar()
    {
        var f = new ShellFixture().Open(SceneNames.Loading);
        var loading = f.Find<Loading>();

        // Avatars are counted from zero, so 2 marks the third of four.
        loading.Avatarclicked(2);

        Assert.Equal([false, false, true, false], loading.Avatars.Select(a => a.ActiveSelf));
    }

    [Fact]
    public void BothMenuSpellings_OpenTheSameScene()
    {
        // Opening the menu by either name must end in a scene that reports the same name, as other
        // code compares against it.
        var f = new ShellFixture();
        f.Open(SceneNames.MainMenuAsLoaded);
        Assert.Equal(Game.Shell.SceneNames.MainMenu, f.ActiveScene);
        f.Open("MainMenu");
        Assert.Equal(Game.Shell.SceneNames.MainMenu, f.ActiveScene);
    }
}
