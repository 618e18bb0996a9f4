/*
 * Turns the second service's callbacks into the flags and the profile value that the rest of the
 * manager works with. Once initialisation completes, both placements are loaded; each load result
 * sets or clears the matching flag, and TryShowRewarded checks the reward flag before it shows
 * that placement. The end of a show records a reward where one is due and loads the same placement
 * again.
 */
using Engine.Platform.Advertising;
using Game.Shell;

namespace Game.Ads;

/// <summary>The second service's listener: it calls on the game thread.</summary>
public sealed partial class AdsCallerManager : IPlacementInitListener, IPlacementLoadListener, IPlacementShowListener
{
    // Cleared only by a failed load: a shown placement keeps its flag while it reloads.
    public bool isplacementrewardloaded;
    public bool isplacementadloaded;

    public void OnInitializationComplete()
    {
        Runtime.Log.Log("Placement adverts initialised.");
        // InitializeAds fills both ids before it starts the service, so they are set by the time
        // this runs; a null id is skipped.
        if (_adUnitIdinterstitial is { } interstitialPlacement) Second?.Load(interstitialPlacement, this);
        if (_adUnitIdReward is { } rewardPlacement) Second?.Load(rewardPlacement, this);
    }

    public void OnInitializationFailed(PlacementInitError error, string message) =>
        Runtime.Log.Log($"Placement adverts failed to initialise: {error} - {message}");

    public void OnPlacementLoaded(string placementId)
    {
        if (placementId == _adUnitIdReward)
        {
            isplacementrewardloaded = true;
            Runtime.Log.Log("rewardAd Loaded");
        }
        if (placementId == _adUnitIdinterstitial)
        {
            isplacementadloaded = true;
            Runtime.Log.Log("interstitialAD Loaded");
        }
    }

    public void OnPlacementFailedToLoad(string placementId, PlacementLoadError error, string message)
    {
        Runtime.Log.Log("Error loading Ad Unit: " + placementId + " - " + error + " - " + message);
        if (placementId == _adUnitIdReward) isplacementrewardloaded = false;
        if (placementId == _adUnitIdinterstitial) isplacementadloaded = false;
    }

    public void OnShowFailure(string placementId, PlacementShowError error, string message) =>
        Runtime.Log.Log("Error showing Ad Unit " + placementId + ": " + error + " - " + message);

    public void OnShowStart(string placementId) => otherAdsShowingBool = true;

    public void OnShowClick(string placementId) { }

    public void OnShowComplete(string placementId, PlacementShowCompletion completion)
    {
        otherAdsShowingBool = true;
        // Pays only when the reward placement ran to completion: a finished interstitial, or a
        // reward placement that ended in another way, leaves the profile value as it was.
        if (placementId == _adUnitIdReward && completion == PlacementShowCompletion.Completed)
            Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, RewardHandOff.Watched);
        Second?.Load(placementId, this);
    }
}
