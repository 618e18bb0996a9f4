namespace Game.City.Route;

/// <summary>The bike's own axis a stunt spins it about: its length (a roll), the vertical (a turn) or its axle (a flip).</summary>
public enum Direction
{
    forward = 0,
    up = 1,
    right = 2,
}
