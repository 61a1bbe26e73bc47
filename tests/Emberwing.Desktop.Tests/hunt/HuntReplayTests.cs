
/*
 * Plays one prepared ground hunt of village level 1 without a window and checks what the clear
 * leaves in the preferences. One test starts from known preferences and checks the sums, the other
 * starts from an empty folder and runs the game a second time to see that the winnings last.
 */
namespace Emberwing.Desktop.Tests.Hunt;

public class HuntReplayTests
{
    [Fact]
    public void A_ground_dragon_kills_the_deer_of_village_level_1_and_the_clear_pays_and_opens_level_2()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("prefs.json"), """{"init": 1, "gems": 40, "score": 60, "currentMode": 0, "cuurentEnvironment": 0, "currentLevel": 0, "sound": 1, "music": 1}""");
        var replay = Path.Combine(AppContext.BaseDirectory, "hunt", "village-level-1.replay");

        var run = AppProcess.Run(window: false, "--headless", "--scene", "1", "--fixed-dt", "0.0166667", "--frames", "1500",
            "--replay", replay, "--data-dir", data.Path);

        var log = run.CleanLog(data);
        var prefs = data.Prefs();
        // Reward 100 times (village 0 + 1) on top of the 40 held; the next level opens and is the one to play.
        Assert.Equal((140, 1, 1, 80), (prefs["gems"], prefs["currentLevelVillageGround"], prefs["currentLevel"], prefs["score"]));
        var events = data.Events();
        Assert.Equal(["Event_LevelCompleted Ground 1.1"], events);
    }

    [Fact]
    public void A_level_started_on_a_fresh_data_folder_keeps_what_it_paid_through_the_next_menu_start()
    {
        using var data = new TempFolder();
        var replay = Path.Combine(AppContext.BaseDirectory, "hunt", "village-level-1.replay");

        var level = AppProcess.Run(window: false, "--headless", "--scene", "1", "--fixed-dt", "0.0166667", "--frames", "1500",
            "--replay", replay, "--data-dir", data.Path);
        // This run must share the first one's folder and come after it. It names no scene and
        // stops after 10 frames, enough to go through the menu's start.
        var menu = AppProcess.Run(window: false, "--headless", "--frames", "10", "--data-dir", data.Path);

        Assert.True(level.ExitCode == 0 && menu.ExitCode == 0, level.Errors + menu.Errors);
        var prefs = data.Prefs();
        // With nothing held beforehand the 100 gems are the clear's pay alone, so a menu start
        // that set up a new player again would show here.
        Assert.Equal((1, 100, 1, 1), (prefs["init"], prefs["gems"], prefs["currentLevelVillageGround"], prefs["sound"]));
    }
}
