/*
 * Checks the overlap queries of the physics service: which colliders a sphere or capsule probe
 * reports, given their layers, their active state and the exact place of their surface. Scenes are
 * built with Place, and the service is then asked directly, in several tests without running a
 * frame first. Expected results follow from comparing the probe's radius with its gap to each
 * surface.
 */
using System.Numerics;
using Emberwing.Engine.Tests.Core;

namespace Emberwing.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void The_overlap_test_honours_the_mask_counts_triggers_and_skips_inactive_colliders()
    {
        var host = Scenes.Run(w =>
        {
            // The top of the ground lies at y = 0, so the probe at the origin touches it. Water
            // has the same box on a layer left out of the first mask, so only the layer tells them
            // apart.
            Place(w, "ground", layer: 3, new BoxCollider { Size = new Vector3(10, 1, 10) }, new Vector3(0, -0.5f, 0));
            Place(w, "water", layer: 4, new BoxCollider { Size = new Vector3(10, 1, 10) }, new Vector3(0, -0.5f, 0));
            Place(w, "pickup", layer: 5, new SphereCollider { IsTrigger = true }, new Vector3(0.5f, 0, 0));
            Place(w, "far rock", layer: 3, new SphereCollider(), new Vector3(9, 0, 0));
            Place(w, "hidden rock", layer: 3, new SphereCollider(), Vector3.Zero);
        });
        host.Frame();
        host.World.FindByName("hidden rock")!.SetActive(false);
        var physics = host.World.Services.Physics;
        // The list starts with a leftover entry. The query has to clear it, or reading the names
        // below would fail on the null.
        var found = new List<Collider> { null! };

        var count = physics.OverlapSphere(Vector3.Zero, 0.3f, LayerMask.Of(3, 5), found);

        Assert.Equal(2, count);
        Assert.Equal(["ground", "pickup"], found.Select(c => c.Name).Order());
        Assert.True(physics.CheckSphere(Vector3.Zero, 0.3f, LayerMask.Of(4)));
        Assert.True(physics.CheckSphere(Vector3.Zero, 0.3f, LayerMask.Everything));
        Assert.False(physics.CheckSphere(Vector3.Zero, 0.3f, LayerMask.Of(0, 6)));
        // A default mask holds no layer, so it finds nothing even where several colliders overlap.
        Assert.False(physics.CheckSphere(Vector3.Zero, 0.3f, default));
    }

    [Fact]
    public void A_query_sees_where_things_are_now_not_where_the_last_step_left_them()
    {
        SceneObject rock = null!;
        var host = Scenes.Run(w => rock = Place(w, "rock", 0, new SphereCollider(), new Vector3(5, 0, 0)));
        host.Frame();
        // No frame runs between this move and the query, so an answer based on the last step would
        // still have the rock at x = 5.
        rock.Transform.Position = Vector3.Zero;

        Assert.True(host.World.Services.Physics.CheckSphere(Vector3.Zero, 0.1f, LayerMask.Everything));
    }

    /// <summary>
    /// The probe's radius is 0.25, so the box's top at 0.5 is touched up to 0.75. The turned edge
    /// at 0.71 is 0.14 from x = 0.85, while an unturned face would be 0.35 away and missed. Terrain
    /// counts as solid all the way down, but only within its edges, unlike height sampling, which
    /// clamps beyond them.
    /// </summary>
    public static TheoryData<string, Vector3, bool> ProbeCases => new()
    {
        // A unit box, a capsule of height 2 standing at x = 5, and a terrain rising along x from z = 10 on.
        { "on the box", new Vector3(0, 0.74f, 0), true },
        { "just clear of the box", new Vector3(0, 0.76f, 0), false },
        { "off the box's corner", new Vector3(0.6f, 0.6f, 0.6f), false },
        { "at the turned box's edge", new Vector3(0.85f, 0, 0), true },
        { "over the capsule's cap", new Vector3(5, 1.2f, 0), true },
        { "beside the capsule's core", new Vector3(5.7f, 0.5f, 0), true },
        { "clear of the capsule's side", new Vector3(5.8f, 0.5f, 0), false },
        { "on the terrain's slope", new Vector3(4, 2.2f, 12), true },
        { "above the terrain's slope", new Vector3(4, 2.4f, 12), false },
        { "deep under the terrain", new Vector3(4, -30f, 12), true },
        { "beyond the terrain's edge", new Vector3(30f, -30f, 12), false },
    };

    [Theory]
    [MemberData(nameof(ProbeCases))]
    public void A_probe_touches_each_shape_where_its_surface_is(string place, Vector3 centre, bool touches)
    {
        var host = Scenes.Run(w =>
        {
            // Turned 45 degrees: its top stays at 0.5, its upright edges reach out along x and z to 0.71.
            Place(w, "box", 0, new BoxCollider(), Vector3.Zero).Transform.Rotation = Rotations.FromHeading(45);
            Place(w, "capsule", 0, new CapsuleCollider { Height = 2, Radius = 0.5f }, new Vector3(5, 0, 0));
            // 2 along x per 4 units: the surface at x = 4 is 2 high.
            Place(w, "terrain", 0, new HeightFieldCollider { Field = new HeightField(3, 2, 4, [0, 2, 4, 0, 2, 4]) }, new Vector3(0, 0, 10));
        });
        Assert.True(touches == host.World.Services.Physics.CheckSphere(centre, 0.25f, LayerMask.Everything), place);
    }

    /// <summary>
    /// The box's top is at 0.5 and the capsule's at 1. At height 0.8 the box is 0.3 away, beyond
    /// 0.25, while the line passes through the capsule. At 1.6 the capsule is 0.6 away, so only the
    /// radius of 0.7 reaches it.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.25f, new[] { "box", "capsule" })]
    [InlineData(0.8f, 0.25f, new[] { "capsule" })]
    [InlineData(1.6f, 0.25f, new string[0])]
    [InlineData(1.6f, 0.7f, new[] { "capsule" })]
    public void A_capsule_query_finds_what_lies_along_its_line(float height, float radius, string[] found)
    {
        var host = Scenes.Run(w =>
        {
            Place(w, "box", 0, new BoxCollider(), Vector3.Zero);
            Place(w, "capsule", 0, new CapsuleCollider { Height = 2, Radius = 0.5f }, new Vector3(5, 0, 0));
            // Sits past the line's end at x = 6, to show that the query stops there.
            Place(w, "far rock", 0, new SphereCollider(), new Vector3(9, 0, 0));
        });
        var touched = new List<Collider>();

        host.World.Services.Physics.OverlapCapsule(new Vector3(-1, height, 0), new Vector3(6, height, 0), radius, LayerMask.Everything, touched);

        Assert.Equal(found, touched.Select(c => c.Name).Order());
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused_or_never_held()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(-1));
        // C# wraps shift counts for 32-bit values, so an unchecked 1 << 40 would be 1 << 8 and
        // seem to be held.
        Assert.False(LayerMask.Everything.Contains(40));
        // Layer 31 is the top bit of a 32-bit mask, the sign bit if the mask is signed.
        Assert.True(LayerMask.Of(0, 31).Contains(31));
        Assert.Throws<ArgumentOutOfRangeException>(() => new World().Services.Physics.CheckSphere(Vector3.Zero, -1, LayerMask.Everything));
    }

    /// <summary>
    /// Returns the object so that a caller can turn it or move it later.
    /// </summary>
    static SceneObject Place(World w, string name, int layer, Collider collider, Vector3 position)
    {
        var o = w.Create(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.Add(collider);
        return o;
    }
}
