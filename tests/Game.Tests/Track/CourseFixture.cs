using Engine.Hosting;
using Engine.Profile;
using Engine.Scenes;
using Game.Shell;
using Game.TestCourse;
using Game.Track;

namespace Game.Tests.Track;

/// <summary>The test course loaded in a runtime stepped by hand, with bike <c>n</c> at the start.</summary>
internal sealed class CourseFixture
{
    /// <param name="profile">The profile to ride with, instead of one in memory.</param>
    public CourseFixture(int bike = 0, int seed = 1, ProfileStore? profile = null)
    {
        Runtime = new Runtime(new BuildList().Add(SceneNames.TestCourse, TestCourseScene.Build), seed) { RethrowComponentExceptions = true };
        if (profile is not null) Runtime.Profile = profile;
        Runtime.Profile.SetInt("currentBike", bike);
        Driver = new ManualDriver(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.TestCourse);
        Driver.Step(2);
        Manager = Runtime.FindObjectOfType<TestCourseManager>() ?? throw new InvalidOperationException("No course manager.");
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public TestCourseManager Manager { get; }
    public Motorcycle_Controller Bike => Manager.Controller ?? throw new InvalidOperationException("No bike.");

    public void Step(int frames = 1) => Driver.Step(frames);
    public void Seconds(double s) => Driver.RunSeconds(s);
}
