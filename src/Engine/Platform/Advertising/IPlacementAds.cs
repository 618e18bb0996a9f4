namespace Engine.Platform.Advertising;

/// <summary>
/// The second advertising service: interstitial and rewarded placements addressed by id under a game id. It calls
/// its listeners on the game thread.
/// </summary>
public interface IPlacementAds
{
    void Initialize(string gameId, bool testMode, IPlacementInitListener listener);

    void Load(string placementId, IPlacementLoadListener listener);

    void Show(string placementId, IPlacementShowListener listener);
}

public enum PlacementInitError
{
    Unknown,
    InternalError,
    InvalidArgument,
    AdBlockerDetected,
}

public enum PlacementLoadError
{
    Unknown,
    Initialize,
    Internal,
    InvalidArgument,
    NoFill,
    Timeout,
}

public enum PlacementShowError
{
    Unknown,
    NotInitialized,
    NotReady,
    VideoPlayerError,
    InvalidArgument,
    NoConnection,
    AlreadyShowing,
    InternalError,
}

/// <summary>How a shown placement ended: watched to the end, skipped, or not known.</summary>
public enum PlacementShowCompletion
{
    Completed,
    Skipped,
    Unknown,
}

public interface IPlacementInitListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(PlacementInitError error, string message);
}

public interface IPlacementLoadListener
{
    void OnPlacementLoaded(string placementId);
    void OnPlacementFailedToLoad(string placementId, PlacementLoadError error, string message);
}

public interface IPlacementShowListener
{
    void OnShowFailure(string placementId, PlacementShowError error, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, PlacementShowCompletion completion);
}
