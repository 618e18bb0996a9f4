/*
 * Checks that a parsed input script, played by the runtime, drives InputState as real keys and
 * controls would. Play parses the text with InputScriptPlayer.IsKnownName as the name check and
 * hands the result to the runtime; the tests then step the world and read Input after each frame
 * or run. Frames last 0.02 s, which is how script times turn into frame counts.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class InputScriptPlayerTests
{
    private readonly TestWorld _world = new();

    private InputState Input => _world.Runtime.Input;

    private void Play(string script) => _world.Runtime.PlayInputScript(InputScript.Parse(script, InputScriptPlayer.IsKnownName));

    //   0.5 s                 1.0 s
    //   |--- key:Up held ------|
    [Fact]
    public void ScriptedKey_ActsLikeTheKey()
    {
        Play("0.5 press key:Up\n1.0 release key:Up");
        var downAt = new List<double>();
        var upAt = new List<double>();
        for (int i = 0; i < 75; i++)
        {
            _world.Step();
            if (Input.GetKeyDown(Key.Up)) downAt.Add(_world.Now);
            if (Input.GetKeyUp(Key.Up)) upAt.Add(_world.Now);
            // The 1e-9 margin absorbs rounding in the summed frame times, so the key counts as
            // held from 0.5 s up to, but not including, 1.0 s.
            Assert.Equal(_world.Now >= 0.5 - 1e-9 && _world.Now < 1.0 - 1e-9, Input.GetKey(Key.Up));
        }
        Assert.Equal([0.5], downAt.Select(t => Math.Round(t, 3)));
        Assert.Equal([1.0], upAt.Select(t => Math.Round(t, 3)));
        // The run ends at 1.5 s, which leaves the axis time to fall from 1 back to 0 after the
        // release, at 0.06 a frame.
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void ScriptedKey_DrivesTheAxisAndButton()
    {
        Play("0 press key:Right\n0 press key:Space");
        _world.Step(10);
        // Events at time 0 act from the first frame, so ten frames at 0.06 each give 0.6.
        Assert.Equal(0.6f, Input.GetAxis("Horizontal"), 3);
        Assert.True(Input.GetButton("Jump"));
    }

    [Theory]
    [InlineData("0.2 tap key:C")]
    [InlineData("0.2 press key:C\n0.2 release key:C")]
    public void PressAndReleaseInOneFrame_StillHoldsForOneFrame(string script)
    {
        Play(script);
        int framesHeld = 0, downs = 0, ups = 0;
        for (int i = 0; i < 30; i++)
        {
            _world.Step();
            if (Input.GetKey(Key.C)) framesHeld++;
            if (Input.GetKeyDown(Key.C)) downs++;
            if (Input.GetKeyUp(Key.C)) ups++;
        }
        // Both events fall due in the same frame; applied as a plain set and clear, they would
        // cancel out and the press would be lost.
        Assert.Equal((1, 1, 1), (framesHeld, downs, ups));
    }

    [Fact]
    public void NamedControl_IsHeldBetweenPressAndRelease()
    {
        Play("0.1 press throttle\n0.3 release throttle");
        _world.Driver.RunSeconds(0.2);
        Assert.True(Input.IsControlHeld("throttle"));
        _world.Driver.RunSeconds(0.2);
        Assert.False(Input.IsControlHeld("throttle"));
    }

    [Fact]
    public void Script_KeepsRunningWhileTheGameIsPaused()
    {
        Play("0.5 tap key:Escape");
        // Game time stands still at scale 0, yet the tap at 0.5 s must arrive within these 40
        // frames (0.8 s), so script times can't follow the scaled clock.
        _world.Runtime.Clock.TimeScale = 0f;
        bool seen = false;
        for (int i = 0; i < 40; i++)
        {
            _world.Step();
            seen |= Input.GetKeyDown(Key.Escape);
        }
        Assert.True(seen);
    }

    [Theory]
    [InlineData("key:1", Key.Alpha1)]
    [InlineData("key:space", Key.Space)]
    [InlineData("key:LeftShift", Key.LeftShift)]
    public void KeyNames_Parse(string name, Key expected)
    {
        Assert.True(InputScriptPlayer.IsKnownName(name));
        // TryParseKey takes the name without its "key:" prefix, whereas IsKnownName takes the
        // whole name.
        Assert.True(InputScriptPlayer.TryParseKey(name["key:".Length..], out var key));
        Assert.Equal(expected, key);
    }

    [Fact]
    public void UnknownKey_FailsBeforeTheRun()
    {
        var ex = Assert.Throws<FormatException>(() => Play("1 press key:Hyperspace"));
        Assert.Contains("Hyperspace", ex.Message);
    }
}
