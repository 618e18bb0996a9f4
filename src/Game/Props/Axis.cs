namespace Game.Props;

/// <summary>An object's own axis: x its right, y its up, z its forward.</summary>
public enum Axis
{
    x = 0,
    y = 1,
    z = 2,
}
