namespace Engine.Platform;

/// <summary>The settings that hold the only addresses the game opens.</summary>
public static class UrlSettingNames
{
    public const string PrivacyPolicy = "privacyPolicyUrl";
    public const string StorePage = "storePageUrl";

    public static IReadOnlySet<string> All { get; } = new HashSet<string>(StringComparer.Ordinal) { PrivacyPolicy, StorePage };
}
