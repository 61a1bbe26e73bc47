/*
 * Checks how an attacking animal drains the dragon's two bars, using the level that Hunt builds.
 * The tests place the dragon at a distance, run frames or seconds, then read the fill amounts and
 * the attack and patrol switches. The first drain lands in the frame that finds the dragon in
 * range, and later ones follow one attack clip apart.
 */
using Emberwing.Engine;

namespace Emberwing.Game.Tests.Wildlife;

public class AttackTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// A cycle takes 0.025 from the shield, so 39 leave 0.025, and the fortieth empties it and also
    /// takes the first 0.005 of health. Another 198 cycles leave 0.005, and cycle 239 reaches zero.
    /// </summary>
    [Theory]
    [InlineData(39, 0.025f, 1f, false)]
    [InlineData(40, 0f, 0.995f, false)]
    [InlineData(238, 0f, 0.005f, false)]
    [InlineData(239, 0f, 0f, true)]
    public void Each_cycle_drains_the_shield_then_the_health_and_an_empty_health_bar_fails_the_level(int cycles, float shield, float health, bool failed)
    {
        var hunt = Hunt.Start();
        hunt.DragonAt(1);
        // The first cycle starts at once, so n cycles need n - 1 clip lengths. The extra half clip
        // puts the check midway between two drains.
        hunt.Run.Seconds((cycles - 1) * Hunt.AttackSeconds + Hunt.AttackSeconds / 2);

        Assert.Equal(shield, hunt.Shield.FillAmount, Tolerance);
        Assert.Equal(health, hunt.Health.FillAmount, Tolerance);
        Assert.Equal(failed, hunt.Run.Shows("failPanel"));
    }

    [Theory]
    [InlineData(Hunt.AttackDist, true)]
    [InlineData(Hunt.AttackDist + 0.01f, false)]
    public void Coming_within_attack_distance_drains_the_shield_in_that_frame(float distance, bool drains)
    {
        var hunt = Hunt.Start();
        hunt.DragonAt(distance);
        hunt.Run.Frame();

        Assert.Equal(drains ? 0.975f : 1f, hunt.Shield.FillAmount, Tolerance);
        Assert.Equal(drains, hunt.Attacker.attacking);
        Assert.Equal(!drains, hunt.Patrol.Enabled);
    }

    [Fact]
    public void Leaving_and_coming_back_while_a_cycle_waits_starts_no_second_cycle()
    {
        var hunt = Hunt.Start();
        hunt.DragonAt(1);
        hunt.Run.Frame();
        for (var i = 0; i < 8; i++)
        {
            hunt.DragonAt(20);
            hunt.Run.Frame();
            hunt.DragonAt(1);
            hunt.Run.Seconds(Hunt.AttackSeconds / 2);
        }

        // Eight back-and-forths over four attack-clip lengths: the first drain and four more, one cycle at a time.
        Assert.Equal(1 - 5 * 0.025f, hunt.Shield.FillAmount, Tolerance);
    }

    [Fact]
    public void An_animal_that_leaves_range_finishes_its_wait_and_then_stops_draining()
    {
        var hunt = Hunt.Start();
        hunt.DragonAt(1);
        hunt.Run.Frame();
        // The first drain has already landed, so leaving now must neither undo it nor add another.
        hunt.DragonAt(20);
        hunt.Run.Seconds(Hunt.AttackSeconds * 4);

        Assert.Equal(0.975f, hunt.Shield.FillAmount, Tolerance);
        Assert.False(hunt.Attacker.attacking);
        Assert.True(hunt.Patrol.Enabled);
        Assert.Equal(FrozenAxes.All, hunt.Body.Freeze);

        hunt.DragonAt(1);
        hunt.Run.Frame();
        Assert.Equal(0.95f, hunt.Shield.FillAmount, Tolerance);
    }

    [Fact]
    public void The_attacker_turns_to_face_the_dragon_and_keeps_level()
    {
        var hunt = Hunt.Start();
        // The dragon is along +X, which is heading 90, and two units up, which must not tilt the
        // animal.
        hunt.Dragon.Transform.Position = new System.Numerics.Vector3(3, 2, 0);
        hunt.Run.Seconds(1);

        Assert.Equal(90, hunt.Animal.Transform.Heading, 1);
        Assert.Equal(0, hunt.Animal.Transform.Forward.Y, 3);
    }
}
