using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Menu;

/// <summary>
/// An opaque picture painted in flat, anti-aliased shapes, one over the other. Shapes are placed in interface units
/// (y down) and painted at <see cref="Density"/> pixels a unit, two unless chosen, so they stay crisp on a scaled-up canvas.
/// </summary>
sealed class FlatCanvas
{
    const float DefaultDensity = 2;

    readonly int width, height;
    readonly Vector3[] pixels;

    public FlatCanvas(Vector2 size, float density = DefaultDensity)
    {
        Density = density;
        width = (int)(size.X * Density);
        height = (int)(size.Y * Density);
        pixels = new Vector3[width * height];
    }

    float Density { get; }

    /// <summary>A vertical gradient across the whole width from <paramref name="top"/> to <paramref name="bottom"/>, through the stops in between.</summary>
    public void Band(float top, float bottom, params Vector4[] stops)
    {
        for (var y = Math.Max(0, (int)(top * Density)); y < Math.Min(height, (int)MathF.Ceiling(bottom * Density)); y++)
        {
            var t = Math.Clamp(((y + 0.5f) / Density - top) / (bottom - top), 0, 1) * (stops.Length - 1);
            var i = Math.Min((int)t, stops.Length - 2);
            var c = Vector4.Lerp(stops[i], stops[i + 1], t - i);
            for (var x = 0; x < width; x++) Blend(x, y, c, 1);
        }
    }

    /// <summary>A polygon with its corners in order, either way round.</summary>
    public void Fill(Vector4 colour, params Vector2[] corners)
    {
        var scaled = corners.Select(c => c * Density).ToArray();
        var min = scaled.Aggregate(Vector2.Min);
        var max = scaled.Aggregate(Vector2.Max);
        for (var y = Math.Max(0, (int)min.Y - 1); y < Math.Min(height, (int)max.Y + 2); y++)
            for (var x = Math.Max(0, (int)min.X - 1); x < Math.Min(width, (int)max.X + 2); x++)
            {
                var coverage = Math.Clamp(0.5f - Distance(new Vector2(x + 0.5f, y + 0.5f), scaled), 0, 1);
                if (coverage > 0) Blend(x, y, colour, coverage);
            }
    }

    /// <summary>A regular polygon: few sides give the faceted look of the scenes, many a disc.</summary>
    public void Ngon(Vector4 colour, Vector2 centre, float radius, int sides, float turnDegrees = 0) =>
        Fill(colour, [.. Enumerable.Range(0, sides).Select(i => centre + Around(radius, turnDegrees + 360f * i / sides))]);

    public void Rect(Vector4 colour, float left, float top, float width, float height) =>
        Fill(colour, new(left, top), new(left + width, top), new(left + width, top + height), new(left, top + height));

    /// <summary>A picture of <paramref name="size"/> units that <paramref name="paint"/> paints the first time it is shown.</summary>
    public static Picture Later(string name, Vector2 size, Func<Picture> paint) =>
        new(name, (int)(size.X * DefaultDensity), (int)(size.Y * DefaultDensity), () => paint().Pixels) { PixelsPerUnit = DefaultDensity };

    /// <summary>The painting with its corners rounded by <paramref name="cornerRadius"/> units.</summary>
    public Picture ToPicture(string name, float cornerRadius)
    {
        var picture = new Picture(name, width, height) { PixelsPerUnit = Density };
        var radius = cornerRadius * Density;
        var half = new Vector2(width, height) / 2;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - half) - half + new Vector2(radius);
                var outside = Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
                var c = pixels[y * width + x];
                var i = (y * width + x) * 4;
                picture.Pixels[i] = ToByte(c.X);
                picture.Pixels[i + 1] = ToByte(c.Y);
                picture.Pixels[i + 2] = ToByte(c.Z);
                picture.Pixels[i + 3] = ToByte(0.5f - outside);
            }
        return picture;
    }

    public static Vector2 Around(float radius, float degrees) =>
        new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180)) * radius;

    void Blend(int x, int y, Vector4 colour, float coverage)
    {
        ref var p = ref pixels[y * width + x];
        p = Vector3.Lerp(p, new Vector3(colour.X, colour.Y, colour.Z), colour.W * coverage);
    }

    /// <summary>Signed distance to the polygon's edge: negative inside.</summary>
    static float Distance(Vector2 p, Vector2[] corners)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (a, b) = (corners[j], corners[i]);
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0, 1);
            nearest = Math.Min(nearest, Vector2.DistanceSquared(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) * ab.X / ab.Y) inside = !inside;
        }
        var d = MathF.Sqrt(nearest);
        return inside ? -d : d;
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
