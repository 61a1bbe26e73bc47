/*
 * Checks the geometry of Transform: parent and child places, turns about an object's own axes,
 * orbiting and looking at a target. The tests share one convention, in which forward is +Z, right
 * is +X and a positive turn about up swings forward towards right.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Allows a distance of 0.0001, because rotations round and rarely give exact vectors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_place_when_reparented()
    {
        var world = new World();
        var parent = world.Create("parent");
        var child = world.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.FromHeading(90);

        // The parent's quarter turn carries the child's offset from (0, 0, 2) to (2, 0, 0), and
        // adding (10, 0, 0) gives (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Axes.Right, child.Transform.Forward);

        // Detaching must recompute the local values, or the child would jump to (0, 0, 2).
        child.Transform.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Axes.Right, child.Transform.Forward);
    }

    [Theory]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void A_positive_turn_about_up_turns_right(float degrees, float x, float z)
    {
        var t = new World().Create("dragon").Transform;
        t.Rotate(Axes.Up, degrees);
        Near(new Vector3(x, 0, z), t.Forward);
        Near(Axes.Up, t.Up);
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axis()
    {
        var t = new World().Create("flyer").Transform;
        t.Rotate(Axes.Right, 90);
        // The first turn points forward down and the object's own up along +Z. Turning about that
        // axis gives +X, whereas a turn about the world's up would leave forward pointing down.
        t.Rotate(Axes.Up, 90);
        Near(new Vector3(1, 0, 0), t.Forward);
    }

    [Fact]
    public void Orbiting_moves_around_the_point_and_looking_points_forward_at_a_target()
    {
        var t = new World().Create("camera").Transform;
        t.Position = new Vector3(0, 0, -10);
        t.RotateAround(Vector3.Zero, Axes.Up, 90);
        // The offset from the centre, (0, 0, -10), turns to (-10, 0, 0), from where the origin
        // lies towards +X at heading 90.
        Near(new Vector3(-10, 0, 0), t.Position);

        t.LookAt(Vector3.Zero);
        Near(Axes.Right, t.Forward);
        Assert.Equal(90f, t.Heading, 3);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        var world = new World();
        var a = world.Create("a");
        var b = world.Create("b", a.Transform);
        // The object "b" is already below "a", so this would close a loop with no root to compute
        // world places from.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
