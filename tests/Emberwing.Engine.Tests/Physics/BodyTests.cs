/*
 * Runs small headless scenes and checks where a RigidBody ends up and how fast it moves: falling,
 * hitting walls, being pushed out of an overlap, and keeping frozen axes still. Each scene test
 * builds its objects in the callback given to Scenes.Run, which has run by the time Run returns,
 * so the captured body can be used at once. The host is then advanced by frames or seconds, and
 * the transform and velocity are compared with values worked out by hand. Body and BuildGround
 * supply the shared shapes and grounds, and the expected numbers depend on the sizes and positions
 * they use.
 */
using System.Numerics;
using Emberwing.Engine.Tests.Core;

namespace Emberwing.Engine.Tests.Physics;

public class BodyTests
{
    public enum BodyShape { Sphere, Capsule, Box }
    public enum Ground { Box, FlatField, SlopedField }

    // Each body's lowest point is 0.5 below its centre; on the slope (normal y 0.970) a round bottom sits 0.5 / 0.970 above the surface.
    [Theory]
    [InlineData(BodyShape.Sphere, Ground.Box, 0.5f)]
    [InlineData(BodyShape.Capsule, Ground.Box, 1f)]
    [InlineData(BodyShape.Box, Ground.Box, 0.5f)]
    [InlineData(BodyShape.Sphere, Ground.FlatField, 0.5f)]
    [InlineData(BodyShape.Capsule, Ground.FlatField, 1f)]
    [InlineData(BodyShape.Box, Ground.FlatField, 0.5f)]
    [InlineData(BodyShape.Sphere, Ground.SlopedField, 2.5f + 0.5154f)]
    [InlineData(BodyShape.Capsule, Ground.SlopedField, 2.5f + 0.5f + 0.5154f)]
    public void A_falling_body_comes_to_rest_on_the_ground_without_sliding(BodyShape shape, Ground ground, float restingHeight)
    {
        // The callback below fills this in before Run returns, so the null is never read.
        SceneObject body = null!;
        var host = Scenes.Run(w =>
        {
            BuildGround(w, ground);
            // The drop starts at y = 6, clear of the slope's 2.5 at the centre. A sphere over flat
            // ground falls 5.5 units in about 1.06 seconds, which leaves nearly two of the three
            // seconds to settle.
            body = Body(w, shape, new Vector3(0, 6, 0));
        });
        host.Seconds(3);

        var at = body.Transform.Position;
        Assert.Equal(restingHeight, at.Y, 0.01f);
        // The slope climbs along x, so a body that slid down it would show up here first.
        Assert.Equal(0, at.X, 0.001f);
        // One 60 Hz step of gravity adds 9.81 / 60 = 0.16, so the limit of 0.2 allows a resting
        // body that much leftover speed but no real motion.
        Assert.Equal(0, body.Get<RigidBody>()!.Velocity.Length(), 0.2f);
    }

    [Fact]
    public void A_body_without_ground_falls_with_gravity()
    {
        SceneObject body = null!;
        var host = Scenes.Run(w => body = Body(w, BodyShape.Sphere, new Vector3(0, 10, 0)));
        host.Seconds(1);

        // Half g t squared, within what a 60 Hz step adds.
        Assert.Equal(10 - 0.5f * 9.81f, body.Transform.Position.Y, 0.1f);
        // Speed is a plain sum of equal steps, so it gets a tighter limit than the position, which
        // may be off by about 9.81 / 120 = 0.08 after one second.
        Assert.Equal(-9.81f, body.Get<RigidBody>()!.Velocity.Y, 0.01f);
    }

    [Theory]
    [InlineData(BodyShape.Sphere, 30f)]
    [InlineData(BodyShape.Sphere, 300f)]
    [InlineData(BodyShape.Sphere, 1500f)]
    [InlineData(BodyShape.Capsule, 300f)]
    [InlineData(BodyShape.Box, 300f)]
    public void A_fast_body_does_not_pass_through_a_thin_wall(BodyShape shape, float speed)
    {
        SceneObject body = null!;
        var host = Scenes.Run(w =>
        {
            var wall = w.Create("wall");
            wall.Transform.Position = new Vector3(0, 0, 5);
            // The wall is only 0.02 thick. At 1500 units a second a body covers 25 units in a 60
            // Hz step, so checking only the places where steps end would miss the wall altogether.
            wall.Add(new BoxCollider { Size = new Vector3(20, 20, 0.02f) });
            body = Body(w, shape, Vector3.Zero, scale: 0.5f);
            var rigid = body.Get<RigidBody>()!;
            rigid.UseGravity = false;
            rigid.Velocity = new Vector3(0, 0, speed);
        });
        // Half a second is enough for the slowest case too: at 30 units a second it would travel
        // 15 units, and the wall is 5 away.
        host.Frames(30);

        Assert.True(body.Transform.Position.Z < 5, $"the body went through, to z = {body.Transform.Position.Z}");
        // The speed into the wall must be gone as well, so the body neither bounces nor keeps
        // pressing on it.
        Assert.Equal(0, body.Get<RigidBody>()!.Velocity.Z, 0.001f);
    }

