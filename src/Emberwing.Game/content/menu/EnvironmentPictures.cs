/*
 * Paints three small landscapes out of flat polygons and hands them out by index. Each scene
 * method is wrapped by FlatCanvas.Later, so nothing is drawn when the class loads; when run, it
 * makes a canvas, lays its shapes down and returns the result of ToPicture. Later shapes cover
 * earlier ones, so the order of calls is the depth order, from sky to foreground. The helpers draw
 * one object each, placed by its foot or centre with y growing downward, and take their variation
 * from Noise rather than from a random generator.
 */
using System.Numerics;
using Emberwing.Engine;
using static Emberwing.Game.Content.Menu.FlatCanvas;

namespace Emberwing.Game.Content.Menu;

/// <summary>
/// The environment cards' pictures: the village, the city and the sea as small flat-shaded scenes, lit from the
/// upper right. Painted once, the first time a card shows.
/// </summary>
static class EnvironmentPictures
{
    /// <summary>The card's picture area, in interface units.</summary>
    public static readonly Vector2 Size = new(328, 200);
    const float CornerRadius = 8;

    /// <summary>
    /// Static fields are set in textual order, so Size must stay above this array, which reads it
    /// at once. The scenes run later and can use the colours declared below. Their canvases keep
    /// the default density, so that their pixel count matches the one Later reserves.
    /// </summary>
    static readonly Picture[] Painted =
        [FlatCanvas.Later("village card", Size, Village), FlatCanvas.Later("city card", Size, City), FlatCanvas.Later("sea card", Size, Sea)];

    /// <summary>The picture of environment 0 (village), 1 (city) or 2 (sea).</summary>
    public static Picture Of(int environment) => Painted[environment];

    static readonly Vector4 Cloud = new(1, 1, 1, 0.92f);
    static readonly Vector4 Bark = C(0.45f, 0.3f, 0.18f);

    /// <summary>
    /// Three ridges split the scene into depths. What stands on a ridge is drawn after it and
    /// before the next nearer one.
    /// </summary>
    static Picture Village()
    {
        var c = new FlatCanvas(Size);
        c.Band(0, 120, C(0.4f, 0.66f, 0.93f), C(0.78f, 0.9f, 0.97f));
        Sun(c, new(272, 36), C(1, 0.94f, 0.62f));
        Clouds(c, new(64, 34), 1);
        Clouds(c, new(190, 22), 0.7f);

        Hills(c, C(0.46f, 0.64f, 0.52f), V(0, 106), V(40, 96), V(92, 104), V(150, 92), V(214, 100), V(262, 88), V(328, 98));
        Chapel(c, 222, 104);
        Hills(c, C(0.45f, 0.7f, 0.32f), V(0, 136), V(50, 124), V(110, 132), V(170, 120), V(240, 134), V(290, 126), V(328, 130));
        Cottage(c, 74, 134, 30, 16, 18);
        Cottage(c, 140, 128, 24, 14, 14);
        Conifer(c, 40, 128, 24, C(0.22f, 0.46f, 0.28f));
        Conifer(c, 52, 130, 18, C(0.22f, 0.46f, 0.28f));
        RoundTree(c, 192, 128, 9, C(0.3f, 0.55f, 0.25f));
        RoundTree(c, 290, 130, 11, C(0.3f, 0.55f, 0.25f));

        // The nearest trees must follow this ridge: the conifer at 16 reaches up from 184 to 144,
        // above the ridge line, and its lower part would otherwise be buried.
        Hills(c, C(0.5f, 0.78f, 0.3f), V(0, 168), V(70, 160), V(150, 172), V(230, 158), V(328, 170));
        Conifer(c, 16, 184, 40, C(0.2f, 0.42f, 0.24f));
        Conifer(c, 306, 182, 46, C(0.2f, 0.42f, 0.24f));
        RoundTree(c, 274, 180, 14, C(0.28f, 0.52f, 0.22f));
        foreach (var (x, y, colour) in (ReadOnlySpan<(float, float, Vector4)>)[(110, 180, C(1, 0.9f, 0.35f)), (126, 186, C(1, 1, 1)),
                     (170, 178, C(0.95f, 0.45f, 0.55f)), (196, 188, C(1, 0.9f, 0.35f)), (220, 182, C(1, 1, 1))])
            c.Ngon(colour, new(x, y), 2, 5);
        return c.ToPicture("village card", CornerRadius);
    }

