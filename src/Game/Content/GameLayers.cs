namespace Game.Content;

/// <summary>The game's object layers, by the names its bikes, riders, tracks and volumes are matched on.</summary>
public static class GameLayers
{
    public const int Motorcycle = 8;
    public const int Ragdoll = 9;
    public const int Ground = 10;
    public const int Trigger = 11;
    public const int Obstacle = 12;
    public const int Player = 13;

    /// <summary>Walls and buildings that block the City camera's line of sight to its bike.</summary>
    public const int Blocking = 14;

    /// <summary>The City rider's head volume, which meets only the ground and the buildings.</summary>
    public const int Head = 15;

    /// <summary>A track bike's route marker, whose trigger sits inside its own rider and so never reports "Ragdoll".</summary>
    public const int RouteMarker = 16;
}
