/*
 * Builds each icon as a stack of flat grey layers, every one a function that gives a point's
 * distance to a shape. Paint hands Painter a callback that asks Layers for the icon's stack and
 * fills the layers in the order they come, so later ones cover earlier ones. Coordinates are
 * fractions of the square, with y growing downward and angles therefore turning clockwise on
 * screen. The remaining methods make outlines or shapes that Layers combines; the only shared
 * state is two fixed corner arrays.
 */
using System.Numerics;
using static Emberwing.Engine.Shapes;
using V = System.Numerics.Vector2;

namespace Emberwing.Engine;

/// <summary>Draws the icons in a unit square (y down), white with grey shading so that a tint keeps their shape.</summary>
static class Icons
{
    /// <summary>
    /// Width and height in pixels. The shapes are given in fractions, so this changes the
    /// resolution and not the drawing.
    /// </summary>
    const int Size = 128;

    /// <summary>
    /// The point is divided by Size to enter the unit square, and the distance found there is
    /// multiplied by Size to become pixels again. Without the second step an edge 2 pixels away
    /// would be reported as 2/128, about 0.016.
    /// </summary>
    public static Picture Paint(Icon icon) => Painter.Later(icon.ToString(), Size, Size, Vector3.One, painter =>
    {
        foreach (var (shape, shade) in Layers(icon))
            painter.Fill(p => shape(p / Size) * Size, new Vector4(shade, shade, shade, 1));
    });