    static Picture City()
    {
        var c = new FlatCanvas(Size);
        // Four stops make three equal blends of about 61 units each, ending at 184 where the
        // street begins.
        c.Band(0, 184, C(0.12f, 0.11f, 0.3f), C(0.36f, 0.22f, 0.48f), C(0.86f, 0.42f, 0.42f), C(1, 0.68f, 0.42f));
        // Each salt gives a star property its own sequence: 7 for brightness, 1 and 2 for
        // position, 3 for size. Four sides turned by 45 degrees make an upright square.
        for (var i = 0; i < 26; i++)
            c.Ngon(new(1, 1, 1, 0.4f + 0.5f * Noise(i, 7)), new(Noise(i, 1) * 328, Noise(i, 2) * 70), 0.6f + 0.6f * Noise(i, 3), 4, 45);
        c.Ngon(C(1, 0.6f, 0.36f) with { W = 0.4f }, new(206, 128), 36, 14);
        c.Ngon(C(1, 0.74f, 0.46f), new(206, 128), 25, 14);

        // A far row of towers in silhouette, then near blocks with lit windows, with a gap where the sun sets.
        var far = C(0.4f, 0.26f, 0.46f);
        // Heights are measured up from y 172. The low towers after the middle leave the sun in
        // view: the one of height 40 tops out at 132, covering only the lower part of a disc that
        // spans 103 to 153.
        float[] farHeights = [62, 84, 54, 96, 70, 58, 48, 40, 34, 46, 104, 66];
        for (var i = 0; i < farHeights.Length; i++)
        {
            // A step of 28 with a width of 26 leaves a slit of sky between towers. Twelve of them
            // run from -4 to 330, past both sides of the picture, and Fill clips the excess.
            var x = i * 28f - 4;
            // The extra 12 carries the tower from 172 down to the street at 184.
            c.Rect(far, x, 172 - farHeights[i], 26, farHeights[i] + 12);
            if (i % 4 == 3) c.Rect(far, x + 12, 172 - farHeights[i] - 14, 2, 14);
        }
        (float X, float Width, float Height)[] blocks = [(-6, 46, 80), (44, 40, 112), (92, 50, 62), (148, 34, 92), (232, 44, 76), (282, 50, 104)];
        // The index doubles as the seed, which gives each block its own pattern of lit windows.
        for (var i = 0; i < blocks.Length; i++) Block(c, blocks[i].X, 184, blocks[i].Width, blocks[i].Height, i);
        // This is the middle of the fourth block's roof: 148 + 34 / 2 across and its height of 92
        // up. It has to move with that block.
        Antenna(c, V(165, 184 - 92));

        // The street goes over the feet of the buildings, and the lamps and cars then go over the
        // street.
        c.Rect(C(0.1f, 0.09f, 0.15f), 0, 184, 328, 16);
        for (var x = 8f; x < 328; x += 30) c.Rect(C(0.9f, 0.78f, 0.4f), x, 193, 14, 2);
        foreach (var x in (ReadOnlySpan<float>)[38, 138, 238]) Lamp(c, x, 186);
        Car(c, 74, 190, C(0.85f, 0.3f, 0.26f));
        Car(c, 196, 190, C(0.3f, 0.56f, 0.86f));
        return c.ToPicture("city card", CornerRadius);
    }

