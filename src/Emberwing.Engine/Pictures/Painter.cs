using System.Numerics;

namespace Emberwing.Engine;

/// <summary>Paints anti-aliased shapes, given as signed distances in pixels, one over the other.</summary>
sealed class Painter
{
    readonly Vector4[] premultiplied;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        premultiplied = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A sharp-edged shape, a pixel of smoothing across its edge.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Vector4> colour) =>
        Paint(p => Math.Clamp(0.5f - distance(p), 0, 1), colour);

    public void Fill(Func<Vector2, float> distance, Vector4 colour) => Fill(distance, _ => colour);

    /// <summary>A shape whose edge fades over <paramref name="blur"/> pixels on each side, like a shadow.</summary>
    public void Soft(Func<Vector2, float> distance, Vector4 colour, float blur) =>
        Paint(p => 1 - SmoothStep(-blur, blur, distance(p)), _ => colour);

    /// <summary>
    /// A picture of this size painted when first shown: <paramref name="paint"/> paints on this painter, and the
    /// result is kept as straight alpha. Fully transparent pixels take <paramref name="bleed"/>'s colour, so that
    /// filtering at the edges does not darken them.
    /// </summary>
    public static Picture Later(string name, int width, int height, Vector3 bleed, Action<Painter> paint, int slice = 0, int outset = 0, float pixelsPerUnit = 1) =>
        new(name, width, height, () => Painted(width, height, bleed, paint)) { Slice = slice, Outset = outset, PixelsPerUnit = pixelsPerUnit };

    static byte[] Painted(int width, int height, Vector3 bleed, Action<Painter> paint)
    {
        var painter = new Painter(width, height);
        paint(painter);
        return painter.Bytes(bleed);
    }

    byte[] Bytes(Vector3 bleed)
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < premultiplied.Length; i++)
        {
            var c = premultiplied[i];
            var rgb = c.W > 1e-4f ? new Vector3(c.X, c.Y, c.Z) / c.W : bleed;
            bytes[i * 4] = ToByte(rgb.X);
            bytes[i * 4 + 1] = ToByte(rgb.Y);
            bytes[i * 4 + 2] = ToByte(rgb.Z);
            bytes[i * 4 + 3] = ToByte(c.W);
        }
        return bytes;
    }

    void Paint(Func<Vector2, float> coverage, Func<Vector2, Vector4> colour)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var a = coverage(p);
                if (a <= 0) continue;
                var c = colour(p);
                var alpha = c.W * a;
                var src = new Vector4(c.X * alpha, c.Y * alpha, c.Z * alpha, alpha);
                ref var dst = ref premultiplied[y * Width + x];
                dst = src + dst * (1 - alpha);
            }
    }

    static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
