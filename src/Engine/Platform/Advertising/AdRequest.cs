namespace Engine.Platform.Advertising;

/// <summary>What an advert load asks for: targeting keywords, nothing else.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords)
{
    public static AdRequest Empty { get; } = new([]);

    public static AdRequest WithKeyword(string keyword) => new([keyword]);
}

/// <summary>Why an advert did not load or show.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 3;
    public const int Network = 2;
    public const int NotReady = 11;

    public override string ToString() => $"{Code}: {Message}";
}

/// <summary>What a watched rewarded advert pays, as the service states it.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>What an advert earned: an integer amount in micros of the currency.</summary>
public readonly record struct AdValue(long Amount, string CurrencyCode);

/// <summary>The screen orientation an app-open advert is laid out for.</summary>
public enum AdOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
}

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerPosition
{
    Top,
    BottomRight,
}

/// <summary>A banner's size: the adaptive strip across the full width, or the 300 × 250 medium rectangle.</summary>
public readonly record struct BannerSize(int Width, int Height, bool Adaptive)
{
    public static BannerSize MediumRectangle { get; } = new(300, 250, false);

    /// <summary>The adaptive banner for a landscape screen this many units wide.</summary>
    public static BannerSize AdaptiveLandscape(int width) => new(width, 0, true);
}
