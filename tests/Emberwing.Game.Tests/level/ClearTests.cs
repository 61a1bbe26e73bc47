/*
 * Follows a won level from the last needed kill to the payment, the progress written and the level
 * played next. Playing builds the stored values that a run starts from, and Kill reports kills
 * straight to the level without any animal. Some tests reach the clear through kills and the delay
 * after them, while the rest call clear directly to check what it writes. Rewards and objectives
 * are arrays indexed by level, which the tune callback replaces where a test needs known numbers.
 */
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Level;

public class ClearTests
{
    /// <summary>
    /// Progress goes under the key for the chosen mode and environment, so a clear that reads
    /// another key finds nothing stored there. Any mode other than 0 counts as flying and any
    /// environment above 1 as sea.
    /// </summary>
    static Dictionary<string, int> Playing(int level, int environment = 0, int mode = 0, int gems = 0, int progress = 0)
    {
        var key = (mode, environment) switch
        {
            (0, 0) => "currentLevelVillageGround",
            (0, 1) => "currentLevelCityGround",
            (0, _) => "currentLevelSeaGround",
            (_, 0) => "currentLevelVillageFlying",
            (_, 1) => "currentLevelCityFlying",
            _ => "currentLevelSeaFlying",
        };
        return new() { ["currentLevel"] = level, ["cuurentEnvironment"] = environment, ["currentMode"] = mode, ["gems"] = gems, [key] = progress };
    }

    static void Kill(LevelRun run, int count)
    {
        for (var i = 0; i < count; i++) run.Level.enemyKilled();
    }

    [Fact]
    public void The_clear_screen_opens_two_seconds_after_the_objective_and_later_kills_only_raise_the_counter()
    {
        // Five different objectives show which entry is used: level 1 is the second one and asks
        // for 2 kills.
        var run = LevelRun.Start(Playing(level: 1), tune: g => g.objectives = [1, 2, 3, 4, 5]);
        Assert.Equal("0 / 2", run.Text("killsText"));
        Assert.Equal(" Kill a rhino and a deer  within given time to clear this level", run.Text("objectiveText"));

        Kill(run, 2);
        run.Seconds(1.9);
        // This kill falls inside the two-second delay. Had it restarted the delay, the panel would
        // open at 3.9 seconds and not by 2.1, where it is checked.
        Kill(run, 1);
        Assert.Equal("3 / 2", run.Text("killsText"));
        Assert.False(run.Shows("clearPanel"));

        run.Seconds(0.2);
        Assert.True(run.Shows("clearPanel"));
        Assert.False(run.Shows("gameplayPanel"));
        // Waiting on shows that the extra kill starts no second clear, which would pay the 150
        // gems again.
        run.Seconds(5);
        Assert.Equal(150, run.Store.Read("gems"));
    }

    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(1, 100, 200)]
    [InlineData(2, 100, 300)]
    public void A_clear_pays_the_reward_times_the_environment_number(int environment, int reward, int paid)
    {
        // Only level 0 has a reward, so a wrong index would pay nothing. The factor is the index
        // plus one: environment 2 pays 3 x 100, and the 40 gems already held rise to 340.
        var run = LevelRun.Start(Playing(level: 0, environment, gems: 40), tune: g => g.reward = [reward, 0, 0, 0, 0]);
        run.Level.clear();

        Assert.Equal(40 + paid, run.Store.Read("gems"));
        Assert.Equal(paid.ToString(), run.Text("gemsEarnedText"));
        Assert.Equal((40 + paid).ToString(), run.Text("gemsTotalText"));
    }

    /// <summary>
    /// Progress is the index of the newest open level. Clearing level 2 at progress 2 gives 3, but
    /// at progress 4 it is a replay and changes nothing. Clearing the last level, 4, gives 5, one
    /// past the last index.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, "currentLevelVillageGround", 3)]
    [InlineData(0, 0, 2, 4, "currentLevelVillageGround", 4)]
    [InlineData(0, 0, 4, 4, "currentLevelVillageGround", 5)]
    [InlineData(1, 1, 0, 0, "currentLevelCityFlying", 1)]
    [InlineData(0, 2, 3, 3, "currentLevelSeaGround", 4)]
    public void Only_a_clear_of_the_newest_open_level_opens_the_next(int mode, int environment, int level, int progress, string key, int after)
    {
        var run = LevelRun.Start(Playing(level, environment, mode, progress: progress));
        run.Level.clear();
        Assert.Equal(after, run.Store.Read(key));
    }

    [Theory]
    [InlineData(0, 1, "Event_LevelCompleted Ground 2.3")]
    [InlineData(1, 0, "Event_LevelCompleted Flying 1.3")]
    public void A_clear_records_the_environment_and_the_level_number(int mode, int environment, string text)
    {
        var run = LevelRun.Start(Playing(level: 2, environment, mode));
        run.Level.clear();
        Assert.Equal([text], DesignEvents.Texts(run.World));
    }

    [Fact]
    public void After_a_clear_next_plays_the_following_level_and_restart_the_same_one()
    {
        var run = LevelRun.Start(Playing(level: 1));
        run.Level.clear();
        // The clear itself stores the following level, before a button is pressed, so next only
        // has to load what is stored.
        Assert.Equal(2, run.Store.Read("currentLevel"));

        run.Press("nextButton");
        run.Frame();
        Assert.Equal(2, run.Level.currentLevel);
        Assert.Equal(" Find and slay a deer, rhino and wolf", run.Text("objectiveText"));
        Assert.Equal(1, run.World.Time.Scale);

        run.Level.clear();
        // The clear of level 2 has moved the stored level on, so restart has to put 2 back before
        // the scene loads again.
        run.Press("clearRestartButton");
        run.Frame();
        Assert.Equal(2, run.Store.Read("currentLevel"));
        Assert.Equal(2, run.Level.currentLevel);
    }

    [Fact]
    public void Clearing_the_last_level_keeps_it_stored_and_disables_the_next_button()
    {
        // Index 4 is the last of five levels. Moving the stored index on would point past the end,
        // so it stays.
        var run = LevelRun.Start(Playing(level: 4));
        run.Level.clear();
        Assert.Equal(4, run.Store.Read("currentLevel"));
        Assert.False(run.Named("nextButton").Get<Engine.Button>()!.Interactable);
    }

    /// <summary>
    /// The second payment is the plain reward, without the environment factor: environment 2 pays
    /// 300 and then 100, which makes 400 and not 600.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 200)]
    [InlineData(1, 100, 300)]
    [InlineData(2, 100, 400)]
    public void After_the_second_payment_the_label_shows_all_that_the_level_paid(int environment, int reward, int paidInAll)
    {
        var run = LevelRun.Start(Playing(level: 0, environment), tune: g => g.reward = [reward, 0, 0, 0, 0]);
        run.Level.clear();
        run.Level.doubleReward();

        Assert.Equal(paidInAll, run.Store.Read("gems"));
        Assert.Equal(paidInAll.ToString(), run.Text("gemsEarnedText"));
        Assert.Equal(paidInAll.ToString(), run.Text("gemsTotalText"));
        Assert.False(run.Shows("rewardButton"));
    }
}
