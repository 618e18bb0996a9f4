using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>
/// A banner's state as its service and the presenter share it: the service sets it loaded on its callback thread,
/// the game asks to show or hide it, and the presenter draws it on the game thread while both hold.
/// </summary>
public sealed class HouseBannerSlot(BannerPosition position)
{
    private volatile bool _loaded;
    private volatile bool _hidden;
    private volatile bool _destroyed;

    public BannerPosition Position { get; } = position;

    /// <summary>Drawn now: loaded, not hidden since, not destroyed. A loaded banner shows until it is hidden, as a real one does.</summary>
    public bool Visible => _loaded && !_hidden && !_destroyed;

    public bool Destroyed => _destroyed;

    public void SetLoaded(bool loaded) => _loaded = loaded;

    public void SetHidden(bool hidden) => _hidden = hidden;

    public void Destroy() => _destroyed = true;
}
