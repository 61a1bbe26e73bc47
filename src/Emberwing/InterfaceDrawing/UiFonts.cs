using Raylib_cs;

namespace Emberwing.App;

/// <summary>One character at one pixel size: where to draw it from, and how it sits on the line.</summary>
readonly record struct Glyph(AtlasRegion? Region, float OffsetX, float OffsetY, float Advance, int Width, int Height);

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold, each glyph rasterised at the pixel size asked for (rounded to a few steps above
/// 24 px, so that animated sizes do not rasterise a size a frame) the first time it is drawn, into the interface's
/// atlas. Without the font files it falls back to the built-in font.
/// </summary>
sealed unsafe class UiFonts
{
    const int Largest = 160;
    static readonly HashSet<int> Codepoints = MakeCodepoints();

    readonly UiAtlas atlas;
    readonly byte[]? regularData, boldData;
    readonly Dictionary<(bool Bold, int Size, int Codepoint), Glyph> glyphs = [];

    public UiFonts(UiAtlas atlas, Action<string> warn)
    {
        this.atlas = atlas;
        var folder = Path.Combine(AppContext.BaseDirectory, "InterfaceDrawing", "Fonts");
        regularData = Read(Path.Combine(folder, "DejaVuSans.ttf"), warn);
        boldData = Read(Path.Combine(folder, "DejaVuSans-Bold.ttf"), warn);
    }

    /// <summary>
    /// The pixel size to rasterise text of about <paramref name="pixels"/> at, and the size to draw it at: small
    /// text snaps to whole pixels.
    /// </summary>
    public (int Raster, float Size) SizeFor(float pixels)
    {
        var size = Step((int)MathF.Round(pixels));
        return (regularData == null ? Raylib.GetFontDefault().BaseSize : size, size <= 24 ? size : pixels);
    }

    /// <summary>A character's glyph at a size from <see cref="SizeFor"/>; one the fonts lack shows as "?".</summary>
    public Glyph Get(bool bold, int raster, char c)
    {
        int codepoint = Codepoints.Contains(c) ? c : '?';
        if (!glyphs.TryGetValue((bold, raster, codepoint), out var glyph))
            glyphs[(bold, raster, codepoint)] = glyph = Rasterise(bold ? boldData ?? regularData : regularData, raster, codepoint);
        return glyph;
    }

    Glyph Rasterise(byte[]? data, int size, int codepoint)
    {
        if (data == null)
        {
            var font = Raylib.GetFontDefault();
            var i = Raylib.GetGlyphIndex(font, codepoint);
            return Place(font.Glyphs[i], font.Recs[i].Width);
        }
        fixed (byte* file = data)
        {
            var info = Raylib.LoadFontData(file, data.Length, size, &codepoint, 1, FontType.Default);
            try
            {
                return Place(info[0], info[0].Image.Width);
            }
            finally
            {
                Raylib.UnloadFontData(info, 1);
            }
        }
    }

    /// <summary>Into the atlas as white with the glyph's coverage for alpha.</summary>
    Glyph Place(GlyphInfo info, float width)
    {
        var image = info.Image;
        var advance = info.AdvanceX != 0 ? info.AdvanceX : width;
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null) return new Glyph(null, info.OffsetX, info.OffsetY, advance, 0, 0);
        var channels = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        var source = (byte*)image.Data;
        var rgba = new byte[image.Width * image.Height * 4];
        for (var p = 0; p < image.Width * image.Height; p++)
        {
            rgba[p * 4] = rgba[p * 4 + 1] = rgba[p * 4 + 2] = 255;
            rgba[p * 4 + 3] = source[p * channels + channels - 1];
        }
        var region = atlas.Add(rgba, image.Width, image.Height, edgesRepeat: false);
        return new Glyph(region, info.OffsetX, info.OffsetY, advance, image.Width, image.Height);
    }

    static int Step(int size) => size switch
    {
        <= 6 => 6,
        <= 24 => size,
        <= 64 => (size + 1) / 2 * 2,
        _ => Math.Min(Largest, (size + 7) / 8 * 8),
    };

    static byte[]? Read(string path, Action<string> warn)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"font {path} cannot be read ({e.Message}); text uses the built-in font");
            return null;
        }
    }

    static HashSet<int> MakeCodepoints()
    {
        var set = new HashSet<int>();
        for (var c = 32; c <= 126; c++) set.Add(c);
        for (var c = 160; c <= 255; c++) set.Add(c);
        set.UnionWith([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605, 0x2713, 0x20AC]);
        return set;
    }
}
