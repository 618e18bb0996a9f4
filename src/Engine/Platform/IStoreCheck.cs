namespace Engine.Platform;

/// <summary>Whether the platform can launch another app by its package name (the store app the advertising service needs).</summary>
public interface IStoreCheck
{
    bool IsAppInstalled(string bundleId);
}
