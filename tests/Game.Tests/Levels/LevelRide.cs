using System.Globalization;
using Engine.Hosting;
using Engine.Scenes;
using Game.Track;
using Game.Track.Levels.Components;
using Game.Track.Levels.Environments;
using Game.Track.Levels.Rehearsal;

namespace Game.Tests.Levels;

/// <summary>An environment scene loaded on its own in a runtime stepped by hand, so its rehearsal host rides it.</summary>
internal sealed class LevelRide
{
    public LevelRide(int level, int seed = 1)
    {
        Runtime = new Runtime(new BuildList().AddTrackLevels(), seed) { RethrowComponentExceptions = true };
        Driver = new ManualDriver(Runtime);
        Runtime.Scenes.LoadScene(level.ToString(CultureInfo.InvariantCulture));
        Driver.Step(2);
        Host = Runtime.FindObjectOfType<LevelRehearsal>() ?? throw new InvalidOperationException("No rehearsal host.");
        HandOff = Runtime.FindObjectOfType<Sceneloaded>() ?? throw new InvalidOperationException("No hand-off.");
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public LevelRehearsal Host { get; }
    public Sceneloaded HandOff { get; }
    public Motorcycle_Controller? Bike => Host.Controller;

    /// <summary>Waits out the loading cover, then skips the fly-over so the ride starts at once.</summary>
    public void SkipToRide()
    {
        Driver.RunSeconds(LevelRehearsal.CoverSeconds + 0.1);
        HandOff.goReverse();
        Driver.Step(2);
    }
}
