using Engine.Core;

namespace Game.City.Route;

/// <summary>What a bike's <see cref="player"/> and its <see cref="HeadFollower"/> tell the City Stunts manager during the ride.</summary>
public interface ICityRideHost
{
    /// <summary>The speed effect on the camera, switched with the bike's speed; may be null.</summary>
    GameObject? camParticleObject { get; }

    void CheckPoint();

    void EnterStunt(float distance, float height);

    void ExitStunt();

    void PlayStuntSound();

    void LevelFinished();

    void ResetBike();
}
