using Engine.Core;
using Game.Ads;

namespace Game.Tests.Gameplay;

/// <summary>A stand-in advertising manager that records what it was asked and answers rewarded requests as told.</summary>
internal sealed class FakeAds : Component, IGameplayAds
{
    public List<string> Calls { get; } = new();

    /// <summary>What a rewarded request writes to "RewardWacthed": 1 watched, 2 none available.</summary>
    public int RewardAnswer { get; set; } = 1;

    public static FakeAds AddTo(GameplayFixture f) => f.Runtime.CreateObject("Ads").AddComponent<FakeAds>();

    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));
    public void showBanneradaptive() => Calls.Add(nameof(showBanneradaptive));
    public void ShowBannerRect() => Calls.Add(nameof(ShowBannerRect));
    public void HideBanneradaptive() => Calls.Add(nameof(HideBanneradaptive));
    public void HideBannerRect() => Calls.Add(nameof(HideBannerRect));

    public void RewardedAdShowMultiple()
    {
        Calls.Add(nameof(RewardedAdShowMultiple));
        Runtime.Profile.SetInt("RewardWacthed", RewardAnswer);
    }
}
