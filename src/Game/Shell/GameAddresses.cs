using Engine.Platform;

namespace Game.Shell;

/// <summary>The only web addresses the game opens: its privacy policy and its store page, by setting name.</summary>
public static class GameAddresses
{
    public static IReadOnlyDictionary<string, string> Settings { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [UrlSettingNames.PrivacyPolicy] = "https://ramprider.example.com/privacy",
        [UrlSettingNames.StorePage] = "https://ramprider.example.com/",
    };
}
