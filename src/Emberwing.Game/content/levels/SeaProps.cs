/*
 * Puts together palms, boats, piers, a lighthouse and huts from the shapes of a Scenery, and keeps
 * nothing between calls. SeaScene calls these methods before Scenery.Finish, which hands over the
 * last pending mesh. Headings are in degrees, and a boat or pier runs along its local Z. Blockers
 * are fewer and plainer than the shapes: masts, fronds and pier posts add none.
 */
using System.Numerics;

namespace Emberwing.Game.Content.Levels;

/// <summary>Palms, boats and the harbour of the sea.</summary>
static class SeaProps
{
    /// <summary>A palm leaning away from the wind, a crown of drooping fronds on top.</summary>
    public static void Palm(Scenery s, Vector3 foot, float heading, float size)
    {
        var lean = Matrix4x4.CreateRotationZ(0.18f) * Matrix4x4.CreateRotationY(heading * MathF.PI / 180);
        var top = foot + Vector3.Transform(new Vector3(0, 6 * size, 0), lean);
        // Raised by half its height before leaning, so that the trunk pivots about its foot and
        // ends at top.
        s.Shape(100, b => b.Frustum(0.35f * size, 0.22f * size, 6 * size, Palette.Bark, Matrix4x4.CreateTranslation(0, 3 * size, 0) * lean * Matrix4x4.CreateTranslation(foot), 6));
        for (var i = 0; i < 6; i++)
        {
            // Pushed out by half its length first, so the tilt hinges at the trunk: at size 1 the
            // tip drops 3.2 * sin(0.35), about 1.1.
            var frond = Matrix4x4.CreateTranslation(0, 0, 1.6f * size) * Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateRotationY(i * MathF.PI / 3 + heading) * Matrix4x4.CreateTranslation(top);
            s.Shape(36, b => b.Box(new Vector3(0.9f, 0.08f, 3.2f) * size, Palette.Palm, frond));
        }
        s.Blob(top, new Vector3(0.7f) * size, Palette.Bark, 0, 5);
        s.Blocker(foot, new Vector3(0.7f, 4, 0.7f) * size);
        // The heart of the crown, which a flyer or the camera meets.
        s.Blocker(top - new Vector3(0, 0.6f * size, 0), new Vector3(2.4f, 1.2f, 2.4f) * size);
    }

    public static void Boat(Scenery s, Vector3 waterline, float heading, Vector4 hull)
    {
        var turn = Matrix4x4.CreateRotationY(heading * MathF.PI / 180);
        Vector3 At(float x, float y, float z) => waterline + Vector3.Transform(new Vector3(x, y, z), turn);
        // The hull spans -0.6 to 0.8 about the waterline; the rim fills 0.8 to 1, where cabin and
        // mast stand.
        s.Wall(At(0, -0.6f, 0), new Vector3(2.6f, 1.4f, 7), hull, heading);
        s.Box(At(0, 0.8f, 0), new Vector3(2.8f, 0.2f, 7.2f), Palette.White, heading);
        s.Box(At(0, 1, -1.2f), new Vector3(1.8f, 1.4f, 2.2f), Palette.White, heading);
        s.Cylinder(At(0, 1, 1.2f), 0.1f, 6, Palette.Timber, 4);
    }

    /// <summary>A plank pier on posts from <paramref name="shore"/> out to <paramref name="end"/>.</summary>
    public static void Pier(Scenery s, Vector3 shore, Vector3 end, float deck)
    {
        var length = Vector3.Distance(shore, end);
        var heading = MathF.Atan2(end.X - shore.X, end.Z - shore.Z) * 180 / MathF.PI;
        var middle = (shore + end) * 0.5f;
        s.Wall(new Vector3(middle.X, deck - 0.3f, middle.Z), new Vector3(3.5f, 0.3f, length), Palette.Planks, heading);
        // A pair of posts every 4 units from the shore: a length of 26 gives seven pairs, the last
        // at 24. The ends must differ, since d is divided by length.
        for (var d = 0f; d <= length; d += 4)
        {
            var p = Vector3.Lerp(shore, end, d / length);
            s.Cylinder(new Vector3(p.X, -3, p.Z) + Side(heading, 1.6f), 0.2f, deck + 3, Palette.Timber, 5);
            s.Cylinder(new Vector3(p.X, -3, p.Z) - Side(heading, 1.6f), 0.2f, deck + 3, Palette.Timber, 5);
        }
    }

    /// <summary>A white tower with red bands and a lamp room.</summary>
    public static void Lighthouse(Scenery s, Vector3 foot)
    {
        // Each section's top radius equals the next one's bottom radius, and four of 3.5 reach 14,
        // where the lamp room starts. The lambda reads i, which works because Scenery runs it at
        // once.
        for (var i = 0; i < 4; i++)
            s.Shape(120, b => b.Frustum(2.2f - i * 0.3f, 1.9f - i * 0.3f, 3.5f, i % 2 == 0 ? Palette.White : Palette.Hull,
                Matrix4x4.CreateTranslation(foot + new Vector3(0, 1.75f + i * 3.5f, 0)), 10));
        s.Cylinder(foot + new Vector3(0, 14, 0), 1.1f, 1.6f, Palette.Lane, 8);
        s.Cone(foot + new Vector3(0, 15.6f, 0), 1.5f, 1.6f, Palette.Hull, 8);
        s.Blocker(foot, new Vector3(4, 16, 4));
    }

    public static void Hut(Scenery s, Vector3 foot, float heading)
    {
        s.Wall(foot, new Vector3(4, 2.6f, 5), Palette.Planks, heading);
        s.SolidRoof(foot + new Vector3(0, 2.6f, 0), 4.6f, 5.6f, 1.4f, Palette.RoofThatch, heading);
    }

    /// <summary>
    /// Level offset at right angles to the heading: 90 degrees and 1.6 give about (0, 0, -1.6).
    /// </summary>
    static Vector3 Side(float heading, float distance)
    {
        var h = heading * MathF.PI / 180;
        return new Vector3(MathF.Cos(h), 0, -MathF.Sin(h)) * distance;
    }
}
