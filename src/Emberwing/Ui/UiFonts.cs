using Raylib_cs;

namespace Emberwing.App;

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold, rasterised at the pixel size asked for (rounded to a few steps above 24 px,
/// so that animated sizes do not load a font a frame). Without the font files it falls back to the built-in font.
/// </summary>
sealed class UiFonts : IDisposable
{
    const int Largest = 160;
    static readonly int[] Codepoints = MakeCodepoints();

    readonly byte[]? regularData, boldData;
    readonly Dictionary<(bool Bold, int Size), Font> loaded = [];
    readonly Dictionary<int, int> glyphIndex = [];
    readonly int fallbackGlyph;

    public UiFonts(Action<string> warn)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Ui", "Fonts");
        regularData = Read(Path.Combine(folder, "DejaVuSans.ttf"), warn);
        boldData = Read(Path.Combine(folder, "DejaVuSans-Bold.ttf"), warn);
        for (var i = 0; i < Codepoints.Length; i++) glyphIndex[Codepoints[i]] = i;
        fallbackGlyph = glyphIndex['?'];
    }

    /// <summary>A font for text of about <paramref name="pixels"/>, and the size to draw it at: small text snaps to whole pixels.</summary>
    public (Font Font, float Size) Get(bool bold, float pixels)
    {
        var size = Step((int)MathF.Round(pixels));
        if (!loaded.TryGetValue((bold, size), out var font))
        {
            var data = bold ? boldData ?? regularData : regularData;
            font = data == null ? Raylib.GetFontDefault() : Raylib.LoadFontFromMemory(".ttf", data, size, Codepoints, Codepoints.Length);
            if (data != null) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            loaded[(bold, size)] = font;
        }
        return (font, size <= 24 ? size : pixels);
    }

    /// <summary>Where a character's glyph is in every font loaded here.</summary>
    public unsafe int GlyphOf(Font font, char c)
    {
        if (font.GlyphCount != Codepoints.Length) return Raylib.GetGlyphIndex(font, c);
        return glyphIndex.TryGetValue(c, out var i) ? i : fallbackGlyph;
    }

    public void Dispose()
    {
        foreach (var ((_, _), font) in loaded)
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        loaded.Clear();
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

    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605, 0x2713, 0x20AC]);
        return [.. list];
    }
}
