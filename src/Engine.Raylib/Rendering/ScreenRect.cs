namespace Engine.Raylib.Rendering;

/// <summary>A pixel rectangle of a render target, bottom-left origin as OpenGL's scissor and blits take it; X1 and Y1 are exclusive.</summary>
internal readonly record struct ScreenRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;

    public static ScreenRect Full(int width, int height) => new(0, 0, width, height);
}
