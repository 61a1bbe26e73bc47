using System.Numerics;
using Emberwing.Engine;
using static Emberwing.Game.Content.Levels.Palette;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// Build index 1: a farming village in rolling meadows. Two dirt roads cross at the well; cottages line them, a
/// chapel stands at the corner, fenced fields of wheat, furrows and cabbages lie beyond, woods and hills close it in.
/// </summary>
public static class VillageScene
{
    const float HalfSize = 120;
    // The two roads run out from the square to the foot of the hills.
    const float RoadHalfWidth = 3.2f;
    const float SquareRadius = 7;
    const float RoadsEnd = 92;
    const float CornerClearing = 14;

    // Field rectangles (x0, z0, x1, z1) and what grows there.
    static readonly (Vector4 Area, Vector4 Crop, Vector4 Between)[] Fields =
    [
        (new(22, 22, 80, 68), Wheat, Furrow),
        (new(24, -82, 78, -28), Furrow, Dirt),
        (new(-86, 46, -44, 86), Cabbage, Furrow),
    ];

    // Cottages along the roads: foot (x, z), heading, plan and roof.
    static readonly (float X, float Z, float Heading, Vector3 Size, bool Thatch)[] Cottages =
    [
        (-8, 14, 90, new(5, 3.2f, 7), false), (-8, 26, 90, new(5, 3, 6), true), (-9, 39, 90, new(6, 3.4f, 8), false),
        (8, 16, -90, new(5, 3, 6.5f), true), (8, 30, -90, new(5.5f, 3.2f, 7), false),
        (-16, -8, 0, new(5, 3, 7), true), (-30, -9, 0, new(5.5f, 3.3f, 8), false), (-44, -8, 0, new(5, 3, 6), true),
        (16, -8, 0, new(5, 3.2f, 7), false), (29, 9, 180, new(5, 3, 6), true),
        (-16, 9, 180, new(5, 3, 6.5f), false), (9, -24, -90, new(5, 3, 7), true), (9, -38, -90, new(5.5f, 3.4f, 8), false),
        (-9, -30, 90, new(5, 3, 6), false), (44, -9, 0, new(5, 3.1f, 7), true),
    ];

    // Eight meadows the animals wait in, away from roads, houses and fields.
    static readonly Vector2[] Meadows =
    [
        new(-22, 52), new(52, 2), new(-40, 22), new(-22, -52), new(-28, 36), new(52, 84), new(-50, -36), new(86, -4),
    ];

