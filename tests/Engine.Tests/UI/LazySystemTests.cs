/*
 * Checks that audio and particles work when their first use comes from a click handler, in the
 * middle of the UI system's step. The objects start inactive, the click wakes them, and a short
 * run gives the new systems time to step.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Effects;
using Engine.Tests.Audio;
using Engine.UI;

namespace Engine.Tests.UI;

public class LazySystemTests
{
    // A click handler is the first to use audio and particles: their systems are created while the UI system runs.
    [Fact]
    public void SystemsCreatedInsideAnotherSystemsStep_JoinTheFrame()
    {
        var ui = new UiFixture();
        var speaker = ui.Runtime.CreateObject("speaker");
        // Kept inactive so that adding the source does not bring audio into use before the click.
        speaker.SetActive(false);
        var source = speaker.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var fxObj = ui.Runtime.CreateObject("fx");
        fxObj.SetActive(false);
        var (button, _) = ui.Button("b", Anchors.Center, default, new(100, 100));
        button.OnClick.Add(() =>
        {
            speaker.SetActive(true);
            source.PlayOneShot(TestClips.Blip);
            fxObj.SetActive(true);
            fxObj.AddComponent<ParticleEmitter>().Emit(5);
        });
        ui.Click(new Vector2(640, 360));
        ui.World.Driver.RunSeconds(0.2);
        Assert.False(source.IsPlaying);
        Assert.Contains(fxObj.GetComponent<ParticleEmitter>()!, ui.Runtime.Effects.Emitters);
    }
}
