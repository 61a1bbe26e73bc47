using System.Numerics;
using Emberwing.Engine;
using static Emberwing.Game.Content.Levels.Palette;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// Build index 2: a city on a grid of streets. Blocks of flats and offices stand between them, rising toward the
/// edge of the world; a park with a pond fills the middle four blocks, and four paved squares with fountains lie
/// on the diagonals.
/// </summary>
public static class CityScene
{
    const float HalfSize = 120;
    // Streets run every 40 units along both axes, 10 wide, with 2 of pavement on either side.
    const float BlockPitch = 40;
    const float StreetHalfWidth = 5;
    // The park fills the middle four blocks and the street between them.
    const float Park = BlockPitch - StreetHalfWidth;
    // Pavements are raised slabs, so their edges stay straight at any distance.
    const float Slab = 0.16f;
    // The skyline past the edge of the world, where every street ends in buildings.
    const float SkylineFrom = HalfSize + 8;

    static readonly float[] BlockCentres = [-100, -60, -20, 20, 60, 100];
    // Where the streets run, along x and along z alike.
    static readonly float[] Lines = [-80, -40, 0, 40, 80];
    // A parked car's half length.
    const float CarHalfLength = 2.1f;
    static readonly Vector2[] Squares = [new(-60, -60), new(60, -60), new(-60, 60), new(60, 60)];

    // Four spots in the park, and one in each square between its fountain and the street toward the park.
    static readonly Vector2[] HuntingGrounds =
    [
        new(-22, 14), new(18, -20), new(-60, 49.5f), new(60, -49.5f), new(20, 24), new(-49.5f, -60), new(49.5f, 60), new(-14, -22),
    ];

    /// <summary>The middle lines of the streets, from edge to edge of the world; the middle two stop at the park.</summary>
    public static readonly IReadOnlyList<(Vector2 From, Vector2 To)> Streets =
    [
        .. from line in Lines
           from span in line == 0 ? new[] { (-HalfSize, -Park), (Park, HalfSize) } : [(-HalfSize, HalfSize)]
           from street in new[] { (new Vector2(line, span.Item1), new Vector2(line, span.Item2)), (new Vector2(span.Item1, line), new Vector2(span.Item2, line)) }
           select street,
    ];

    static readonly Vector3 DragonStart = new(0, 0, -70);
    // No car is parked this near the start, so the first steps and the camera behind are free.
    const float CarFreeAroundStart = 16;

    public static void Build(World world)
    {
        // A cooler, hazier light between the buildings.
        world.Create("look").Add(new SceneLook
        {
            SunDirection = new Vector3(0.45f, -0.85f, 0.35f),
            SunColour = new Vector3(0.95f, 0.95f, 0.9f),
            AmbientColour = new Vector3(0.5f, 0.52f, 0.58f),
            FogDensity = 0.007f,
            FogColour = new Vector3(0.74f, 0.77f, 0.82f),
            SkyTop = new Vector3(0.4f, 0.55f, 0.78f),
            SkyHorizon = new Vector3(0.8f, 0.82f, 0.86f),
        });
        var heightAt = Ground.Build(world, HalfSize, (_, _) => 0, Paint);
        var s = new Scenery(world, "city");
        var random = new Random(11);

        foreach (var x in BlockCentres)
            foreach (var z in BlockCentres)
            {
                var centre = new Vector2(x, z);
                if (InPark(centre)) continue;
                Pavement(s, centre);
                if (Squares.Contains(centre)) { Square(s, centre); continue; }
                var outer = MathF.Max(MathF.Abs(x), MathF.Abs(z)) > 80;
                foreach (var (dx, dz) in new[] { (-7f, -7f), (7f, -7f), (-7f, 7f), (7f, 7f) })
                {
                    var storeys = outer ? 10 + random.Next(8) : 3 + random.Next(9);
                    var plan = new Vector2(11 + random.NextSingle() * 2, 11 + random.NextSingle() * 2);
                    CityProps.Building(s, new Vector3(x + dx, Slab, z + dz), plan, storeys, Facades[random.Next(Facades.Length)]);
                }
            }
        Skyline(s, random);

        ParkFurniture(s, random);
        foreach (var (from, to) in Streets) CityProps.LaneMarks(s, new Vector3(from.X, 0.02f, from.Y), new Vector3(to.X, 0.02f, to.Y));
        // On the pavements, half way between the crossings.
        foreach (var line in Lines)
            for (var along = -110f; along <= 110; along += 20)
            {
                if (MathF.Abs(line) < 1 && MathF.Abs(along) < Park) continue;
                CityProps.Lamp(s, new Vector3(line + StreetHalfWidth + 1, 0, along));
                CityProps.Lamp(s, new Vector3(along, 0, line - StreetHalfWidth - 1));
            }
        for (var i = 0; i < 36; i++)
        {
            var line = Lines[random.Next(Lines.Length)];
            var along = -110 + random.NextSingle() * 220;
            if (MathF.Abs(along) < Park + 4 && line == 0) continue;
            if (InACrossing(along)) continue;
            var paint = CarPaints[random.Next(CarPaints.Length)];
            var (foot, heading) = random.Next(2) == 0 ? (new Vector3(line + 3.2f, 0, along), 0f) : (new Vector3(along, 0, line - 3.2f), 90f);
            if (Vector3.Distance(foot, DragonStart) > CarFreeAroundStart) CityProps.Car(s, foot, heading, paint);
        }
        s.Finish();

        LevelScene.Build(world, Level.Environment.City, new Land(HalfSize, DragonStart, 0,
            [.. HuntingGrounds.Select(g => new Vector3(g.X, 0, g.Y))], heightAt));
    }

