using Engine.Core;

namespace Game.Track.Levels.Components;

/// <summary>One level's objects in the gameplay scene, inactive until played: its route group and its group of fuel cans.</summary>
public sealed class LevelDataScript : Component
{
    public Transform? checkpoints;
    public GameObject? fuel;

    /// <summary>The level's file could not be used and a stand-in course is played in its place.</summary>
    public bool StandIn { get; set; }
}
