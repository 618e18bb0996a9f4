namespace Game.Ads;

/// <summary>How long a loaded app-open advert may be shown: 4 hours after it loaded.</summary>
public static class AppOpenAdvert
{
    public static readonly TimeSpan Expiry = TimeSpan.FromHours(4);

    public static bool Fresh(DateTime loadTime, DateTime now) => (now - loadTime).TotalHours < Expiry.TotalHours;

    /// <summary>The log line of a paid event.</summary>
    public static string PaidLine(Engine.Platform.Advertising.AdValue value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}",
            "AppOpenAd received a paid event.", value.CurrencyCode, value.Amount);
}
