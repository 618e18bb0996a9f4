/*
 * Checks that Runtime.Instantiate gives a copied object what its source was set up with, while
 * later changes to either one stay its own. The button test tells the two apart by clicking at
 * different places, and the audio and animator test by changing one object and reading both.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Effects;
using Engine.Tests.Audio;
using Engine.UI;

namespace Engine.Tests.UI;

public class CopiedWidgetTests
{
    [Fact]
    public void CopiedButton_KeepsTheListeners_InItsOwnList()
    {
        var ui = new UiFixture();
        var (button, log) = ui.Button("b", Anchors.Center, default, new(100, 100));
        var copy = ui.Runtime.Instantiate(button.GameObject).GetComponent<Button>()!;
        copy.OnClick.Add(() => log.Add("copy"));
        // Moves the copy's centre from x = 640 to 940, so the two 100-wide buttons do not overlap
        // and each click reaches one.
        RectTransform.On(copy.GameObject).AnchoredPosition = new Vector2(300, 0);
        ui.Click(new Vector2(640, 360));
        Assert.Equal(["press", "release", "click"], log);
        log.Clear();
        ui.Click(new Vector2(940, 360));
        // The copied listeners still write to the shared log, and the one added to the copy runs
        // last.
        Assert.Equal(["press", "release", "click", "copy"], log);
    }

    [Fact]
    public void CopiedSource_AndAnimator_HaveTheirOwnState()
    {
        var world = new TestWorld();
        var obj = world.Runtime.CreateObject("horn");
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = TestClips.Hum;
        source.Loop = true;
        var animator = obj.AddComponent<Animator>();
        animator.SetInteger("anim", 1);
        // Copied before Play, and with PlayOnAwake off, so nothing but shared state could make the
        // copy sound.
        var copy = world.Runtime.Instantiate(obj);
        source.Play();
        copy.GetComponent<Animator>()!.SetInteger("anim", 2);
        world.Step();
        Assert.True(source.IsPlaying);
        Assert.False(copy.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1, animator.GetInteger("anim"));
        Assert.Equal(2, copy.GetComponent<Animator>()!.GetInteger("anim"));
    }
}
