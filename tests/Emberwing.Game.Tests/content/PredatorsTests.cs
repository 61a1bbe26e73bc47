using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Content;

/// <summary>
/// Danger is real in every world and mode: a wolf or a lion finds a dragon that waits near its hunting ground,
/// anywhere round it, within <see cref="Within"/> seconds, walking its own loop.
/// </summary>
public class PredatorsTests
{
    const float Within = 20;
    /// <summary>How far from the middle of its loop a waiting dragon counts as near a predator's ground.</summary>
    const float Near = 7.5f;
    const int AroundTheGround = 8;
    static readonly string[] Predators = ["wolf", "lion"];

    public static TheoryData<int, int, int> EveryLevelWithPredators()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var scene in ScenePlay.Scenes)
            for (var mode = 0; mode < 2; mode++)
                for (var level = 0; level < gameplay.LevelCount; level++)
                    if (Game.Content.LevelTuning.Levels[level].Animals.Any(s => Predators.Contains(s.Name))) cases.Add(scene, mode, level);
        return cases;
    }

    // The predators walk their loops while the dragon is away; then, for each place a dragon could wait near a
    // predator's ground, the longest time the predator stays out of its attack distance of that place.
    [Theory]
    [MemberData(nameof(EveryLevelWithPredators))]
    public void A_predator_comes_within_attack_distance_of_any_place_near_its_ground_within_twenty_seconds(int scene, int mode, int level)
    {
        var play = ScenePlay.Start(scene, mode, level);
        var predators = play.Animals.Where(a => Predators.Contains(a.Name)).ToList();
        var waits = predators.SelectMany(p => Places(play, p).Select(place => (Predator: p, Place: place, Since: 0.0, Longest: 0.0))).ToList();
        play.SendDragonAway();

        for (var t = 0.0; t < Within * 2.5; t += HeadlessHost.DefaultStep)
        {
            play.Run.Frame();
            for (var i = 0; i < waits.Count; i++)
            {
                var (predator, place, since, longest) = waits[i];
                var now = play.World.Time.Now;
                if (Vector3.Distance(predator.Transform.Position, place) <= predator.Get<Animal_attack>()!.attackDist) since = now;
                waits[i] = (predator, place, since, Math.Max(longest, now - since));
            }
        }

        var faults = waits.Where(w => w.Longest > Within)
            .Select(w => $"{w.Predator.Name} of {w.Predator.Transform.Parent!.Name} kept away from {ScenePlay.Round(w.Place)} for {w.Longest:0.0} s");
        Assert.True(!faults.Any(), string.Join("\n", faults));
    }

    [Theory]
    [InlineData(ScenePlay.Village)]
    [InlineData(ScenePlay.City)]
    [InlineData(ScenePlay.Sea)]
    public void A_dragon_standing_near_a_lions_ground_in_the_last_level_is_found_and_bitten(int scene)
    {
        var play = ScenePlay.Start(scene, mode: 0, level: 4, dragon: 0);
        var lion = play.Animal("lion");
        foreach (var other in play.Animals.Where(a => a != lion)) other.SetActive(false);
        var place = Places(play, lion).Last();
        play.PutDragon(place.X, place.Z, 0);
        var shield = play.Run.Named("shieldContent").Get<Image>()!;

        play.Run.Seconds(Within);

        Assert.True(shield.FillAmount < 1, $"no lion came to the dragon at {ScenePlay.Round(place)} in {Within} s");
    }

    // The middle of its loop and places round it, where a dragon standing on the ground fits.
    static IEnumerable<Vector3> Places(ScenePlay play, SceneObject predator)
    {
        var points = predator.Get<PatrolBehavior>()!.patrolPoints.Select(p => p!.Position).ToList();
        var middle = points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / points.Count;
        for (var i = -1; i < AroundTheGround; i++)
        {
            var angle = i * 2 * MathF.PI / AroundTheGround;
            var flat = i < 0 ? new Vector2(middle.X, middle.Z) : new Vector2(middle.X + Near * MathF.Sin(angle), middle.Z + Near * MathF.Cos(angle));
            var feet = new Vector3(flat.X, play.HeightAt(flat.X, flat.Y), flat.Y);
            if (play.Fits(feet, 0)) yield return feet;
        }
    }
}
