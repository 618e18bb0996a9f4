using Engine.Core;
using Engine.UI;

namespace Game.Track.Scenes;

/// <summary>
/// Writes "ON" or "OFF" on a settings toggle by the sprite the settings gave its image, so the caption can never
/// disagree with the switch. Needs the toggle's <see cref="Image"/> on its object and the caption in <see cref="caption"/>.
/// </summary>
public sealed class SwitchCaption : Component
{
    public const string OnText = "ON";
    public const string OffText = "OFF";

    public Sprite? on;
    public Text? caption;

    protected override void LateUpdate()
    {
        if (caption is null || GetComponent<Image>() is not { } image) return;
        string text = ReferenceEquals(image.Sprite, on) ? OnText : OffText;
        if (caption.Content != text) caption.Content = text;
    }
}
