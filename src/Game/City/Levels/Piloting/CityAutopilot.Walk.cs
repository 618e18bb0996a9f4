using System.Numerics;
using Engine.Core;
using Game.City.Gameplay;
using Game.City.OnFoot;

namespace Game.City.Levels.Piloting;

public sealed partial class CityAutopilot
{
    /// <summary>The rider on foot, the spot of bike 0 it walks to, and the manager whose garage panel it answers with the ride.</summary>
    public WalkingRider? walker;
    public Transform? spot;
    public gameManager? manager;

    /// <summary>Walks straight to bike 0's spot and rides that bike once its panel offers it; false once the ride has begun.</summary>
    private bool Walk()
    {
        if (walker is null || manager is null) return false;
        if (manager.Playing)
        {
            walker = null;
            return false;
        }
        if (manager.GaragePanel is { ActiveSelf: true } && manager.currentbike == 0)
        {
            walker.Steer = Vector3.Zero;
            manager.selectbike();
            return true;
        }
        if (spot is null) return true;
        var to = spot.Position - walker.Transform.Position;
        to.Y = 0f;
        walker.Steer = to.LengthSquared() > 0.01f ? Vector3.Normalize(to) : Vector3.Zero;
        return true;
    }
}