    /// <summary>
    /// Shares its name with the alias for Vector2: V followed by brackets for an array is the type,
    /// V with two numbers is this call.
    /// </summary>
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Yields layers from back to front. As an iterator it runs only while being enumerated, so an
    /// unknown icon throws from the loop in Paint's callback and not at the call itself. Corner
    /// arrays are made before the lambdas that capture them, which spares building them again for
    /// each point.
    /// </summary>
    static IEnumerable<(Func<Vector2, float> Shape, float Shade)> Layers(Icon icon)
    {
        switch (icon)
        {
            case Icon.Gem:
                V[] outline = [V(0.28f, 0.2f), V(0.72f, 0.2f), V(0.92f, 0.42f), V(0.5f, 0.88f), V(0.08f, 0.42f)];
                V[] table = [V(0.3f, 0.23f), V(0.7f, 0.23f), V(0.61f, 0.4f), V(0.39f, 0.4f)];
                V[] leftCrown = [V(0.27f, 0.24f), V(0.35f, 0.4f), V(0.13f, 0.4f)];
                V[] rightCrown = [V(0.73f, 0.24f), V(0.87f, 0.4f), V(0.65f, 0.4f)];
                V[] leftPavilion = [V(0.14f, 0.44f), V(0.37f, 0.44f), V(0.48f, 0.8f)];
                V[] middlePavilion = [V(0.41f, 0.44f), V(0.59f, 0.44f), V(0.5f, 0.8f)];
                // The whole stone goes down first in the darkest grey; the facets on top leave
                // narrow gaps between them, and these show as the dark edges of the cut.
                yield return (p => Polygon(p, outline), 0.62f);
                yield return (p => Polygon(p, table), 1f);
                yield return (p => Polygon(p, leftCrown), 0.86f);
                yield return (p => Polygon(p, rightCrown), 0.74f);
                yield return (p => Polygon(p, leftPavilion), 0.8f);
                yield return (p => Polygon(p, middlePavilion), 0.96f);
                break;
            case Icon.Lock:
                // Angles 180 to 360 are the upper half of the ring. Its ends lie at x = 0.5 ±
                // 0.19, which is where the two straight legs at 0.31 and 0.69 carry on.
                yield return (p => Union(Arc(p, V(0.5f, 0.4f), 0.19f, 0.1f, 180, 360),
                    Union(Segment(p, V(0.31f, 0.4f), V(0.31f, 0.5f), 0.05f), Segment(p, V(0.69f, 0.4f), V(0.69f, 0.5f), 0.05f))), 0.85f);
                // The body comes second, to cover the ends of the legs. The keyhole is subtracted
                // and so stays unpainted instead of becoming a darker grey.
                yield return (p => Subtract(Box(p, V(0.5f, 0.66f), V(0.3f, 0.21f), 0.06f),
                    Union(Circle(p, V(0.5f, 0.61f), 0.06f), Segment(p, V(0.5f, 0.62f), V(0.5f, 0.74f), 0.028f))), 1f);
                break;
            case Icon.Flame:
                V[] outer = Teardrop(V(0.54f, 0.06f), 0.84f, 0.34f, 0.12f);
                V[] tongue = Teardrop(V(0.24f, 0.3f), 0.5f, 0.14f, -0.05f);
                V[] inner = Teardrop(V(0.52f, 0.42f), 0.46f, 0.18f, 0.05f);
                yield return (p => Union(Polygon(p, outer), Polygon(p, tongue)), 0.82f);
                yield return (p => Polygon(p, inner), 1f);
                break;
            case Icon.Fang:
                V[] leftFang = Fang(0.2f, 0.43f, V(0.37f, 0.88f));
                V[] rightFang = Fang(0.8f, 0.57f, V(0.63f, 0.88f));
                V[] tooth = [V(0.45f, 0.36f), V(0.55f, 0.36f), V(0.5f, 0.52f)];
                // The gum is a shallow piece of a large ring centred above the square. Its middle,
                // at 90 degrees, lies at y = −0.35 + 0.7 = 0.35, and the fangs painted afterwards
                // cover it at their roots.
                yield return (p => Arc(p, V(0.5f, -0.35f), 0.7f, 0.13f, 56, 124), 0.8f);
                yield return (p => Polygon(p, leftFang), 1f);
                yield return (p => Polygon(p, rightFang), 1f);
                yield return (p => Polygon(p, tooth) - 0.01f, 0.9f);
                break;
            case Icon.Pause:
                yield return (p => Union(Box(p, V(0.33f, 0.5f), V(0.1f, 0.32f), 0.05f), Box(p, V(0.67f, 0.5f), V(0.1f, 0.32f), 0.05f)), 1f);
                break;
            case Icon.Play:
                V[] play = [V(0.3f, 0.2f), V(0.8f, 0.5f), V(0.3f, 0.8f)];
                // Taking a constant off the distance moves the edge outward by that much and
                // rounds the corners; other icons use the same trick, so their outlines are larger
                // than their corner points.
                yield return (p => Polygon(p, play) - 0.05f, 1f);
                break;
            case Icon.ArrowLeft:
                V[] leftHead = [V(0.48f, 0.2f), V(0.18f, 0.5f), V(0.48f, 0.8f)];
                // The shaft starts at x = 0.2, just inside the head's point at 0.18, so the
                // strokes merge. ArrowRight is the mirror image, with each x replaced by 1 − x.
                yield return (p => Union(Polyline(p, 0.075f, leftHead), Segment(p, V(0.2f, 0.5f), V(0.84f, 0.5f), 0.075f)), 1f);
                break;
            case Icon.ArrowRight:
                V[] rightHead = [V(0.52f, 0.2f), V(0.82f, 0.5f), V(0.52f, 0.8f)];
                yield return (p => Union(Polyline(p, 0.075f, rightHead), Segment(p, V(0.16f, 0.5f), V(0.8f, 0.5f), 0.075f)), 1f);
                break;
            case Icon.SoundOn:
                yield return (Speaker, 1f);
                // Both waves share a centre at x = 0.44, the wide edge of Cone, and open 50
                // degrees to either side of straight right.
                yield return (p => Union(Arc(p, V(0.44f, 0.5f), 0.18f, 0.075f, -50, 50), Arc(p, V(0.44f, 0.5f), 0.33f, 0.075f, -50, 50)), 0.9f);
                break;
            case Icon.SoundOff:
                yield return (Speaker, 1f);
                yield return (p => Union(Segment(p, V(0.62f, 0.37f), V(0.86f, 0.63f), 0.055f), Segment(p, V(0.62f, 0.63f), V(0.86f, 0.37f), 0.055f)), 0.9f);
                break;
            case Icon.MusicOn:
                yield return (Music, 1f);
                break;
            case Icon.MusicOff:
                // The cut is wider than the stroke painted next along the same diagonal, which
                // leaves a clear gap on both sides of the stroke.
                yield return (p => Subtract(Music(p), Segment(p, V(0.12f, 0.12f), V(0.88f, 0.88f), 0.1f)), 1f);
                yield return (p => Segment(p, V(0.14f, 0.14f), V(0.86f, 0.86f), 0.05f), 0.9f);
                break;
            case Icon.Star:
                var star = new V[10];
                // Even points are tips at 0.44 and odd ones notches at 0.19, 36 degrees apart so
                // that ten close the circle. The first is at −90 degrees, straight up.
                for (var i = 0; i < 10; i++) star[i] = V(0.5f, 0.54f) + Polar(i % 2 == 0 ? 0.44f : 0.19f, -90 + 36 * i);
                yield return (p => Polygon(p, star) - 0.015f, 1f);
                break;
            case Icon.Home:
                V[] roof = [V(0.5f, 0.12f), V(0.9f, 0.48f), V(0.1f, 0.48f)];
                yield return (p => Polygon(p, roof) - 0.025f, 1f);
                // The door reaches lower than the wall, so it is open at the bottom with no strip
                // left under it.
                yield return (p => Subtract(Box(p, V(0.5f, 0.66f), V(0.28f, 0.22f), 0.04f), Box(p, V(0.5f, 0.78f), V(0.08f, 0.14f), 0.03f)), 0.9f);
                break;
            case Icon.Restart:
                // The arrowhead sits at 255 degrees, and its direction is 255 + 90 = 345, along
                // the ring. The ring stops at 250, about 0.026 short of it, while the head's back
                // corners lie 0.05 behind, so the two join. Change these angles together.
                var end = V(0.5f, 0.53f) + Polar(0.3f, 255);
                var along = Polar(1, 345);
                var outward = Polar(1, 255);
                V[] arrowHead = [end + along * 0.16f, end + outward * 0.15f - along * 0.05f, end - outward * 0.15f - along * 0.05f];
                yield return (p => Union(Arc(p, V(0.5f, 0.53f), 0.3f, 0.1f, -30, 250), Polygon(p, arrowHead)), 1f);
                break;
            case Icon.Next:
                V[] next = [V(0.22f, 0.22f), V(0.64f, 0.5f), V(0.22f, 0.78f)];
                yield return (p => Union(Polygon(p, next) - 0.04f, Box(p, V(0.76f, 0.5f), V(0.07f, 0.3f), 0.04f)), 1f);
                break;
            case Icon.ChevronUp:
                V[] up = [V(0.2f, 0.66f), V(0.5f, 0.36f), V(0.8f, 0.66f)];
                yield return (p => Polyline(p, 0.085f, up), 1f);
                break;
            case Icon.ChevronDown:
                V[] down = [V(0.2f, 0.34f), V(0.5f, 0.64f), V(0.8f, 0.34f)];
                yield return (p => Polyline(p, 0.085f, down), 1f);
                break;
            case Icon.Check:
                V[] tick = [V(0.17f, 0.52f), V(0.41f, 0.76f), V(0.84f, 0.28f)];
                yield return (p => Polyline(p, 0.085f, tick), 1f);
                break;
            case Icon.Heading:
                V[] arrow = [V(0.5f, 0.08f), V(0.84f, 0.88f), V(0.5f, 0.68f), V(0.16f, 0.88f)];
                yield return (p => Polygon(p, arrow) - 0.02f, 1f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(icon), icon, "no such icon");
        }
    }

