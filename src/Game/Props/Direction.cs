namespace Game.Props;

/// <summary>The own axis a <see cref="Rotate"/> slides along: x its right, y its up, z its forward.</summary>
public enum Direction
{
    x = 0,
    y = 1,
    z = 2,
}
