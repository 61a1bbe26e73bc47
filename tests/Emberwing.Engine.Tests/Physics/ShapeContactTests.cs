/*
 * Checks ShapeContact.Touch directly on shapes, without a world or a step. One test walks through
 * pairs placed just inside and just outside contact; the other checks the normal and depth that a
 * contact reports. Both swap the two shapes as well, since the answer must hold in either order
 * and only the normal changes sign.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Physics;

public class ShapeContactTests
{
    /// <summary>
    /// Boxes are given here by half their size, so 0.5 makes a cube one unit wide with its top at
    /// 0.5.
    /// </summary>
    static readonly Shape UnitBox = Shape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(0.5f));
    /// <summary>
    /// Turning about two axes points a corner almost straight down. A unit cube then reaches 0.85
    /// below its centre, so it touches the ground from 0.8 but not from 0.9, and a box's top from
    /// 1.3 but not from 1.45.
    /// </summary>
    static readonly Quaternion Tipped = Rotations.AxisAngle(Axes.Forward, 45) * Rotations.AxisAngle(Axes.Right, 45);

    [Fact]
    public void Each_pair_of_shapes_touches_exactly_where_it_should()
    {
        // The field is 10 wide and starts at its corner, so -5 centres it on the origin.
        var terrain = Shape.Terrain(new HeightField(2, 2, 10, [0, 0, 0, 0]), new Vector3(-5, 0, -5));
        (string Case, Shape A, Shape B, bool Touch)[] cases =
        [
            ("balls at arm's length", Shape.Sphere(Vector3.Zero, 1), Shape.Sphere(new Vector3(1.9f, 0, 0), 1), true),
            ("balls apart", Shape.Sphere(Vector3.Zero, 1), Shape.Sphere(new Vector3(2.1f, 0, 0), 1), false),
            ("capsules crossing above each other", Capsule(Axes.Right, 0), Capsule(Axes.Forward, 0.95f), true),
            ("capsules crossing apart", Capsule(Axes.Right, 0), Capsule(Axes.Forward, 1.05f), false),
            ("capsule lying across the box's top", Capsule(Axes.Right, 0.95f), UnitBox, true),
            ("capsule lying above the box", Capsule(Axes.Right, 1.05f), UnitBox, false),
            ("capsule through the box", Capsule(Axes.Up, 0), UnitBox, true),
            ("capsule past the box's edge", Shape.Capsule(new Vector3(0.8f, 0.8f, -2), new Vector3(0.8f, 0.8f, 2), 0.3f), UnitBox, false),
            ("tipped box over a box", Shape.Box(new Vector3(0, 1.3f, 0), Tipped, new Vector3(0.5f)), UnitBox, true),
            ("tipped box above a box", Shape.Box(new Vector3(0, 1.45f, 0), Tipped, new Vector3(0.5f)), UnitBox, false),
            ("boxes side by side, edge to edge", UnitBox.Moved(new Vector3(1.2f, 0, 0)), Shape.Box(Vector3.Zero, Rotations.FromHeading(45), new Vector3(0.5f)), true),
            ("boxes side by side, apart", UnitBox.Moved(new Vector3(1.25f, 0, 0)), Shape.Box(Vector3.Zero, Rotations.FromHeading(45), new Vector3(0.5f)), false),
            ("box corner in the ground", Shape.Box(new Vector3(0, 0.8f, 0), Tipped, new Vector3(0.5f)), terrain, true),
            ("box above the ground", Shape.Box(new Vector3(0, 0.9f, 0), Tipped, new Vector3(0.5f)), terrain, false),
            ("ground under a ball", terrain, Shape.Sphere(new Vector3(1, 0.4f, 1), 0.5f), true),
        ];

        foreach (var (name, a, b, touch) in cases)
        {
            Assert.True(touch == ShapeContact.Touch(a, b, out _, out _), name);
            // Swapping the shapes makes sure that a pair of different kinds is handled whichever
            // comes first.
            Assert.True(touch == ShapeContact.Touch(b, a, out _, out _), name + ", the other way round");
        }
    }

    [Fact]
    public void The_normal_points_from_the_other_shape_and_the_depth_parts_them()
    {
        var ball = Shape.Sphere(new Vector3(0.2f, 0.8f, 0), 0.5f);

        Assert.True(ShapeContact.Touch(ball, UnitBox, out var normal, out var depth));
        Assert.Equal(Axes.Up, normal);
        // The ball's lowest point is 0.8 - 0.5 = 0.3, which is 0.2 below the box's top.
        Assert.Equal(0.2f, depth, 0.0001f);

        Assert.True(ShapeContact.Touch(UnitBox, ball, out var back, out _));
        Assert.Equal(-Axes.Up, back);
        // Moving the first shape along the normal by the depth should just part the two; the extra
        // one percent keeps rounding from deciding the result.
        Assert.False(ShapeContact.Touch(ball.Moved(normal * depth * 1.01f), UnitBox, out _, out _));
    }

    // A capsule of radius 0.5 whose core runs one unit either side of the origin along the axis, lifted by y.
    static Shape Capsule(Vector3 axis, float y) => Shape.Capsule(-axis + new Vector3(0, y, 0), axis + new Vector3(0, y, 0), 0.5f);
}
