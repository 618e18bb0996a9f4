using Engine.Core;
using Engine.Effects;
using Engine.UI;

namespace Game.Track.Tutorials;

/// <summary>
/// On a tutorial highlight over a lean button: the object's own image sets the alpha of the whole highlight (its face,
/// icon and caption follow it every frame), so the tutorial shows and hides it through that one image.
/// </summary>
public sealed class HighlightOverlay : Component
{
    private readonly List<(Graphic Graphic, float Alpha)> _parts = new();
    private Image? _image;

    public void Add(Graphic part) => _parts.Add((part, part.Alpha));

    protected override void LateUpdate()
    {
        _image ??= GetComponent<Image>();
        float alpha = _image?.Alpha ?? 1f;
        foreach (var (g, rest) in _parts) g.Alpha = rest * alpha;
    }

    /// <summary>The image that stands for a tutorial button: the icon of a real button, else the object's own image.</summary>
    public static Image? ImageOf(GameObject button) =>
        button.Transform.Find("Icon")?.GameObject.GetComponent<Image>() ?? button.GetComponent<Image>();

    public static void SetAlpha(Animator? highlight, float alpha)
    {
        if (highlight?.GetComponent<Image>() is { } image) image.Alpha = alpha;
    }
}
