using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Hosting;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Engine.Raylib.UI;

public sealed partial class UiPainter
{
    // Whether each picture is opaque everywhere, worked out once per version of its pixels.
    private readonly ConditionalWeakTable<Picture, StrongBox<(int Version, bool Opaque)?>> _opaque = new();

    /// <summary>
    /// Whether an opaque image fills the whole window (a splash, a loading screen): then nothing drawn under the UI
    /// could be seen, and the host leaves the 3D pass out.
    /// </summary>
    public bool CoversWindow(Runtime runtime, int width, int height)
    {
        var ui = runtime.UI;
        ui.Layout(new Vector2(width, height));
        var items = ui.Items;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Widget is Image image && Covers(image, items[i], width, height)) return true;
        return false;
    }

    private bool Covers(Image image, in UiDrawItem item, int width, int height)
    {
        var r = item.Rect;
        if (r.X > 0f || r.Y > 0f || r.X + r.Width < width || r.Y + r.Height < height) return false;
        if (Tinted(image.Color, item, image).A < 255 || image.PreserveAspect) return false;
        if (image.FillMethod != FillMethod.None && image.FillAmount < 1f) return false;
        var sprite = (item.Owner is { } owner && ReferenceEquals(owner.TargetGraphic, image) ? owner.CurrentSprite : null) ?? image.Sprite;
        return sprite is null ? image.Roundness <= 0f : Opaque(sprite.Picture);
    }

    private bool Opaque(Picture picture)
    {
        var box = _opaque.GetOrCreateValue(picture);
        if (box.Value is { } known && known.Version == picture.Version) return known.Opaque;
        var pixels = picture.Pixels;
        bool opaque = true;
        for (int i = 3; i < pixels.Length && opaque; i += 4) opaque = pixels[i] == 255;
        box.Value = (picture.Version, opaque);
        return opaque;
    }
}
