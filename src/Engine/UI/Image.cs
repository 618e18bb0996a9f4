namespace Engine.UI;

/// <summary>A coloured rectangle or a sprite, optionally filled only in part (bars, gauges); a panel is an image without a sprite.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public FillMethod FillMethod { get; set; }
    public bool FillFromEnd { get; set; }

    /// <summary>Corner roundness of a sprite-less panel, 0 square to 1 fully round ends.</summary>
    public float Roundness { get; set; }

    /// <summary>Keeps the sprite's width-to-height ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
