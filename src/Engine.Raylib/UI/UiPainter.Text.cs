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
        var rect = item.Rect;
        float maxWidth = text.Wrap ? rect.Width : float.PositiveInfinity;
        int lines = 0;
        for (int start = 0; start <= content.Length; lines++)
        {
            NextLine(font, content, start, maxWidth, px, out _, out int next);
            start = next;
        }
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
        int lineStart = 0;
        for (int line = 0; line < lines; line++)
        {
            NextLine(font, content, lineStart, maxWidth, px, out int end, out int next);
            float w = font.MeasureLine(content, lineStart, end, px);
            float x = col switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - w) * 0.5f,
                _ => rect.X + rect.Width - w,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(top + line * lineHeight));
            if (text.Shadow) font.DrawLine(content, lineStart, end, at + new Vector2(MathF.Max(1f, px / 24f)), px, shadow);
            font.DrawLine(content, lineStart, end, at, px, color);
            lineStart = next;
        }
    }

    /// <summary>
    /// The line starting at <paramref name="start"/>: it ends at a line break, or at the last space that keeps it within
    /// <paramref name="maxWidth"/> (a single word too long for the width stays whole). <paramref name="next"/> is where the
    /// following line starts, past the content's end when this is the last.
    /// </summary>
    private static void NextLine(UiFont font, string content, int start, float maxWidth, float px, out int end, out int next)
    {
        int hard = content.IndexOf('\n', start);
        int limit = hard < 0 ? content.Length : hard;
        end = limit;
        next = limit + 1;
        if (float.IsPositiveInfinity(maxWidth) || font.MeasureLine(content, start, limit, px) <= maxWidth) return;
        int lastSpace = -1;
        for (int i = start; i < limit; i++)
        {
            if (content[i] != ' ') continue;
            if (font.MeasureLine(content, start, i, px) > maxWidth && lastSpace >= 0) break;
            lastSpace = i;
        }
        if (lastSpace < 0) return;
        end = lastSpace;
        next = lastSpace + 1;
    }
}
