namespace Game.Ads.House;

/// <summary>The control names of the house adverts, for input scripts.</summary>
public static class HouseAdControls
{
    /// <summary>The close button of a full-screen advert.</summary>
    public const string Close = "adClose";
}
