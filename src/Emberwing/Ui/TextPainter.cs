/*
 * Draw first has BreakLines split the text into index ranges with measured widths, then places the
 * block by its vertical alignment and each line by its horizontal one. The list of lines is shared
 * between the two and overwritten by each call, so one painter handles one text at a time.
 * Measuring and drawing both use Advance, which keeps the aligned widths true to what is drawn.
 */
using System.Numerics;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Lays text out in its rectangle (wrapping at spaces, aligned) and draws it glyph by glyph, allocating nothing.</summary>
sealed class TextPainter(UiFonts fonts)
{
    // Extra space between wrapped lines, as a fraction of the size.
    const float LineGap = 0.2f;

    /// <summary>
    /// End is exclusive; Width is in drawn units, already scaled.
    /// </summary>
    readonly List<(int Start, int End, float Width)> lines = [];

    public void Draw(in DrawCommand c, Color colour)
    {
        var (font, size) = fonts.Get(c.Bold, c.FontSize);
        var scale = size / font.BaseSize;
        var text = c.Text!;
        var rect = c.Rect.Normalized();
        BreakLines(font, text, scale, rect.Width);

        // Gaps lie only between lines: three lines of size 20 take 60 + 2 × 4 = 68.
        var height = lines.Count * size + (lines.Count - 1) * size * LineGap;
        var y = Column(c.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - height) / 2,
            _ => rect.Bottom - height,
        };
        // Unturned text starts on whole pixels to stay sharp; under a transform, rounding here
        // would not match screen pixels.
        var snap = c.Transform.IsIdentity;
        foreach (var (start, end, width) in lines)
        {
            var x = Row(c.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2,
                _ => rect.Right - width,
            };
            var pen = snap ? new Vector2(MathF.Round(x), MathF.Round(y)) : new Vector2(x, y);
            for (var i = start; i < end; i++)
            {
                var ch = text[i];
                // A space draws nothing but still moves the pen.
                if (ch != ' ') Raylib.DrawTextCodepoint(font, ch, pen, size, colour);
                pen.X += Advance(font, ch) * scale;
            }
            y += size * (1 + LineGap);
        }
    }

    /// <summary>Lines that fit the width, broken at the last space before the edge; explicit newlines break too.</summary>
    void BreakLines(Font font, string text, float scale, float maxWidth)
    {
        lines.Clear();
        var space = Advance(font, ' ') * scale;
        int start = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                // The newline belongs to neither line, and two in a row give an empty line of
                // width 0.
                lines.Add((start, i, width));
                start = i + 1;
                lastSpace = -1;
                width = 0;
                continue;
            }
            var advance = Advance(font, ch) * scale;
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > maxWidth && lastSpace > start)
            {
                // With advances of 10 and a maximum of 45, "ab cd" overflows at d: the line "ab"
                // is stored with width 20, and the 40 so far less 20 and the space's 10 leaves 10
                // for the c carried over. A word with no earlier space to break at runs past the
                // edge whole.
                lines.Add((start, lastSpace, widthAtSpace));
                width -= widthAtSpace + space;
                start = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
        }
        // The rest is added unconditionally, so empty text still makes one line.
        lines.Add((start, text.Length, width));
    }

    unsafe float Advance(Font font, char ch)
    {
        var i = fonts.GlyphOf(font, ch);
        var advance = font.Glyphs[i].AdvanceX;
        // A glyph without an advance of its own moves the pen by its width in the font's atlas.
        return advance != 0 ? advance : font.Recs[i].Width;
    }

    // 0 left, 1 middle, 2 right.
    static int Row(TextAlignment a) => (int)a % 3;

    // 0 top, 1 middle, 2 bottom.
    static int Column(TextAlignment a) => (int)a / 3;
}
