namespace Engine.Rendering;

/// <summary>
/// A texture described by a pattern instead of a file. Equal specs are the same texture: backends generate and upload
/// each distinct spec once.
/// </summary>
/// <param name="Kind">The pattern.</param>
/// <param name="A">First colour (stripes, odd squares, rubber, gradient start).</param>
/// <param name="B">Second colour (the other bands and squares, grooves, gradient end).</param>
/// <param name="Repeat">Bands, squares per side or tread blocks across the texture.</param>
/// <param name="Size">Width and height in pixels.</param>
public sealed record TextureSpec(TextureKind Kind, Color A, Color B, int Repeat = 4, int Size = 128)
{
    public static TextureSpec Stripes(Color a, Color b, int bands = 4) => new(TextureKind.Stripes, a, b, bands);
    public static TextureSpec Checker(Color a, Color b, int squares = 8) => new(TextureKind.Checker, a, b, squares);
    public static TextureSpec TyreTread(int blocks = 24) =>
        new(TextureKind.TyreTread, new Color(0.13f, 0.13f, 0.14f), new Color(0.04f, 0.04f, 0.045f), blocks, 256);
    public static TextureSpec Gradient(Color from, Color to) => new(TextureKind.Gradient, from, to, 1);

    /// <summary>A window pane of <paramref name="glass"/> in a frame of <paramref name="wall"/>, to tile across a facade.</summary>
    public static TextureSpec Windows(Color glass, Color wall) => new(TextureKind.Windows, glass, wall, 1, 64);

    /// <summary>The colour at texture coordinates (u, v), both in 0..1.</summary>
    public Color Sample(float u, float v)
    {
        int n = Math.Max(1, Repeat);
        switch (Kind)
        {
            case TextureKind.Stripes:
                return ((int)MathF.Floor(u * n * 2) & 1) == 0 ? A : B;
            case TextureKind.Checker:
                return ((((int)MathF.Floor(u * n)) + (int)MathF.Floor(v * n)) & 1) == 0 ? A : B;
            case TextureKind.TyreTread:
                {
                    // A chevron per block: the groove's position along u bends with distance from the tread's centre line.
                    float across = MathF.Abs(v - 0.5f) * 2f;
                    float along = u * n - across * 0.35f;
                    float f = along - MathF.Floor(along);
                    bool groove = f < 0.22f && across < 0.8f;
                    bool centreGroove = MathF.Abs(v - 0.5f) < 0.03f;
                    return groove || centreGroove ? B : A;
                }
            case TextureKind.Gradient:
                return Color.Lerp(A, B, v);
            case TextureKind.Windows:
                {
                    // The pane fills the middle of the cell, a little darker toward its sill, with wall all round.
                    bool pane = u > 0.18f && u < 0.82f && v > 0.22f && v < 0.8f;
                    return pane ? Color.Lerp(A, A * 0.7f, (v - 0.22f) / 0.58f) : B;
                }
            default:
                return A;
        }
    }

    /// <summary>RGBA bytes, row by row from v = 0, <see cref="Size"/> × <see cref="Size"/> pixels.</summary>
    public byte[] GeneratePixels()
    {
        int size = Math.Max(1, Size);
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = Sample((x + 0.5f) / size, (y + 0.5f) / size);
                int o = (y * size + x) * 4;
                pixels[o] = Color.ToByte(c.R);
                pixels[o + 1] = Color.ToByte(c.G);
                pixels[o + 2] = Color.ToByte(c.B);
                pixels[o + 3] = Color.ToByte(c.A);
            }
        return pixels;
    }
}
