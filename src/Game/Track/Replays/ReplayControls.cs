using Engine.Input;
using Game.Controls;
using Game.Track.Scenes;

namespace Game.Track.Replays;

/// <summary>
/// The inputs a ride's replay carries, one bit each: the five driving controls, the intro's skip, the pause and resume
/// buttons, the fresh-bike key, and the Esc key that also pauses. Everything else a ride does follows from these and the simulation.
/// </summary>
public static class ReplayControls
{
    /// <summary>The named controls by bit, bit 0 first.</summary>
    public static readonly string[] Names =
    [
        TrackBikeControls.Throttle, TrackBikeControls.Brake, TrackBikeControls.LeanBack, TrackBikeControls.LeanForward,
        TrackBikeControls.Jump, HudControls.Skip, HudControls.Pause, HudControls.Resume, TrackBikeControls.FreshBike,
    ];

    /// <summary>The bit of the Esc key, after the controls'.</summary>
    public const int EscapeBit = 1 << 9;

    /// <summary>Every bit a replay may set; a file with any other is refused.</summary>
    public const int AllBits = (EscapeBit << 1) - 1;

    /// <summary>The bits held this frame: a control held by a key, pad or script, or its button pressed by a finger.</summary>
    public static int Sample(InputState input, Engine.UI.UiSystem ui)
    {
        int mask = 0;
        for (int i = 0; i < Names.Length; i++)
            if (input.IsControlHeld(Names[i]) || ui.FindButton(Names[i]) is { IsPressed: true })
                mask |= 1 << i;
        if (input.GetKey(Key.Escape)) mask |= EscapeBit;
        return mask;
    }

    /// <summary>Holds what <paramref name="mask"/> says in this frame's sample, as a finger and a key would.</summary>
    public static void Hold(InputSample sample, int mask)
    {
        for (int i = 0; i < Names.Length; i++)
            if ((mask & (1 << i)) != 0) sample.HoldControl(Names[i]);
        if ((mask & EscapeBit) != 0) sample.SetKey(Key.Escape);
    }
}
