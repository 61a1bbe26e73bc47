/*
 * Checks the dragon's bite and flame: whom they hurt, by how much, what a kill changes, and how
 * long one attack shuts out the next. A test builds its own small level through DragonFixture,
 * places animals relative to the dragon's mouth and usually runs a frame before it calls
 * FireButton or PunchButton. It then reads the outcome from the animal's health, the level's
 * objective count, the shield bar, or the flame object in the world. Time passes only when the
 * test asks for frames or seconds, so asserts straight after a press see the state before another
 * frame has run.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Level;
using Emberwing.Game.Player;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Player;

public class AttackTests
{
    // A bite does 30: an animal at 40 of 100 ends on a bar of exactly 0.1, one at 39.99 on 0.0999.
    [Theory]
    [InlineData(40f, false)]
    [InlineData(39.99f, true)]
    public void A_bite_kills_only_below_a_tenth_of_the_bar(float health, bool killed)
    {
        var f = DragonFixture.Start();
        var animal = f.Animal(f.InReach, health);
        // Starts the bar part full, so that the fill to 1 on a kill and the untouched 0.3
        // otherwise can be told apart.
        f.Shield.FillAmount = 0.3f;
        f.Frame();

        f.Attack.PunchButton();

        Assert.Same(animal, f.Attack.currentEnemy);
        Assert.Equal(killed ? 1 : 0, f.Level.currentObjectives);
        Assert.Equal(killed ? 1f : 0.3f, f.Shield.FillAmount);
        Assert.Equal(killed, animal.Get<DamageManager>()!.dead);
    }

    [Fact]
    public void A_kill_counts_once_and_a_later_bite_on_the_dead_animal_counts_nothing()
    {
        var f = DragonFixture.Start();
        var animal = f.Animal(f.InReach, 20);
        f.Frame();
        f.Attack.PunchButton();
        // Empties the shield that the kill filled, so that a second reward would show.
        f.Shield.FillAmount = 0;
        // Waits out the lock; otherwise the second bite would be ignored for that reason and prove
        // nothing about dead animals.
        f.Seconds(PlayerAttack.BiteLock);

        f.Attack.PunchButton();

        Assert.Equal(1, f.Level.currentObjectives);
        Assert.Equal(0f, f.Shield.FillAmount);
        // One bite took 20 to -10, as health is not held at zero; a second one that counted would
        // leave -40.
        Assert.Equal(-10, animal.Get<floatinghealth>()!.health);
    }

    [Fact]
    public void A_bite_with_nothing_in_reach_snaps_and_locks_but_hurts_nothing()
    {
        var f = DragonFixture.Start();
        // Stands 20 units beyond the spot where a bite would land.
        var far = f.Animal(f.InReach + new Vector3(0, 0, 20), 50);
        f.Frame();

        f.Attack.PunchButton();
        f.Frame();

        Assert.Null(f.Attack.currentEnemy);
        Assert.True(f.Attack.attacking);
        Assert.True(f.Dragon.Get<ClipSet>()!.IsPlaying(DragonClips.Bite));
        Assert.Equal(50f, far.Get<floatinghealth>()!.health);
    }

    public static TheoryData<string, string> LockedPairs => new()
    {
        { nameof(PlayerAttack.FireButton), nameof(PlayerAttack.PunchButton) },
        { nameof(PlayerAttack.PunchButton), nameof(PlayerAttack.FireButton) },
        { nameof(PlayerAttack.FireButton), nameof(PlayerAttack.FireButton) },
    };

    /// <summary>
    /// The pairs hold method names, which Press turns back into calls.
    /// </summary>
    [Theory]
    [MemberData(nameof(LockedPairs))]
    public void An_attack_ignores_the_next_until_its_clip_has_played(string first, string second)
    {
        var f = DragonFixture.Start();
        var animal = f.Animal(f.InReach, 100);
        f.Frame();
        Press(f.Attack, first);
        // Both baselines are taken after the first press, because a bite hurts at once: it leaves
        // 70 of 100, and the second press must leave that figure and the flame count alone.
        var flames = f.Flames;
        var health = animal.Get<floatinghealth>()!.health;

        Press(f.Attack, second);
        Assert.Equal(flames, f.Flames);
        Assert.Equal(health, animal.Get<floatinghealth>()!.health);

        // The lock lasts as long as the first attack's own clip, so the wait follows that clip,
        // with 0.05 s to spare for whole frames.
        f.Seconds(first == nameof(PlayerAttack.FireButton) ? f.Attack.Fire!.Length + 0.05 : f.Attack.Punch!.Length + 0.05);
        Assert.False(f.Attack.attacking);
    }

    [Fact]
    public void A_bite_locks_for_its_clip_and_its_spare_unlock_does_not_cut_a_later_fire_short()
    {
        var f = DragonFixture.Start();
        f.Attack.PunchButton();
        f.Seconds(f.Attack.Punch!.Length + 0.05);
        Assert.False(f.Attack.attacking);

        // Fire at 1.9 s, so a stale two-second unlock would fall inside it.
        f.Seconds(1.9 - f.Attack.Punch!.Length - 0.05);
        f.Attack.FireButton();
        // Brings the clock to about 2.1 s, just past the moment when a two-second unlock left from
        // the bite would strike.
        f.Seconds(0.2);
        Assert.True(f.Attack.attacking);
    }

    // Measured from the mouth to the nearest point of the body, whichever way the animal stands from the head, and
    // whatever else comes and goes near it.
    [Theory]
    [InlineData(0f, 0f, -0.05f, true)]
    [InlineData(0f, 0f, 0.05f, false)]
    [InlineData(1f, 0f, -0.05f, true)]
    [InlineData(0f, -1f, -0.05f, true)]
    [InlineData(1f, -1f, 0.05f, false)]
    public void A_bite_lands_on_an_animal_whose_body_is_within_reach_of_the_mouth(float aside, float below, float beyondReach, bool bitten)
    {
        var f = DragonFixture.Start();
        var way = Vector3.Normalize(new Vector3(aside, below, 1));
        // Puts the ball's centre at reach plus radius plus the offset, so its nearest point lies
        // at reach plus the offset: -0.05 is just inside, 0.05 just outside.
        var animal = f.Animal(f.Mouth + way * (f.Attack.biteReach + DragonFixture.AnimalRadius + beyondReach), 100);
        var stone = f.Stone(f.Mouth + new Vector3(0.3f, 0, 0.3f));
        f.Frame();
        // The stone spends one frame about 0.42 from the mouth and is gone by the next, so its
        // coming and going must not upset what is known of the animal.
        stone.Transform.Position += new Vector3(0, 0, 30);
        f.Frame();

        f.Attack.PunchButton();

        Assert.Equal(bitten ? 100 - PlayerAttack.BiteDamage : 100, animal.Get<floatinghealth>()!.health);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Fire_launches_the_chosen_flame_forward_from_the_mouth_and_it_burns_out(int flameType)
    {
        var f = DragonFixture.Start(stored: new Dictionary<string, int> { [PrefKeys.FlameSelected] = flameType });
        var mouth = f.Attack.firePoint!.Transform.Position;

        f.Attack.FireButton();

        // The launched flame is the one without a parent; Single also fails if the press launched
        // two.
        var flame = f.World.Objects.Single(o => o.Name == $"flame{flameType}" && o.Transform.Parent == null);
        // No frame has run since the press, so the flame has not moved and the position can be
        // compared exactly.
        Assert.Equal(mouth, flame.Transform.Position);
        Assert.Equal(new Vector3(0, 0, PlayerAttack.FlameSpeed), flame.Get<RigidBody>()!.Velocity);
        f.Seconds(PlayerAttack.FlameLife + 0.05);
        Assert.False(flame.Exists);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_flame_hurts_each_animal_it_touches_by_its_type_and_burns_out_a_second_after_the_first(int flameType)
    {
        var f = DragonFixture.Start(stored: new Dictionary<string, int> { [PrefKeys.FlameSelected] = flameType });
        var mouth = f.Attack.firePoint!.Transform.Position;
        // Both stand in the line of flight, so the flame must go on through the nearer animal to
        // reach the farther one.
        var first = f.Animal(mouth + new Vector3(0, 0, 1.5f), 100);
        var second = f.Animal(mouth + new Vector3(0, 0, 4), 100);
        f.Frame();

        f.Attack.FireButton();
        var flame = f.World.Objects.Single(o => o.Name == $"flame{flameType}" && o.Transform.Parent == null);
        // Covers the short flight to the first animal and the second of burning that follows its
        // touch.
        f.Seconds(1.25);

        // One hit's worth: a flame that hurt the same animal again in a later frame would leave
        // less.
        var left = 100 - FlameTypes.Of(flameType).Damage;
        Assert.Equal(left, first.Get<floatinghealth>()!.health);
        Assert.Equal(left, second.Get<floatinghealth>()!.health);
        Assert.False(flame.Exists);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    public void Every_dragon_standing_on_the_ground_breathes_low_enough_to_hit_a_wolf(bool flying, int dragon)
    {
        var f = DragonFixture.Start(flying, dragon: dragon);
        f.Seconds(0.3);
        // The ground's top is at height 0 and the wolf's box reaches from there to 1, so a flame
        // that flies level from a high mouth would miss it.
        var wolf = f.Wolf(new Vector3(0, 0, f.InReach.Z + 5));
        f.Frame();

        f.Attack.FireButton();
        f.Seconds(1);

        Assert.True(wolf.Get<floatinghealth>()!.health < 100, "the flame passed over the wolf");
    }

    [Fact]
    public void A_flame_that_brings_an_animal_below_a_tenth_kills_it_and_fills_the_shield()
    {
        var f = DragonFixture.Start();
        // At 15 of 100, a hit of more than 5 brings the bar below a tenth.
        var animal = f.Animal(f.Attack.firePoint!.Transform.Position + new Vector3(0, 0, 4), 15);
        f.Shield.FillAmount = 0.2f;
        f.Frame();

        f.Attack.FireButton();
        f.Seconds(0.8);

        Assert.Equal(1, f.Level.currentObjectives);
        Assert.Equal(1f, f.Shield.FillAmount);
        Assert.False(animal.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    public void The_sound_switch_mutes_the_dragon_voice(int sound, float volume)
    {
        // The fixture turns sound on only where the stored values leave it out, so the 0 given
        // here survives.
        var f = DragonFixture.Start(stored: new Dictionary<string, int> { [PrefKeys.Sound] = sound });
        Assert.Equal(volume, f.Dragon.Get<AudioSource>()!.Volume);
    }

    /// <summary>
    /// Any name other than FireButton's bites.
    /// </summary>
    static void Press(PlayerAttack attack, string operation)
    {
        if (operation == nameof(PlayerAttack.FireButton)) attack.FireButton();
        else attack.PunchButton();
    }
}
