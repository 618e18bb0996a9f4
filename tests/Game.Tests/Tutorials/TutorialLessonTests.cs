/*
 * Checks the lesson's rules on a bare TutorialLesson, with no game running. Each stateful test
 * sets Started or FlipDone by hand, calls Force, Flipped and Released in the order a ride might,
 * and reads the flags back. The level number picks the rules, so cases come in pairs: the lesson
 * level and level 4, an ordinary one.
 */
using Game.Track.Tutorials;

namespace Game.Tests.Tutorials;

public class TutorialLessonTests
{
    private const int Lesson = TutorialLesson.LessonLevel;
    private const int Other = 4;

    [Theory]
    [InlineData(FlipDirection.Forward, Lesson, true)]
    [InlineData(FlipDirection.Forward, Other, true)]
    [InlineData(FlipDirection.Backward, Lesson, true)]
    [InlineData(FlipDirection.Backward, Other, false)]
    public void TheBackwardFlipIsTaught_OnlyOnTheLessonLevel(FlipDirection direction, int level, bool acts)
    {
        Assert.Equal(acts, TutorialLesson.Acts(direction, level));
    }

    //  start ─ let go (no flip yet): start again ─ flip ─ let go: lesson over
    [Fact]
    public void OnTheLessonLevel_LettingGoBeforeTheFlip_StartsAgain_AndAfterIt_EndsTheLesson()
    {
        var lesson = new TutorialLesson { Started = true };

        // True means "start again", not "still running": off the lesson level Released returns
        // false although the lesson runs on.
        Assert.True(lesson.Released(Lesson));
        Assert.True(lesson.Started);
        Assert.True(lesson.Flipped(FlipDirection.Forward));
        Assert.False(lesson.Released(Lesson));

        Assert.False(lesson.Started || lesson.FlipDone);
        // A flip counts only while Started is set, so a late one is turned down.
        Assert.False(lesson.Flipped(FlipDirection.Forward));
    }

    [Fact]
    public void OffTheLessonLevel_TheLessonRunsOnAfterItsFlip_UntilARespawn()
    {
        var lesson = new TutorialLesson { Started = true };

        Assert.True(lesson.Flipped(FlipDirection.Forward));
        Assert.False(lesson.Released(Other));
        Assert.True(lesson.Started && lesson.FlipDone);
        // A second flip still counts with FlipDone already set, and Flipped takes no level, so the
        // backward one is accepted here too.
        Assert.True(lesson.Flipped(FlipDirection.Backward));

        lesson.Reset();
        Assert.False(lesson.Started || lesson.FlipDone || lesson.JumpDone);
    }

    [Theory]
    [InlineData(true, false, Lesson, true)]
    [InlineData(false, false, Lesson, false)] // no lesson running
    [InlineData(true, true, Lesson, false)] // its flip is already done
    [InlineData(true, false, Other, false)] // not the lesson level
    public void AForceVolume_TakesTheLeanOver_OnlyWhileTheLessonWaitsForItsFlip(bool started, bool flipDone, int level, bool forcing)
    {
        var lesson = new TutorialLesson { Started = started, FlipDone = flipDone };

        Assert.Equal(forcing, lesson.Force(FlipDirection.Backward, level));

        // A refused Force must leave no lean behind, so its result and the stored state have to
        // agree.
        Assert.Equal(forcing, lesson.IsForcing(FlipDirection.Backward));
        Assert.False(lesson.IsForcing(FlipDirection.Forward));
    }

    [Fact]
    public void AFlip_LetsGoOfItsOwnLeanOnly()
    {
        var lesson = new TutorialLesson { Started = true };
        lesson.Force(FlipDirection.Forward, Lesson);

        // The wrong direction first: it must not clear the forward lean.
        lesson.Flipped(FlipDirection.Backward);
        Assert.True(lesson.IsForcing(FlipDirection.Forward));
        lesson.Flipped(FlipDirection.Forward);
        Assert.False(lesson.IsForcing(FlipDirection.Forward));
    }
}