    static Picture Sea()
    {
        var c = new FlatCanvas(Size);
        c.Band(0, 104, C(0.34f, 0.64f, 0.94f), C(0.8f, 0.92f, 0.98f));
        Sun(c, new(258, 34), C(1, 0.95f, 0.66f));
        Clouds(c, new(52, 30), 0.9f);
        Clouds(c, new(176, 48), 0.6f);
        // The water starts exactly where the sky band stops, so 104 is the horizon. The boat's
        // waterline at 106 sits just below it.
        c.Band(104, 200, C(0.28f, 0.62f, 0.86f), C(0.1f, 0.36f, 0.66f));
        Sailboat(c, 40, 106);

        // Shallows round the island, then its sand in lit and shaded facets.
        c.Fill(C(0.36f, 0.8f, 0.82f), V(56, 164), V(96, 142), V(170, 134), V(250, 138), V(300, 156), V(262, 174), V(160, 180), V(86, 178));
        var sand = C(0.95f, 0.84f, 0.58f);
        // The whole island is painted in shade first. The two facets after it share its corners
        // and leave its eastern end dark.
        c.Fill(Shade(sand, 0.86f), V(74, 164), V(112, 146), V(170, 140), V(236, 144), V(282, 158), V(240, 168), V(150, 172));
        c.Fill(sand, V(74, 164), V(112, 146), V(170, 140), V(150, 172));
        c.Fill(Shade(sand, 1.04f), V(170, 140), V(236, 144), V(210, 164), V(150, 172));

        Lighthouse(c, 236, 152);
        Palm(c, 122, 156);
        // Each glint is a flat diamond, w wide and 2.5 high, translucent so that the water shows
        // through.
        foreach (var (x, y, w) in (ReadOnlySpan<(float, float, float)>)[(20, 150, 26), (300, 130, 18), (190, 190, 30), (40, 186, 18), (300, 182, 22), (120, 122, 16)])
            c.Fill(new(1, 1, 1, 0.45f), V(x, y), V(x + w / 2, y - 1.5f), V(x + w, y), V(x + w / 2, y + 1));
        return c.ToPicture("sea card", CornerRadius);
    }

    /// <summary>A line of hills from the ridge down to the bottom, its slopes faceted: those facing the sun lighter.</summary>
    static void Hills(FlatCanvas c, Vector4 colour, params Vector2[] ridge)
    {
        // The ridge must run from left to right and hold at least one point, as its last and first
        // points are dropped to the bottom edge to close the shape.
        c.Fill(colour, [.. ridge, V(ridge[^1].X, Size.Y), V(ridge[0].X, Size.Y)]);
        for (var i = 0; i + 1 < ridge.Length; i++)
        {
            var (a, b) = (ridge[i], ridge[i + 1]);
            // The foot lies midway between the two ridge points, 16 below the lower one: (40, 96)
            // and (92, 104) give (66, 120).
            var foot = V((a.X + b.X) / 2, Math.Max(a.Y, b.Y) + 16);
            // With y down, a larger b.Y means the slope falls to the right and faces the sun, so
            // it is lightened. Level and rising stretches are darkened.
            c.Fill(Shade(colour, b.Y > a.Y ? 1.1f : 0.92f), a, b, foot);
            if (i + 2 < ridge.Length)
            {
                // This is the foot the next pass will compute, so the triangle hanging from b
                // fills the gap between the two slopes without a seam.
                var next = V((b.X + ridge[i + 2].X) / 2, Math.Max(b.Y, ridge[i + 2].Y) + 16);
                c.Fill(Shade(colour, 1.02f), b, next, foot);
            }
        }
    }

