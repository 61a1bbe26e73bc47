/*
 * Plays the last level in three of the game's own scenes and checks that its animals patrol, have
 * map markers and carry hit-point bars. The animals are collected once, watched for 30 seconds and
 * then checked one by one.
 */
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Wildlife;

public class AnimalsInPlayTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void The_animals_of_the_last_level_walk_their_loops_on_the_map_with_their_bars(int buildIndex, int mode)
    {
        // Levels count from 0, so 4 is the same entry as LevelTuning.Levels[4] below.
        var run = LevelRun.StartGame(buildIndex, new Dictionary<string, int> { ["currentLevel"] = 4, ["currentMode"] = mode });
        run.Frame();
        var animals = new List<PatrolBehavior>();
        run.World.FindAll(animals);
        Assert.Equal(LevelTuning.Levels[4].Animals.Length, animals.Count);

        var visited = animals.ToDictionary(a => a, _ => new HashSet<int>());
        for (var second = 0; second < 30; second++)
        {
            run.Seconds(1);
            // The set keeps distinct patrol points, so an animal stuck on one point counts 1
            // however long it runs. Sampling once a second may miss a point, but cannot invent
            // one.
            foreach (var animal in animals) visited[animal].Add(animal.patrolPointIndex);
        }

        var map = run.Named("miniMap").Get<Minimap>()!;
        var panel = run.Named("gameplayPanel").Transform;
        foreach (var animal in animals)
        {
            Assert.True(visited[animal].Count >= 3, $"the {animal.Name} at {animal.Transform.Position} went to only {visited[animal].Count} points in 30 s");
            Assert.True(map.HasMarker(animal.Object), $"the {animal.Name} has no marker");
            Assert.Same(panel, animal.Get<HitPointBar>()!.bar!.Transform.Parent);
        }
    }
}