    [Fact]
    public void A_moved_body_stops_at_a_static_collider()
    {
        SceneObject body = null!;
        var host = Scenes.Run(w =>
        {
            var wall = w.Create("wall");
            wall.Transform.Position = new Vector3(3, 0, 0);
            wall.Add(new BoxCollider { Size = new Vector3(1, 5, 5) });
            body = Body(w, BodyShape.Sphere, Vector3.Zero);
            body.Get<RigidBody>()!.UseGravity = false;
        });
        // The target lies beyond the wall, so the move has to be swept along its path and not just
        // checked at its end.
        body.Get<RigidBody>()!.MovePosition(new Vector3(10, 0, 0));
        host.Frame();

        // The wall's near face is at 3 - 0.5 = 2.5, and the sphere's radius of 0.5 stops its
        // centre at 2.
        Assert.Equal(2, body.Transform.Position.X, 0.01f);
    }

    // The wall is on layer 2, the body on layer 0; each meets the layers its mask holds.
    [Theory]
    [InlineData(true, true, 2f)]
    [InlineData(false, true, 10f)]
    [InlineData(true, false, 10f)]
    public void A_solid_passes_through_the_solids_it_does_not_meet_either_way(bool bodyMeetsWall, bool wallMeetsBody, float stopsAt)
    {
        SceneObject body = null!;
        var host = Scenes.Run(w =>
        {
            var wall = w.Create("wall");
            wall.Layer = 2;
            wall.Transform.Position = new Vector3(3, 0, 0);
            // Layer 1 leaves out the body's layer 0, so with this mask the wall does not meet the
            // body.
            wall.Add(new BoxCollider { Size = new Vector3(1, 5, 5), Meets = wallMeetsBody ? LayerMask.Everything : LayerMask.Of(1) });
            body = Body(w, BodyShape.Sphere, Vector3.Zero);
            body.Get<RigidBody>()!.UseGravity = false;
            // A mask without layer 2 makes the body ignore the wall. One refusing side is enough:
            // with (false, true) the wall still accepts layer 0, yet the body travels the full 10.
            body.Get<SphereCollider>()!.Meets = bodyMeetsWall ? LayerMask.Of(0, 2) : LayerMask.Of(0);
        });
        body.Get<RigidBody>()!.MovePosition(new Vector3(10, 0, 0));
        host.Frame();

        Assert.Equal(stopsAt, body.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Overlapping_bodies_push_each_other_apart()
    {
        SceneObject left = null!, right = null!;
        var host = Scenes.Run(w =>
        {
            // The centres are 0.4 apart and the radii add up to 1, so the spheres overlap by 0.6.
            left = Body(w, BodyShape.Sphere, new Vector3(-0.2f, 0, 0));
            right = Body(w, BodyShape.Sphere, new Vector3(0.2f, 0, 0));
            left.Get<RigidBody>()!.UseGravity = false;
            right.Get<RigidBody>()!.UseGravity = false;
        });
        host.Frames(2);

        Assert.True(Vector3.Distance(left.Transform.Position, right.Transform.Position) > 0.99f);
        // Distance alone would also pass if one sphere did all the moving, so each must have left
        // its starting place outwards.
        Assert.True(left.Transform.Position.X < -0.2f && right.Transform.Position.X > 0.2f, "both should give way");
    }

    [Theory]
    [InlineData(FrozenAxes.PositionX, 0f, -1f, 2f)]
    [InlineData(FrozenAxes.PositionY, 3f, 0f, 2f)]
    [InlineData(FrozenAxes.PositionX | FrozenAxes.PositionZ, 0f, -1f, 0f)]
    [InlineData(FrozenAxes.All, 0f, 0f, 0f)]
    public void A_frozen_axis_ignores_velocity_and_moves(FrozenAxes freeze, float dx, float dy, float dz)
    {
        SceneObject body = null!;
        var host = Scenes.Run(w =>
        {
            body = Body(w, BodyShape.Sphere, Vector3.Zero);
            var rigid = body.Get<RigidBody>()!;
            rigid.UseGravity = false;
            rigid.Freeze = freeze;
            // Velocity acts along x only, and the move below along y and z only, so each expected
            // number shows which of the two was stopped. With just Y frozen, x reaches 3, y stays
            // 0 and z reaches 2.
            rigid.Velocity = new Vector3(3, 0, 0);
        });
        var rigid = body.Get<RigidBody>()!;
        rigid.MovePosition(new Vector3(0, -1, 2));
        host.Seconds(1);

        var moved = body.Transform.Position;
        // The limit is a little over one step's travel, 3 / 60 = 0.05. The other two axes come
        // from a single move and are held much closer.
        Assert.Equal(dx, moved.X, 0.06f);
        Assert.Equal(dy, moved.Y, 0.001f);
        Assert.Equal(dz, moved.Z, 0.001f);
    }

    [Fact]
    public void A_body_frozen_in_height_does_not_fall()
    {
        SceneObject body = null!;
        var host = Scenes.Run(w =>
        {
            body = Body(w, BodyShape.Sphere, new Vector3(0, 4, 0));
            body.Get<RigidBody>()!.Freeze = FrozenAxes.PositionY;
        });
        host.Seconds(1);

        // Compared without a tolerance: a frozen height must not drift at all, and gravity must
        // not build up speed behind it.
        Assert.Equal(4, body.Transform.Position.Y);
        Assert.Equal(0, body.Get<RigidBody>()!.Velocity.Y);
    }

    [Theory]
    [InlineData(FrozenAxes.None, 90f, 0f, 90f, 0f)]
    [InlineData(FrozenAxes.None, 0f, 30f, 0f, 30f)]
    [InlineData(FrozenAxes.RotationX | FrozenAxes.RotationZ, 90f, 0f, 90f, 0f)]
    [InlineData(FrozenAxes.RotationX | FrozenAxes.RotationZ, 0f, 30f, 0f, 0f)]
    [InlineData(FrozenAxes.Rotation, 90f, 0f, 0f, 0f)]
    public void A_turn_keeps_only_its_parts_about_free_axes(FrozenAxes freeze, float heading, float pitch, float expectedHeading, float expectedPitch)
    {
        SceneObject body = null!;
        var host = Scenes.Run(w =>
        {
            body = Body(w, BodyShape.Sphere, Vector3.Zero);
            var rigid = body.Get<RigidBody>()!;
            rigid.UseGravity = false;
            rigid.Freeze = freeze;
        });
        // The pitch is negated because a positive turn about the right axis dips the nose, while
        // the test counts upward pitch as positive. Each row sets just one of the two angles, so
        // the order of the product does not matter.
        body.Get<RigidBody>()!.MoveRotation(Rotations.FromHeading(heading) * Rotations.AxisAngle(Axes.Right, -pitch));
        host.Frame();

        Assert.Equal(expectedHeading, body.Transform.Heading, 0.1f);
        // The height of the unit forward vector is the sine of the pitch: 0.5 gives 30 degrees.
        Assert.Equal(expectedPitch, MathF.Asin(body.Transform.Forward.Y) * 180 / MathF.PI, 0.1f);
    }

    [Fact]
    public void Bad_values_are_refused_with_a_clear_message()
    {
        // Neither component belongs to an object or a world, so the values must be refused as they
        // are set and not at the next step.
        var body = new RigidBody();
        var sphere = new SphereCollider();
        Assert.Contains("finite", Assert.Throws<ArgumentOutOfRangeException>(() => body.Velocity = new Vector3(float.NaN, 0, 0)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.MovePosition(new Vector3(0, float.PositiveInfinity, 0)));
        // A default quaternion is all zeros, which has no length and describes no rotation.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.MoveRotation(default));
        Assert.Contains("Radius", Assert.Throws<ArgumentOutOfRangeException>(() => sphere.Radius = -1).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider { Size = new Vector3(1, -1, 1) });
    }

    /// <summary>
    /// Puts the surface under x = 0, z = 0 at height 0 for the box and the flat field, and at 2.5
    /// for the slope; the resting heights are counted from there.
    /// </summary>
    static void BuildGround(World w, Ground ground)
    {
        var floor = w.Create("ground");
        switch (ground)
        {
            case Ground.Box:
                // The box is 1 thick, so a centre at -0.5 puts its top at 0.
                floor.Transform.Position = new Vector3(0, -0.5f, 0);
                floor.Add(new BoxCollider { Size = new Vector3(20, 1, 20) });
                break;
            case Ground.FlatField:
                // A field starts at its object's position and runs towards positive x and z. Three
                // points 10 apart span 20, so -10 centres it under the body.
                floor.Transform.Position = new Vector3(-10, 0, -10);
                floor.Add(new HeightFieldCollider { Field = new HeightField(3, 3, 10, new float[9]) });
                break;
            case Ground.SlopedField:
                // Rises by a quarter along x: 2.5 at the centre.
                floor.Transform.Position = new Vector3(-10, 0, -10);
                floor.Add(new HeightFieldCollider { Field = new HeightField(3, 3, 10, [0, 2.5f, 5, 0, 2.5f, 5, 0, 2.5f, 5]) });
                break;
        }
    }

    /// <summary>
    /// Colliders keep their default sizes, and the expected heights rely on them: at scale 1 the
    /// sphere and box reach 0.5 below their centre and the capsule 1. The scale is the same on all
    /// axes, so the shapes keep their proportions.
    /// </summary>
    static SceneObject Body(World w, BodyShape shape, Vector3 position, float scale = 1)
    {
        var o = w.Create(shape.ToString());
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(scale);
        o.Add<RigidBody>();
        switch (shape)
        {
            case BodyShape.Sphere: o.Add<SphereCollider>(); break;
            case BodyShape.Capsule: o.Add<CapsuleCollider>(); break;
            case BodyShape.Box: o.Add<BoxCollider>(); break;
        }
        return o;
    }
}
