using Game.Shell;

namespace Game.Track.Tutorials;

/// <summary>
/// The track tutorials' state and rules, apart from what the screen shows: whether a flip lesson is running and its
/// flip is done, whether the jump lesson's button was pressed, and which lean the game holds for the rider. The
/// forward-flip highlights act on every level; the backward-flip ones, and the lessons' release and force steps,
/// only on the lesson level.
/// </summary>
public sealed class TutorialLesson
{
    /// <summary>The level index whose flip lessons release, force and carry the backward-flip highlights.</summary>
    public const int LessonLevel = 1;

    private bool _forcingForward;
    private bool _forcingBackward;

    /// <summary>A flip lesson with its hold hint is running.</summary>
    public bool Started { get; set; }

    /// <summary>The running lesson's flip has been done.</summary>
    public bool FlipDone { get; set; }

    /// <summary>The jump lesson's button has been pressed; the jump force volumes then leave the rider alone.</summary>
    public bool JumpDone { get; set; }

    /// <summary>True while the game holds the lean of <paramref name="direction"/> until its flip is recognised.</summary>
    public bool IsForcing(FlipDirection direction) => direction == FlipDirection.Forward ? _forcingForward : _forcingBackward;

    public void SetForcing(FlipDirection direction, bool on)
    {
        if (direction == FlipDirection.Forward) _forcingForward = on;
        else _forcingBackward = on;
    }

    /// <summary>True when the highlight, the lesson and the press of <paramref name="direction"/> act on <paramref name="level"/>.</summary>
    public static bool Acts(FlipDirection direction, int level) => direction == FlipDirection.Forward || level == LessonLevel;

    /// <summary>The profile entry that records the lesson of <paramref name="direction"/> as done: "FFT1Com" or "BFT1Com".</summary>
    public static string DoneEntry(FlipDirection direction) => direction == FlipDirection.Forward ? ProfileKeys.FFT1Com : ProfileKeys.BFT1Com;

    /// <summary>
    /// The release of a lean button under its highlight on <paramref name="level"/>: true when the lesson must start
    /// again (let go before its flip); released after the flip, the lesson ends. Off the lesson level nothing changes.
    /// </summary>
    public bool Released(int level)
    {
        if (level != LessonLevel || !Started) return false;
        if (!FlipDone) return true;
        Started = FlipDone = false;
        return false;
    }

    /// <summary>
    /// A force volume of <paramref name="direction"/>: true when the game takes that lean over, which it does on the
    /// lesson level while the lesson waits for its flip.
    /// </summary>
    public bool Force(FlipDirection direction, int level)
    {
        if (level != LessonLevel || FlipDone || !Started) return false;
        SetForcing(direction, true);
        return true;
    }

    /// <summary>
    /// A recognised flip: true when a lesson is running, whichever it teaches; the game lets go of this direction's
    /// lean and the lesson's flip is done.
    /// </summary>
    public bool Flipped(FlipDirection direction)
    {
        if (!Started) return false;
        SetForcing(direction, false);
        FlipDone = true;
        return true;
    }

    /// <summary>A respawn: every lesson starts over and the game holds no lean.</summary>
    public void Reset()
    {
        Started = FlipDone = JumpDone = false;
        _forcingForward = _forcingBackward = false;
    }
}
