using Engine.Input;
using Game.Controls;
using Game.Track.Scenes;

namespace Game.Track.Replays;

/// <summary>
/// The inputs a ride's replay carries, one bit each, by kind of level. A track ride: the five driving controls, the
/// intro's skip, the pause and resume buttons, the fresh-bike key. A City ride: the City bike's controls, the walk
/// to the bike and the garage panel's buy and ride, the skip, pause and resume. Either way the Esc key, which also
/// pauses, comes after the controls; a City ride then carries the pad's left stick, which walks the rider, in 4 bits
/// an axis. Everything else a ride does follows from these and the simulation.
/// </summary>
public sealed class ReplayControls : IInputFilter
{
    /// <summary>Steps of the stick's push each way: what a replay keeps of it, and all the game sees of it while a City ride is recorded.</summary>
    public const int StickSteps = 7;

    private const int StickBits = 4;

    public static ReplayControls Track { get; } = new(
    [
        TrackBikeControls.Throttle, TrackBikeControls.Brake, TrackBikeControls.LeanBack, TrackBikeControls.LeanForward,
        TrackBikeControls.Jump, HudControls.Skip, HudControls.Pause, HudControls.Resume, TrackBikeControls.FreshBike,
    ]);

    public static ReplayControls City { get; } = new(
    [
        CityBikeControls.Throttle, CityBikeControls.Back, CityBikeControls.Left, CityBikeControls.Right,
        CityBikeControls.HandBrake, CityBikeControls.Nitro, CityBikeControls.GearUp, CityBikeControls.GearDown,
        CityBikeControls.NextView, CityBikeControls.View, CityBikeControls.Reset, CityBikeControls.Lights,
        WalkingControls.Forward, WalkingControls.Back, WalkingControls.Left, WalkingControls.Right,
        WalkingControls.Buy, WalkingControls.Ride, HudControls.Skip, HudControls.Pause, HudControls.Resume,
    ], stick: true);

    private readonly int _stickShift;

    private ReplayControls(string[] names, bool stick = false)
    {
        Names = names;
        EscapeBit = 1 << names.Length;
        Stick = stick;
        _stickShift = names.Length + 1;
        AllBits = stick ? (1 << (_stickShift + 2 * StickBits)) - 1 : (EscapeBit << 1) - 1;
    }

    /// <summary>The replay carries the left stick, rounded to <see cref="StickSteps"/> a side.</summary>
    public bool Stick { get; }

    /// <summary>The controls of a replay of <paramref name="kind"/> (<see cref="RideReplay.TrackKind"/> or <see cref="RideReplay.CityKind"/>).</summary>
    public static ReplayControls For(int kind) => kind == RideReplay.CityKind ? City : Track;

    /// <summary>The named controls by bit, bit 0 first.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The bit of the Esc key, after the controls'.</summary>
    public int EscapeBit { get; }

    /// <summary>Every bit a replay may set; a file with any other is refused.</summary>
    public int AllBits { get; }

    /// <summary>The bits held this frame: a control held by a key, pad or script, or its button pressed by a finger.</summary>
    public int Sample(InputState input, Engine.UI.UiSystem ui)
    {
        int mask = 0;
        for (int i = 0; i < Names.Count; i++)
            if (input.IsControlHeld(Names[i]) || ui.FindButton(Names[i]) is { IsPressed: true })
                mask |= 1 << i;
        if (input.GetKey(Key.Escape)) mask |= EscapeBit;
        if (Stick)
            mask |= Code(input.GetGamepadAxis(GamepadAxis.LeftX)) << _stickShift | Code(input.GetGamepadAxis(GamepadAxis.LeftY)) << (_stickShift + StickBits);
        return mask;
    }

    /// <summary>While a City ride is recorded the game sees the stick as the replay will hold it, so both walk alike.</summary>
    public void Filter(InputSample sample)
    {
        if (!Stick) return;
        sample.OverwriteGamepadAxis(GamepadAxis.LeftX, Rounded(sample.ReadGamepadAxis(GamepadAxis.LeftX)));
        sample.OverwriteGamepadAxis(GamepadAxis.LeftY, Rounded(sample.ReadGamepadAxis(GamepadAxis.LeftY)));
    }

    public static float Rounded(float push) => Steps(push) / (float)StickSteps;

    // Toward zero, so a push inside the walk's dead zone never becomes one outside it.
    private static int Steps(float push) => (int)MathF.Truncate(Math.Clamp(float.IsFinite(push) ? push : 0f, -1f, 1f) * StickSteps);

    // The steps as a 4-bit two's complement, so a stick at rest adds no bits.
    private static int Code(float push) => Steps(push) & ((1 << StickBits) - 1);

    private static float Push(int code)
    {
        int steps = code & ((1 << StickBits) - 1);
        if (steps >= 1 << (StickBits - 1)) steps -= 1 << StickBits;
        return Math.Clamp(steps / (float)StickSteps, -1f, 1f);
    }

    /// <summary>Holds what <paramref name="mask"/> says in this frame's sample, as a finger and a key would.</summary>
    public void Hold(InputSample sample, int mask)
    {
        for (int i = 0; i < Names.Count; i++)
            if ((mask & (1 << i)) != 0) sample.HoldControl(Names[i]);
        if ((mask & EscapeBit) != 0) sample.SetKey(Key.Escape);
        if (!Stick) return;
        sample.SetGamepadAxis(GamepadAxis.LeftX, Push(mask >> _stickShift));
        sample.SetGamepadAxis(GamepadAxis.LeftY, Push(mask >> (_stickShift + StickBits)));
    }
}