    // Shapes are measured at every pixel: their corners are made once, not at each.
    static readonly V[] Cone = [V(0.2f, 0.37f), V(0.44f, 0.16f), V(0.44f, 0.84f), V(0.2f, 0.63f)];
    /// <summary>
    /// The beam is flush with the outer sides of the stems in Music: 0.4 − 0.035 = 0.365 and 0.8 +
    /// 0.035 = 0.835. Moving a stem or changing its thickness means moving these corners too.
    /// </summary>
    static readonly V[] Beam = [V(0.365f, 0.22f), V(0.835f, 0.12f), V(0.835f, 0.26f), V(0.365f, 0.36f)];

    static float Speaker(Vector2 p) =>
        Union(Box(p, V(0.2f, 0.5f), V(0.09f, 0.13f), 0.03f), Polygon(p, Cone) - 0.02f);

    static float Music(Vector2 p) => Union(
        Union(Ellipse(p, V(0.3f, 0.74f), V(0.13f, 0.095f), -22), Ellipse(p, V(0.7f, 0.66f), V(0.13f, 0.095f), -22)),
        Union(Union(Segment(p, V(0.4f, 0.72f), V(0.4f, 0.27f), 0.035f), Segment(p, V(0.8f, 0.64f), V(0.8f, 0.19f), 0.035f)),
            Polygon(p, Beam)));

    /// <summary>A flame's outline: a drop from the tip down to a round base, its tip bent to the right.</summary>
    static V[] Teardrop(Vector2 tip, float height, float width, float bend)
    {
        var points = new V[72];
        for (var i = 0; i < points.Length; i++)
        {
            var t = 2 * MathF.PI * i / points.Length;
            var down = (1 - MathF.Cos(t)) / 2;
            // The power of the half-angle sine narrows the drop toward its tip, and the bend fades
            // with the cube of the way down: halfway only 1/8 of it is left. With width 0.34 and
            // bend 0.12, x there is 0.34 × 0.616 + 0.015, about 0.224. A negative bend leans the
            // tip left. Abs keeps the base of the fractional power from going negative, which
            // would give NaN.
            var x = width * MathF.Sin(t) * MathF.Pow(MathF.Abs(MathF.Sin(t / 2)), 1.4f) + bend * MathF.Pow(1 - down, 3);
            points[i] = tip + V(x, height * down);
        }
        return points;
    }

    /// <summary>A fang from a root on the gum between two x's, curving in to its tip.</summary>
    static V[] Fang(float outerX, float innerX, Vector2 tip)
    {
        const int steps = 12;
        var points = new List<V>();
        for (var i = 0; i <= steps; i++) points.Add(Bezier(V(outerX, 0.3f), V(outerX, 0.66f), tip, i / (float)steps));
        // Climbs the inner edge from the step before the tip, since the first loop has already
        // added the tip. The root is added last, giving 13 + 11 + 1 = 25 points in order round the
        // outline.
        for (var i = steps - 1; i > 0; i--) points.Add(Bezier(V(innerX, 0.32f), V(innerX, 0.6f), tip, i / (float)steps));
        points.Add(V(innerX, 0.32f));
        return [.. points];
    }

    /// <summary>
    /// A quadratic curve that starts at a, ends at c and is drawn toward b without generally
    /// reaching it: at t = 0.5 the weights are 0.25, 0.5 and 0.25.
    /// </summary>
    static V Bezier(V a, V b, V c, float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;
}
