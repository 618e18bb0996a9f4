/*
 * Checks flip counting and the riding lessons of the gameplay manager: button highlights, slowed
 * time, hold hints, forced moves and the profile entries that mark a lesson as done. Tests begin
 * once the ride is under way and pass volumes straight to TriggerTests, or call a lesson's method,
 * instead of riding there. Player input comes either from direct calls such as FFClicked or from a
 * scripted key press. Level 1 is the lesson level, where a flip ends the tutorial and backward
 * volumes have an effect.
 */
using Engine.Core;
using Game.Tests.Gameplay;
using Game.Track.Gameplay;
using Game.Track.Tutorials;

namespace Game.Tests.Tutorials;

[Collection("Motorcycle")]
public class FlipTutorialTests
{
    /// <summary>
    /// A plain object without a collider, as the tests rely only on its tag or its name: lessons
    /// and zoom are chosen by tag, forced moves by name.
    /// </summary>
    private static GameObject Volume(GameplayFixture f, string? tag = null, string? name = null)
    {
        var obj = f.Runtime.CreateObject(name ?? "Volume");
        if (tag is not null) obj.Tag = tag;
        return obj;
    }

    /// <summary>
    /// The profile pairs are given to the fixture at construction, so entries such as FFT1Com exist
    /// before the ride begins.
    /// </summary>
    private static GameplayFixture Riding(int level, params (string, int)[] profile)
    {
        var f = new GameplayFixture(level, profile: profile);
        f.SkipToRide();
        return f;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void EveryFlip_Counts_AndShowsItsPopUpForHalfASecond(bool forward, bool inTutorial)
    {
        var f = Riding(1);
        f.Manager.TutStarted = inTutorial;
        var popUp = forward ? f.Manager.forwardFlipPoints! : f.Manager.BackwardFlipPoints!;
        if (forward) f.Manager.forwardFlip();
        else f.Manager.backwardFlip();
        // The counters must move the same way whether or not a tutorial is running.
        Assert.Equal(forward ? (1, 0) : (0, 1), (f.Manager.totalFrontFlips, f.Manager.totalBAckFlips));
        // 0.46 s and then 0.52 s stand on either side of the half second, leaving a little room
        // for whole frames.
        f.Seconds(0.46);
        Assert.True(popUp.ActiveSelf);
        f.Seconds(0.06);
        Assert.False(popUp.ActiveSelf);
    }

    [Theory]
    [InlineData(2, GameplayManager.ForwardTutTag, true, false, false)]
    [InlineData(2, GameplayManager.ForwardLessonTag, true, false, true)]
    [InlineData(2, GameplayManager.BackwardTutTag, false, false, false)]
    [InlineData(2, GameplayManager.BackwardLessonTag, false, false, false)]
    [InlineData(1, GameplayManager.BackwardTutTag, false, true, false)]
    [InlineData(1, GameplayManager.BackwardLessonTag, false, true, true)]
    public void FlipVolumes_HighlightTheirButton_BackwardOnlyOnTheLessonLevel(int level, string tag, bool forwardLit, bool backwardLit, bool lesson)
    {
        var f = Riding(level);
        f.Manager.TriggerTests(Volume(f, tag));
        Assert.Equal(forwardLit, f.Manager.IsHighlighted(f.Manager.FF));
        Assert.Equal(backwardLit, f.Manager.IsHighlighted(f.Manager.BF));
        // The highlight, the slowed time and the dark panel go together: a volume that lights
        // nothing must leave the clock at 1 and the panel hidden.
        bool lit = forwardLit || backwardLit;
        Assert.Equal(lit ? GameplayManager.TutorialTimeScale : 1f, f.Runtime.Clock.TimeScale);
        Assert.Equal(lit, f.Manager.BlackPanel!.GameObject.ActiveSelf);
        Assert.Equal(lesson, f.Manager.TutStarted);
        Assert.Equal(lesson && forwardLit, f.Manager.FFHOLD!.ActiveSelf);
        Assert.Equal(lesson && backwardLit, f.Manager.BFHOLD!.ActiveSelf);
        // A lesson hides the buttons that are not part of it.
        Assert.Equal(!lesson, f.Manager.jump!.GameObject.ActiveSelf);
    }

    [Fact]
    public void LessonVolume_OnceDone_GivesThePlainHighlight()
    {
        // An FFT1Com of 1 marks the forward lesson as done, so its volume lights the button but
        // neither starts the tutorial nor shows the hold hint.
        var f = Riding(1, ("FFT1Com", 1));
        f.Manager.TriggerTests(Volume(f, GameplayManager.ForwardLessonTag));
        Assert.True(f.Manager.IsHighlighted(f.Manager.FF));
        Assert.False(f.Manager.TutStarted);
        Assert.False(f.Manager.FFHOLD!.ActiveSelf);
    }

    [Fact]
    public void Highlight_LiftsTheButtonAboveTheOverlayWhereItWas_AndReleasePutsItBack()
    {
        var f = Riding(2);
        var button = f.Manager.FF!;
        // Measured before the lift, because the button then changes parent and its layout has to
        // be worked out against the overlay instead.
        var before = button.GetComponent<Engine.UI.RectTransform>()!.Resolve(UiReparent.CanvasRect(f.Manager.ControlButtons!));
        f.Manager.FFTut();
        // The pulse changes the scale over time, so a few frames must pass before it can be seen.
        f.Driver.Step(5);
        Assert.Same(f.Manager.BlackPanel, button.Transform.Parent);
        Assert.True(button.Enabled);
        Assert.True(button.Transform.LocalScale.X > 1f, "the highlight pulses");
        var lifted = UiReparent.CanvasRect(button.Transform);
        // Only the centre is compared while the button is lifted, as the pulse alters its size.
        // After the release the whole rectangle must match exactly.
        Assert.Equal(before.Center.X, lifted.Center.X, 2);
        Assert.Equal(before.Center.Y, lifted.Center.Y, 2);

        f.Manager.FFClicked();
        Assert.Same(f.Manager.ControlButtons, button.Transform.Parent);
        Assert.False(button.Enabled);
        Assert.Equal(System.Numerics.Vector3.One, button.Transform.LocalScale);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.False(f.Manager.BlackPanel!.GameObject.ActiveSelf);
        Assert.Equal(0f, button.GetComponent<Engine.UI.Image>()!.Alpha);
        Assert.Equal(before, UiReparent.CanvasRect(button.Transform));
    }

    [Fact]
    public void JumpHoldHint_ShowsOnlyTheFirstTimeOnAProfile()
    {
        var f = Riding(0);
        f.Manager.TriggerTests(Volume(f, GameplayManager.JumpTutTag));
        Assert.True(f.Manager.JumpHold!.ActiveSelf);
        Assert.True(f.Manager.IsHighlighted(f.Manager.jump));
        // The entry is written when the hint is shown, before the button is pressed.
        Assert.Equal(1, f.Runtime.Profile.GetInt("JT1Com"));
        f.Manager.JumpClicked();
        Assert.False(f.Manager.JumpHold.ActiveSelf);
        Assert.True(f.Manager.jumpcomplete);

        // The same volume on the same profile still lights the button and slows time, but the hold
        // hint stays away.
        f.Manager.TriggerTests(Volume(f, GameplayManager.JumpTutTag));
        Assert.True(f.Manager.IsHighlighted(f.Manager.jump));
        Assert.Equal(GameplayManager.TutorialTimeScale, f.Runtime.Clock.TimeScale);
        Assert.False(f.Manager.JumpHold.ActiveSelf);
    }

    [Fact]
    public void PressingTheHighlightedJumpButton_ReleasesIt()
    {
        // With JT1Com already set, only the plain highlight is in play.
        var f = Riding(0, ("JT1Com", 1));
        f.Manager.JumpTut();
        // The press comes through scripted input instead of a call to JumpClicked, so the link
        // from the control to the release is tested too.
        f.Play("0.00 press jump\n0.05 release jump");
        f.Driver.Step(5);
        Assert.False(f.Manager.IsHighlighted(f.Manager.jump));
        Assert.True(f.Manager.jumpcomplete);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    public void DuringATutorial_EitherFlip_ReleasesBothLeans_AndWritesItsEntry(bool forward, int level)
    {
        var f = Riding(level);
        // The forward lesson is started in all four cases, even those that flip backward, which
        // shows that the entry written follows the flip made and not the lesson given.
        f.Manager.FFTut1();
        Assert.True(f.Manager.TutStarted);
        // Set by hand to show that a forward flip ends the forcing and a backward one leaves it
        // on.
        f.Manager.isforcingFF = true;
        f.Bike!.Left = f.Bike.Right = true;
        if (forward) f.Manager.forwardFlip();
        else f.Manager.backwardFlip();
        Assert.False(f.Bike.Left || f.Bike.Right);
        Assert.Equal(forward ? (1, 0) : (0, 1), (f.Runtime.Profile.GetInt("FFT1Com"), f.Runtime.Profile.GetInt("BFT1Com")));
        Assert.Equal(forward, !f.Manager.isforcingFF);
        Assert.True(f.Manager.jump!.GameObject.ActiveSelf && f.Manager.FF!.GameObject.ActiveSelf && f.Manager.BF!.GameObject.ActiveSelf);
        // On the lesson level the flip ends the tutorial; elsewhere it runs on until the next respawn.
        Assert.Equal(level != 1, f.Manager.TutStarted);
    }

    [Fact]
    public void ForwardLesson_ReleasedBeforeTheFlip_SlowsDownAgain_AndTheForceVolumeLeansForTheRider()
    {
        // Two frames in, the lean is still held, so time runs normally and the hint is hidden.
        // After ten more it has been let go without a flip, and the lesson slows time and shows
        // the hint again.
        var f = Riding(1);
        f.Manager.FFTut1();
        f.Play("0.00 press leanForward\n0.10 release leanForward");
        f.Driver.Step(2);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.False(f.Manager.FFHOLD!.ActiveSelf);
        f.Driver.Step(10);
        Assert.Equal(GameplayManager.TutorialTimeScale, f.Runtime.Clock.TimeScale);
        Assert.True(f.Manager.FFHOLD.ActiveSelf);

        // This volume is recognised by its name. It sets the right lean with no key held, and it
        // gives time back its normal speed and hides the button, since the rider no longer has to
        // act.
        f.Manager.TriggerTests(Volume(f, name: GameplayManager.ForwardForceName));
        f.Driver.Step();
        Assert.True(f.Manager.isforcingFF);
        Assert.True(f.Bike!.Right && !f.Bike.Left);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.False(f.Manager.BlackPanel!.GameObject.ActiveSelf);
        Assert.False(f.Manager.FF!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TappingBackDuringTheForwardLesson_LeavesTheLessonAlone()
    {
        var f = Riding(1);
        f.Manager.FFTut1();
        // The back lean is pressed and released within the eight steps; neither event may move the
        // highlight or the hint over to the backward button.
        f.Play("0.00 press leanBack\n0.05 release leanBack");
        f.Driver.Step(8);
        Assert.True(f.Manager.IsHighlighted(f.Manager.FF));
        Assert.False(f.Manager.IsHighlighted(f.Manager.BF));
        Assert.False(f.Manager.BFHOLD!.ActiveSelf);
        Assert.True(f.Manager.FFHOLD!.ActiveSelf);
    }

    [Fact]
    public void JumpForceVolume_JumpsOnlyBeforeTheJumpButton_AndNotAfterARespawn()
    {
        var f = Riding(0);
        var force = Volume(f, name: GameplayManager.JumpForceName);
        f.Manager.TriggerTests(force);
        // activated turns false when a jump is used up, so false here means that the volume made
        // the bike jump.
        Assert.False(f.Bike!.activated);
        Assert.True(f.Manager.jumpcomplete);

        // A second ride is needed because the first has already used its jump. The wait runs past
        // the respawn time so that a new bike is there, and its jump must still be unused after
        // the volume.
        var g = Riding(0);
        g.Manager.Respawn();
        g.Seconds(GameplayManager.RespawnSeconds + 0.1);
        g.Manager.TriggerTests(Volume(g, name: GameplayManager.JumpForceName));
        Assert.True(g.Bike!.activated);
    }

    [Fact]
    public void ZoomVolumes_SetTheFraming()
    {
        var f = Riding(2);
        // Zooming out comes first, so that the second volume has a change to make.
        f.Manager.TriggerTests(Volume(f, GameplayManager.ZoomOutTag));
        Assert.False(f.Manager.iszoom);
        f.Manager.TriggerTests(Volume(f, GameplayManager.ZoomInTag));
        Assert.True(f.Manager.iszoom);
    }

    [Fact]
    public void Respawn_PutsTheTutorialButtonsBack()
    {
        var f = Riding(1);
        f.Manager.BFTut1();
        // Respawning in the middle of a forced lesson is the hardest case to undo: the button has
        // been lifted, the forcing is on and time may be altered.
        f.Manager.BFTForceFunc();
        f.Manager.Respawn();
        // Checked with no step after Respawn, so the buttons, flags and clock must be restored
        // within that call, not once the delay is over.
        Assert.Same(f.Manager.ControlButtons, f.Manager.BF!.Transform.Parent);
        Assert.False(f.Manager.TutStarted || f.Manager.isforcingBF);
        Assert.True(f.Manager.BF.GameObject.ActiveSelf && f.Manager.jump!.GameObject.ActiveSelf);
        Assert.False(f.Manager.BFHOLD!.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
    }
}
