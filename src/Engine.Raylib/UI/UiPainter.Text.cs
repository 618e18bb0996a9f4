using System.Numerics;
using Engine.UI;

namespace Engine.Raylib.UI;

public sealed partial class UiPainter
{
    private void DrawText(Text text, in UiDrawItem item)
    {
        var content = text.Content;
        if (string.IsNullOrEmpty(content)) return;
        var font = text.Bold ? Bold : Regular;
        float px = text.FontSize * item.Scale;
        float lineHeight = px * UiFont.LineSpacing;
        int lines = 1;
        foreach (char c in content) if (c == '\n') lines++;
        var rect = item.Rect;
        int row = (int)text.Alignment / 3, col = (int)text.Alignment % 3;
        float top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - lines * lineHeight) * 0.5f,
            _ => rect.Y + rect.Height - lines * lineHeight,
        };
        // The glyph box sits a little above the line's centre: nudge so capitals look centred.
        top += (lineHeight - px) * 0.5f;
        var color = Tinted(text.Color, item, text);
        var shadow = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.6f));
        int start = 0;
        for (int line = 0; line < lines; line++)
        {
            int end = content.IndexOf('\n', start);
            if (end < 0) end = content.Length;
            float w = font.MeasureLine(content, start, end, px);
            float x = col switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - w) * 0.5f,
                _ => rect.X + rect.Width - w,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(top + line * lineHeight));
            if (text.Shadow) font.DrawLine(content, start, end, at + new Vector2(MathF.Max(1f, px / 24f)), px, shadow);
            font.DrawLine(content, start, end, at, px, color);
            start = end + 1;
        }
    }
}
