using System.Numerics;

namespace Emberwing.Engine;

/// <summary>Signed distances to simple shapes: negative inside, positive outside, in the units of the point.</summary>
static class Shapes
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>An ellipse turned by <paramref name="degrees"/>; close to exact for modest stretches.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii, float degrees)
    {
        var local = Vector2.Transform(p - centre, Matrix3x2.CreateRotation(-degrees * MathF.PI / 180));
        var k = Math.Min(radii.X, radii.Y);
        return (local / radii).Length() * k - k;
    }

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A line from a to b with round ends, <paramref name="radius"/> thick on each side.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var h = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * h) - radius;
    }

    /// <summary>A line through several points.</summary>
    public static float Polyline(Vector2 p, float radius, params Vector2[] points)
    {
        var d = float.MaxValue;
        for (var i = 1; i < points.Length; i++) d = Math.Min(d, Segment(p, points[i - 1], points[i], radius));
        return d;
    }

    /// <summary>Any simple polygon, its corners in order.</summary>
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            if (e.LengthSquared() > 0) d = Math.Min(d, (w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0, 1)).LengthSquared());
            var above = p.Y >= v[i].Y;
            var below = p.Y < v[j].Y;
            var left = e.X * w.Y > e.Y * w.X;
            if (above == below && below == left) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>Part of a ring with round ends, from one angle to the other clockwise on screen (y down, 0 = right).</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        var offset = p - centre;
        var angle = MathF.Atan2(offset.Y, offset.X) * 180 / MathF.PI;
        var span = Wrap(toDegrees - fromDegrees);
        if (Wrap(angle - fromDegrees) <= span) return MathF.Abs(offset.Length() - radius) - thickness / 2;
        return Math.Min(Circle(p, centre + Polar(radius, fromDegrees), thickness / 2), Circle(p, centre + Polar(radius, toDegrees), thickness / 2));
    }

    public static Vector2 Polar(float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    public static float Union(float a, float b) => Math.Min(a, b);
    public static float Subtract(float a, float b) => Math.Max(a, -b);

    static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;
}
