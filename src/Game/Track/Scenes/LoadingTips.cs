using Game.Shell;

namespace Game.Track.Scenes;

/// <summary>
/// The tip under a level's title on its loading cover. Each level shows its own, in order, so a player meets a new
/// one at every level; the Fuel mode opens with its own tips and then goes on with the riding ones.
/// </summary>
public static class LoadingTips
{
    public static readonly string[] Riding =
    [
        "Hold GAS, lean to land on both wheels",
        "Lean BACK in the air for a back flip, FORWARD for a front flip",
        "Every flip you land pays 150 coins at the finish",
        "Land with both wheels level: nose first throws the rider off",
        "JUMP pops the bike up over small obstacles",
        "A crash brings you back at the last checkpoint you passed",
        "Too fast for a landing? Let go of GAS or tap BRAKE",
        "Better bikes earn a bigger finish bonus",
        "Watch a video after the finish to double your bike bonus",
        "Keyboard: arrows or WASD to ride, Space to jump, Esc to pause",
    ];

    public static readonly string[] Fuel =
    [
        "Fuel burns every second: a full tank lasts 25 s",
        "Each red can fills the tank right up, however low it is",
        "The tank burns during the intro too: skip it to save fuel",
        "A can picked up is gone for good, even after a crash",
        "Out of fuel? Watch a video to fill up and ride on",
    ];

    public static string For(int mode, int level)
    {
        var tips = mode == GameMode.Fuel ? [.. Fuel, .. Riding] : Riding;
        return tips[Math.Abs(level) % tips.Length];
    }
}
