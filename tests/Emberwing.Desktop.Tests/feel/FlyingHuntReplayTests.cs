
/*
 * Plays a prepared flying hunt through the game with no window, then reads from the data folder
 * what the level paid, what it opened and which event it reported. The preferences have to be in
 * the folder before the run starts.
 */
namespace Emberwing.Desktop.Tests.Feel;

public class FlyingHuntReplayTests
{
    [Fact]
    public void A_flyer_clears_village_level_1_from_the_air_raining_fire_on_the_deer()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("prefs.json"), """{"init": 1, "gems": 40, "score": 60, "currentMode": 1, "cuurentEnvironment": 0, "currentLevel": 0, "flame3Unlocked": 1, "flameSelected": 3, "sound": 1, "music": 1}""");
        var replay = Path.Combine(AppContext.BaseDirectory, "feel", "village-flying-level-1.replay");

        var run = AppProcess.Run(window: false, "--headless", "--scene", "1", "--fixed-dt", "0.0166667", "--frames", "1200",
            "--replay", replay, "--data-dir", data.Path);

        run.CleanLog(data);
        var prefs = data.Prefs();
        // The 40 gems held grow by 100 for the clear, and the score goes from 60 to 80.
        Assert.Equal((140, 1, 1, 80), (prefs["gems"], prefs["currentLevelVillageFlying"], prefs["currentLevel"], prefs["score"]));
        var events = data.Events();
        Assert.Equal(["Event_LevelCompleted Flying 1.1"], events);
    }
}
