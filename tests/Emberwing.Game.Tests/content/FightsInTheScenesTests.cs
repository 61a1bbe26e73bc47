/*
 * Plays out single fights between one dragon and one animal and checks that bites and flames land.
 * Meet starts a scene and leaves one animal of the wanted species active; each test then places
 * the pair, steps the game and reads the shield or the animal's health. Positions come from the
 * dragon's own transform and the species' figures in BreedNames, so they follow the size of each
 * build. Mode 1 is the flying dragon, which is also tested from the air.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Content.Animals;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Content;

/// <summary>
/// Every attack can land, for every dragon against every species, in a real scene: on the city's start street,
/// which is flat and open.
/// </summary>
public class FightsInTheScenesTests
{
    static readonly string[] Breed = ["deer", "rhino", "wolf", "lion"];

    public static TheoryData<int, int, string> EveryDragonAndSpecies()
    {
        var cases = new TheoryData<int, int, string>();
        for (var mode = 0; mode < 2; mode++)
            for (var dragon = 0; dragon < 4; dragon++)
                foreach (var species in Breed) cases.Add(mode, dragon, species);
        return cases;
    }

    public static TheoryData<int, string> EveryFlyerAndSpecies()
    {
        var cases = new TheoryData<int, string>();
        for (var dragon = 0; dragon < 4; dragon++)
            foreach (var species in Breed) cases.Add(dragon, species);
        return cases;
    }

    /// <summary>
    /// The other animals are switched off so that none can bite, take the hit or stand in the way.
    /// </summary>
    static (ScenePlay Play, SceneObject Animal) Meet(int mode, int dragon, string species)
    {
        var play = ScenePlay.Start(ScenePlay.City, mode, level: 4, dragon: dragon);
        var animal = play.Animal(species);
        foreach (var other in play.Animals.Where(a => a != animal)) other.SetActive(false);
        return (play, animal);
    }

    /// <summary>
    /// Makes a patrol point at the height an animal's root has when it stands there: the ground
    /// plus the species' Reach. The Y passed in is discarded.
    /// </summary>
    static Transform Point(ScenePlay play, SceneObject animal, Vector3 at)
    {
        var point = play.World.Create("test point").Transform;
        point.Position = at with { Y = play.HeightAt(at.X, at.Z) + BreedNames.Of(animal.Name).Reach };
        return point;
    }

    [Theory]
    [MemberData(nameof(EveryDragonAndSpecies))]
    public void An_animal_walking_up_to_a_dragon_that_faces_it_stops_in_reach_of_its_bite_and_bites_without_being_shoved(int mode, int dragon, string species)
    {
        var (play, animal) = Meet(mode, dragon, species);
        var dragonAt = play.Dragon.Transform.Position;
        var ahead = play.Dragon.Transform.Forward;
        var patrol = animal.Get<PatrolBehavior>()!;
        // From 14 in front of the dragon, straight at it and on past it.
        var from = Point(play, animal, dragonAt + ahead * 14);
        animal.Transform.Position = from.Position;
        // The second point is 10 behind the dragon, so the straight way leads through it and the
        // animal has to stop by itself to attack.
        patrol.patrolPoints = [from, Point(play, animal, dragonAt - ahead * 10)];
        patrol.delayAtPatrolPointMin = patrol.delayAtPatrolPointMax = 0.1f;
        var attack = animal.Get<Animal_attack>()!;
        var shield = play.Run.Named("shieldContent").Get<Image>()!;

        // Time to walk the whole 14 plus 3 seconds to spare; at a walk speed of 2 that is 10
        // seconds. The loop ends sooner once the attack begins.
        var until = play.World.Time.Now + 14 / patrol.patrolWalkSpeed + 3;
        while (play.World.Time.Now < until && !attack.attacking) play.Run.Frame();
        Assert.True(attack.attacking, $"the {species} stopped at {ScenePlay.Round(animal.Transform.Position)}, " +
            $"{Vector3.Distance(animal.Transform.Position, play.Dragon.Transform.Position):0.00} from the dragon's root, out of its reach of {attack.attackDist}");
        // Noted before the bites, to be compared with where the animal stands after them.
        var standing = animal.Transform.Position;
        var dragonAttack = play.Dragon.Get<PlayerAttack>()!;
        // The reach must be mutual: the dragon's own bite has to pick this very animal from where
        // it stopped.
        Assert.True(dragonAttack.InBiteReach() == animal, $"the {species} bites from {Vector3.Distance(animal.Transform.Position, play.Dragon.Transform.Position):0.00}, out of the dragon's own bite");
        play.Run.Seconds(3);

        // Enough that the player notices within a few bites.
        Assert.True(shield.FillAmount <= 0.8f, $"three seconds of the {species}'s bites took only {1 - shield.FillAmount:P0} of the shield");
        Assert.True(Vector3.Distance(standing, animal.Transform.Position) < 0.05f, $"the {species} was shoved from {ScenePlay.Round(standing)} to {ScenePlay.Round(animal.Transform.Position)}");
    }

    [Theory]
    [MemberData(nameof(EveryFlyerAndSpecies))]
    public void A_flyer_coming_down_with_an_animal_under_its_jaws_ends_on_the_ground_or_on_it_and_can_hit_it(int dragon, string species)
    {
        var (play, animal) = Meet(1, dragon, species);
        // Keeps the animal from walking out from under the jaws while the flyer descends.
        animal.Get<PatrolBehavior>()!.patrolWalkSpeed = 0;
        var feet = play.Dragon.Transform.Position + play.Dragon.Transform.Forward * 10;
        animal.Transform.Position = feet with { Y = feet.Y + BreedNames.Of(species).Reach };
        play.Run.Frames(5);
        // How far the fire point lies ahead of the dragon's root, in the dragon's own space. The
        // root is put that far back from the animal: with jaws at 3, it hovers 3 behind, and the
        // jaws are right above.
        var jaws = play.Dragon.Transform.InverseTransformPoint(play.Dragon.Get<PlayerAttack>()!.firePoint!.Transform.Position).Z;
        var over = feet - play.Dragon.Transform.Forward * jaws;
        play.PutDragon(over.X, over.Z, play.Dragon.Transform.Heading, above: 4);
        play.Run.Frame();
        var flying = play.Dragon.Get<Flying>()!;
        // The descent proves something only if the dragon is in the air to begin with.
        Assert.False(play.Dragon.Get<CharacterAnimation>()!.grounded);

        flying.movedownward();
        play.Run.Seconds(2);
        Assert.True(play.Dragon.Get<CharacterAnimation>()!.grounded, $"the flyer hangs at {ScenePlay.Round(play.Dragon.Transform.Position)} over the {species}");

        var health = animal.Get<floatinghealth>()!;
        var attack = play.Dragon.Get<PlayerAttack>()!;
        attack.PunchButton();
        // Gives the bite time to play out before fire is asked for. Either of the two landing is
        // enough for the health check below.
        play.Run.Seconds(2.1);
        attack.FireButton();
        play.Run.Seconds(1.6);
        Assert.True(health.health < health.maxHealth, $"neither bite nor fire hit the {species} from {ScenePlay.Round(play.Dragon.Transform.Position)}");
    }

    // How far ahead the line from a flyer's fire point, held at its pitch in the air, meets the middle of the animal's body.
    static float AimedAt(ScenePlay play, float height, string species)
    {
        // Works in the dragon's own space, with its root at the given height. With the mouth 2 up
        // and 3 ahead, a height of 10 and a Reach of 1, the drop is 11; at a pitch of 45 degrees
        // the line meets the body 3 + 11 = 14 ahead. The pitch must be above zero, or the line
        // never comes down.
        var mouth = play.Dragon.Transform.InverseTransformPoint(play.Dragon.Get<PlayerAttack>()!.firePoint!.Transform.Position);
        var drop = mouth.Y + height - BreedNames.Of(species).Reach;
        return mouth.Z + drop / MathF.Tan(DragonClips.FireDownInTheAir * MathF.PI / 180);
    }

    [Theory]
    [MemberData(nameof(EveryDragonAndSpecies))]
    public void Fire_hits_a_still_animal_in_front_from_the_ground_and_a_flyer_hits_it_from_a_height_of_10(int mode, int dragon, string species)
    {
        var heights = mode == 1 ? new[] { 0f, 10f } : [0f];
        foreach (var height in heights)
        {
            // A new scene for each height, so damage from the ground cannot pass for a hit from
            // the air.
            var (play, animal) = Meet(mode, dragon, species);
            animal.Get<PatrolBehavior>()!.patrolWalkSpeed = 0;
            // Placed at its attack distance, the animal would otherwise bite during the test.
            animal.Get<Animal_attack>()!.Enabled = false;
            var dragonAt = play.Dragon.Transform;
            // Where it would stand to fight, or below a flyer where its fire point aims.
            var distance = height == 0 ? BreedNames.Of(species).AttackDist : AimedAt(play, height, species);
            // Measured before PutDragon, because dragonAt is the live transform and moves with the
            // dragon.
            var feet = dragonAt.Position + dragonAt.Forward * distance;
            animal.Transform.Position = feet with { Y = play.HeightAt(feet.X, feet.Z) + BreedNames.Of(species).Reach };
            // Same place and heading as before, so only the height changes and the distance ahead
            // still holds.
            play.PutDragon(dragonAt.Position.X, dragonAt.Position.Z, dragonAt.Heading, above: height);
            play.Run.Frames(2);

            play.Dragon.Get<PlayerAttack>()!.FireButton();
            play.Run.Seconds(1.6);

            var health = animal.Get<floatinghealth>()!;
            Assert.True(health.health < health.maxHealth, $"the flame from a height of {height} missed the {species} {distance} ahead");
        }
    }
}
