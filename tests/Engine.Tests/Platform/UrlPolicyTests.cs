/*
 * Pins down which addresses may leave the program and how they are handed over. The first test
 * drives a recording opener through a settings dictionary; the second inspects the process start
 * information built for the desktop without launching anything.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    /// <summary>
    /// Both the setting name and the value must pass: homePageUrl is refused although its address
    /// is a good https one. A bare host, a path or another scheme is refused too.
    /// </summary>
    [Theory]
    [InlineData(UrlSettingNames.StorePage, "https://example.com/ramp-rider", "https://example.com/ramp-rider")]
    [InlineData(UrlSettingNames.PrivacyPolicy, "http://example.com/privacy?lang=en", "http://example.com/privacy?lang=en")]
    [InlineData(UrlSettingNames.StorePage, "https://example.com/a b;$(reboot)", "https://example.com/a%20b;$(reboot)")]
    [InlineData(UrlSettingNames.StorePage, "file:///etc/passwd", null)]
    [InlineData(UrlSettingNames.StorePage, "/etc/passwd", null)]
    [InlineData(UrlSettingNames.StorePage, "javascript:alert(1)", null)]
    [InlineData(UrlSettingNames.StorePage, "example.com/ramp-rider", null)]
    [InlineData(UrlSettingNames.StorePage, "--help", null)]
    [InlineData(UrlSettingNames.StorePage, "", null)]
    [InlineData("homePageUrl", "https://example.com", null)]
    public void OnlyAKnownSettingsHttpAddress_IsOpened(string settingName, string value, string? opened)
    {
        var settings = new Dictionary<string, string> { [settingName] = value };
        var urls = new RecordingUrlOpener(settings);

        bool ok = urls.Open(settingName);

        Assert.Equal(opened is not null, ok);
        // AbsoluteUri is the escaped form, so the space in the third case comes back as %20 while
        // the shell characters stay as typed.
        Assert.Equal(opened is null ? [] : [opened], urls.Opened.Select(u => u.AbsoluteUri));
    }

    [Fact]
    public void DesktopOpener_PassesTheAddressAsOneArgument_WithoutAShell()
    {
        var start = DesktopUrlOpener.CreateStartInfo(new Uri("https://example.com/a b;$(reboot)"));

        Assert.False(start.UseShellExecute);
        Assert.Equal("xdg-open", start.FileName);
        Assert.Equal(["https://example.com/a%20b;$(reboot)"], start.ArgumentList);
        // ProcessStartInfo takes either ArgumentList or Arguments, and starting a process with
        // both set throws.
        Assert.Empty(start.Arguments);
    }
}
