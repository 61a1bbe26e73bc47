using System.Numerics;
using Emberwing.Engine;
using static Emberwing.Game.Content.Levels.Palette;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// Build index 3: islands in open water. A large green island with a harbour on its east shore, three smaller
/// islands round it joined by sandbars a dragon can wade across, beaches with palms, and rocks in the shallows.
/// </summary>
public static class SeaScene
{
    const float HalfSize = 120;
    public const float WaterLevel = 0;
    const float SeabedDepth = -3.2f;
    const float Shore = 0.9f;
    // A dragon on foot wades out to where the water is this deep, and no further.
    public const float WadingDepth = -1.4f;
    const float ShallowsCell = 2;
    // Just over the shore, so that a flyer skimming the deep water flies on up the beach.
    const float ShallowsTop = 1.2f;
    // Not a ground layer: a flyer's ground probe does not find the deep water.
    const int DeepWaterLayer = 4;

    // How far to each side a sandbar slopes down into the deep; the middle third or so is shallow enough to wade.
    const float SandbarWidth = 8;
    const float WaterSize = 2 * HalfSize + 800;

    // Centre, radius and the height of the hill in the middle.
    static readonly (Vector2 Centre, float Radius, float Hill)[] Islands =
    [
        (new(0, 0), 36, 7), (new(62, 58), 22, 4), (new(-66, 12), 25, 5), (new(14, -72), 20, 3),
        (new(-40, 78), 8, 2), (new(86, -30), 7, 1.5f),
    ];

    /// <summary>Shallow bars between the big island and the three others, the ways a dragon on foot wades between them.</summary>
    public static readonly IReadOnlyList<(Vector2 From, Vector2 To)> Sandbars =
    [
        (new(22, 22), new(50, 46)), (new(-30, 6), new(-46, 10)), (new(6, -30), new(12, -56)),
    ];

    static readonly Vector2[] HuntingGrounds =
    [
        new(-12, 12), new(14, -14), new(62, 56), new(-64, 10), new(14, -70), new(-10, -18), new(54, 64), new(-60, 20),
    ];

    static readonly Vector2 DragonStart = new(4, -22);

    public static void Build(World world)
    {
        // High sun and clear sea air.
        world.Create("look").Add(new SceneLook
        {
            SunDirection = new Vector3(-0.3f, -1f, 0.25f),
            SunColour = new Vector3(1f, 0.97f, 0.88f),
            AmbientColour = new Vector3(0.5f, 0.6f, 0.68f),
            FogDensity = 0.005f,
            FogColour = new Vector3(0.76f, 0.88f, 0.94f),
            SkyTop = new Vector3(0.2f, 0.5f, 0.9f),
            SkyHorizon = new Vector3(0.78f, 0.9f, 0.96f),
        });
        var heightAt = Ground.Build(world, HalfSize, Height, Paint);
        var water = world.Create("water");
        // Open water out to where the fog closes in, so no edge shows even from high up; in pieces of 12 by 12
        // waves. Coarser waves would move the shore, so only pieces beyond the land have a far copy.
        const int cells = 96, pieces = 8;
        SurfacePieces.Place(world, water.Transform, "water", new MeshBuilder().Water(Vector2.Zero, new Vector2(WaterSize), cells, WaterLevel, 0.18f, Sea),
            WaterSize / pieces, (middle, side) => Math.Max(Math.Abs(middle.X), Math.Abs(middle.Y)) - side / 2 < HalfSize
                ? null
                : new MeshBuilder().Water(middle, new Vector2(side), cells / pieces / 2, WaterLevel, 0.18f, Sea),
            WaterSize / 6, new Material { Transparent = true });

        var s = new Scenery(world, "sea");
        var random = new Random(5);
        // Palms along every beach.
        foreach (var (centre, radius, _) in Islands)
        {
            var palms = (int)(radius / 2.5f);
            for (var i = 0; i < palms; i++)
            {
                var angle = i * MathF.Tau / palms + random.NextSingle() * 0.3f;
                var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * (0.7f + random.NextSingle() * 0.12f);
                // Clear of the hunting grounds by as much as the camera stands back from a fight there.
                if (HuntingGrounds.Any(g => Vector2.Distance(g, at) < 16) || NearHarbour(at) || Vector2.Distance(at, DragonStart) < 14) continue;
                SeaProps.Palm(s, new Vector3(at.X, heightAt(at.X, at.Y) - 0.2f, at.Y), angle * 180 / MathF.PI, 0.8f + random.NextSingle() * 0.4f);
            }
        }
        // Rocks in the shallows and a few sea stacks further out.
        for (var i = 0; i < 45; i++)
        {
            var at = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * (HalfSize - 6);
            var ground = heightAt(at.X, at.Y);
            if (ground > Shore) continue;
            var size = ground < -2 ? 2.5f + random.NextSingle() * 3 : 0.8f + random.NextSingle() * 1.2f;
            Nature.Rock(s, new Vector3(at.X, ground + size * 0.3f, at.Y), size, random.NextSingle() * 360);
        }
        Harbour(s, heightAt);
        // Pines on the big island's hill.
        for (var i = 0; i < 18; i++)
        {
            var at = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * 18;
            if (HuntingGrounds.Any(g => Vector2.Distance(g, at) < 7)) continue;
            Nature.PineTree(s, new Vector3(at.X, heightAt(at.X, at.Y), at.Y), 0.9f + random.NextSingle() * 0.4f);
        }
        s.Finish();
        DeepWater(world, heightAt);

        LevelScene.Build(world, Level.Environment.Sea, new Land(HalfSize, new Vector3(DragonStart.X, heightAt(DragonStart.X, DragonStart.Y), DragonStart.Y), 60,
            [.. HuntingGrounds.Select(g => new Vector3(g.X, heightAt(g.X, g.Y), g.Y))], heightAt));
    }

