/*
 * Checks HeightField, a grid of heights sampled between its points, and HeightFieldCollider, which
 * places such a grid in the world. Most tests share one small field whose heights form a plane, so
 * expected values can be worked out by hand. The others cover refused input and ownership of the
 * height array.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Physics;

public class HeightFieldTests
{
    // Columns run along x, rows along z: row 0 is 0, 1, 2; row 1 is 3, 4, 5; cell size 2.
    static readonly HeightField Field = new(3, 2, 2, [0, 1, 2, 3, 4, 5]);

    /// <summary>
    /// Worked example: (3, 1.5) with cell size 2 is column 1.5, row 0.75. A column adds 1 and a row
    /// adds 3, giving 1.5 + 2.25 = 3.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(4f, 2f, 5f)]
    [InlineData(2f, 0f, 1f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(1f, 1f, 2f)]
    [InlineData(3f, 1.5f, 3.75f)]
    [InlineData(-5f, 0f, 0f)]
    [InlineData(9f, 9f, 5f)]
    public void Heights_are_bilinear_between_grid_points_and_clamped_beyond_the_edge(float x, float z, float expected)
    {
        Assert.Equal(expected, Field.SampleHeight(x, z), 0.0001f);
    }

    [Fact]
    public void The_normal_leans_away_from_the_climb()
    {
        // Rising 0.5 per unit of x and 1.5 per unit of z.
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1, -1.5f));
        Assert.Equal(expected, Field.SampleNormal(1, 1));
        Assert.Equal(Axes.Up, new HeightField(2, 2, 1, [7, 7, 7, 7]).SampleNormal(0.5f, 0.5f));
    }

    [Fact]
    public void The_collider_samples_in_world_coordinates_from_its_object()
    {
        var world = new World();
        var terrain = world.Create("terrain");
        terrain.Transform.Position = new Vector3(10, 1, 20);
        var collider = terrain.Add(new HeightFieldCollider { Field = Field });

        // Taking away the object's position turns (13, 21.5) into field point (3, 1.5), and the
        // object's own height of 1 is added to the result.
        Assert.Equal(1 + 3.75f, collider.SampleHeight(13, 21.5f), 0.0001f);
        Assert.Equal(Field.SampleNormal(3, 1.5f), collider.SampleNormal(13, 21.5f));
        Assert.Contains("no field", Assert.Throws<InvalidOperationException>(() => new World().Create("bare").Add<HeightFieldCollider>().SampleHeight(0, 0)).Message);
    }

    /// <summary>
    /// Each row breaks one rule only; the single-column field, for instance, still has the right
    /// number of heights.
    /// </summary>
    public static TheoryData<int, int, float, float[], string> BadFields => new()
    {
        { 1, 2, 1, [0, 0], "at least 2 columns" },
        { 2, 2, 0, [0, 0, 0, 0], "cell size" },
        { 2, 2, float.NaN, [0, 0, 0, 0], "cell size" },
        { 2, 2, 1, [0, 0, 0], "need 4 heights" },
        { 2, 2, 1, [0, float.NaN, 0, 0], "finite" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_refused_with_a_clear_message(int columns, int rows, float cellSize, float[] heights, string message)
    {
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException.
        var error = Assert.ThrowsAny<ArgumentException>(() => new HeightField(columns, rows, cellSize, heights));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void The_field_keeps_its_own_copy_of_the_heights()
    {
        var heights = new float[] { 0, 0, 0, 0 };
        var field = new HeightField(2, 2, 1, heights);
        heights[0] = 9;

        Assert.Equal(0, field.HeightAt(0, 0));
        // Two points along a side enclose one cell, so the width is (2 - 1) * 1 = 1.
        Assert.Equal((0f, 0f, 1f, 1f), (field.MinHeight, field.MaxHeight, field.Width, field.Depth));
    }
}
