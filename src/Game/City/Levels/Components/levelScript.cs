using Engine.Core;

namespace Game.City.Levels.Components;

/// <summary>One City Stunts level's entry in the "StuntMode" scene: the name of its environment scene, loaded on top when the level is played.</summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class levelScript : Component
#pragma warning restore CS8981
{
    public string SceneName = "";

    /// <summary>The level's file could not be used and a stand-in district is ridden in its place.</summary>
    public bool StandIn { get; set; }
}
