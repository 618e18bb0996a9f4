using Engine.Input;
using Game.Controls;
using Game.Track.Scenes;

namespace Game.Track.Replays;

/// <summary>
/// The inputs a ride's replay carries, one bit each, by kind of level. A track ride: the five driving controls, the
/// intro's skip, the pause and resume buttons, the fresh-bike key. A City ride: the City bike's controls, the walk
/// to the bike and the garage panel's buy and ride, the skip, pause and resume. Either way the Esc key, which also
/// pauses, comes last. Everything else a ride does follows from these and the simulation.
/// </summary>
public sealed class ReplayControls
{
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
    ]);

    private ReplayControls(string[] names)
    {
        Names = names;
        EscapeBit = 1 << names.Length;
        AllBits = (EscapeBit << 1) - 1;
    }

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
        return mask;
    }

    /// <summary>Holds what <paramref name="mask"/> says in this frame's sample, as a finger and a key would.</summary>
    public void Hold(InputSample sample, int mask)
    {
        for (int i = 0; i < Names.Count; i++)
            if ((mask & (1 << i)) != 0) sample.HoldControl(Names[i]);
        if ((mask & EscapeBit) != 0) sample.SetKey(Key.Escape);
    }
}
