using System.ComponentModel;
using System.Diagnostics;
using Engine.Logging;

namespace Engine.Platform;

/// <summary>Opens a setting's address in the desktop's browser through <c>xdg-open</c>, started directly and never through a shell.</summary>
public sealed class DesktopUrlOpener(IReadOnlyDictionary<string, string> settings, GameLog log) : IUrlOpener
{
    public bool Open(string settingName)
    {
        if (!UrlPolicy.TryResolve(settings, settingName, out var address, out var problem))
        {
            log.LogError($"Address not opened: {problem}.");
            return false;
        }
        try
        {
            using var process = Process.Start(CreateStartInfo(address!));
            return process is not null;
        }
        catch (Win32Exception ex)
        {
            log.LogError($"Address {address!.AbsoluteUri} not opened: {ex.Message}");
            return false;
        }
    }

    // The address travels as one argument vector entry, so no character in it is ever read by a shell.
    internal static ProcessStartInfo CreateStartInfo(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