    /// <summary>The middle lines of the four roads, from the square out to the hills.</summary>
    public static readonly IReadOnlyList<(Vector2 From, Vector2 To)> Roads =
        [.. new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) }.Select(d => (d * (SquareRadius - 0.2f), d * RoadsEnd))];

    // On the east road past the square, facing down it: the first steps are free, and the well stays behind the camera.
    static readonly Vector2 DragonStart = new(18, 0);

    public static void Build(World world)
    {
        // A warm, clear afternoon with a little haze over the hills.
        world.Create("look").Add(new SceneLook
        {
            SunDirection = new Vector3(-0.5f, -0.9f, 0.4f),
            SunColour = new Vector3(1f, 0.92f, 0.76f),
            FogDensity = 0.008f,
            FogColour = new Vector3(0.78f, 0.84f, 0.86f),
            SkyTop = new Vector3(0.32f, 0.54f, 0.86f),
        });
        var heightAt = Ground.Build(world, HalfSize, Height, Paint);
        var s = new Scenery(world, "village");

        VillageProps.Square(s, At(heightAt, 0, 0), SquareRadius);
        foreach (var (from, to) in Roads) VillageProps.Road(s, from, to, RoadHalfWidth, heightAt);
        VillageProps.Well(s, At(heightAt, 0, 0));
        VillageProps.Chapel(s, At(heightAt, -24, 22), 90);
        foreach (var (x, z, heading, size, thatch) in Cottages)
            VillageProps.House(s, At(heightAt, x, z), heading, size, thatch ? RoofThatch : RoofRed);

        foreach (var (area, crop, _) in Fields)
        {
            VillageProps.CropRows(s, area, crop, heightAt);
            var corners = new[] { new Vector3(area.X, 0, area.Y), new Vector3(area.Z, 0, area.Y), new Vector3(area.Z, 0, area.W), new Vector3(area.X, 0, area.W) };
            for (var i = 0; i < 4; i++) Nature.Fence(s, corners[i], corners[(i + 1) % 4], heightAt);
        }
        foreach (var (x, z) in new[] { (40f, 36f), (46f, 40f), (62f, 52f), (34f, 58f) }) VillageProps.HayBale(s, At(heightAt, x, z));

        var random = new Random(7);
        // Woods on the hills all round, thicker to the south-west.
        for (var i = 0; i < 260; i++)
        {
            var p = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * (HalfSize - 4);
            var edge = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
            var southWest = p.X < -60 && p.Y < -60;
            if (edge < 92 && !southWest) continue;
            if (OnARoad(p, margin: 2) || InACorner(p)) continue;
            var size = 0.8f + random.NextSingle() * 0.6f;
            if (random.Next(3) == 0) Nature.Tree(s, At(heightAt, p.X, p.Y), size);
            else Nature.PineTree(s, At(heightAt, p.X, p.Y), size);
        }
        // The orchard behind the western cottages, either side of the west road.
        for (var x = -82f; x <= -58; x += 6)
            foreach (var z in new[] { -18f, -12, -6, 6, 12 })
                Nature.Tree(s, At(heightAt, x, z), 0.8f);
        // Trees along the roads.
        foreach (var d in new[] { 52f, 64f, 76f })
        {
            Nature.Tree(s, At(heightAt, 5, d), 1);
            Nature.Tree(s, At(heightAt, -d, 5), 1);
            Nature.Tree(s, At(heightAt, -5, -d), 1);
        }
        for (var i = 0; i < 30; i++)
        {
            var p = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * 110;
            Nature.Rock(s, At(heightAt, p.X, p.Y), 0.6f + random.NextSingle(), random.NextSingle() * 360);
        }
        s.Finish();

        LevelScene.Build(world, Level.Environment.Village, new Land(HalfSize, At(heightAt, DragonStart.X, DragonStart.Y), 90,
            [.. Meadows.Select(m => At(heightAt, m.X, m.Y))], heightAt));
    }

    // The corners of the world are clearings, where a dragon driven into them stays in sight.
    static bool InACorner(Vector2 p) => MathF.Abs(p.X) > HalfSize - CornerClearing && MathF.Abs(p.Y) > HalfSize - CornerClearing;

    static bool OnARoad(Vector2 p, float margin) =>
        (MathF.Abs(p.X) < RoadHalfWidth + margin && MathF.Abs(p.Y) < RoadsEnd + margin) ||
        (MathF.Abs(p.Y) < RoadHalfWidth + margin && MathF.Abs(p.X) < RoadsEnd + margin);

    static Vector3 At(Func<float, float, float> heightAt, float x, float z) => new(x, heightAt(x, z), z);

    // Gentle swells that flatten toward the square and rise into hills at the edge.
    static float Height(float x, float z)
    {
        var swell = 1.4f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.045f) + 0.6f * MathF.Sin(x * 0.11f + z * 0.07f);
        var fromCentre = MathF.Sqrt(x * x + z * z);
        var flatness = Math.Clamp((fromCentre - 20) / 40, 0, 1);
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        var hills = Math.Clamp((edge - 90) / 30, 0, 1);
        return swell * flatness + hills * hills * 24 + hills * 3 * MathF.Sin(x * 0.2f + z * 0.13f);
    }

    static Vector4 Paint(Vector3 p, Vector3 normal)
    {
        var edge = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z));
        // Only the steepest hillsides show bare rock; the rest of the hills stay green.
        if (normal.Y < 0.62f) return Stone;
        if (normal.Y < 0.85f) return GrassDark;
        foreach (var (area, _, between) in Fields)
            if (p.X > area.X && p.X < area.Z && p.Z > area.Y && p.Z < area.W) return between;
        var patch = MathF.Sin(p.X * 0.13f) * MathF.Cos(p.Z * 0.11f);
        return patch > 0.35f ? GrassDark : Grass;
    }
}
