/*
 * Checks how the dragon moves: climbing, descending, hovering, walking, turning, and standing
 * still during an attack. Tests either call the climb and descend methods on Flying or hold the
 * fixture's stick, let frames pass, and compare position and heading with those before. Many wait
 * half a second first, so that settling on the ground is not counted as movement.
 */
using System.Numerics;
using Emberwing.Game.Player;

namespace Emberwing.Game.Tests.Player;

public class MovementTests
{
    const float Frame = 1f / 60;

    [Fact]
    public void A_held_climb_stops_in_the_first_frame_that_begins_above_100()
    {
        var f = DragonFixture.Start(flying: true, height: 99.5f);
        // The farthest one frame can lift the dragon. A frame that begins just under the ceiling
        // still takes its whole step, so the end height may exceed 100 by up to this much.
        var step = f.Flight.flySpeed * 0.5f * Frame;
        // One call is enough: the climb goes on by itself until y is cleared.
        f.Flight.moveupward();

        f.Seconds(1);

        var height = f.Dragon.Transform.Position.Y;
        Assert.Equal(0, f.Flight.y);
        Assert.InRange(height, Flying.Ceiling, Flying.Ceiling + step + 1e-3f);
    }

    [Fact]
    public void Climbing_from_above_100_does_not_lift_the_dragon()
    {
        var f = DragonFixture.Start(flying: true, height: 100.5f);
        f.Flight.moveupward();

        f.Frame();

        Assert.Equal(0, f.Flight.y);
        Assert.Equal(100.5f, f.Dragon.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Descending_on_the_ground_is_cleared_and_moves_nothing(bool flying)
    {
        var f = DragonFixture.Start(flying);
        f.Seconds(0.5);
        var before = f.Dragon.Transform.Position;
        f.Flight.movedownward();

        f.Frame();

        Assert.Equal(0, f.Flight.y);
        Assert.Equal(before.Y, f.Dragon.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_flyer_in_the_air_hangs_where_it_is_with_gravity_off()
    {
        var f = DragonFixture.Start(flying: true, height: 30);
        f.Seconds(2);
        Assert.False(f.Dragon.Get<Engine.RigidBody>()!.UseGravity);
        Assert.Equal(30f, f.Dragon.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The last value is units per second: 0.09 * 75 is 6.75 on the ground, and 0.15 * 90 is 13.5
    /// in the air.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 0.09f * 75)]
    [InlineData(false, 0, -1, -0.09f * 75)]
    [InlineData(false, 0, 0, 0f)]
    [InlineData(true, 30, 1, 0.15f * 90)]
    public void The_stick_moves_the_dragon_along_its_own_axis_at_its_speed(bool flying, float height, float vertical, float perSecond)
    {
        var f = DragonFixture.Start(flying, height);
        f.Seconds(0.5);
        var start = f.Dragon.Transform.Position;
        f.Input.Stick = new Vector2(0, vertical);

        f.Seconds(1);

        var moved = f.Dragon.Transform.Position - start;
        // The dragon faces +Z, so its own axis is Z, and X must not change.
        Assert.Equal(perSecond, moved.Z, 0.2f);
        Assert.Equal(0f, moved.X, 3);
    }

    [Fact]
    public void The_stick_pushed_sideways_turns_the_dragon_in_place()
    {
        var f = DragonFixture.Start();
        f.Seconds(0.5);
        var start = f.Dragon.Transform.Position;
        f.Input.Stick = new Vector2(1, 0);

        f.Seconds(0.5);

        Assert.Equal(f.Flight.rotateSpeed * 0.5f, f.Dragon.Transform.Heading, 1f);
        Assert.Equal(start.X, f.Dragon.Transform.Position.X, 3);
        Assert.Equal(start.Z, f.Dragon.Transform.Position.Z, 3);
    }

    [Fact]
    public void An_attack_freezes_movement_and_turning_until_it_ends()
    {
        var f = DragonFixture.Start();
        f.Seconds(0.5);
        var start = f.Dragon.Transform.Position;
        // Pushes both ways at once, so that either a step or a turn would show.
        f.Input.Stick = new Vector2(1, 1);

        f.Attack.FireButton();
        // Stops 0.05 s before the clip ends; the 0.3 s further on then reach about 0.25 s past it.
        f.Seconds(f.Attack.Fire!.Length - 0.05);
        Assert.Equal(start.Z, f.Dragon.Transform.Position.Z, 3);
        Assert.Equal(0f, f.Dragon.Transform.Heading, 3);

        f.Seconds(0.3);
        Assert.True(f.Dragon.Transform.Position.Z > start.Z);
    }
}
