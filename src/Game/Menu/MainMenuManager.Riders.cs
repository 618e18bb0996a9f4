using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The rider panel of the City Stunts mode, opened from the garage's select button; without it the mode goes straight to its level.</summary>
    public GameObject? CharacterSelectionPanel;
    public GameObject? PreviousCharacterBtn;
    public GameObject? NextCharacterBtn;

    /// <summary>The rider showcase, turned to face the camera each time the panel opens.</summary>
    public Transform? CharacterShowcase;

    /// <summary>The rider figures on the rider showcase, by rider number; only the shown one is active.</summary>
    public GameObject[] Characters = [];

    /// <summary>The rider shown.</summary>
    public int currentplayer;
    public GameObject? SelectCharacterBtn;
    public GameObject? UnlockCharacterBtn;
    public Text? CharacterPriceText;

    /// <summary>Coin price of each rider number; entry 0 (always owned) is never read.</summary>
    public int[] characterprice = [];

    /// <summary>The shown rider's name and line, and the rider panel's shortfall note.</summary>
    public Text? CharacterNameText;
    public Text? CharacterTaglineText;
    public GameObject? CharacterShortfall;
    public Text? CharacterShortfallText;

    /// <summary>Each rider's name and line, by rider number.</summary>
    public (string Name, string Tagline)[] characterNames = [];

    /// <summary>
    /// Opens the rider panel on the saved rider: a "currentplayer" outside the list, or one not owned, is rider 0 with one
    /// log line. The garage bike gives way to the rider on the showcase, facing the camera as it moves in on him.
    /// </summary>
    public void CharacterSelection()
    {
        Garage?.SetActive(false);
        CharacterSelectionPanel?.SetActive(true);
        currentplayer = ProfileChoices.Rider(Runtime.Profile, Characters.Length, Runtime.Log);
        foreach (var figure in Characters) figure.SetActive(false);
        if (currentplayer < Characters.Length) Characters[currentplayer].SetActive(true);
        if (currentbike >= 0 && currentbike < bikes.Length) bikes[currentbike].GameObject.SetActive(false);
        if (CharacterShowcase is not null) CharacterShowcase.Rotation = Quaternion.Identity;
        CheckCharacter();
        Anim(MainMenuScene.RiderShot);
    }

    /// <summary>Select for an owned rider, buy with his price otherwise; an arrow towards each end of the list that has a rider beyond.</summary>
    public void CheckCharacter()
    {
        int n = currentplayer;
        CharacterShortfall?.SetActive(false);
        bool owned = ProfileChoices.IsOwned(Runtime.Profile, ProfileKeys.Character, n);
        SelectCharacterBtn?.SetActive(owned);
        UnlockCharacterBtn?.SetActive(!owned);
        if (!owned && CharacterPriceText is not null) CharacterPriceText.Content = Price(n).ToString(CultureInfo.InvariantCulture);
        PreviousCharacterBtn?.SetActive(n > 0);
        NextCharacterBtn?.SetActive(n < Characters.Length - 1);
        if (n >= 0 && n < characterNames.Length)
        {
            if (CharacterNameText is not null) CharacterNameText.Content = characterNames[n].Name;
            if (CharacterTaglineText is not null) CharacterTaglineText.Content = characterNames[n].Tagline;
        }
    }

    public void NextCharacter() => ShowCharacter(currentplayer + 1);

    public void previousCharacter() => ShowCharacter(currentplayer - 1);

    /// <summary>The list does not wrap: the arrows are hidden at its ends, and a press past an end does nothing.</summary>
    private void ShowCharacter(int n)
    {
        if (n < 0 || n >= Characters.Length) return;
        Characters[currentplayer].SetActive(false);
        currentplayer = n;
        Characters[n].SetActive(true);
        CheckCharacter();
    }

    /// <summary>
    /// Buys the shown rider when the balance covers his price (exactly is enough): he is owned, then paid for, then the
    /// selected rider. Short of coins, the note says how many are missing and nothing is written.
    /// </summary>
    public void UnlockCharacter()
    {
        int n = currentplayer;
        var profile = Runtime.Profile;
        if (ProfileChoices.IsOwned(profile, ProfileKeys.Character, n)) return;
        int price = Price(n);
        int balance = profile.GetInt(ProfileKeys.TotalCoins);
        if (balance < price)
        {
            ShowShortfall(CharacterShortfall, CharacterShortfallText, price - balance);
            return;
        }
        profile.SetInt(ProfileKeys.Character(n), 1);
        CheckCharacter();
        CoinBalance.TrySpend(profile, price);
        profile.SetInt(ProfileKeys.CurrentPlayer, n);
        Runtime.RaiseGameEvent("purchase", ("item", ProfileKeys.Character(n)), ("price", price));
        updateCoins();
    }

    /// <summary>Rides the level with the shown rider, who is owned (the select button shows only then).</summary>
    public void SelectCharacter()
    {
        if (!ProfileChoices.IsOwned(Runtime.Profile, ProfileKeys.Character, currentplayer)) return;
        Runtime.Profile.SetInt(ProfileKeys.CurrentPlayer, currentplayer);
        loadingPanel?.SetActive(true);
        Load();
    }

    /// <summary>The rider panel's back button: the rider leaves the showcase to the garage bike; the button switches the panels.</summary>
    public void BacktoGarage()
    {
        if (currentplayer >= 0 && currentplayer < Characters.Length) Characters[currentplayer].SetActive(false);
        if (currentbike >= 0 && currentbike < bikes.Length) bikes[currentbike].GameObject.SetActive(true);
    }

    // A rider without a price of his own could only be had for nothing: he costs the dearest price of the list.
    private int Price(int n) => n >= 0 && n < characterprice.Length ? characterprice[n] : characterprice.DefaultIfEmpty(0).Max();
}