    static void Square(Scenery s, Vector2 centre)
    {
        CityProps.Fountain(s, new Vector3(centre.X, Slab, centre.Y));
        foreach (var (dx, dz, heading) in new[] { (-8f, 0f, 90f), (8f, 0f, 90f), (0f, -8f, 0f), (0f, 8f, 0f) })
            CityProps.Bench(s, new Vector3(centre.X + dx, Slab, centre.Y + dz), heading);
        foreach (var (dx, dz) in new[] { (-11f, -11f), (11f, -11f), (-11f, 11f), (11f, 11f) })
            Nature.Tree(s, new Vector3(centre.X + dx, Slab, centre.Y + dz), 0.9f);
    }

    /// <summary>A block's kerbed pavement round a paved inside.</summary>
    static void Pavement(Scenery s, Vector2 centre)
    {
        var block = BlockPitch - 2 * StreetHalfWidth;
        s.Box(new Vector3(centre.X, 0, centre.Y), new Vector3(block, Slab, block), Kerb);
        s.Box(new Vector3(centre.X, 0.005f, centre.Y), new Vector3(block - 4, Slab, block - 4), Stone);
    }

    /// <summary>Tall blocks all round outside the world, on paving that runs to the horizon.</summary>
    static void Skyline(Scenery s, Random random)
    {
        s.Shape(24, b => b.Plane(new Vector2(6 * HalfSize), Stone, Matrix4x4.CreateTranslation(0, -0.3f, 0)));
        for (var along = -SkylineFrom - 14; along <= SkylineFrom + 14; along += 14)
            foreach (var side in new[] { 1f, -1f })
            {
                SkylineBlock(s, random, new Vector3(along, 0, side * (SkylineFrom + random.NextSingle() * 10)));
                SkylineBlock(s, random, new Vector3(side * (SkylineFrom + random.NextSingle() * 10), 0, along));
            }
    }

    static void SkylineBlock(Scenery s, Random random, Vector3 foot) =>
        CityProps.Building(s, foot, new Vector2(12, 12), 10 + random.Next(14), Facades[random.Next(Facades.Length)], solid: false);

    static void ParkFurniture(Scenery s, Random random)
    {
        foreach (var side in new[] { 1f, -1f })
        {
            s.Box(new Vector3(0, 0, side * (Park - 0.5f)), new Vector3(2 * Park, 0.3f, 1), Kerb);
            s.Box(new Vector3(side * (Park - 0.5f), 0, 0), new Vector3(1, 0.3f, 2 * Park), Kerb);
        }
        s.Box(new Vector3(8, -0.3f, 8), new Vector3(16, 0.4f, 12), Pond);
        // Few enough, and far enough from the hunting grounds, that the prey shows between them.
        for (var i = 0; i < 28; i++)
        {
            var p = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * (Park - 4);
            if (MathF.Abs(p.X - 8) < 11 && MathF.Abs(p.Y - 8) < 9) continue;
            if (HuntingGrounds.Any(g => Vector2.Distance(g, p) < 10)) continue;
            Nature.Tree(s, new Vector3(p.X, 0, p.Y), 0.9f + random.NextSingle() * 0.5f);
        }
        foreach (var (x, z, heading) in new[] { (-6f, -4f, 0f), (-4f, 20f, 90f), (24f, -6f, 0f) })
            CityProps.Bench(s, new Vector3(x, 0, z), heading);
    }

    // A car parked here along a street would stand in the street that crosses it.
    static bool InACrossing(float along) => Lines.Any(line => MathF.Abs(along - line) < StreetHalfWidth + CarHalfLength);

    static bool InPark(Vector2 p) => MathF.Abs(p.X) < Park && MathF.Abs(p.Y) < Park;

    static Vector4 Paint(Vector3 p, Vector3 normal)
    {
        var flat = new Vector2(p.X, p.Z);
        if (InPark(flat))
        {
            var path = MathF.Abs(p.X + p.Z) < 2 || MathF.Abs(p.X - p.Z) < 2;
            return path ? Dirt : (MathF.Sin(p.X * 0.3f) * MathF.Cos(p.Z * 0.27f) > 0.4f ? GrassDark : Grass);
        }
        return Asphalt;
    }
}
