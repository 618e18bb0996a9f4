/*
 * Keeps the catalogue of control names in step with the buttons the game really builds. One theory
 * loads each scene of the game and looks up the names its buttons carry; the other feeds good and
 * misspelt names to the check used for input scripts.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Controls;

namespace Game.Tests.Controls;

[Collection("Motorcycle")]
public class ControlNamesTests
{
    public static TheoryData<string> Scenes => new(GameScenes.Create().Names);

    /// <summary>The catalogue is what scripts are checked against: a button it misses could never be pressed by one.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryButtonOfTheScene_CarriesANameOfTheCatalogue(string scene)
    {
        var runtime = new Runtime(GameScenes.Create(), seed: 1) { RethrowComponentExceptions = true };
        var driver = new ManualDriver(runtime);
        runtime.Scenes.LoadScene(scene);
        // The steps give the scene's components time to start and build their buttons before the
        // search.
        driver.Step(3);

        // The persistent scene is added because its buttons are on offer too, and inactive objects
        // are included because panels start hidden. OfType drops buttons whose name is null.
        var names = runtime.Scenes.LoadedScenes.Append(runtime.Scenes.Persistent)
            .SelectMany(s => s.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<Button>(includeInactive: true))
            .Select(b => b.ControlName)
            .OfType<string>()
            .Distinct()
            .ToList();

        Assert.All(names, name => Assert.True(ControlNames.IsKnown(name), $"'{name}' in {scene} is not in the catalogue"));
    }

    /// <summary>
    /// Matching is case-sensitive, as leanBack and leanback show, and a key prefix alone is not
    /// enough: the key after it must exist.
    /// </summary>
    [Theory]
    [InlineData("throttle", true)]
    [InlineData("leanBack", true)]
    [InlineData("level14", true)]
    [InlineData("key:F12", true)]
    [InlineData("key:Space", true)]
    [InlineData("throtle", false)]
    [InlineData("leanback", false)]
    [InlineData("level99", false)]
    [InlineData("key:Hyperspace", false)]
    public void ScriptNames_AreKeysOrControlsOfTheGame(string name, bool known) =>
        Assert.Equal(known, ControlNames.IsKnownInScript(name));
}
