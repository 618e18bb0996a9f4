using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Root of a widget tree laid out on a reference resolution and scaled to the window: the scale blends the width
/// and height ratios geometrically by <see cref="MatchWidthOrHeight"/> (0 width, 1 height), so anchored widgets keep
/// their size and stick to corners and edges at any aspect ratio. Canvases draw in <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0.5 keeps widgets readable on both tall and wide windows of a landscape game.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    internal int RegistrationIndex;

    /// <summary>Window pixels per canvas unit for a window of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return 1f;
        float logW = MathF.Log2(screen.X / ReferenceResolution.X);
        float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }

    /// <summary>The canvas size in canvas units for a window of this size (the reference stretched to the window's shape).</summary>
    public Vector2 SizeFor(Vector2 screen) => screen / ScaleFor(screen);

    protected override void OnEnable() => Runtime.UI.Register(this);

    protected override void OnDisable() => Runtime.UI.Unregister(this);
}
