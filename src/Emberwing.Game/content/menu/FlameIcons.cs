using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;

namespace Emberwing.Game.Content.Menu;

/// <summary>
/// The flame store's icons: each type's flame on a dark disc, the same with a gold ring while it is the one
/// shown, and a lock while it is not owned. Made once from the engine's icons.
/// </summary>
static class FlameIcons
{
    const int Size = 128;

    static readonly Vector4 Disc = new(0.08f, 0.09f, 0.12f, 0.9f);
    static readonly Vector4 Ring = new(1f, 0.82f, 0.32f, 1);
    static readonly Vector4 Rim = new(1, 1, 1, 0.25f);

    public static Picture[] Plain { get; } = Make("plain", i => Draw(Icon.Flame, Core(i), Rim, 3));
    public static Picture[] Selected { get; } = Make("selected", i => Draw(Icon.Flame, Core(i), Ring, 9));
    public static Picture[] Locked { get; } = Make("locked", _ => Draw(Icon.Lock, new Vector4(0.6f, 0.62f, 0.66f, 1), Rim, 3));

    // The icons burn in the colours of the flames themselves.
    static Vector4 Core(int flameType) => new(FlameLooks.CoreColour(flameType), 1);

    static Picture[] Make(string look, Func<int, Vector4[]> draw) =>
        [.. Enumerable.Range(0, FlameTypes.Count).Select(i => new Picture($"flame {i} {look}", Size, Size, () => ToBytes(draw(i))))];

    /// <summary>A disc with a ring of <paramref name="ringWidth"/> pixels, and the icon tinted in the middle.</summary>
    static Vector4[] Draw(Icon icon, Vector4 tint, Vector4 ring, float ringWidth)
    {
        var source = Pictures.Icon(icon);
        var pixels = new Vector4[Size * Size];
        var centre = new Vector2(Size / 2f);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                var inside = Math.Clamp(Size / 2f - 1 - d, 0, 1);
                var colour = d > Size / 2f - 1 - ringWidth ? ring : Disc;
                var under = colour with { W = colour.W * inside };
                var over = Sample(source, (x - Size * 0.18f) / (Size * 0.64f), (y - Size * 0.18f) / (Size * 0.64f)) * tint;
                pixels[y * Size + x] = Over(over, under);
            }
        return pixels;
    }

    static Vector4 Sample(Picture picture, float u, float v)
    {
        if (u is < 0 or >= 1 || v is < 0 or >= 1) return Vector4.Zero;
        var i = ((int)(v * picture.Height) * picture.Width + (int)(u * picture.Width)) * 4;
        var p = picture.Pixels;
        return new Vector4(p[i], p[i + 1], p[i + 2], p[i + 3]) / 255f;
    }

    /// <summary>Straight-alpha "over".</summary>
    static Vector4 Over(Vector4 top, Vector4 bottom)
    {
        var alpha = top.W + bottom.W * (1 - top.W);
        if (alpha <= 0) return Vector4.Zero;
        var rgb = (new Vector3(top.X, top.Y, top.Z) * top.W + new Vector3(bottom.X, bottom.Y, bottom.Z) * bottom.W * (1 - top.W)) / alpha;
        return new Vector4(rgb, alpha);
    }

    static byte[] ToBytes(Vector4[] pixels)
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = ToByte(pixels[i].X);
            bytes[i * 4 + 1] = ToByte(pixels[i].Y);
            bytes[i * 4 + 2] = ToByte(pixels[i].Z);
            bytes[i * 4 + 3] = ToByte(pixels[i].W);
        }
        return bytes;
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
