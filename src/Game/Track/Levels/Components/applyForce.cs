using System.Numerics;
using Engine.Core;

namespace Game.Track.Levels.Components;

/// <summary>Holds the acceleration that a "pulse" volume or surface gives the bike inside it; the bike's components read it.</summary>
public sealed class applyForce : Component
{
    public Vector3 Force;
}
