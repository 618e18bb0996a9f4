namespace Game.Track;

/// <summary>What a track bike reports to the level's manager: the flips it recognises.</summary>
public interface IGameplayManager
{
    void backwardFlip();

    void forwardFlip();
}
