/*
 * Checks the geometry that MeshBuilder makes: vertex and triangle counts, bounds, winding,
 * normals, colours, ground without cracks, and the split into pieces. Add turns a primitive's name
 * into a builder call with fixed sizes, so the theories can run over names and expect numbers that
 * follow from those sizes. The tests read the finished Mesh, whose Indices name three corners per
 * triangle. AssertFacesOutward and AssertWithoutCracks hold the checks made triangle by triangle.
 * One theory skips the builder and constructs a Mesh directly, to see bad indices refused.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    static readonly Vector4 White = Vector4.One;

    /// <summary>
    /// A name listed here needs an arm in Add, which throws ArgumentException for one it does not
    /// know.
    /// </summary>
    public static TheoryData<string> Primitives => ["box", "band", "sphere", "cylinder", "cone", "capsule", "plane", "terrain", "water"];

    static MeshBuilder Add(MeshBuilder b, string name, Matrix4x4? at = null) => name switch
    {
        "box" => b.Box(new Vector3(2, 3, 4), White, at),
        "band" => b.Band(new Vector3(2, 3, 4), White, at),
        "sphere" => b.Sphere(1.5f, White, at, segments: 10, rings: 7),
        "cylinder" => b.Cylinder(0.5f, 2, White, at, segments: 10),
        "cone" => b.Cone(0.5f, 2, White, at, segments: 10),
        "capsule" => b.Capsule(0.5f, 3, White, at, segments: 10, rings: 8),
        "plane" => b.Plane(new Vector2(4, 6), White, at, cells: 4),
        "terrain" => b.Terrain((x, z) => 0.1f * x * z, Vector2.Zero, new Vector2(4, 4), 4, (_, _) => White, at),
        "water" => b.Water(Vector2.Zero, new Vector2(4, 4), 4, 1, 0.2f, White, at),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The counts follow from the arguments in Add, so change both together. A box has 4 corners on
    /// each of 6 faces, 24 in all, and 2 triangles a face. The sphere has 10 segments and 7 rings:
    /// 8 rows of 10 vertices, and 10 * (2 * 7 - 2) = 120 triangles, because the bands at the poles
    /// need only one triangle a segment. The plane's 4 x 4 cells would be 32 triangles if level
    /// cells of one colour were not joined.
    /// </summary>
    [Theory]
    [InlineData("box", 24, 12, 2, 3, 4)]
    [InlineData("band", 16, 8, 2, 3, 4)]
    [InlineData("sphere", 80, 120, 3, 3, 3)]
    [InlineData("cylinder", 60, 40, 1, 2, 1)]
    [InlineData("cone", 60, 20, 1, 2, 1)]
    [InlineData("capsule", 100, 160, 1, 3, 1)]
    [InlineData("plane", 5, 4, 4, 0, 6)]
    public void A_primitive_has_the_expected_vertices_triangles_and_size(string name, int vertices, int triangles, float x, float y, float z)
    {
        var mesh = Add(new MeshBuilder(Shading.Smooth), name).Build(name);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        // Round shapes are polygons inside their circle, so allow what the corners cut off.
        Assert.Equal(x, mesh.Bounds.Size.X, 0.25f);
        Assert.Equal(y, mesh.Bounds.Size.Y, 0.25f);
        Assert.Equal(z, mesh.Bounds.Size.Z, 0.25f);
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_triangle_faces_the_way_its_unit_normals_point(string name)
    {
        foreach (var shading in (Shading[])[Shading.Flat, Shading.Smooth])
        {
            // A mirroring placement reverses the winding; the builder must undo that.
            foreach (var at in (Matrix4x4[])[Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 2, 1) * Matrix4x4.CreateTranslation(3, 0, 0)])
            {
                // The scale has determinant -1 * 2 * 1 = -2, so it mirrors. Its uneven stretch
                // also changes the length of normals, which must be back at 1 when
                // AssertFacesOutward measures them.
                var mesh = Add(new MeshBuilder(shading), name, at).Build(name);
                AssertFacesOutward(mesh);
            }
        }
    }

    [Fact]
    public void Flat_shading_gives_each_triangle_its_own_normal_and_average_colour()
    {
        var mesh = new MeshBuilder(Shading.Flat)
            .Terrain((x, z) => x * z, Vector2.Zero, new Vector2(2, 2), 2, (p, _) => new Vector4(p.X + 1, 0, 0, 1))
            .Build("saddle");

        var i = mesh.Indices;
        for (var t = 0; t < i.Length; t += 3)
        {
            Assert.Equal(mesh.Normals[i[t]], mesh.Normals[i[t + 1]]);
            Assert.Equal(mesh.Normals[i[t]], mesh.Normals[i[t + 2]]);
            // The colour is linear in X, so the mean of the three corner colours equals the mean X
            // plus 1. Corners at X 0, 1 and 1 have colours 1, 2 and 2, and both ways give 1.667.
            var average = (mesh.Positions[i[t]].X + mesh.Positions[i[t + 1]].X + mesh.Positions[i[t + 2]].X) / 3 + 1;
            Assert.Equal(average, mesh.Colours[i[t]].X, 1e-5f);
        }
    }

    [Theory]
    [InlineData("box", 24)]
    [InlineData("plane", 5)]
    public void Flat_triangles_share_the_corners_where_they_lie_in_one_plane_with_one_colour(string name, int vertices)
    {
        // Without sharing, flat shading would need three vertices a triangle: 36 for the box's 12
        // triangles and 12 for the plane's 4.
        var mesh = Add(new MeshBuilder(Shading.Flat), name).Build(name);
        Assert.Equal(vertices, mesh.VertexCount);
    }

    [Fact]
    public void A_mesh_in_pieces_holds_every_triangle_once_each_in_the_piece_its_centre_lies_in()
    {
        // The ground spans -4 to 4 both ways, which makes 2 x 2 pieces of width 4, and the box at
        // (10, 10) lies apart in a fifth. The same builder serves Build and then BuildPieces, so
        // building must leave its triangles in place.
        var builder = new MeshBuilder().Terrain((x, z) => 0.01f * x * z, Vector2.Zero, new Vector2(8, 8), 8, (_, _) => White).Box(Vector3.One, White, Matrix4x4.CreateTranslation(10, 0, 10));
        var whole = builder.Build("field");

        var pieces = builder.BuildPieces("field", 4);

        Assert.Equal(5, pieces.Count);
        Assert.Equal(whole.TriangleCount, pieces.Sum(p => p.TriangleCount));
        // A triangle goes where its centre lies and may stick out of its piece, so the limit is
        // the piece width of 4 plus one cell of 1.
        foreach (var piece in pieces)
            Assert.True(piece.Bounds.Size.X <= 5 && piece.Bounds.Size.Z <= 5, $"{piece.Name} spans {piece.Bounds.Size}");
    }

    [Fact]
    public void Terrain_follows_its_height_function()
    {
        static float Height(float x, float z) => 0.5f * x - 0.25f * z;
        var mesh = new MeshBuilder(Shading.Smooth).Terrain(Height, new Vector2(10, -4), new Vector2(8, 8), 8, (_, _) => White).Build("hill");

        foreach (var p in mesh.Positions) Assert.Equal(Height(p.X, p.Z), p.Y, 1e-5f);
        // Centre (10, -4) and size 8 give x from 6 to 14 and z from -8 to 0. Height rises with x
        // and falls with z, so the lowest corner is (6, 0) at 3 and the highest (14, -8) at 9.
        Assert.Equal(new Vector3(6, Height(6, 0), -8), mesh.Bounds.Min, new Vector3Comparer());
        Assert.Equal(new Vector3(14, Height(14, -8), 0), mesh.Bounds.Max, new Vector3Comparer());
    }

    [Fact]
    public void Level_ground_of_one_colour_is_a_few_facets_that_meet_the_rest_corner_to_corner()
    {
        // 40 x 40 cells, level where x <= 0 and rippled beyond.
        static float Height(float x, float z) => x <= 0 ? 0 : 0.1f * MathF.Sin(x + z);
        // Two triangles a cell over the whole field would be 3200. The rippled half accounts for
        // 1600 of them, and the level half may add at most 100.
        var mesh = new MeshBuilder(Shading.Smooth).Terrain(Height, Vector2.Zero, new Vector2(40, 40), 40, (_, _) => White).Build("shore");

        // The rippled half keeps two triangles a cell, the level half is a few facets.
        Assert.InRange(mesh.TriangleCount, 2 * 20 * 40, 2 * 20 * 40 + 100);
        AssertWithoutCracks(mesh, 40 * 40);
    }

    [Fact]
    public void A_patch_with_finer_edges_meets_patches_of_cells_half_as_wide_without_a_crack()
    {
        // A coarse patch of 4 x 4 cells with fine ones of 8 x 8 on all four sides, over rolling ground.
        static float Height(float x, float z) => MathF.Sin(x * 0.7f) * 1.5f + MathF.Cos(z * 0.9f);
        // The coarse cells are 2 wide and the fine ones 1, so the fine patches have a vertex at
        // the middle of each coarse border edge. The coarse patch needs a vertex there too, or the
        // two surfaces part wherever the ground curves.
        var builder = new MeshBuilder(Shading.Smooth).Terrain(Height, Vector2.Zero, new Vector2(8, 8), 4, (_, _) => White, finerEdges: true);
        foreach (var side in (ReadOnlySpan<Vector2>)[new(8, 0), new(-8, 0), new(0, 8), new(0, -8)])
            builder.Terrain(Height, side, new Vector2(8, 8), 8, (_, _) => White);
        var mesh = builder.Build("patches");

        AssertWithoutCracks(mesh, 5 * 8 * 8);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, $"triangle {t / 3} faces down");
        }
    }

    /// <summary>The triangles cover <paramref name="area"/> seen from above, and no corner lies inside another's edge, which would leave a crack to see through.</summary>
    static void AssertWithoutCracks(Mesh mesh, float area)
    {
        var p = mesh.Positions;
        var i = mesh.Indices;
        var covered = 0f;
        for (var t = 0; t < i.Length; t += 3)
        {
            // The Y part of the cross product is twice the triangle's area seen from above. Taking
            // its absolute value leaves winding out of this check.
            covered += MathF.Abs(Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]).Y) / 2;
            for (var e = 0; e < 3; e++)
            {
                Vector2 a = Flat(p[i[t + e]]), b = Flat(p[i[t + (e + 1) % 3]]);
                foreach (var v in p)
                {
                    var q = Flat(v);
                    // The place of q along the edge runs from 0 at a to 1 at b, and off is its
                    // distance from the edge's line. For an edge from (0, 0) to (2, 0), a corner
                    // at (1, 0) gives 0.5 and 0 and fails, while one at (2, 0) gives 1 and passes
                    // as a shared end.
                    var along = Vector2.Dot(q - a, b - a) / (b - a).LengthSquared();
                    var off = MathF.Abs((b - a).X * (q - a).Y - (b - a).Y * (q - a).X) / (b - a).Length();
                    Assert.False(along is > 1e-4f and < 1 - 1e-4f && off < 1e-4f, $"corner {q} lies inside the edge {a} to {b}");
                }
            }
        }
        Assert.Equal(area, covered, 0.01f);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "index 3 is outside its 3 vertices")]
    [InlineData(new[] { 0, 1 }, "2 indices is not a whole number of triangles")]
    public void A_mesh_with_broken_indices_is_refused_with_a_clear_message(int[] indices, string message)
    {
        // Three positions, normals and colours agree in number, so only the indices can be the
        // reason for the refusal.
        var error = Assert.Throws<ArgumentException>(() =>
            new Mesh("bad", [Vector3.Zero, Axes.Right, Axes.Up], [Axes.Forward, Axes.Forward, Axes.Forward], [White, White, White], indices));
        Assert.Contains(message, error.Message);
    }

    static void AssertFacesOutward(Mesh mesh)
    {
        // The loops below would pass without checking anything on an empty mesh.
        Assert.True(mesh.TriangleCount > 0);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 1e-4f);
        var i = mesh.Indices;
        for (var t = 0; t < i.Length; t += 3)
        {
            Vector3 a = mesh.Positions[i[t]], b = mesh.Positions[i[t + 1]], c = mesh.Positions[i[t + 2]];
            // Only the sign of the dot product counts, so the cross product keeps its length. A
            // triangle with no area gives zero and fails too.
            var face = Vector3.Cross(b - a, c - a);
            var normals = mesh.Normals[i[t]] + mesh.Normals[i[t + 1]] + mesh.Normals[i[t + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0, $"{mesh.Name}: triangle {t / 3} faces inward");
        }
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, and one constant for
        /// all of them guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
