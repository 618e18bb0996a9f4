namespace Engine.Raylib.Rendering;

/// <summary>A pixel rectangle of a render target, bottom-left origin as OpenGL's scissor and blits take it; X1 and Y1 are exclusive.</summary>
internal readonly record struct ScreenRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public long Area => (long)Width * Height;

    /// <summary>Whether the two overlap or share an edge.</summary>
    public bool Touches(in ScreenRect other) => X0 <= other.X1 && other.X0 <= X1 && Y0 <= other.Y1 && other.Y0 <= Y1;

    /// <summary>The rectangle round both.</summary>
    public ScreenRect Union(in ScreenRect other) =>
        new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
}
