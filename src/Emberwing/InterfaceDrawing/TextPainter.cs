/*
 * Works in two passes over a string: the first breaks it into index ranges with measured widths,
 * the second places each range by the alignment and draws its glyphs. Both use the same raster
 * size and scale, so the measured widths match what is drawn. The ranges live in one list that
 * every call clears and refills.
 */
using System.Numerics;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Lays text out in its rectangle (wrapping at spaces, aligned) and draws it glyph by glyph from the atlas, allocating nothing once its glyphs are there.</summary>
sealed class TextPainter(UiFonts fonts)
{
    // Extra space between wrapped lines, as a fraction of the size.
    const float LineGap = 0.2f;

    readonly List<(int Start, int End, float Width)> lines = [];

    public void Draw(in DrawCommand c, Color colour)
    {
        // With the font files loaded, text of size 33 is rasterised at 34 and drawn at 33, a scale
        // of about 0.97.
        var (raster, size) = fonts.SizeFor(c.FontSize);
        var scale = size / raster;
        var bold = c.Bold;
        var text = c.Text!;
        var rect = c.Rect.Normalized();
        BreakLines(bold, raster, text, scale, rect.Width);

        // No gap follows the last line: three lines of 20 take 60 + 2 x 4 = 68.
        var height = lines.Count * size + (lines.Count - 1) * size * LineGap;
        var y = Column(c.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - height) / 2,
            _ => rect.Bottom - height,
        };
        var snap = c.Transform.IsIdentity;
        foreach (var (start, end, width) in lines)
        {
            var x = Row(c.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2,
                _ => rect.Right - width,
            };
            // Whole pixels keep unturned text sharp; under a transform, rounding here need not
            // land on screen pixels.
            var pen = snap ? new Vector2(MathF.Round(x), MathF.Round(y)) : new Vector2(x, y);
            for (var i = start; i < end; i++)
            {
                var glyph = fonts.Get(bold, raster, text[i]);
                if (glyph.Region is { } region)
                {
                    var to = new Rectangle(pen.X + glyph.OffsetX * scale, pen.Y + glyph.OffsetY * scale, glyph.Width * scale, glyph.Height * scale);
                    Raylib.DrawTexturePro(region.Texture, region.Source, to, Vector2.Zero, 0, colour);
                }
                pen.X += glyph.Advance * scale;
            }
            y += size * (1 + LineGap);
        }
    }

    /// <summary>Lines that fit the width, broken at the last space before the edge; explicit newlines break too.</summary>
    void BreakLines(bool bold, int raster, string text, float scale, float maxWidth)
    {
        lines.Clear();
        var space = fonts.Get(bold, raster, ' ').Advance * scale;
        int start = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                lines.Add((start, i, width));
                start = i + 1;
                lastSpace = -1;
                width = 0;
                continue;
            }
            var advance = fonts.Get(bold, raster, ch).Advance * scale;
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > maxWidth && lastSpace > start)
            {
                // With advances of 10 and a width of 45, "aa bb" breaks at the second b: this line
                // gets width 20, and 40 - (20 + 10) = 10 carries over for the b already passed. A
                // word with no earlier space on its line is not split and runs past the edge.
                lines.Add((start, lastSpace, widthAtSpace));
                width -= widthAtSpace + space;
                start = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
        }
        // Added even when empty, so empty text or a final newline still counts as a line in the
        // height.
        lines.Add((start, text.Length, width));
    }

    // 0 left, 1 middle, 2 right.
    static int Row(TextAlignment a) => (int)a % 3;

    // 0 top, 1 middle, 2 bottom.
    static int Column(TextAlignment a) => (int)a / 3;
}
