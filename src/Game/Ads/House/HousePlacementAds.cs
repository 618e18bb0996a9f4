/*
 * Keeps the set of loaded placements and turns a show into a card put up by the shared presenter.
 * Callers go Initialize, Load, Show: a load before initialisation fails, and a show without a load
 * is refused. Load results and failures are queued for the next frame, but OnShowStart is raised
 * inside Show itself, and OnShowComplete when the presenter reports the card closed.
 */
using Engine.Hosting;
using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>
/// The second advertising service, played by the house adverts: placements by id under a game id, each loaded
/// placement good for one show. It calls its listeners on the game thread, at the next frame.
/// </summary>
public sealed class HousePlacementAds(Runtime runtime, HouseAdFill fill, IReadOnlySet<string> rewardedPlacements) : IPlacementAds
{
    public const string ServiceName = "second";

    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);
    private bool _initialised;

    public void Initialize(string gameId, bool testMode, IPlacementInitListener listener) => Later(() =>
    {
        // An empty id also undoes an earlier successful initialisation.
        _initialised = gameId.Length > 0;
        if (_initialised) listener.OnInitializationComplete();
        else listener.OnInitializationFailed(PlacementInitError.InvalidArgument, "The game id is empty.");
    });

    public void Load(string placementId, IPlacementLoadListener listener) => Later(() =>
    {
        if (!_initialised)
        {
            listener.OnPlacementFailedToLoad(placementId, PlacementLoadError.Initialize, "The service is not initialised.");
            return;
        }
        if (fill.Load() is { } error)
        {
            // A failed load also drops a placement loaded earlier, so it cannot be shown until
            // another load succeeds.
            _loaded.Remove(placementId);
            listener.OnPlacementFailedToLoad(placementId, error.Code == AdError.Network ? PlacementLoadError.Timeout : PlacementLoadError.NoFill, error.Message);
            return;
        }
        _loaded.Add(placementId);
        listener.OnPlacementLoaded(placementId);
    });

    public void Show(string placementId, IPlacementShowListener listener)
    {
        // Read at once, while Load fills the set a frame later, so a Show straight after a first
        // Load in the same frame gets NotReady.
        if (!_loaded.Contains(placementId))
        {
            Later(() => listener.OnShowFailure(placementId, PlacementShowError.NotReady, "The placement is not loaded."));
            return;
        }
        var kind = rewardedPlacements.Contains(placementId) ? HouseAdKind.Rewarded : HouseAdKind.Interstitial;
        bool shown = HouseAdPresenter.In(runtime).Open(kind, ServiceName, ranOut =>
            listener.OnShowComplete(placementId, ranOut ? PlacementShowCompletion.Completed : PlacementShowCompletion.Skipped));
        if (!shown)
        {
            Later(() => listener.OnShowFailure(placementId, PlacementShowError.AlreadyShowing, "Another advert is on screen."));
            return;
        }
        // Spent only once the card is up: a show refused because of another advert leaves the
        // placement loaded for a retry.
        _loaded.Remove(placementId);
        listener.OnShowStart(placementId);
    }

    private void Later(Action call) => runtime.NextFrame.Enqueue(call);
}
