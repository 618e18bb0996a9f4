/*
 * Runs the garage: browsing the bikes, showing price, gauges and saved paint, and buying. The
 * index currentbike ties it together: SetValues loads it from the profile, Next and Previous step
 * it, and CheckBikes redraws the buttons, gauges and colours for it. PurchaseBike writes ownership
 * and coins to the profile, then refreshes from there. CheckBikes does not switch the bike models,
 * so whoever changes currentbike must also show the right one.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Awards;
using Game.Content;
using Game.Shell;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>
    /// The bike on show, which can differ from the saved choice: browsing moves it without writing
    /// to the profile.
    /// </summary>
    public int currentbike;
    /// <summary>
    /// Shares its index with bikePrice, bikespecs and the profile's ownership entries, so
    /// reordering one means reordering all.
    /// </summary>
    public ShowcaseBike[] bikes = [];
    public Color[] colors = [];
    public Transform? CameraPOsition;
    public GameObject? Modify;
    public GameObject? unlockBtn;
    public GameObject? selectBtn;
    public int[] bikePrice = [];
    public Text? CoinsText;
    public Text? bikepriceText;
    public Image? Engine;
    public Image? Jump;
    public Image? Braking;
    public Image? Fork;
    public BikeSpecs[] bikespecs = [];
    public GameObject? Left;
    public GameObject? right;
    public GameObject? GarageLoadingPanel;

    public void SetValues()
    {
        currentbike = ProfileChoices.Bike(Runtime.Profile, bikes.Length, Runtime.Log);
        ShowOnly(currentbike);
    }

    public void CheckBikes()
    {
        int n = currentbike;
        notEnoughCoins?.SetActive(false);
        // The arrows stop at the ends: with 5 bikes, index 4 hides the right one and index 0 the
        // left one.
        right?.SetActive(n < bikes.Length - 1);
        Left?.SetActive(n > 0);
        if (ProfileChoices.IsOwned(Runtime.Profile, ProfileKeys.Bike, n))
        {
            Modify?.SetActive(true);
            selectBtn?.SetActive(true);
            unlockBtn?.SetActive(false);
        }
        else
        {
            Modify?.SetActive(false);
            if (bikepriceText is not null && n < bikePrice.Length) bikepriceText.Content = bikePrice[n].ToString(CultureInfo.InvariantCulture);
            unlockBtn?.SetActive(true);
            selectBtn?.SetActive(false);
        }
        if (n >= 0 && n < bikespecs.Length)
        {
            var spec = bikespecs[n];
            if (Engine is not null) Engine.FillAmount = spec.engine;
            if (Jump is not null) Jump.FillAmount = spec.jump;
            if (Braking is not null) Braking.FillAmount = spec.braking;
            if (Fork is not null) Fork.FillAmount = spec.fork;
        }
        ApplySavedColors(n);
    }

    // The bikes whose colour entries have been read this visit: a bad entry stays bad, and is reported once, not at every refresh.
    private readonly HashSet<int> _colorsRead = new();

    /// <summary>Paints bike <paramref name="n"/> in its saved colours and starts the paint shop over from them.</summary>
    private void ApplySavedColors(int n)
    {
        // Add returns true only the first time n goes in, so the log is passed on the first read
        // and null afterwards.
        var saved = BikeColors.Saved(Runtime.Profile, n, colors.Length, _colorsRead.Add(n) ? Runtime.Log : null);
        if (n < bikes.Length) bikes[n].Paint(colors, saved);
        ResetPaintSelection(saved);
    }

    public void Next()
    {
        if (currentbike >= bikes.Length - 1) return;
        // Hidden before the index moves, because currentbike still names the old bike here.
        bikes[currentbike].GameObject.SetActive(false);
        currentbike++;
        bikes[currentbike].GameObject.SetActive(true);
        CheckBikes();
        Left?.SetActive(true);
    }

    public void Previous()
    {
        if (currentbike <= 0) return;
        bikes[currentbike].GameObject.SetActive(false);
        currentbike--;
        bikes[currentbike].GameObject.SetActive(true);
        CheckBikes();
        right?.SetActive(true);
    }

    public void PurchaseBike()
    {
        int n = currentbike;
        int price = n < bikePrice.Length ? bikePrice[n] : 0;
        var profile = Runtime.Profile;
        if (profile.GetInt(ProfileKeys.TotalCoins) < price)
        {
            // The note gets the missing amount: a price of 500 with 320 coins gives 180.
            ShowShortfall(notEnoughCoins, notEnoughCoinsText, price - profile.GetInt(ProfileKeys.TotalCoins));
            return;
        }
        // Ownership is written before CheckBikes, which reads it back to swap the unlock button
        // for select and paint.
        profile.SetInt(ProfileKeys.Bike(n), 1);
        CheckBikes();
        profile.SetInt(ProfileKeys.TotalCoins, profile.GetInt(ProfileKeys.TotalCoins) - price);
        profile.SetInt(ProfileKeys.CurrentBike, n);
        Runtime.RaiseGameEvent("purchase", ("item", "bike" + n), ("price", price));
        // Runs after ownership, coins and the current bike are stored, so the check meets the
        // finished purchase.
        AwardKeeper.Check(Runtime, AwardMoment.Purchase);
        updateCoins();
    }

    public void backtoMainuBtn()
    {
        // Goes back to the saved bike, so one that was only browsed to does not stay on show.
        SetValues();
    }

    public void updateCoins()
    {
        if (CoinsText is not null) CoinsText.Content = Runtime.Profile.GetInt(ProfileKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);
    }

    public void SetBikeSelectionCamPOs()
    {
        CheckBikes();
        if (GarageLoadingText is not null) GarageLoadingText.Content = OpeningGarageCaption;
        if (Camera is not null && CameraPOsition is not null)
            Camera.Transform.SetPositionAndRotation(CameraPOsition.Position, CameraPOsition.Rotation);
        LoadingGaragePanel();
    }

    public void LoadingGaragePanel()
    {
        GarageLoadingPanel?.SetActive(true);
        // Drops a pending hide first, so a second call at 2 s keeps the panel up until 5 s instead
        // of 3 s.
        CancelInvoke(nameof(DeactivateGaragePanel));
        Invoke(nameof(DeactivateGaragePanel), 3f);
    }

    /// <summary>
    /// Started by name through Invoke, so it has no direct caller here.
    /// </summary>
    public void DeactivateGaragePanel() => GarageLoadingPanel?.SetActive(false);

    private void ShowOnly(int n)
    {
        for (int i = 0; i < bikes.Length; i++) bikes[i].GameObject.SetActive(i == n);
    }
}