    /// <summary>A cottage seen from the front right: cream walls, a red gabled roof, a door and a lit window.</summary>
    static void Cottage(FlatCanvas c, float x, float ground, float width, float height, float depth)
    {
        var wall = C(0.95f, 0.88f, 0.72f);
        var roof = C(0.82f, 0.24f, 0.18f);
        // Offset from the front face to the back one: a depth of 18 moves points 18 right and 7.2
        // up. Adding it to a front corner gives the matching rear corner.
        var back = V(depth, -depth * 0.4f);
        var eave = ground - height;
        var apex = V(x + width / 2, eave - width * 0.45f);
        c.Fill(Shade(wall, 0.82f), V(x + width, ground), V(x + width, ground) + back, V(x + width, eave) + back, V(x + width, eave));
        c.Fill(wall, V(x, ground), V(x + width, ground), V(x + width, eave), apex, V(x, eave));
        // The chimney comes before the roof slope, which then hides its lower part and leaves only
        // the top above the ridge.
        c.Rect(Shade(roof, 0.7f), apex.X + back.X * 0.6f - 2, apex.Y + back.Y * 0.6f - 4, 4, 8);
        c.Fill(roof, apex - V(1, 1), V(x + width + 2, eave + 1), V(x + width + 2, eave + 1) + back, apex - V(1, 1) + back);
        // The front edge of the roof is a thin upside-down V, down the outside and back along the
        // inside. Fill accepts such a concave outline because it counts edge crossings.
        c.Fill(Shade(roof, 0.78f), apex - V(1, 1), V(x - 2, eave + 1), V(x + 1.5f, eave + 1), apex + V(0, 2.5f), V(x + width - 1.5f, eave + 1), V(x + width + 2, eave + 1));
        c.Rect(C(0.42f, 0.26f, 0.16f), x + width / 2 - 3, ground - 9, 6, 9);
        // The centre of the side wall: halfway along the depth the wall has risen by half of
        // back's 0.4, hence 0.2. The window's corners lean upward to the right too.
        var window = V(x + width + depth / 2, eave + height / 2 - depth * 0.2f);
        c.Fill(C(1, 0.86f, 0.5f), window + V(-3, -3), window + V(3, -4.2f), window + V(3, 1.8f), window + V(-3, 3));
    }

    /// <summary>A white chapel with a tall slate spire and a cross on top.</summary>
    static void Chapel(FlatCanvas c, float x, float ground)
    {
        var wall = C(0.96f, 0.95f, 0.9f);
        var slate = C(0.36f, 0.4f, 0.52f);
        // The nave goes first, so that the tower, 12 wide from x, covers the end where they join.
        c.Fill(Shade(wall, 0.84f), V(x + 10, ground), V(x + 40, ground - 10), V(x + 40, ground - 22), V(x + 10, ground - 12));
        c.Fill(slate, V(x + 10, ground - 12), V(x + 40, ground - 22), V(x + 36, ground - 30), V(x + 6, ground - 20));
        c.Rect(wall, x, ground - 30, 12, 30);
        c.Rect(Shade(wall, 0.84f), x + 8, ground - 30, 4, 30);
        c.Fill(Shade(slate, 0.8f), V(x - 1, ground - 30), V(x + 13, ground - 30), V(x + 6, ground - 58));
        // The right half is painted over the full dark spire, meeting it on the centre line x + 6,
        // on which the cross is centred too.
        c.Fill(Shade(slate, 1.2f), V(x + 6, ground - 30), V(x + 13, ground - 30), V(x + 6, ground - 58));
        c.Rect(C(0.95f, 0.82f, 0.4f), x + 5.3f, ground - 66, 1.4f, 8);
        c.Rect(C(0.95f, 0.82f, 0.4f), x + 3.5f, ground - 63.5f, 5, 1.4f);
        c.Fill(C(0.3f, 0.32f, 0.42f), V(x + 3, ground), V(x + 3, ground - 6), V(x + 5, ground - 8), V(x + 7, ground - 6), V(x + 7, ground));
    }

    static void Conifer(FlatCanvas c, float x, float ground, float height, Vector4 colour)
    {
        // The sizes are all fractions of the full height, trunk included: a height of 40 gives a
        // trunk of 5.6 and a half width of 12.
        var trunk = height * 0.14f;
        var half = height * 0.3f;
        c.Rect(Bark, x - height * 0.04f, ground - trunk, height * 0.08f, trunk);
        c.Fill(Shade(colour, 0.85f), V(x - half, ground - trunk), V(x + half, ground - trunk), V(x, ground - height));
        c.Fill(Shade(colour, 1.15f), V(x, ground - trunk), V(x + half, ground - trunk), V(x, ground - height));
    }

