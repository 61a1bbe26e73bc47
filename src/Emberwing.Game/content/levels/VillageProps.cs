using System.Numerics;

namespace Emberwing.Game.Content.Levels;

/// <summary>The buildings and farm things of the village.</summary>
static class VillageProps
{
    /// <summary>A cottage: plastered walls, a gable roof, a door and a chimney; it blocks the way.</summary>
    public static void House(Scenery s, Vector3 foot, float heading, Vector3 size, Vector4 roof)
    {
        s.Wall(foot, size, Palette.Plaster, heading);
        var turn = Matrix4x4.CreateRotationY(heading * MathF.PI / 180);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        s.Box(At(0, -0.1f, 0), new Vector3(size.X + 0.3f, 0.5f, size.Z + 0.3f), Palette.Stone, heading);
        s.Box(At(0, size.Y - 0.3f, 0), new Vector3(size.X + 0.1f, 0.3f, size.Z + 0.1f), Palette.Timber, heading);
        s.Box(At(size.X / 2 - 0.05f, 0, 0), new Vector3(0.2f, 2.1f, 1.1f), Palette.Timber, heading);
        s.Box(At(size.X / 2 - 0.05f, 1.2f, size.Z / 3), new Vector3(0.15f, 0.9f, 0.9f), Palette.Glass, heading);
        s.Box(At(size.X / 2 - 0.05f, 1.2f, -size.Z / 3), new Vector3(0.15f, 0.9f, 0.9f), Palette.Glass, heading);
        var rise = size.X * 0.45f;
        s.SolidRoof(At(0, size.Y, 0), size.X + 0.8f, size.Z + 0.8f, rise, roof, heading);
        s.Box(At(-size.X / 4, size.Y, size.Z / 3), new Vector3(0.6f, size.X * 0.5f, 0.6f), Palette.Stone, heading);
    }

    /// <summary>A chapel with a square tower and a spire.</summary>
    public static void Chapel(Scenery s, Vector3 foot, float heading)
    {
        House(s, foot, heading, new Vector3(6, 4.5f, 11), Palette.RoofRed);
        var turn = Matrix4x4.CreateRotationY(heading * MathF.PI / 180);
        var tower = foot + Vector3.Transform(new Vector3(0, 0, -7), turn);
        s.Wall(tower, new Vector3(3.2f, 10, 3.2f), Palette.Stone, heading);
        s.Cone(tower + new Vector3(0, 10, 0), 2.4f, 6, Palette.RoofRed, 4);
        // The spire, a four-sided pyramid with its corners on the axes: square steps under its faces.
        for (var i = 0; i < 3; i++)
            s.Blocker(tower + new Vector3(0, 10 + 2 * i, 0), new Vector3(2.4f * MathF.Sqrt(2) * (1 - (i + 0.5f) / 3), 2, 2.4f * MathF.Sqrt(2) * (1 - (i + 0.5f) / 3)), 45);
    }

    /// <summary>Rows of a crop across a field (x0, z0, x1, z1), in short pieces that follow the ground.</summary>
    public static void CropRows(Scenery s, Vector4 area, Vector4 crop, Func<float, float, float> heightAt)
    {
        for (var z = area.Y + 1.5f; z < area.W - 1; z += 2.5f)
            for (var x = area.X + 1; x < area.Z - 1; x += 4)
            {
                var length = MathF.Min(4, area.Z - 1 - x);
                var centre = x + length / 2;
                s.Box(new Vector3(centre, heightAt(centre, z) - 0.1f, z), new Vector3(length, 0.55f, 1.3f), crop);
            }
    }

    /// <summary>
    /// A dirt road laid just over the ground from <paramref name="from"/> to <paramref name="to"/> (x, z), along x or
    /// z, in short pieces that follow the swells; its edges are worn darker.
    /// </summary>
    public static void Road(Scenery s, Vector2 from, Vector2 to, float halfWidth, Func<float, float, float> heightAt)
    {
        const float Piece = 8;
        var along = Vector2.Normalize(to - from);
        var alongX = MathF.Abs(along.X) > 0.5f;
        var length = Vector2.Distance(from, to);
        float Surface(float x, float z) => heightAt(x, z) + 0.1f;
        Vector4 Wear(Vector3 p, Vector3 _) => MathF.Abs(alongX ? p.Z - from.Y : p.X - from.X) > halfWidth * 0.7f ? Palette.DirtWorn : Palette.Dirt;
        for (var d = 0f; d < length; d += Piece)
        {
            var piece = MathF.Min(Piece, length - d);
            var centre = from + along * (d + piece / 2);
            var size = alongX ? new Vector2(piece, 2 * halfWidth) : new Vector2(2 * halfWidth, piece);
            s.Shape(200, b => b.Terrain(Surface, centre, size, 4, Wear));
        }
    }

    /// <summary>The round, trodden square where the roads meet.</summary>
    public static void Square(Scenery s, Vector3 centre, float radius) =>
        s.Cylinder(centre - new Vector3(0, 0.2f, 0), radius, 0.32f, Palette.Dirt, 16);

    public static void HayBale(Scenery s, Vector3 foot) => s.Cylinder(foot, 0.9f, 1.2f, Palette.Hay, 8);

    public static void Well(Scenery s, Vector3 foot)
    {
        s.Cylinder(foot, 1.3f, 0.9f, Palette.Stone, 8);
        s.Box(foot + new Vector3(-1.1f, 0.9f, 0), new Vector3(0.2f, 1.8f, 0.2f), Palette.Timber);
        s.Box(foot + new Vector3(1.1f, 0.9f, 0), new Vector3(0.2f, 1.8f, 0.2f), Palette.Timber);
        s.Roof(foot + new Vector3(0, 2.7f, 0), 2.2f, 3f, 0.8f, Palette.RoofRed, 90);
        // Up to the ridge of its roof, which a flyer or the camera meets.
        s.Blocker(foot, new Vector3(2.6f, 3.5f, 2.6f));
    }
}
