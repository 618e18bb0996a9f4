using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws every canvas over the 3D image in hierarchy order: panels and images (with fill), buttons in their pressed
/// and disabled looks, texts in DejaVu Sans, sliders and the busy spinner. Lays the canvases out at the window's size first.
/// </summary>
public sealed partial class UiPainter : IWindowLayer, IDisposable
{
    public const string FontDirectory = "/usr/share/fonts/truetype/dejavu";

    private readonly PictureTextures _textures = new();
    private UiFont? _regular;
    private UiFont? _bold;

    /// <summary>Whether texts are drawn with the TrueType face (false: Raylib's built-in font).</summary>
    public bool HasTrueTypeFont => Regular.IsTrueType;

    private UiFont Regular => _regular ??= new UiFont(Path.Combine(FontDirectory, "DejaVuSans.ttf"));
    private UiFont Bold => _bold ??= new UiFont(Path.Combine(FontDirectory, "DejaVuSans-Bold.ttf"));

    public void Draw2D(Runtime runtime, in WindowView view)
    {
        var ui = runtime.UI;
        ui.Layout(new Vector2(view.ScreenWidth, view.ScreenHeight));
        var items = ui.Items;
        double now = runtime.Clock.UnscaledNow;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Widget)
            {
                case Image image: DrawImage(image, item); break;
                case Text text: DrawText(text, item); break;
                case Slider slider: DrawSlider(slider, item); break;
                case BusySpinner spinner: DrawSpinner(spinner, item, now); break;
            }
        }
    }

    private static RColor Tinted(Engine.Rendering.Color c, in UiDrawItem item, Graphic graphic)
    {
        if (item.Owner is { } owner && ReferenceEquals(owner.TargetGraphic, graphic)) c *= owner.CurrentTint;
        return RaylibWindowHost.ToRaylib(c with { A = c.A * item.Alpha });
    }

    public void Dispose()
    {
        _textures.Dispose();
        _regular?.Dispose();
        _bold?.Dispose();
    }
}
