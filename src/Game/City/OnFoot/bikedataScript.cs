using System.Globalization;
using Engine.Core;
using Game.Shell;

namespace Game.City.OnFoot;

/// <summary>
/// A garage spot (a "bikearea" volume): the bike number parked there, and its lock or unlocked icon, set once when the
/// spot starts from whether that bike is owned. Needs <see cref="LockImage"/> and <see cref="UnlockImage"/>.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class bikedataScript : Component
#pragma warning restore CS8981
{
    public const string BikeAreaTag = "bikearea";

    public int BikeNo;
    public GameObject? LockImage;
    public GameObject? UnlockImage;

    protected override void Start() => CheckBike();

    /// <summary>
    /// Bike 0 is always owned and leaves both icons as they are; another shows the open lock only when its entry is
    /// exactly 1. An entry that is neither 0 nor 1 (an edited profile) is locked, with one log line as the spot starts.
    /// </summary>
    public void CheckBike()
    {
        if (BikeNo <= 0) return;
        bool owned = ProfileChoices.IsOwned(Runtime.Profile, ProfileKeys.Bike, BikeNo);
        UnlockImage?.SetActive(owned);
        LockImage?.SetActive(!owned);
        int entry = Runtime.Profile.GetInt(ProfileKeys.Bike(BikeNo));
        if (entry is not (0 or 1))
            Runtime.Log.Log(string.Create(CultureInfo.InvariantCulture,
                $"Profile entry \"{ProfileKeys.Bike(BikeNo)}\" is {entry}, neither 0 nor 1; bike {BikeNo} stays locked until it is bought."));
    }

    public void HideImages()
    {
        LockImage?.SetActive(false);
        UnlockImage?.SetActive(false);
    }
}
