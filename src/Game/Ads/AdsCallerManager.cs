using Engine.Core;
using Engine.Platform.Advertising;
using Game.Ads.House;
using Game.Shell;

namespace Game.Ads;

/// <summary>
/// The game's one advertising object: created in the first scene, it survives every scene load and drives the two
/// advertising services side by side, showing banners, interstitials and rewarded adverts when the screens ask,
/// and the app-open advert on return to the foreground. A watched rewarded advert reaches the asking screen through
/// "RewardWacthed" (see <see cref="RewardHandOff"/>). The first service calls back on its own thread: its handlers
/// only set flags there and queue everything else onto the game thread.
/// </summary>
public sealed partial class AdsCallerManager : Component, IAdsCaller, IGameplayAds
{
    /// <summary>After the first frame, the services start this much later, once the store check has written "PServicesDB".</summary>
    public const float StartDelay = 0.2f;

    // Touched from the first service's callback thread as well as the game thread.
    public volatile bool otherAdsShowingBool;

    public string BannerAdId = "";
    public string RectangleBannerAdId = "";
    public string IntestritialAdId = "";
    public string IntestritialAdIdStatic = "";
    public string RewardedAdID = "";
    public string OpenAdId = "";
    public bool Use2ndBannerBool = true;
    public bool UseBanner = true;
    public string Android_BannerAdId = HouseAdUnits.Banner;
    public string Android_RectangleBannerAdId = HouseAdUnits.RectangleBanner;
    public string Android_IntestritialAdId = HouseAdUnits.Interstitial;
    public string Android_IntestritialAdIdStatic = HouseAdUnits.InterstitialStatic;
    public string Android_RewardedIntestritialAdID = HouseAdUnits.RewardedInterstitial;
    public string Android_OpenAdId = HouseAdUnits.AppOpen;
    public string _androidGameId = HouseAdUnits.GameId;
    public bool _testMode = true;
    public string? _gameId;
    public string _androidAdUnitIdinterstitial = HouseAdUnits.InterstitialPlacement;
    public string _androidAdUnitIdReward = HouseAdUnits.RewardedPlacement;
    public string? _adUnitIdinterstitial;
    public string? _adUnitIdReward;

    /// <summary>The shared instance, or none when no scene carried one; every caller checks.</summary>
    public static AdsCallerManager? Instance(Engine.Hosting.Runtime runtime) => AppSingletons.Instance<AdsCallerManager>(runtime);

    private IMobileAds? First => Runtime.Platform.MobileAds;
    private IPlacementAds? Second => Runtime.Platform.PlacementAds;

    /// <summary>"PServicesDB" ≠ 0: the store app is missing, so the first service is never asked.</summary>
    private bool StoreMissing => Runtime.Profile.GetInt(ProfileKeys.PServicesDB) != 0;

    private bool Offline => !Runtime.Platform.Reachability.IsInternetReachable;

    /// <summary>Devices of tier 0 or 2 ("LowerDvc") use rewarded adverts.</summary>
    private bool RewardedTier => Runtime.Profile.GetInt(ProfileKeys.LowerDvc) is 0 or 2;

    protected override void Awake()
    {
        BannerAdId = Android_BannerAdId;
        RectangleBannerAdId = Android_RectangleBannerAdId;
        IntestritialAdId = Android_IntestritialAdId;
        IntestritialAdIdStatic = Android_IntestritialAdIdStatic;
        RewardedAdID = Android_RewardedIntestritialAdID;
        OpenAdId = Android_OpenAdId;
        Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, RewardHandOff.Idle);
        bool kept = AppSingletons.Claim(this);
        Runtime.RaiseGameEvent("ads manager", ("kept", kept));
    }

    protected override void OnEnable() => Runtime.App.PauseChanged += OnApplicationPause;

    protected override void OnDisable() => Runtime.App.PauseChanged -= OnApplicationPause;

    protected override void Start()
    {
        BannerAdCounter = 0;
        BannerAdCounter_2 = 0;
        Invoke(nameof(DelaySett), StartDelay);
    }

    public void DelaySett()
    {
        if (!StoreMissing) First?.Initialize(HandleInitCompleteAction);
        InitializeAds();
    }

    /// <summary>The first service is ready (on its callback thread): the loads run on the game thread.</summary>
    private void HandleInitCompleteAction() => OnGameThread(() =>
    {
        if (RewardedTier) RequestAndLoadRewardedInterstitialAd();
        if (UseBanner)
        {
            InitBanner();
            if (Use2ndBannerBool) RequestBanner_2();
        }
        RequestInterstitial();
        RequestInterstitialStatic();
        RequestAndLoadAppOpenAd();
    });

    public void InitializeAds()
    {
        _gameId = _androidGameId;
        _adUnitIdinterstitial = _androidAdUnitIdinterstitial;
        _adUnitIdReward = _androidAdUnitIdReward;
        Second?.Initialize(_gameId, _testMode, this);
    }

    protected override void Update() => HideLoadedBanners();

    /// <summary>Every request of the first service: fresh, with the one targeting keyword.</summary>
    private static AdRequest NewRequest() => AdRequest.WithKeyword(HouseAdUnits.Keyword);

    /// <summary>Runs work from a callback thread on the game thread at the next frame.</summary>
    private void OnGameThread(Action work) => Runtime.NextFrame.Enqueue(work);

    /// <summary>One trace line for each operation the screens call.</summary>
    private void Asked(string operation) => Runtime.RaiseGameEvent("ads call", ("call", operation));
}
