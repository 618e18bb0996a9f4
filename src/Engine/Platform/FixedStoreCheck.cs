namespace Engine.Platform;

/// <summary>
/// The desktop's answer to the store check: a desktop has no package manager, so the store counts as present unless
/// the launch says otherwise (<c>--no-store</c>).
/// </summary>
public sealed class FixedStoreCheck(bool installed) : IStoreCheck
{
    public bool IsAppInstalled(string bundleId) => installed;
}
