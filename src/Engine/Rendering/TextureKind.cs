namespace Engine.Rendering;

/// <summary>The procedural patterns a <see cref="TextureSpec"/> can generate.</summary>
public enum TextureKind
{
    Solid,
    /// <summary>Bands across u, alternating the two colours.</summary>
    Stripes,
    /// <summary>Squares alternating the two colours.</summary>
    Checker,
    /// <summary>Rubber with chevron grooves repeating along u (round a tyre).</summary>
    TyreTread,
    /// <summary>A blend from the first colour at v = 0 to the second at v = 1.</summary>
    Gradient,
    /// <summary>One window pane (the first colour) framed by wall (the second colour): a facade when tiled by the material's scale.</summary>
    Windows,
}
