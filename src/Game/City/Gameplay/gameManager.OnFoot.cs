using System.Globalization;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.City.OnFoot;
using Game.Props;
using Game.Shell;

namespace Game.City.Gameplay;

public sealed partial class gameManager : IOnFootHost
{
    public GameObject? GaragePanel { get; set; }
    public GameObject? unlockBtn;
    public GameObject? selectBtn;
    public Text? bikepriceText;

    /// <summary>The garage panel's title, and the bike names it shows by bike number.</summary>
    public Text? GarageTitle;
    public string[] bikeNames = [];
    public int[] bikePrice = [];
    public GameObject[] BikeDummyModels = [];
    public GameObject? TotalCoins;

    /// <summary>The balance shown in <see cref="TotalCoins"/>, beside the price.</summary>
    public Text? GarageCoinsText;

    public int currentbike;
    public Template[] Player = [];
    public GameObject? bikePlayer;
    public Transform? PlayerSpawnPosition;
    public GameObject? playerUI;

    /// <summary>The camera's chase behaviour for the rider on foot, on the same object as <see cref="cameraScipt"/>.</summary>
    public playerfollow? follow;

    /// <summary>True while the rider is in the level on foot: from the end of the fly-over to the ride's start.</summary>
    public bool OnFoot => bikePlayer is { ActiveSelf: true } && !Playing;

    /// <summary>The parked bike the ride begins from, once one was chosen at its spot.</summary>
    private Transform? _rideFrom;

    /// <summary>
    /// The fly-over is over: the chosen rider comes in on foot at the spawn point with the walking pad and the camera
    /// behind it. Once per scene load: either end of the fly-over, or a skip pressed as it ends, may call again.
    /// </summary>
    public void SetPlayer()
    {
        if (bikePlayer is not null || Playing || Player.Length == 0) return;
        CancelInvoke(nameof(ShowSkipBtn));
        HideSkipBtn();
        bikePlayer = Runtime.Instantiate(Player[currentplayer]);
        if (bikePlayer.GetComponent<bikePlayerScript>() is { } script) script.gm = this;
        PlaceAtSpawn();
        var walker = bikePlayer.GetComponent<WalkingRider>();
        if (walker is not null) walker.view = cameraScipt?.Transform;
        if (playerUI?.GetComponent<WalkPad>() is { } pad) pad.Target = walker;
        playerUI?.SetActive(true);
        if (cameraScipt is not null && follow is not null && bikePlayer.Transform.ChildCount > 0)
        {
            cameraScipt.Transform.SetParent(null);
            follow.target = bikePlayer.Transform.GetChild(0);
            follow.Snap();
            follow.Enabled = true;
        }
        if (autopilot is not null && AutopilotRequested) WalkToBikeZero(walker);
        Runtime.RaiseGameEvent("on foot", ("rider", currentplayer));
    }

    /// <summary>The built-in rider walks to the spot of bike 0, always owned, and rides it.</summary>
    private void WalkToBikeZero(WalkingRider? walker)
    {
        autopilot!.walker = walker;
        autopilot.manager = this;
        foreach (var spot in ls?.GarageSpots ?? [])
            if (spot.BikeNo == 0) autopilot.spot = spot.Transform;
        autopilot.Enabled = true;
    }

    /// <summary>Back at the spawn point, standing still: the rider fell off something for 1.5 s.</summary>
    public void RespawnPlayer()
    {
        PlaceAtSpawn();
        Runtime.RaiseGameEvent("rider respawn");
    }

    private void PlaceAtSpawn()
    {
        if (bikePlayer is null || PlayerSpawnPosition is not { } spawn) return;
        if (bikePlayer.GetComponent<CharacterController>() is { } controller) controller.Place(spawn.Position, spawn.Rotation);
        else bikePlayer.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        if (bikePlayer.Transform.ChildCount > 0) bikePlayer.Transform.GetChild(0).Rotation = spawn.Rotation;
        // A jump back to the spawn point is not a sprint for the walk cycle.
        bikePlayer.GetComponentInChildren<Rider.RiderWalk>()?.Placed();
    }