    static void Harbour(Scenery s, Func<float, float, float> heightAt)
    {
        SeaProps.Pier(s, new Vector3(30, 0, -6), new Vector3(56, 0, -6), 1.2f);
        SeaProps.Pier(s, new Vector3(30, 0, 8), new Vector3(50, 0, 8), 1.2f);
        SeaProps.Boat(s, new Vector3(46, 0, -1), 90, Hull);
        SeaProps.Boat(s, new Vector3(42, 0, -11), 90, Rgb(50, 96, 160));
        SeaProps.Boat(s, new Vector3(40, 0, 13), 80, Rgb(236, 196, 70));
        SeaProps.Lighthouse(s, new Vector3(60, 1.0f, -6));
        Nature.Rock(s, new Vector3(60, -0.6f, -6), 4, 20);
        // North of the way from the start, where a flyer's wings pass clear of them.
        foreach (var (x, z, heading) in new[] { (22f, -1f, 90f), (22f, 5.5f, 90f), (21f, 12f, 80f) })
            SeaProps.Hut(s, new Vector3(x, heightAt(x, z), z), heading);
    }

    /// <summary>
    /// Deep water, filled invisibly from the seabed to just over the surface: a dragon on foot stops where it grows
    /// too deep to wade, and a flyer skims its top and flies on over the shallows onto a beach. It is not ground, so
    /// a flyer over it stays in the air. One box for each run of deep cells along a row.
    /// </summary>
    static void DeepWater(World world, Func<float, float, float> heightAt)
    {
        var holder = world.Create("deep water");
        var bottom = SeabedDepth - 1;
        bool Deep(float x, float z) => heightAt(x, z) < WadingDepth;
        void Fill(float z, float from, float to)
        {
            var block = world.Create("deep water", holder.Transform);
            block.Layer = DeepWaterLayer;
            block.Transform.Position = new Vector3((from + to) / 2, (bottom + ShallowsTop) / 2, z);
            block.Add(new BoxCollider { Size = new Vector3(to - from, ShallowsTop - bottom, ShallowsCell) });
        }
        for (var z = -HalfSize + ShallowsCell / 2; z < HalfSize; z += ShallowsCell)
        {
            float? runFrom = null;
            for (var x = -HalfSize; x < HalfSize; x += ShallowsCell)
            {
                var deep = Deep(x + ShallowsCell / 2, z);
                if (deep && runFrom == null) runFrom = x;
                if (!deep && runFrom is { } from) { Fill(z, from, x); runFrom = null; }
            }
            if (runFrom is { } last) Fill(z, last, HalfSize);
        }
    }

    static bool NearHarbour(Vector2 p) => p.X > 16 && p.X < 60 && MathF.Abs(p.Y) < 18;

    static float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        // The seabed is level: under the water its ripples hardly showed, and level ground is drawn in a few facets.
        var height = SeabedDepth;
        foreach (var (centre, radius, hill) in Islands)
        {
            var d = Vector2.Distance(p, centre) / radius;
            var beach = Smooth((1.15f - d) / 0.35f);
            var rise = Smooth((0.8f - d) / 0.8f);
            height = MathF.Max(height, SeabedDepth + (Shore - SeabedDepth) * beach + hill * rise + rise * 0.6f * MathF.Sin(x * 0.3f + z * 0.2f));
        }
        foreach (var (from, to) in Sandbars)
        {
            var d = DistanceToSegment(p, from, to) / SandbarWidth;
            height = MathF.Max(height, SeabedDepth * (1 - 0.8f * Smooth(1 - d)));
        }
        return height;
    }

    static Vector4 Paint(Vector3 p, Vector3 normal)
    {
        if (p.Y < -1.2f) return Seabed;
        if (p.Y < 0.3f) return WetSand;
        if (p.Y < 1.6f) return Sand;
        if (normal.Y < 0.85f) return Rock;
        return MathF.Sin(p.X * 0.2f) * MathF.Cos(p.Z * 0.17f) > 0.3f ? GrassDark : Grass;
    }

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
