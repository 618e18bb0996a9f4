using Engine.Core;
using Game.Shell;

namespace Game.Ads;

/// <summary>
/// Finds out at start-up whether the platform's store app is there and records it as "PServicesDB" (1 missing),
/// before the advertising manager's delayed start reads it. On the desktop the answer is the launch's (<c>--no-store</c>).
/// </summary>
public sealed class PlayservicesChecker : Component
{
    public const string StorePackage = "com.android.vending";

    public bool serviceavlbl;
    public AdsCallerManager? adobj;

    protected override void Awake() => serviceavlbl = IsAppInstalled(StorePackage);

    protected override void Start()
    {
        adobj = Runtime.FindObjectOfType<AdsCallerManager>();
        Runtime.Profile.SetInt(ProfileKeys.PServicesDB, serviceavlbl ? 0 : 1);
    }

    public bool IsAppInstalled(string bundleID)
    {
        Runtime.Log.Log(" ********LaunchOtherApp ");
        return Runtime.Platform.Store.IsAppInstalled(bundleID);
    }
}
