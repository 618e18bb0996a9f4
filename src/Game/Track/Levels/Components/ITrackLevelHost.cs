using Engine.Core;

namespace Game.Track.Levels.Components;

/// <summary>
/// What an environment scene's <see cref="Sceneloaded"/> needs of the gameplay scene's manager: it finds the one host
/// among the loaded scenes at its start, stores itself in <see cref="ls"/>, calls <see cref="Starts"/>, hides
/// <see cref="SkipBtn"/> when the fly-over is skipped, and calls <see cref="levelStart"/> once when the fly-over is over.
/// A manager with a field <c>ls</c> implements the property explicitly.
/// </summary>
public interface ITrackLevelHost
{
    /// <summary>The environment's hand-off, set by it; the host reads <c>camSpline</c> and <c>camsplinePivot</c> from it.</summary>
    Sceneloaded? ls { get; set; }

    /// <summary>The intro fly-over's skip button, hidden by <see cref="Sceneloaded.goReverse"/>; may be null.</summary>
    GameObject? SkipBtn { get; }

    /// <summary>The environment has started: release the bike; later, put the camera on the pivot and switch the follower on.</summary>
    void Starts();

    /// <summary>The fly-over is over: the camera leaves the pivot, the chase camera and the controls take over.</summary>
    void levelStart();
}
