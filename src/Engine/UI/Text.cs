namespace Engine.UI;

/// <summary>A line or lines of text in the game's font; does not catch the pointer unless asked.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces so no line is wider than the rectangle (explicit line breaks always break).</summary>
    public bool Wrap { get; set; }

    /// <summary>Draws a dark copy one unit down-right under the text, for legibility over busy backgrounds.</summary>
    public bool Shadow { get; set; }
}