    static void RoundTree(FlatCanvas c, float x, float ground, float radius, Vector4 colour)
    {
        // The crown's centre is 1.9 radii up, so the tree is 2.9 radii tall. The trunk runs up to
        // that centre and the crown then hides its top.
        var centre = V(x, ground - radius * 1.9f);
        c.Rect(Bark, x - radius * 0.12f, centre.Y, radius * 0.24f, ground - centre.Y);
        c.Ngon(Shade(colour, 0.85f), centre, radius, 6, 30);
        // These are the right-hand corners of the hexagon above, whose turn of 30 puts corners at
        // -90, -30, 30 and 90 degrees. Changing its sides or turn would break the match.
        c.Fill(Shade(colour, 1.15f), centre + Around(radius, -90), centre + Around(radius, -30), centre + Around(radius, 30), centre + Around(radius, 90));
    }

    static void Sun(FlatCanvas c, Vector2 at, Vector4 colour)
    {
        // The faint halo goes under the disc, so the disc keeps its full colour.
        c.Ngon(colour with { W = 0.25f }, at, 24, 12);
        c.Ngon(colour, at, 15, 12);
    }

    static void Clouds(FlatCanvas c, Vector2 at, float scale)
    {
        c.Ngon(Cloud, at + V(-16, 3) * scale, 8 * scale, 6);
        c.Ngon(Cloud, at + V(16, 3) * scale, 9 * scale, 6);
        c.Ngon(Cloud, at, 12 * scale, 6);
        // Fills the space between the centres of the two side puffs, which joins the three into
        // one cloud.
        c.Rect(Cloud, at.X - 16 * scale, at.Y + 3 * scale, 32 * scale, 6 * scale);
    }

    /// <summary>A block of flats in front and side faces, its windows lit or dark at random but the same every run.</summary>
    static void Block(FlatCanvas c, float x, float ground, float width, float height, int seed)
    {
        var face = C(0.17f, 0.15f, 0.27f);
        var back = V(8, -5);
        var top = ground - height;
        c.Fill(C(0.27f, 0.21f, 0.36f), V(x + width, ground), V(x + width, ground) + back, V(x + width, top) + back, V(x + width, top));
        c.Fill(C(0.34f, 0.26f, 0.42f), V(x, top), V(x + width, top), V(x + width, top) + back, V(x, top) + back);
        c.Rect(face, x, top, width, height);
        var n = 0;
        // Windows are placed only where they fit whole, with a margin at the foot and right side.
        // A block 40 wide and 112 high gets 3 columns and 9 rows.
        for (var y = top + 7; y + 6 < ground - 4; y += 11)
            for (var wx = x + 5; wx + 5 < x + width - 3; wx += 9)
            {
                // n counts windows across the rows, so a new size or spacing reshuffles the
                // lights. Blocks with consecutive seeds keep separate sequences up to 97 windows
                // each; about 55 in 100 are lit.
                var lit = Noise(seed * 97 + n++, 5) < 0.55f;
                c.Rect(lit ? C(1, 0.82f, 0.45f) : C(0.24f, 0.22f, 0.36f), wx, y, 5, 6);
            }
    }

    /// <summary>A mast on a roof with a red warning light.</summary>
    static void Antenna(FlatCanvas c, Vector2 roof)
    {
        c.Rect(C(0.5f, 0.5f, 0.56f), roof.X - 0.6f, roof.Y - 16, 1.2f, 16);
        c.Ngon(C(1, 0.3f, 0.3f), roof - V(0, 16), 1.6f, 6);
    }

    static void Lamp(FlatCanvas c, float x, float ground)
    {
        var light = C(1, 0.88f, 0.55f);
        c.Ngon(light with { W = 0.25f }, new(x, ground - 24), 7, 10);
        c.Rect(C(0.3f, 0.3f, 0.36f), x - 0.8f, ground - 24, 1.6f, 24);
        // Drawn after the post, so the bulb covers its top end.
        c.Ngon(light, new(x, ground - 24), 2.4f, 8);
    }

