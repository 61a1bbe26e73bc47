/*
 * Compares the near and far meshes of the ground pieces, and the places of the water pieces, in
 * freshly started scenes. Surfaces picks the renderers by the start of their object's name; Side
 * and Within then compare edges, Area the ground covered, and Square and Overlap the positions in
 * the world. A renderer without a FarMesh has no coarser copy and is skipped.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Tests.Content;

/// <summary>Far off, ground and water are drawn in fewer triangles without a crack or a moved shore.</summary>
public class FarSurfaceTests
{
    public static TheoryData<int> EveryWorld() => [.. ScenePlay.Scenes];

    [Theory]
    [MemberData(nameof(EveryWorld))]
    public void Every_far_ground_piece_is_coarser_has_the_near_ones_edges_and_covers_the_same_square(int scene)
    {
        var pieces = Surfaces(scene, "ground ");
        // Without this, a scene with no far copies would pass, as the loop would have nothing to
        // check.
        Assert.Contains(pieces, r => r.FarMesh != null);
        foreach (var r in pieces.Where(r => r.FarMesh != null))
        {
            var near = r.Mesh!;
            Assert.True(r.FarMesh!.TriangleCount < near.TriangleCount, $"{r.Object.Name}'s far copy is no coarser");
            // Where both run along the same line on every side, the far piece meets each neighbour as the near one does.
            for (var side = 0; side < 4; side++)
            {
                // Both sides are taken from the near mesh's bounds, so a far mesh that has shrunk
                // has no corners on that line and fails.
                var (a, b) = (Side(near, near.Bounds, side), Side(r.FarMesh!, near.Bounds, side));
                // Checked both ways: a far edge that skips a bump in the near one has its own
                // corners on the near line, but the near bump is off the far line.
                Assert.True(Within(a, b) && Within(b, a), $"{r.Object.Name}'s far copy leaves a crack on side {side}");
            }
            Assert.Equal(Area(near), Area(r.FarMesh!), 0.01f);
        }
    }

    [Fact]
    public void Only_water_beyond_the_land_has_a_coarser_copy()
    {
        var land = Surfaces(ScenePlay.Sea, "ground ").Select(Square).ToList();
        var water = Surfaces(ScenePlay.Sea, "water ");
        Assert.Contains(water, r => r.FarMesh != null);
        foreach (var r in water.Where(r => r.FarMesh != null))
            Assert.DoesNotContain(land, ground => Overlap(ground, Square(r)));
    }

    static List<MeshRenderer> Surfaces(int scene, string name)
    {
        var all = new List<MeshRenderer>();
        ScenePlay.Start(scene, mode: 0).World.FindAll(all);
        return all.Where(r => r.Object.Name.StartsWith(name, StringComparison.Ordinal)).ToList();
    }

    /// <summary>The corners on one side of the square, by their place along it, and their heights.</summary>
    static List<Vector2> Side(Mesh mesh, Bounds square, int side)
    {
        var (min, max) = (square.Min, square.Max);
        // Sides 0 and 1 are the lowest and highest X, 2 and 3 the lowest and highest Z.
        var line = side switch { 0 => min.X, 1 => max.X, 2 => min.Z, _ => max.Z };
        return mesh.Positions.ToArray()
            .Where(p => MathF.Abs((side < 2 ? p.X : p.Z) - line) < 1e-3f)
            .Select(p => new Vector2(side < 2 ? p.Z : p.X, p.Y))
            .OrderBy(p => p.X).ToList();
    }

    /// <summary>Every corner of <paramref name="corners"/> lies on the line through <paramref name="line"/>'s.</summary>
    static bool Within(List<Vector2> corners, List<Vector2> line) => corners.All(c =>
    {
        // The first corner at or past c; the list must be sorted by X, as Side leaves it. None
        // means that c lies beyond the line's end.
        var k = line.FindIndex(p => p.X >= c.X - 1e-3f);
        if (k < 0) return false;
        if (MathF.Abs(line[k].X - c.X) < 1e-3f) return MathF.Abs(line[k].Y - c.Y) < 1e-3f;
        if (k == 0) return false;
        var (a, b) = (line[k - 1], line[k]);
        // Height between the two neighbours: from (0, 1) to (10, 3), a corner at 5 must be at 1 +
        // 2 * 5 / 10 = 2.
        return MathF.Abs(a.Y + (b.Y - a.Y) * (c.X - a.X) / (b.X - a.X) - c.Y) < 1e-3f;
    });

    static float Area(Mesh mesh)
    {
        var p = mesh.Positions;
        var i = mesh.Indices;
        var area = 0f;
        // Half the Y of the cross product is the triangle's area seen from above, so slopes do not
        // change the sum; the absolute value makes winding irrelevant.
        for (var t = 0; t < i.Length; t += 3) area += MathF.Abs(Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]).Y) / 2;
        return area;
    }

    /// <summary>
    /// Only the position is added, so this holds for pieces that are neither turned nor scaled.
    /// </summary>
    static Bounds Square(MeshRenderer r)
    {
        var at = r.Transform.Position;
        return new Bounds(r.Mesh!.Bounds.Min + at, r.Mesh.Bounds.Max + at);
    }

    /// <summary>
    /// Height is ignored, and squares that merely share an edge do not overlap.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;
}
