using System.Globalization;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Tests.CityStunts;
using Game.Track.Levels.Environments;

namespace Game.Tests.Levels;

/// <summary>
/// Which pieces the renderer may treat as hiding what stands behind them: only big, opaque, static ones. A see-through
/// or moving occluder would make pieces behind it vanish.
/// </summary>
[Collection("Motorcycle")]
public class OccluderMarkingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(14)]
    public void A_track_hides_behind_its_deck_girders_and_valley_floor_only(int index)
    {
        var runtime = new Runtime(new BuildList().AddTrackLevels()) { RethrowComponentExceptions = true };
        runtime.Scenes.LoadScene(index.ToString(CultureInfo.InvariantCulture));
        new ManualDriver(runtime).Step();

        var occluders = Occluders(runtime);

        Assert.Equal(["DeckLook", "GirderLook", "Look"], occluders.Select(r => r.GameObject.Name).Order().ToArray());
        Assert.Equal("ValleyFloor", occluders.Single(r => r.GameObject.Name == "Look").Transform.Parent!.GameObject.Name);
        Assert.DoesNotContain(runtime.Rendering.Registry.StaticRenderers, r => r.GameObject.Name == "EdgeLook" && r.Occluder);
    }

    [Fact]
    public void A_city_hides_behind_its_buildings_only()
    {
        var f = new StuntModeFixture(level: 5);
        // The district is built a few frames after the scene loads.
        f.Driver.Step(10);

        var occluders = Occluders(f.Runtime);

        Assert.NotEmpty(occluders);
        Assert.All(occluders, r => Assert.Equal("Building", r.GameObject.Name));
    }

    /// <summary>The marked renderers, each checked to be static, opaque and listed where the renderer looks.</summary>
    private static List<MeshRenderer> Occluders(Runtime runtime)
    {
        Assert.DoesNotContain(runtime.Rendering.Registry.DynamicRenderers, r => r.Occluder);
        var occluders = runtime.Rendering.Registry.StaticRenderers.Where(r => r.Occluder).ToList();
        Assert.All(occluders, r => Assert.False(r.SharedMaterial!.Translucent));
        return occluders;
    }
}
