using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// One TTF face loaded once at a large base size with bilinear filtering (crisp from 16 to 64 px), with the glyphs the
/// game's texts use; falls back to Raylib's built-in font when the file is missing. Draws and measures without allocating.
/// </summary>
internal sealed class UiFont : IDisposable
{
    public const int BaseSize = 64;
    public const float LineSpacing = 1.15f;

    private readonly Dictionary<int, float> _advances = new();
    private readonly bool _owned;

    public UiFont(string path)
    {
        if (File.Exists(path))
        {
            var codepoints = Codepoints();
            Font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            _owned = RL.IsFontValid(Font);
        }
        if (!_owned) Font = RL.GetFontDefault();
        RL.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        IsTrueType = _owned;
    }

    public Font Font { get; }
    public bool IsTrueType { get; }

    /// <summary>Printable ASCII, Latin-1 (× among it), and the few typographic marks and symbols the menus use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B6, 0x25C0, 0x2605, 0x2713, 0x266A]);
        return list.ToArray();
    }

    private float Scale(float pixelSize) => pixelSize / Font.BaseSize;

    private float Advance(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out float a)) return a;
        int index = RL.GetGlyphIndex(Font, codepoint);
        var glyph = RL.GetGlyphInfo(Font, codepoint);
        unsafe
        {
            a = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        }
        _advances[codepoint] = a;
        return a;
    }

    /// <summary>Width in pixels of the characters [start, end) of a text.</summary>
    public float MeasureLine(string text, int start, int end, float pixelSize)
    {
        float w = 0;
        for (int i = start; i < end; i++) w += Advance(text[i]);
        return w * Scale(pixelSize);
    }

    public void DrawLine(string text, int start, int end, Vector2 position, float pixelSize, Raylib_cs.Color color)
    {
        float k = Scale(pixelSize);
        for (int i = start; i < end; i++)
        {
            int cp = text[i];
            if (cp != ' ') RL.DrawTextCodepoint(Font, cp, position, pixelSize, color);
            position.X += Advance(cp) * k;
        }
    }

    public void Dispose()
    {
        if (_owned) RL.UnloadFont(Font);
    }
}
