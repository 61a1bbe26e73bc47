/*
 * Checks what World.Copy does with references, containers, plain values and placement. Links
 * carries one member of each kind; the test fills them in on a small hierarchy, copies its root
 * and compares the copy with both its own child and the source.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public class CopyTests
{
    /// <summary>
    /// Covers the cases a copy has to tell apart: references into the hierarchy, out of it and to
    /// the component itself, an array, a list, a plain value and a private field reached through a
    /// property.
    /// </summary>
    sealed class Links : Component
    {
        public Transform? Inner;
        public Transform? Outer;
        public Links? Partner;
        public SceneObject[] Parts = [];
        public List<Transform> Path = [];
        public float Speed;
        int secret;
        public int Secret { get => secret; set => secret = value; }
    }

    [Fact]
    public void A_copy_points_inside_itself_keeps_outside_references_and_owns_its_containers()
    {
        Links links = null!;
        SceneObject outside = null!, head = null!;
        var host = Scenes.Run(w =>
        {
            outside = w.Create("outside");
            var root = w.Create("animal");
            head = w.Create("head", root.Transform);
            links = root.Add<Links>();
            links.Inner = head.Transform;
            links.Outer = outside.Transform;
            links.Partner = links;
            links.Parts = [head, outside];
            links.Path = [head.Transform];
            links.Speed = 2.5f;
            links.Secret = 7;
            head.Transform.LocalPosition = new Vector3(0, 1, 2);
        });

        var copy = host.World.Copy(links.Object).Get<Links>()!;
        var copiedHead = copy.Transform.Find("head")!;

        Assert.NotSame(links, copy);
        Assert.Same(copiedHead, copy.Inner);
        Assert.Same(outside.Transform, copy.Outer);
        Assert.Same(copy, copy.Partner);
        // The array mixes both cases: the head is swapped for the copy's own, the outside object
        // stays, and the order is kept.
        Assert.Equal([copiedHead.Object, outside], copy.Parts);
        Assert.NotSame(links.Path, copy.Path);
        Assert.Same(copiedHead, copy.Path[0]);
        Assert.Equal((2.5f, 7), (copy.Speed, copy.Secret));
        Assert.Equal(new Vector3(0, 1, 2), copiedHead.LocalPosition);
        // Copying must not redirect the source's references.
        Assert.Same(head.Transform, links.Inner);
    }

    [Fact]
    public void A_copy_placed_at_a_position_and_rotation_takes_them()
    {
        SceneObject template = null!;
        var host = Scenes.Run(w => template = w.Create("flame"));
        var turn = Rotations.FromHeading(90);
        var copy = host.World.Copy(template, new Vector3(1, 2, 3), turn);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // A heading of 90 degrees turns forward to the right; the tolerance allows for rounding in
        // the rotation.
        Assert.True(Vector3.Distance(Axes.Right, copy.Transform.Forward) < 1e-5f);
    }
}
