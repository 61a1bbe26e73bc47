using System.Numerics;

namespace Emberwing.Game.Content.Levels;

/// <summary>The buildings and street furniture of the city.</summary>
static class CityProps
{
    const float Storey = 3.2f;

    /// <summary>
    /// A block of flats or offices: storeys of wall with a band of windows round each (its sides only: the wall fills
    /// it, and its top and bottom would show as a rim a few centimetres wide), a roof ledge on top.
    /// </summary>
    /// <param name="solid">False for the skyline outside the world, which nobody reaches.</param>
    public static void Building(Scenery s, Vector3 foot, Vector2 plan, int storeys, Vector4 facade, bool solid = true)
    {
        const float Ledge = 0.5f;
        var height = storeys * Storey;
        s.Box(foot, new Vector3(plan.X, height, plan.Y), facade);
        // One blocker up to the top of the ledge, and one for the hut on the roof of a tall block.
        if (solid) s.Blocker(foot, new Vector3(plan.X, height + Ledge, plan.Y));
        for (var i = 0; i < storeys; i++)
            s.Band(foot + new Vector3(0, i * Storey + 1.1f, 0), new Vector3(plan.X + 0.12f, 1.3f, plan.Y + 0.12f), Palette.Glass);
        s.Box(foot + new Vector3(0, height, 0), new Vector3(plan.X + 0.6f, Ledge, plan.Y + 0.6f), Palette.Kerb);
        if (storeys <= 6) return;
        var hut = foot + new Vector3(plan.X / 5, height + Ledge, -plan.Y / 5);
        var hutSize = new Vector3(3, 2.2f, 3);
        s.Box(hut, hutSize, Palette.Stone);
        if (solid) s.Blocker(hut, hutSize);
    }

    public static void Car(Scenery s, Vector3 foot, float heading, Vector4 paint)
    {
        var turn = Matrix4x4.CreateRotationY(heading * MathF.PI / 180);
        s.Wall(foot + new Vector3(0, 0.3f, 0), new Vector3(1.8f, 0.8f, 4.2f), paint, heading);
        s.Box(foot + Vector3.Transform(new Vector3(0, 1.1f, -0.2f), turn), new Vector3(1.6f, 0.7f, 2.2f), Palette.Glass, heading);
        foreach (var (x, z) in new[] { (0.85f, 1.3f), (-0.85f, 1.3f), (0.85f, -1.3f), (-0.85f, -1.3f) })
            s.Box(foot + Vector3.Transform(new Vector3(x, 0, z), turn), new Vector3(0.3f, 0.65f, 0.65f), Palette.Asphalt, heading);
    }

    public static void Lamp(Scenery s, Vector3 foot)
    {
        s.Cylinder(foot, 0.12f, 5, Palette.Asphalt, 5);
        s.Blob(foot + new Vector3(0, 5.1f, 0), new Vector3(0.6f), Palette.Lane, 0, 5);
        s.Blocker(foot, new Vector3(0.5f, 5.4f, 0.5f));
    }

    /// <summary>A dashed white line along a street from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void LaneMarks(Scenery s, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var heading = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180 / MathF.PI;
        for (var d = 2f; d < length - 2; d += 6)
            s.Box(Vector3.Lerp(from, to, d / length), new Vector3(0.3f, 0.04f, 3), Palette.Lane, heading);
    }

    public static void Fountain(Scenery s, Vector3 foot)
    {
        s.Wall(foot, new Vector3(7, 0.7f, 7), Palette.Kerb);
        s.Box(foot + new Vector3(0, 0.05f, 0), new Vector3(6, 0.7f, 6), Palette.Pond);
        s.Cylinder(foot, 0.5f, 2.6f, Palette.Kerb, 8);
        s.Cylinder(foot + new Vector3(0, 2.2f, 0), 1.3f, 0.3f, Palette.Kerb, 8);
    }

    public static void Bench(Scenery s, Vector3 foot, float heading)
    {
        s.Box(foot + new Vector3(0, 0.45f, 0), new Vector3(2, 0.12f, 0.6f), Palette.Planks, heading);
        s.Box(foot, new Vector3(1.8f, 0.45f, 0.15f), Palette.Asphalt, heading);
    }
}
