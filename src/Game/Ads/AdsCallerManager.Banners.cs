using Engine.Platform.Advertising;

namespace Game.Ads;

public sealed partial class AdsCallerManager
{
    // 0 not loaded, 1 just loaded, 2 loaded and hidden once; set on the callback thread, polled every frame.
    public volatile int BannerAdCounter;
    public volatile int BannerAdCounter_2;

    public IBannerAd? bannerView;
    public IBannerAd? RectangleBanner;

    /// <summary>Width of the adaptive banner: the canvas's full width in landscape.</summary>
    private const int ScreenWidthUnits = 1280;

    public void InitBanner()
    {
        if (StoreMissing || Offline || First is not { } first) return;
        bannerView?.Destroy();
        var banner = first.CreateBanner(BannerAdId, BannerSize.AdaptiveLandscape(ScreenWidthUnits), BannerPosition.Top);
        banner.Loaded += () => BannerAdCounter = 1;
        banner.FailedToLoad += _ => BannerAdCounter = 0;
        bannerView = banner;
        banner.Load(NewRequest());
    }

    public void RequestBanner_2()
    {
        if (!Use2ndBannerBool || StoreMissing || Offline || First is not { } first) return;
        RectangleBanner?.Destroy();
        var banner = first.CreateBanner(RectangleBannerAdId, BannerSize.MediumRectangle, BannerPosition.BottomRight);
        banner.Loaded += () => BannerAdCounter_2 = 1;
        banner.FailedToLoad += _ => BannerAdCounter_2 = 0;
        RectangleBanner = banner;
        banner.Load(NewRequest());
    }

    /// <summary>A banner loads shown; the frame after it loads it is hidden until a screen asks for it.</summary>
    private void HideLoadedBanners()
    {
        if (BannerAdCounter == 1)
        {
            bannerView?.Hide();
            BannerAdCounter = 2;
        }
        if (BannerAdCounter_2 == 1)
        {
            if (Use2ndBannerBool) RectangleBanner?.Hide();
            BannerAdCounter_2 = 2;
        }
    }

    public void showBanneradaptive()
    {
        Asked(nameof(showBanneradaptive));
        if (StoreMissing || Offline) return;
        bannerView?.Show();
    }

    public void HideBanneradaptive() => bannerView?.Hide();

    public void ShowBannerRect()
    {
        Asked(nameof(ShowBannerRect));
        if (StoreMissing || Offline || !Use2ndBannerBool) return;
        RectangleBanner?.Show();
    }

    public void HideBannerRect()
    {
        if (Use2ndBannerBool) RectangleBanner?.Hide();
    }
}
