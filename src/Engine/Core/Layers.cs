namespace Engine.Core;

/// <summary>
/// The object layers (0..31) the engine itself gives a meaning to; a game names its own from 8 up. Physics masks and
/// the collision matrix refer to layers by number.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    public const int Everything = ~0;
}
