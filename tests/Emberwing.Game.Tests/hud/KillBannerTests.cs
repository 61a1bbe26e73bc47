using Emberwing.Game.Player;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Hud;

/// <summary>The banner names the animal killed and counts the kills against the level's objective.</summary>
public class KillBannerTests
{
    [Fact]
    public void Each_kill_names_its_animal_with_the_count_and_the_last_one_needed_says_the_hunt_is_complete()
    {
        // The village's second ground level: a rhino and two deer, two kills to clear.
        var run = LevelRun.StartGame(1, new Dictionary<string, int> { ["currentLevel"] = 1, ["currentMode"] = 0 });
        run.Frame();
        var attack = PlayerAttack.Of(run.World)!;
        var seen = new List<(string, string)>();
        foreach (var name in new[] { "rhino", "deer" })
        {
            attack.currentEnemy = run.World.Objects.First(o => o.Name == name && o.ActiveInHierarchy);
            attack.dealDamage(1000);
            run.Frame();
            seen.Add((run.Text("killBannerTitle"), run.Text("killBannerCount")));
        }

        Assert.Equal([("RHINO DOWN!", "1 / 2"), ("DEER DOWN!", "2 / 2   HUNT COMPLETE")], seen);
        Assert.True(run.Shows("killBannerCard"));
    }
}
