/*
 * Checks the rating a cleared level earns, how it is stored and how the clear screen presents it.
 * ClearWith sets the seconds left by hand and clears at once, so no frame can change the countdown
 * between the two. Ratings are stored per environment, mode and level number, and a stored rating
 * only gives way to a higher one. The last test runs the built village scene, because it needs the
 * star slots and the verdict line of the real panel.
 */
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Level;

public class StarsTests
{
    /// <summary>
    /// The init value is the one a first menu start leaves, so the store looks like that of a
    /// returning player.
    /// </summary>
    static Dictionary<string, int> Playing(int level, int mode = 0, int environment = 0) =>
        new() { ["init"] = 1, ["currentLevel"] = level, ["currentMode"] = mode, ["cuurentEnvironment"] = environment };

    static LevelRun ClearWith(int secondsLeft, Dictionary<string, int> stored)
    {
        var run = LevelRun.Start(stored);
        run.Level.currentTime = secondsLeft;
        run.Level.clear();
        return run;
    }

    // Level 1 counts down 90 s, level 4 180 s: half of it left earns three stars, a quarter two, any clear one.
    [Theory]
    [InlineData(0, 90, 3)]
    [InlineData(0, 45, 3)]
    [InlineData(0, 44, 2)]
    [InlineData(0, 23, 2)]
    [InlineData(0, 22, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(3, 90, 3)]
    [InlineData(3, 89, 2)]
    [InlineData(3, 45, 2)]
    [InlineData(3, 44, 1)]
    public void A_clear_earns_stars_by_the_share_of_the_countdown_left(int level, int secondsLeft, int stars)
    {
        // The limits count as reached at the exact share. Of 90 seconds, 45 earn three stars and
        // 44 two. A quarter is 22.5, so 23 still earn two and 22 one.
        var run = ClearWith(secondsLeft, Playing(level));
        // The level index counts from zero but the key from one, so level 0 is stored under 1.
        Assert.Equal(stars, run.Store.Read($"starsVillageGround{level + 1}"));
        Assert.Equal(stars, run.Level.stars);
    }

    [Theory]
    [InlineData(3, 10, 3)]
    [InlineData(1, 80, 3)]
    [InlineData(2, 30, 2)]
    public void Only_a_better_rating_replaces_the_stored_one(int stored, int secondsLeft, int kept)
    {
        var values = Playing(2, mode: 1, environment: 1);
        values["starsCityFlying3"] = stored;
        var run = ClearWith(secondsLeft, values);
        // bestStars keeps the rating from before this clear, even when the store now holds a
        // better one: with 1 stored and 3 earned, the store reads 3 and bestStars 1.
        Assert.Equal((kept, stored), (run.Store.Read("starsCityFlying3"), run.Level.bestStars));
    }

    [Fact]
    public void A_failed_level_writes_no_rating()
    {
        var run = LevelRun.Start(Playing(0));
        run.Level.fail();
        Assert.DoesNotContain(run.Store.Values.Keys, k => k.StartsWith("stars", StringComparison.Ordinal));
    }

    // The real clear screen of the village: the stars earned light one after another in real time, then a line.
    [Theory]
    [InlineData(60, 2, 3, "New best!")]
    [InlineData(10, 3, 1, "Your best here: 3 stars")]
    [InlineData(30, 0, 2, "Clear with 0:45 left for 3 stars")]
    [InlineData(70, 0, 3, "A perfect hunt!")]
    public void The_clear_screen_lights_the_stars_earned_in_turn_and_then_says_what_they_mean(int secondsLeft, int best, int earned, string verdict)
    {
        var stored = Playing(0);
        // A best of 0 stands for a level never rated, so its key is left out altogether.
        if (best > 0) stored["starsVillageGround1"] = best;
        var run = LevelRun.StartGame(1, stored);
        run.Frame();
        run.Level.currentTime = secondsLeft;
        run.Level.clear();
        var stars = run.Named("clearPanel").Get<ClearStars>()!;
        // A star counts as lit when its tint equals the panel's lit colour. The function reads the
        // slots afresh on each call.
        bool[] Lit() => [.. stars.slots.Select(s => s!.Tint == stars.lit)];

        run.Seconds(ClearStars.FirstAt - 0.05);
        Assert.Equal([false, false, false], Lit());
        // The checks fall 0.05 seconds after each star's moment. The loop covers the three slots
        // even when fewer stars were earned, which shows that the others stay dark when their turn
        // comes.
        for (var i = 0; i < 3; i++)
        {
            run.Seconds(i == 0 ? 0.1 : ClearStars.Between);
            Assert.Equal(Enumerable.Range(0, 3).Select(s => s <= i && s < earned), Lit());
        }
        Assert.Equal(verdict, run.Text("clearStarsVerdict"));
    }
}