    /// <summary>A small car parked on the street with its lights on.</summary>
    static void Car(FlatCanvas c, float x, float ground, Vector4 paint)
    {
        // The car is 28 long and points right, with white light in front and red behind. The
        // wheels come last, over the body.
        c.Fill(Shade(paint, 0.8f), V(x + 5, ground - 7), V(x + 8, ground - 12), V(x + 18, ground - 12), V(x + 22, ground - 7));
        c.Fill(C(0.6f, 0.75f, 0.9f), V(x + 8.5f, ground - 7.5f), V(x + 10, ground - 10.5f), V(x + 17, ground - 10.5f), V(x + 19.5f, ground - 7.5f));
        c.Fill(paint, V(x, ground - 2), V(x + 1, ground - 7), V(x + 27, ground - 7), V(x + 28, ground - 2));
        c.Rect(C(1, 0.95f, 0.7f), x + 25, ground - 6, 3, 2);
        c.Rect(C(1, 0.3f, 0.25f), x, ground - 6, 2, 2);
        foreach (var wheel in (ReadOnlySpan<float>)[x + 7, x + 21]) c.Ngon(C(0.08f, 0.08f, 0.1f), new(wheel, ground - 1.5f), 3, 8);
    }

    static void Sailboat(FlatCanvas c, float x, float water)
    {
        c.Fill(C(0.5f, 0.3f, 0.2f), V(x - 10, water - 3), V(x + 12, water - 3), V(x + 8, water + 1), V(x - 7, water + 1));
        c.Fill(C(1, 1, 1), V(x, water - 4), V(x, water - 22), V(x + 10, water - 5));
        // This sail starts one unit left of the other, and the sky between them stands for the
        // mast.
        c.Fill(C(0.88f, 0.9f, 0.94f), V(x - 1, water - 4), V(x - 1, water - 18), V(x - 8, water - 5));
    }

    /// <summary>A palm leaning left: a ringed trunk, fronds in two shades and a few coconuts.</summary>
    static void Palm(FlatCanvas c, float x, float ground)
    {
        const int rings = 7;
        var top = V(x - 14, ground - 56);
        // The last term bows the trunk to the left, by 1.5 units at the middle, and vanishes at t
        // 0 and 1, so the ends stay on the ground point and on top.
        Vector2 Along(float t) => V(x, ground) + (top - V(x, ground)) * t + V(-6 * t * (1 - t), 0);
        for (var i = 0; i < rings; i++)
        {
            var (a, b) = (Along(i / (float)rings), Along((i + 1) / (float)rings));
            // Each piece narrows to 0.9 of its own width, a little less than the next one's base,
            // and these small steps make the rings.
            var w = 3.2f - 1.2f * i / rings;
            c.Fill(Shade(Bark, i % 2 == 0 ? 1 : 1.2f), a + V(-w, 0), a + V(w, 0), b + V(w * 0.9f, 0), b + V(-w * 0.9f, 0));
        }
        var leaf = C(0.24f, 0.62f, 0.26f);
        foreach (var (angle, length) in (ReadOnlySpan<(float, float)>)[(200, 32), (160, 28), (235, 26), (-20, 34), (20, 30), (-55, 24), (275, 20)])
        {
            // Angles run clockwise from the right, as y points down. The tip then droops by 0.4 of
            // the length: at 200 degrees a frond of 32 ends 30 left of the top and about 2 below
            // it.
            var tip = top + Around(length, angle) + V(0, length * 0.4f);
            var side = Around(5, angle + 90);
            var middle = top + (tip - top) * 0.45f;
            // The two triangles share the line from top to tip and swell on opposite sides of it,
            // 5 and 3 units out at 45 percent of the way.
            c.Fill(Shade(leaf, 0.78f), top, middle + side, tip);
            c.Fill(Shade(leaf, 1.12f), top, middle - side * 0.6f, tip);
        }
        foreach (var offset in (ReadOnlySpan<Vector2>)[V(-2, 3), V(2.5f, 4), V(0, 6)])
            c.Ngon(C(0.4f, 0.26f, 0.14f), top + offset, 2.2f, 6);
    }

