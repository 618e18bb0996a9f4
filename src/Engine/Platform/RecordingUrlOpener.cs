namespace Engine.Platform;

/// <summary>Keeps the addresses it was asked to open, under the same rules as the desktop opener, for tests.</summary>
public sealed class RecordingUrlOpener(IReadOnlyDictionary<string, string> settings) : IUrlOpener
{
    private readonly List<Uri> _opened = new();

    public RecordingUrlOpener()
        : this(new Dictionary<string, string>())
    {
    }

    public IReadOnlyList<Uri> Opened => _opened;

    public bool Open(string settingName)
    {
        if (!UrlPolicy.TryResolve(settings, settingName, out var address, out _))
            return false;
        _opened.Add(address!);
        return true;
    }
}
