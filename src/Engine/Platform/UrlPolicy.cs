namespace Engine.Platform;

/// <summary>Turns a setting name into an address the game may open: a known name whose value is an absolute http or https URI.</summary>
public static class UrlPolicy
{
    public static bool TryResolve(IReadOnlyDictionary<string, string> settings, string settingName, out Uri? address, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(settings);
        address = null;
        if (settingName is null || !UrlSettingNames.All.Contains(settingName))
        {
            problem = $"'{settingName}' is not an address setting";
            return false;
        }
        if (!settings.TryGetValue(settingName, out var text) || string.IsNullOrWhiteSpace(text))
        {
            problem = $"setting '{settingName}' has no address";
            return false;
        }
        // On Unix a bare "/path" parses as an absolute file URI, so the scheme is what keeps local files out.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            problem = $"setting '{settingName}' is not an http or https address";
            return false;
        }
        address = uri;
        problem = null;
        return true;
    }
}