    /// <summary>A white lighthouse banded in red on grey rocks, its lamp lit.</summary>
    static void Lighthouse(FlatCanvas c, float x, float ground)
    {
        var rock = C(0.5f, 0.52f, 0.56f);
        c.Fill(Shade(rock, 0.8f), V(x - 16, ground + 4), V(x - 10, ground - 6), V(x + 6, ground - 8), V(x + 18, ground + 4));
        c.Fill(rock, V(x - 10, ground - 6), V(x + 6, ground - 8), V(x + 2, ground + 4), V(x - 16, ground + 4));

        const float height = 56, bottomHalf = 9, topHalf = 6;
        // Maps a height t, 0 at the foot and 1 at the top, and a side, -1 left to 1 right, to a
        // point on the tapering tower. Edge(0.5, 1) is 7.5 right of x and 32 above ground.
        Vector2 Edge(float t, float side) => V(x + side * (bottomHalf + (topHalf - bottomHalf) * t), ground - 4 - height * t);
        var lamp = Edge(1, 0) - V(0, 7);
        // Both halos go behind the tower, whose bands are painted next.
        c.Ngon(C(1, 0.95f, 0.6f) with { W = 0.2f }, lamp, 16, 12);
        c.Ngon(C(1, 0.95f, 0.6f) with { W = 0.3f }, lamp, 10, 12);
        for (var band = 0; band < 4; band++)
        {
            // One band ends on the same points where the next begins, so the tower has no gaps.
            var (from, to) = (band / 4f, (band + 1) / 4f);
            var colour = band % 2 == 0 ? C(0.97f, 0.96f, 0.94f) : C(0.86f, 0.2f, 0.18f);
            c.Fill(colour, Edge(from, -1), Edge(from, 1), Edge(to, 1), Edge(to, -1));
            c.Fill(Shade(colour, 1.08f), Edge(from, 0.2f), Edge(from, 1), Edge(to, 1), Edge(to, 0.2f));
        }
        c.Rect(C(0.22f, 0.22f, 0.26f), x - topHalf - 2, ground - 4 - height - 2, 2 * topHalf + 4, 3);
        c.Rect(C(1, 0.9f, 0.45f), x - 4, lamp.Y - 4, 8, 8);
        c.Fill(C(0.8f, 0.18f, 0.16f), V(x - 6, lamp.Y - 4), V(x + 6, lamp.Y - 4), V(x, lamp.Y - 12));
        c.Fill(C(0.3f, 0.24f, 0.2f), V(x - 2.5f, ground - 4), V(x - 2.5f, ground - 12), V(x + 2.5f, ground - 12), V(x + 2.5f, ground - 4));
    }

    /// <summary>A fixed pseudo-random number in 0 to 1, so the windows and stars are the same every run.</summary>
    static float Noise(int i, int salt)
    {
        // The hash relies on unsigned arithmetic wrapping round on overflow. Changing a constant,
        // a salt or a shift rearranges the stars and windows.
        var h = (uint)i * 374761393u + (uint)salt * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177;
        // The division includes both ends, so the result can be exactly 0 or 1.
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    static Vector4 C(float r, float g, float b) => new(r, g, b, 1);
    static Vector2 V(float x, float y) => new(x, y);
    /// <summary>
    /// Factors above 1 lighten, with each channel held at 1: the lighthouse's white of 0.97 times
    /// 1.08 stays at 1. Alpha is left as it was.
    /// </summary>
    static Vector4 Shade(Vector4 colour, float by) => new(Math.Min(colour.X * by, 1), Math.Min(colour.Y * by, 1), Math.Min(colour.Z * by, 1), colour.W);
}
