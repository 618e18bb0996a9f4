using Engine.Core;

namespace Game.City.OnFoot;

/// <summary>What the rider on foot needs of the City Stunts manager: the garage panel, a spot's offer, and the way back to the spawn point.</summary>
public interface IOnFootHost
{
    GameObject? GaragePanel { get; }

    void CheckBike(int Currentbike);

    void RespawnPlayer();
}
