namespace Engine.Platform;

/// <summary>Opens a web address named by one of the game's settings (<see cref="UrlSettingNames"/>), never one given by a caller.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address of a known setting; false when the name is unknown, the address unusable or opening failed.</summary>
    bool Open(string settingName);
}
