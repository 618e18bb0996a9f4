/*
 * Drives the input state with a fake device and checks the axes, buttons, key edges and named
 * controls that come out. A test changes the device first and then steps the world, because the
 * device is sampled during a step and changes are not seen before it. Most expectations follow
 * from the frame length of 0.02 s and the axis speed of 3 units a second. The constructor attaches
 * the device, so each test starts with one source and no earlier input.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputStateTests
{
    private readonly TestWorld _world = new();
    private readonly FakeDevice _device = new();

    public InputStateTests() => _world.Runtime.Input.AddSource(_device);

    private InputState Input => _world.Runtime.Input;

    // Frames are 0.02 s; keys move the axis 3 units a second: 0.06 a frame.
    [Theory]
    [InlineData(1, 0.06f)]
    [InlineData(5, 0.30f)]
    [InlineData(16, 0.96f)]
    [InlineData(17, 1.00f)]
    [InlineData(40, 1.00f)]
    public void Axis_RisesAtSensitivityAndStopsAtOne(int frames, float expected)
    {
        _device.Keys.Add(Key.Right);
        _world.Step(frames);
        // 16 frames give 16 × 0.06 = 0.96; a 17th would give 1.02 and is held at 1. The raw value
        // is 1 from the first frame.
        Assert.Equal(expected, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Axis_FallsBackAtGravityAfterRelease()
    {
        _device.Keys.Add(Key.D);
        _world.Step(10);
        _device.Keys.Clear();
        _world.Step(4);
        // Ten frames raise the axis to 0.6, and four frames of release take it down to 0.36.
        Assert.Equal(0.6f - 4 * 0.06f, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
        // Six frames are enough to fall from 0.36 to zero; the others show that it stops there and
        // does not go negative.
        _world.Step(10);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Axis_SnapsThroughZeroOnReversal()
    {
        _device.Keys.Add(Key.Up);
        _world.Step(10);
        _device.Keys.Clear();
        _device.Keys.Add(Key.S);
        _world.Step();
        // Falling from 0.6 without the snap would still leave 0.54. The reversal drops the old
        // value to zero first, then moves one frame the other way.
        Assert.Equal(-0.06f, Input.GetAxis("Vertical"), 3);
    }

    [Fact]
    public void Axis_OppositeKeysCancel()
    {
        _device.Keys.UnionWith([Key.Left, Key.Right]);
        _world.Step(5);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Theory]
    [InlineData(0.1f, 0f)]        // inside the dead zone
    [InlineData(1f, 1f)]
    [InlineData(-0.595f, -0.5f)]  // rescaled past the dead zone
    public void Stick_IsReadUnsmoothedPastTheDeadZone(float stick, float expected)
    {
        _device.GamepadConnected = true;
        _device.PadAxes[GamepadAxis.LeftY] = stick;
        _world.Step();
        // With a linear rescale, -0.595 giving -0.5 means a dead zone of 0.19: (0.595 - 0.19) / (1
        // - 0.19) = 0.5. The smoothed axis has this value after one frame, where a key would have
        // reached 0.06.
        Assert.Equal(expected, Input.GetAxis("Vertical"), 3);
        Assert.Equal(expected, Input.GetAxisRaw("Vertical"), 3);
    }

    [Fact]
    public void Stick_AndKeys_LargerMagnitudeWins()
    {
        _device.GamepadConnected = true;
        _device.PadAxes[GamepadAxis.LeftX] = -0.595f;
        _device.Keys.Add(Key.Right);
        _world.Step(2);
        // After two frames the key has reached only 0.12, so the stick's -0.5 is larger in size.
        // Twenty frames later the key is at 1 and wins.
        Assert.Equal(-0.5f, Input.GetAxis("Horizontal"), 3);
        _world.Step(20);
        Assert.Equal(1f, Input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void KeyEdges_LastOneFrame()
    {
        _world.Step();
        _device.Keys.Add(Key.C);
        _world.Step();
        Assert.True(Input.GetKeyDown(Key.C));
        Assert.True(Input.GetKey(Key.C));
        // The key is still in the device's set, so it stays held while its down edge ends.
        _world.Step();
        Assert.False(Input.GetKeyDown(Key.C));
        Assert.True(Input.GetKey(Key.C));
        _device.Keys.Clear();
        _world.Step();
        Assert.True(Input.GetKeyUp(Key.C));
        Assert.False(Input.GetKey(Key.C));
        _world.Step();
        Assert.False(Input.GetKeyUp(Key.C));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Jump_FromSpaceOrGamepadSouth(bool space, bool south, bool expected)
    {
        _device.GamepadConnected = true;
        if (space) _device.Keys.Add(Key.Space);
        if (south) _device.PadButtons.Add(GamepadButton.South);
        _world.Step();
        Assert.Equal(expected, Input.GetButton("Jump"));
        // This is the first frame of the press, so held and just pressed agree.
        Assert.Equal(expected, Input.GetButtonDown("Jump"));
    }

    [Fact]
    public void Jump_IgnoresPadButtonsOfADisconnectedPad()
    {
        // The device's GamepadConnected is left false, so the button is reported by a pad that is
        // not there.
        _device.PadButtons.Add(GamepadButton.South);
        _world.Step();
        Assert.False(Input.GetButton("Jump"));
    }

    [Fact]
    public void MouseX_IsPixelsTimesATenth_AndTheFirstSampleIsNoMovement()
    {
        _device.Mouse = new Vector2(500, 300);
        _world.Step();
        // There is no earlier position to measure from; counting from the origin would give a jump
        // of 50.
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        _device.Mouse = new Vector2(530, 310);
        _world.Step();
        // The pointer moved 30 pixels, and 30 × 0.1 = 3.
        Assert.Equal(3f, Input.GetAxis("Mouse X"), 4);
        _world.Step();
        // The pointer has not moved since the last frame, so movement is per frame and does not
        // linger.
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void Tilt_IsZeroOnTheDesktop()
    {
        _world.Step();
        Assert.Equal(Vector3.Zero, Input.Acceleration);
    }

    [Fact]
    public void UnknownAxis_NamesItself()
    {
        var ex = Assert.Throws<ArgumentException>(() => Input.GetAxis("Throttle"));
        Assert.Contains("Throttle", ex.Message);
    }

    [Fact]
    public void BoundKey_HoldsTheControl()
    {
        Input.BindControl("throttle", Key.Up);
        _device.Keys.Add(Key.Up);
        _world.Step();
        Assert.True(Input.IsControlHeld("throttle"));
        // The lists of controls pressed and released are read in the very frame in which the key
        // changes.
        Assert.Contains("throttle", Input.ControlsDown);
        _device.Keys.Clear();
        _world.Step();
        Assert.False(Input.IsControlHeld("throttle"));
        Assert.Contains("throttle", Input.ControlsUp);
    }

    /// <summary>A group bound again replaces what it bound before, and leaves the other groups' bindings alone.</summary>
    [Theory]
    [InlineData(Key.Up, false)]
    [InlineData(Key.I, true)]
    [InlineData(Key.Space, false)]
    public void GroupBoundAgain_ReplacesOnlyItsOwnBindings(Key held, bool throttle)
    {
        Input.SetControlBindings("bike", [("throttle", Key.Up)], []);
        Input.SetControlBindings("hud", [("skip", Key.Space)], []);
        // This takes Up away from the throttle and gives it I, without naming the "hud" group.
        Input.SetControlBindings("bike", [("throttle", Key.I)], []);
        _device.Keys.Add(held);
        _world.Step();
        Assert.Equal(throttle, Input.IsControlHeld("throttle"));

        _device.Keys.Clear();
        _device.Keys.Add(Key.Space);
        _world.Step();
        // Space still works the "skip" control, so binding "bike" again left "hud" in place.
        Assert.True(Input.IsControlHeld("skip"));
    }

    [Fact]
    public void GroupBoundAgain_ReplacesItsPadButtons()
    {
        _device.GamepadConnected = true;
        Input.SetControlBindings("bike", [], [("throttle", GamepadButton.RightTrigger)]);
        Input.SetControlBindings("bike", [], [("throttle", GamepadButton.South)]);
        _device.PadButtons.Add(GamepadButton.RightTrigger);
        _world.Step();
        // The trigger is pressed but belongs to the replaced binding. It stays pressed below, so
        // the throttle comes on through South alone.
        Assert.False(Input.IsControlHeld("throttle"));
        _device.PadButtons.Add(GamepadButton.South);
        _world.Step();
        Assert.True(Input.IsControlHeld("throttle"));
    }
}
