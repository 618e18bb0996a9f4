namespace Game.City;

/// <summary>Where a City bike's inputs come from.</summary>
public enum ControlMode
{
    /// <summary>The bike reads the keyboard and joystick axes itself.</summary>
    simple = 1,

    /// <summary>On-screen buttons push values into the bike through its camera.</summary>
    touch = 2,
}
