using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Demo;

/// <summary>The heads-up display's pictures, painted in code: the radar's face, blips and compass, the health strips and the sprites.</summary>
static class HudPictures
{
    static readonly Vector4 Face = new(0.06f, 0.1f, 0.09f, 0.78f);
    static readonly Vector4 Line = new(0.45f, 0.95f, 0.6f, 0.45f);

    /// <summary>A round radar face with range rings and a cross, transparent outside the circle.</summary>
    public static Picture RadarFace(int size) => Paint("radar face", size, size, p =>
    {
        var c = new Vector2(size / 2f);
        var r = Vector2.Distance(p, c);
        var edge = size / 2f - 1;
        if (r > edge + 1) return default;
        var colour = Face;
        var ring = MathF.Min(MathF.Abs(r - edge * 0.33f), MathF.Min(MathF.Abs(r - edge * 0.66f), MathF.Abs(r - edge + 1.5f)));
        var cross = MathF.Min(MathF.Abs(p.X - c.X), MathF.Abs(p.Y - c.Y));
        var line = Coverage(MathF.Min(ring, cross) - 0.6f);
        colour = Vector4.Lerp(colour, Line with { W = 1 }, line * Line.W);
        return colour with { W = colour.W * Coverage(r - edge) };
    });

    /// <summary>A round blip with a light rim.</summary>
    public static Picture Blip(string name, Vector4 colour, int size) => Paint(name, size, size, p =>
    {
        var r = Vector2.Distance(p, new Vector2(size / 2f)) - (size / 2f - 1);
        var fill = Vector4.Lerp(colour, Vector4.One, r > -2 ? 0.6f : 0);
        return fill with { W = Coverage(r) };
    });

    /// <summary>A compass needle: north half gold, south half pale, pointing up.</summary>
    public static Picture Compass(int size) => Paint("compass", size, size, p =>
    {
        var c = new Vector2(size / 2f);
        var d = p - c;
        var half = size / 2f - 2;
        // A diamond, narrow across and long up and down.
        var shape = MathF.Abs(d.X) / (half * 0.28f) + MathF.Abs(d.Y) / half - 1;
        var colour = d.Y < 0 ? new Vector4(1f, 0.8f, 0.3f, 1) : new Vector4(0.85f, 0.88f, 0.92f, 1);
        return colour with { W = Coverage(shape * half * 0.3f) };
    });

    /// <summary>A horizontal strip fading from top to bottom, with rounded ends.</summary>
    public static Picture Strip(string name, Vector4 top, Vector4 bottom) => Paint(name, 64, 16, p =>
    {
        var colour = Vector4.Lerp(top, bottom, p.Y / 16);
        var edge = MathF.Min(MathF.Min(p.X, 64 - p.X), MathF.Min(p.Y, 16 - p.Y));
        return colour with { W = colour.W * Math.Clamp(edge, 0, 1) };
    });

    /// <summary>One of the engine's icons on a coloured disc: a sprite for the picture cycler.</summary>
    public static Picture Sprite(string name, Icon icon, Vector4 disc)
    {
        const int size = 96;
        var glyph = Pictures.Icon(icon);
        return Paint(name, size, size, p =>
        {
            var r = Vector2.Distance(p, new Vector2(size / 2f)) - (size / 2f - 1);
            var colour = disc with { W = disc.W * Coverage(r) };
            var inner = (p - new Vector2(size * 0.2f)) / (size * 0.6f);
            if (inner.X < 0 || inner.Y < 0 || inner.X >= 1 || inner.Y >= 1) return colour;
            var i = ((int)(inner.Y * glyph.Height) * glyph.Width + (int)(inner.X * glyph.Width)) * 4;
            var a = glyph.Pixels[i + 3] / 255f;
            var over = new Vector4(glyph.Pixels[i] / 255f, glyph.Pixels[i + 1] / 255f, glyph.Pixels[i + 2] / 255f, 1);
            return Vector4.Lerp(colour, over, a) with { W = Math.Max(colour.W, a) };
        });
    }

    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    static Picture Paint(string name, int width, int height, Func<Vector2, Vector4> colourAt) => new(name, width, height, () =>
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = Vector4.Clamp(colourAt(new Vector2(x + 0.5f, y + 0.5f)), Vector4.Zero, Vector4.One);
                var i = (y * width + x) * 4;
                pixels[i] = (byte)MathF.Round(c.X * 255);
                pixels[i + 1] = (byte)MathF.Round(c.Y * 255);
                pixels[i + 2] = (byte)MathF.Round(c.Z * 255);
                pixels[i + 3] = (byte)MathF.Round(c.W * 255);
            }
        return pixels;
    });
}
