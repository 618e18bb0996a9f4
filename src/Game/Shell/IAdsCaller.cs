namespace Game.Shell;

/// <summary>
/// What the menu and the gameplay screens ask of the advertising manager; the manager is a component that
/// implements this and survives scene loads, so "the advertising manager exists" means one is found.
/// </summary>
public interface IAdsCaller
{
    void ShowInterstitialStatic();

    void RewardedAdShowMultiple();
}
