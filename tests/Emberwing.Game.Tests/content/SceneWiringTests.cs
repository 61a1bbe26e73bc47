using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Hud;
using Emberwing.Game.Level;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Content;

/// <summary>
/// What the scene builders hand each other, over every scene of the build list: every animal of every level of both
/// modes has the scene's one kill-text canvas and pool, its own species' corpse and the scene's effects, and every
/// dragon has the anchor its kill texts rise from; every animal carries its own species' numbers.
/// </summary>
public class SceneWiringTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(ScenePlay.Village)]
    [InlineData(ScenePlay.City)]
    [InlineData(ScenePlay.Sea)]
    public void Every_animal_has_its_canvas_pool_corpse_and_effects_and_every_dragon_its_anchor(int buildIndex)
    {
        var run = LevelRun.StartGame(buildIndex);
        var level = run.World.Find<gameplay>();
        if (level == null)
        {
            Assert.DoesNotContain(run.World.Objects, o => o.Get<DamageManager>() != null || o.Tag == "Player");
            return;
        }

        var canvas = run.Named("killTexts").Get<Canvas>();
        var pool = run.World.Objects.Select(o => o.Get<DamageManager>()).OfType<DamageManager>().First().pooler;
        foreach (var levels in new[] { level.levelsGround, level.levelsFlying })
            for (var i = 0; i < gameplay.LevelCount; i++)
            {
                var animals = levels[i]!.Transform.Children.Select(c => c.Object.Get<DamageManager>()).OfType<DamageManager>().ToList();
                Assert.Equal(LevelTuning.Levels[i].Animals.Length, animals.Count);
                foreach (var animal in animals)
                {
                    Assert.Same(canvas, animal.canvas);
                    Assert.Same(pool, animal.pooler);
                    Assert.Equal($"{animal.Object.Name} corpse", Assert.Single(animal.deadbody)!.Name);
                    Assert.Equal("deathEffect", animal.ParticleHit!.Name);
                    Assert.Equal("hitEffect", animal.Get<Health>()!.ParticleHit!.Name);
                    CarriesItsSpeciesNumbers(animal.Object);
                }
            }
        var dragons = level.groundDragons.Concat(level.flyingDragons).ToList();
        Assert.Equal(2 * gameplay.DragonCount, dragons.Count);
        Assert.All(dragons, d => Assert.Single(d!.Transform.Children, c => c.Object.Tag == FloatingDamage.AnchorTag));
    }

    static void CarriesItsSpeciesNumbers(SceneObject animal)
    {
        var species = BreedNames.Of(animal.Name);
        var (attack, patrol) = (animal.Get<Animal_attack>()!, animal.Get<PatrolBehavior>()!);
        Assert.Equal(
            (species.Health, species.AttackDist, species.HealthReduce, species.WalkSpeed, species.LoopPoints, species.Halt, species.Call(), species.CallsOnPatrol),
            (animal.Get<floatinghealth>()!.maxHealth, attack.attackDist, attack.healthreduce, patrol.patrolWalkSpeed, patrol.patrolPoints.Length,
                (patrol.delayAtPatrolPointMin, patrol.delayAtPatrolPointMax), animal.Get<AnimalVoice>()!.call, patrol.patrolIdleAnimationList.Contains(attack.HowlAnim)));
    }
}
