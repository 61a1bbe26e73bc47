using Raylib_cs;

namespace Emberwing.App;

/// <summary>Where a picture or glyph is drawn from: a texture, and the rectangle of it in pixels.</summary>
readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source);

/// <summary>
/// The interface's pictures and glyphs packed into a few large textures, so that a frame of interface draws from
/// one texture, without a switch per picture. Each item sits in a cell of its own, aligned and padded so that its
/// mip levels (made here, on the processor) do not mix with its neighbours'.
/// </summary>
sealed unsafe class UiAtlas : IDisposable
{
    public const int PageSize = 1024;
    /// <summary>Bigger pictures are better off in a texture of their own.</summary>
    public const int LargestItem = 384;
    const int Levels = 5;
    const int Cell = 1 << (Levels - 1);
    const int Gutter = 4;

    readonly List<Page> pages = [];

    sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public int X, Y, RowHeight;
    }

    public UiAtlas()
    {
        Span<byte> white = stackalloc byte[Cell * Cell * 4];
        white.Fill(255);
        White = Add(white, Cell, Cell, edgesRepeat: true);
    }

    /// <summary>A white square, for plain rectangles drawn from the same texture as the rest.</summary>
    public AtlasRegion White { get; }

    /// <summary>
    /// Places a picture of RGBA pixels. Around it, <paramref name="edgesRepeat"/> repeats its edge pixels, so that
    /// a stretched picture shows no seam; otherwise it is left transparent white, as a glyph wants.
    /// </summary>
    public AtlasRegion Add(ReadOnlySpan<byte> rgba, int width, int height, bool edgesRepeat)
    {
        if (width > LargestItem || height > LargestItem) throw new ArgumentException($"{width} x {height} is too big for the atlas");
        var cellWidth = RoundUp(width + 2 * Gutter);
        var cellHeight = RoundUp(height + 2 * Gutter);
        var page = Place(cellWidth, cellHeight, out var x, out var y);

        var level = new byte[cellWidth * cellHeight * 4];
        for (var cy = 0; cy < cellHeight; cy++)
            for (var cx = 0; cx < cellWidth; cx++)
            {
                int sx = cx - Gutter, sy = cy - Gutter;
                var inside = sx >= 0 && sy >= 0 && sx < width && sy < height;
                var to = (cy * cellWidth + cx) * 4;
                if (!inside && !edgesRepeat)
                {
                    // White, so that a glyph's coarser levels stay white at their edges.
                    level[to] = level[to + 1] = level[to + 2] = 255;
                    continue;
                }
                var from = (Math.Clamp(sy, 0, height - 1) * width + Math.Clamp(sx, 0, width - 1)) * 4;
                rgba.Slice(from, 4).CopyTo(level.AsSpan(to, 4));
            }
        for (var k = 0; k < Levels; k++)
        {
            fixed (byte* pixels = level) Gl.UpdateLevel(page.Texture.Id, k, x >> k, y >> k, cellWidth >> k, cellHeight >> k, pixels);
            if (k < Levels - 1) level = Halve(level, cellWidth >> k, cellHeight >> k);
        }
        return new AtlasRegion(page.Texture, new Rectangle(x + Gutter, y + Gutter, width, height));
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page.Texture);
        pages.Clear();
    }

    /// <summary>A free cell on the last page, or on a new one: rows of cells, left to right, top to bottom.</summary>
    Page Place(int width, int height, out int x, out int y)
    {
        var page = pages.Count > 0 ? pages[^1] : NewPage();
        if (page.X + width > PageSize)
        {
            page.Y += page.RowHeight;
            page.X = page.RowHeight = 0;
        }
        if (page.Y + height > PageSize) page = NewPage();
        x = page.X;
        y = page.Y;
        page.X += width;
        page.RowHeight = Math.Max(page.RowHeight, height);
        return page;
    }

    Page NewPage()
    {
        var id = Gl.NewTexture(PageSize, PageSize, Levels);
        if (id == 0) throw new InvalidOperationException("the interface's texture could not be made");
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Clear, a strip at a time: a cell's coarsest levels reach a little into the next cell, still empty.
        var strip = new byte[PageSize * Cell * 4];
        fixed (byte* blank = strip)
            for (var k = 0; k < Levels; k++)
                for (var y = 0; y < PageSize >> k; y += Cell)
                    Gl.UpdateLevel(id, k, 0, y, PageSize >> k, Math.Min(Cell, (PageSize >> k) - y), blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var page = new Page(texture);
        pages.Add(page);
        return page;
    }

    /// <summary>The next mip level: each pixel the mean of four.</summary>
    static byte[] Halve(byte[] level, int width, int height)
    {
        var half = new byte[width / 2 * (height / 2) * 4];
        for (var y = 0; y < height / 2; y++)
            for (var x = 0; x < width / 2; x++)
                for (var c = 0; c < 4; c++)
                {
                    var i = (2 * y * width + 2 * x) * 4 + c;
                    half[(y * (width / 2) + x) * 4 + c] = (byte)((level[i] + level[i + 4] + level[i + width * 4] + level[i + width * 4 + 4] + 2) / 4);
                }
        return half;
    }

    static int RoundUp(int pixels) => (pixels + Cell - 1) / Cell * Cell;
}
