/*
 * Checks how an Animator picks its current state from parameters and triggers, and what its clips
 * do to position, scale and alpha. Each test gets an animator from Make, adds states with optional
 * conditions, sets parameters and advances _world. Leaving a state or disabling the animator must
 * also put back what the clip had changed.
 */
using System.Numerics;
using Engine.Effects;
using Engine.UI;

namespace Engine.Tests.Effects;

public class AnimatorTests
{
    private readonly TestWorld _world = new();

    private Animator Make()
    {
        var obj = _world.Runtime.CreateObject("badge");
        // Fade and blink clips are checked through this image's alpha.
        obj.AddComponent<Image>();
        return obj.AddComponent<Animator>();
    }

    [Fact]
    public void Parameters_ReadBackWhatWasSet_AndDefaultToZero()
    {
        var a = Make();
        Assert.False(a.GetBool("fade"));
        Assert.Equal(0, a.GetInteger("anim"));
        a.SetBool("fade", true);
        a.SetFloat("speed", 3.5f);
        a.SetInteger("anim", 2);
        Assert.True(a.GetBool("fade"));
        Assert.Equal(3.5f, a.GetFloat("speed"));
        Assert.Equal(2, a.GetInteger("anim"));
        // Parameter names are case-sensitive: "Fade" was never set, so it reads false.
        Assert.False(a.GetBool("Fade"));
    }

    /// <summary>
    /// The state without a condition is the fallback: it is added first, yet a later state whose
    /// condition holds wins over it, and 7 matches none and stays at home.
    /// </summary>
    [Theory]
    [InlineData(0, "home")]
    [InlineData(1, "garage")]
    [InlineData(2, "levels")]
    [InlineData(7, "home")]
    public void IntegerParameter_SelectsTheState(int anim, string expected)
    {
        var a = Make();
        a.AddState("home", new PoseClip(Vector3.Zero, Vector3.Zero, 1f));
        a.AddState("garage", new PoseClip(new Vector3(5, 0, 0), new Vector3(0, 90, 0), 1f), x => x.GetInteger("anim") == 1);
        a.AddState("levels", new PoseClip(new Vector3(0, 3, 0), Vector3.Zero, 1f), x => x.GetInteger("anim") == 2);
        a.SetInteger("anim", anim);
        _world.Driver.RunSeconds(2);
        Assert.Equal(expected, a.CurrentState?.Name);
    }

    [Fact]
    public void PoseClip_GlidesFromWhereTheStateBegan()
    {
        var a = Make();
        a.AddState("garage", new PoseClip(new Vector3(10, 0, 0), Vector3.Zero, 1f), x => x.GetInteger("anim") == 1);
        // The animator first runs with no state matching, so the glide begins when the integer is
        // set, not at creation.
        _world.Step();
        a.SetInteger("anim", 1);
        _world.Driver.RunSeconds(0.5);
        // Halfway through the 1 s glide from 0 to 10, X should be near 5; after the end it is held
        // at 10.
        Assert.InRange(a.Transform.LocalPosition.X, 4f, 6f);
        _world.Driver.RunSeconds(1);
        Assert.Equal(10f, a.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Pulse_ScalesWhileItsBoolHolds_AndTheRestingScaleComesBack()
    {
        var a = Make();
        a.AddState("pulse", new PulseClip(0.2f, 1f), x => x.GetBool("hold"));
        a.SetBool("hold", true);
        _world.Driver.RunSeconds(0.5);
        // Half of the 1 s period is the peak of the pulse, 1 + 0.2.
        Assert.Equal(1.2f, a.Transform.LocalScale.X, 2);
        a.SetBool("hold", false);
        _world.Step();
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
    }

    [Fact]
    public void DisableAndEnable_RestartsTheAnimation()
    {
        var a = Make();
        a.AddState("shake", new MoveClip(new Vector3(10, 0, 0), 0.4f, pingPong: true));
        _world.Driver.RunSeconds(0.7);
        // StateTime keeps counting beyond the clip's 0.4 s length.
        Assert.True(a.StateTime > 0.6f);
        a.Enabled = false;
        Assert.Equal(Vector2.Zero, a.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
        a.Enabled = true;
        _world.Step();
        // The first step after enabling only enters the state, so its time is still exactly 0.
        Assert.Equal(0f, a.StateTime);
    }

    [Fact]
    public void Trigger_PlaysItsStateOnce_ThenTheConditionsDecideAgain()
    {
        var a = Make();
        a.AddState("idle", new PulseClip(0.1f, 1f));
        a.AddTriggerState("pop", "fadeIn", new FadeClip(0f, 1f, 0.5f));
        _world.Step();
        a.SetTrigger("pop");
        _world.Step();
        Assert.Equal("fadeIn", a.CurrentState?.Name);
        // Entering the state uses up the trigger, so it plays once.
        Assert.False(a.IsTriggerSet("pop"));
        _world.Driver.RunSeconds(0.2);
        // The fade takes 0.5 s, so alpha is about 0.4 after 0.2 s; at 0.6 s it is over and idle
        // takes over.
        Assert.InRange(a.GetComponent<Image>()!.Alpha, 0.3f, 0.5f);
        _world.Driver.RunSeconds(0.4);
        Assert.Equal("idle", a.CurrentState?.Name);
        Assert.Equal(1f, a.GetComponent<Image>()!.Alpha);
    }

    [Fact]
    public void Blink_TogglesAlpha_AndUnscaledAnimatorsMoveWhilePaused()
    {
        var a = Make();
        a.UseUnscaledTime = true;
        a.AddState("blink", new BlinkClip(period: 0.4f));
        _world.Runtime.Clock.TimeScale = 0f;
        var seen = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            _world.Step();
            seen.Add(a.GetComponent<Image>()!.Alpha);
        }
        // Exactly two values may appear: a blink switches between them without passing through
        // partial alpha.
        Assert.Equal([0f, 1f], seen.Order());
    }
}
