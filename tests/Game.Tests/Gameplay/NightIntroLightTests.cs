/*
 * Checks that the night scene is brightened during the fly-over and returns exactly to its riding
 * light afterwards. The test records the light when the environment loads, then compares it during
 * the fly-over, halfway through the fade and after it.
 */
using Engine.Rendering;
using Game.Shell;
using Game.Track.Scenes;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class NightIntroLightTests
{
    [Fact]
    public void NightFlyOver_IsMoonlit_ThenTheRideFallsBackToTheNightItWasBuiltWith()
    {
        var f = new GameplayFixture(level: 0, scene: SceneNames.Night);
        var settings = f.Runtime.Rendering.Settings;
        var moon = f.Runtime.FindObjectsOfType<Light>().Single(l => l.Type == LightType.Directional);
        var intro = f.Runtime.FindObjectOfType<NightIntroLight>()!;
        // The riding night is the scene's as the level's environment leaves it: each level tints its own night.
        (Color AmbientColor, Color FogColor, float Intensity)? built = null;
        // The environment is the additive load. Subscribing here is early enough, as the fixture
        // has run two 0.02 s steps of the 0.1 s delay, and ??= keeps the first reading.
        f.Runtime.Scenes.SceneLoaded += (_, mode) =>
        {
            if (mode == Engine.Scenes.LoadSceneMode.Additive) built ??= (settings.AmbientColor, settings.FogColor, moon.Intensity);
        };

        Assert.True(f.Driver.RunUntil(() => f.Manager.ls is not null && !f.Manager.envLoadingPanel!.ActiveSelf, 10));
        var riding = Assert.NotNull(built);
        f.Seconds(0.5);
        Assert.Equal(1f, intro.Boost);
        Assert.Equal(riding.Intensity * NightIntroLight.MoonBoost, moon.Intensity, 4);
        Assert.True(settings.AmbientColor.R > riding.AmbientColor.R * 2f);

        f.SkipToRide();
        f.Seconds(NightIntroLight.FadeSeconds / 2);
        // Halfway, the moon must be strictly between both levels, which rules out a sudden switch.
        Assert.InRange(moon.Intensity, riding.Intensity * 1.01f, riding.Intensity * NightIntroLight.MoonBoost * 0.99f);
        f.Seconds(NightIntroLight.FadeSeconds);

        // Exact equality is intended: a fade that merely came close would leave the night tinted.
        Assert.Equal(riding, (settings.AmbientColor, settings.FogColor, moon.Intensity));
        Assert.False(intro.Enabled);
    }
}
