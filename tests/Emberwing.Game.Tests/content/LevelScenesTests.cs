/*
 * Checks that the built scenes agree with the level tuning and that a level can be played through
 * its screens. Objects are looked up by names made from mode and index, so renaming one in a scene
 * breaks these tests. The button test is a single chain, from pause through clear and reward to
 * the next level, in which each press relies on the panel opened before it. The failure test works
 * on real files in a temporary folder.
 */
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Level;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Content;

public class LevelScenesTests
{
    [Theory]
    [InlineData(1, "village")]
    [InlineData(2, "city")]
    [InlineData(3, "sea")]
    public void Each_environment_plays_at_its_build_index(int buildIndex, string name) =>
        Assert.Equal(name, GameScenes.Create().Find(buildIndex)!.Name);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_level_scene_holds_every_level_with_its_animals_and_every_dragon(int buildIndex)
    {
        var run = LevelRun.StartGame(buildIndex);
        foreach (var mode in new[] { "groundLevel", "flyingLevel" })
            for (var level = 0; level < gameplay.LevelCount; level++)
            {
                // Level objects are numbered from one and the tuning from zero, so groundLevel1 is
                // matched with Levels[0]. The names are compared in sequence, so order and repeats
                // count too.
                var animals = run.Named($"{mode}{level + 1}").Transform.Children.Where(c => c.Object.Tag == "enemy").Select(c => c.Object.Name);
                Assert.Equal(LevelTuning.Levels[level].Animals.Select(s => s.Name), animals);
            }
        foreach (var mode in new[] { "groundDragon", "flyingDragon" })
            for (var dragon = 0; dragon < gameplay.DragonCount; dragon++)
                Assert.Equal("Player", run.Named($"{mode}{dragon}").Tag);
        Assert.NotNull(run.Named("shieldContent").Get<Image>());
        Assert.NotNull(run.Named("healthContent").Get<Image>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_break_screens_answer_their_buttons(int buildIndex)
    {
        var run = LevelRun.StartGame(buildIndex, new Dictionary<string, int> { ["currentLevel"] = 1 });
        run.Frame();
        Assert.True(run.Shows("groundLevel2"));
        Assert.Equal("0 / 2", run.Text("killsText"));

        run.Press("pauseButton");
        Assert.True(run.Shows("pausePanel"));
        run.Press("resumeButton");
        Assert.True(run.Shows("gameplayPanel"));

        run.Level.clear();
        // The clear panel is looked for 2.1 seconds after clear(), not in the same frame.
        run.Seconds(2.1);
        Assert.True(run.Shows("clearPanel"));
        var stars = run.Named("clearPanel").Get<ClearStars>()!;
        Assert.All(stars.slots, s => Assert.Equal(stars.lit, s!.Tint));
        run.Press("rewardButton");
        Assert.False(run.Shows("rewardButton"));
        // The reward button opens an ad, which is dismissed before the next button is pressed.
        AdSteps.Dismiss(run.Host);
        run.Press("nextButton");
        Assert.True(run.Shows("loading"));
        // The loading screen is seen first; one more frame brings up the same scene with the level
        // index moved from 1 to 2.
        run.Frame();
        Assert.Equal(buildIndex, run.World.Scenes.ActiveIndex);
        Assert.Equal(2, run.Level.currentLevel);
    }

    [Fact]
    public void The_minimap_follows_the_played_dragon()
    {
        var run = LevelRun.StartGame(2, new Dictionary<string, int> { ["currentMode"] = 1, ["cuurentDragon"] = 2 });
        run.Frames(2);

        Assert.Same(run.Named("flyingDragon2").Transform, run.Named("miniMap").Get<Minimap>()!.Follow);
    }

    [Fact]
    public void A_village_level_left_alone_fails_once_and_records_it_in_analytics_jsonl()
    {
        // A fresh name for each run keeps earlier preferences and analytics lines out of the count
        // below.
        var dataDir = Path.Combine(Path.GetTempPath(), "emberwing-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{"init": 1, "currentLevel": 0, "currentMode": 0, "cuurentEnvironment": 0, "sound": 1, "music": 1}""");
            var run = LevelRun.StartGame(1, dataDir: dataDir, step: GameTime.MaxFrameSeconds);
            // Both halves of the level's time pass, then 2.5 seconds more for the fail panel: a
            // half of 30 gives 62.5 seconds.
            run.Seconds(LevelTuning.Levels[0].HalfTime * 2 + 2.5);

            Assert.True(run.Shows("failPanel"));
            var lines = File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl"));
            // Single fails on an empty file as well as on a second line, which is what proves the
            // event was recorded once.
            Assert.Contains("\"event\": \"Event_LevelFailed Ground 1.1\"", Assert.Single(lines), StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion throws, so no folder is left behind.
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