    /// <summary>
    /// The rider stepped into the spot of bike <paramref name="Currentbike"/>: the garage panel offers the ride when
    /// the bike is owned (bike 0 always, another when its entry is exactly 1), and otherwise its price and the buy button.
    /// </summary>
    public void CheckBike(int Currentbike)
    {
        currentbike = Currentbike;
        GaragePanel?.SetActive(true);
        if (GarageTitle is not null && currentbike >= 0 && currentbike < bikeNames.Length) GarageTitle.Content = bikeNames[currentbike].ToUpperInvariant();
        bool owned = ProfileChoices.IsOwned(Runtime.Profile, ProfileKeys.Bike, currentbike);
        selectBtn?.SetActive(owned);
        unlockBtn?.SetActive(!owned);
        TotalCoins?.SetActive(!owned);
        if (!owned && bikepriceText is not null) bikepriceText.Content = Price(currentbike).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the spot's bike when the balance covers its price; too few coins and nothing happens.</summary>
    public void PurchaseBike()
    {
        if (bikePlayer is null || Playing || ProfileChoices.IsOwned(Runtime.Profile, ProfileKeys.Bike, currentbike)) return;
        int price = Price(currentbike);
        var profile = Runtime.Profile;
        if (profile.GetInt(ProfileKeys.TotalCoins) < price) return;
        profile.SetInt(ProfileKeys.Bike(currentbike), 1);
        CheckBike(currentbike);
        CoinBalance.TrySpend(profile, price);
        profile.SetInt(ProfileKeys.CurrentBike, currentbike);
        updateCoins();
        Runtime.RaiseGameEvent("purchase", ("bike", currentbike), ("price", price));
    }

    /// <summary>Rides the spot's bike, if it is owned: the parked bike gives way to the ridden one, which starts where it stood.</summary>
    public void selectbike()
    {
        if (bikePlayer is null || Playing || !ProfileChoices.IsOwned(Runtime.Profile, ProfileKeys.Bike, currentbike)) return;
        if (currentbike < 0 || currentbike >= Bikes.Length) return;
        Runtime.Profile.SetInt(ProfileKeys.CurrentBike, currentbike);
        currentBikeNo = currentbike;
        GaragePanel?.SetActive(false);
        if (currentbike < BikeDummyModels.Length)
        {
            _rideFrom = BikeDummyModels[currentbike].Transform;
            BikeDummyModels[currentbike].SetActive(false);
        }
        levelStart();
    }

    /// <summary>The level's bikes at their garage spots, facing the way the spots face; a bike without a spot stays hidden.</summary>
    private void ParkBikes()
    {
        if (ls is null) return;
        PlayerSpawnPosition = ls.PlayerSpawnPosition;
        foreach (var spot in ls.GarageSpots)
        {
            if (spot.BikeNo < 0 || spot.BikeNo >= BikeDummyModels.Length) continue;
            var bike = BikeDummyModels[spot.BikeNo];
            var at = spot.Transform.Position;
            bike.Transform.SetPositionAndRotation(new System.Numerics.Vector3(at.X, Game.City.Bikes.CityBikeTemplates.DisplayHeight, at.Z),
                Rotations.FromEuler(0f, spot.Transform.EulerAngles.Y, 0f));
            bike.SetActive(true);
        }
    }

    private int Price(int bike) => bike >= 0 && bike < bikePrice.Length ? bikePrice[bike] : 0;

    /// <summary>The rider on foot leaves the level as the ride starts: its pad, its camera and the spots' icons go with it.</summary>
    private void LeaveFoot()
    {
        foreach (var spot in ls?.GarageSpots ?? []) spot.HideImages();
        bikePlayer?.SetActive(false);
        playerUI?.SetActive(false);
        GaragePanel?.SetActive(false);
        if (follow is not null) follow.Enabled = false;
    }
}
