using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests;

/// <summary>A runtime stepped by hand, failing the test on any component exception.</summary>
internal sealed class TestWorld
{
    public TestWorld(BuildList? buildList = null)
    {
        Runtime = new Runtime(buildList) { RethrowComponentExceptions = true };
        Driver = new ManualDriver(Runtime);
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public double Now => Runtime.Clock.Now;

    public void Step(int frames = 1) => Driver.Step(frames);
}
