
/*
 * Clicks through the menus by button name in a real window and checks which scene loads and which
 * choices end up in the preferences. Each test may first write preferences to stand for a certain
 * player, then hands its script to Replay, which stores it and runs the game. Script times must
 * rise with the pages, since a button can be clicked only once its page is up. The preferences and
 * events are read after the game has quit.
 */
namespace Emberwing.Desktop.Tests.Menu;

public class MenuReplayTests
{
    [Fact]
    public void A_new_player_walks_from_the_title_to_village_level_1_on_the_ground_with_no_interstitial_in_the_first_minute()
    {
        using var data = new TempFolder();
        var run = Replay(data, """
            1 click playButton
            1.6 click groundModeButton
            1.8 click modeNextButton
            2.4 click villageButton
            2.6 click environmentNextButton
            3.2 click level1Button
            3.4 click levelNextButton
            4 click dragonNextButton
            4.6 click flamePlayButton
            11 screenshot level.png
            11.1 quit
            """);

        var log = run.CleanLog(data);
        Assert.Contains("scene 1 'village' loaded", log, StringComparison.Ordinal);
        Assert.DoesNotContain("shows an interstitial", log, StringComparison.Ordinal);
        var prefs = data.Prefs();
        // The first mode, environment, level, dragon and flame are all stored as 0, so village
        // level 1 on the ground reads as five zeros.
        Assert.Equal((0, 0, 0, 0, 0), (prefs["currentMode"], prefs["cuurentEnvironment"], prefs["currentLevel"], prefs["cuurentDragon"], prefs["flameSelected"]));
        Assert.True(File.Exists(Path.Combine(data.Path, "screenshots", "level.png")));
    }

    [Fact]
    public void A_player_with_gems_buys_the_second_flame_and_plays_with_it()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("prefs.json"), """{"init": 1, "gems": 300, "sound": 1, "music": 1}""");
        // Environment, level and dragon are passed with their next buttons alone, so the
        // preselected ones stand. Only the mode and the flame are picked.
        var run = Replay(data, """
            1 click playButton
            1.6 click flyingModeButton
            1.8 click modeNextButton
            2.4 click environmentNextButton
            3 click levelNextButton
            3.6 click dragonNextButton
            4.2 click flameRightButton
            4.6 click flameBuyButton
            5 click flamePlayButton
            6 quit
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var prefs = data.Prefs();
        // The flame costs 250, which takes the 300 gems to 50. It is both unlocked and selected,
        // and mode 1 is flying.
        Assert.Equal((1, 50, 1, 1), (prefs["flame1Unlocked"], prefs["gems"], prefs["flameSelected"], prefs["currentMode"]));
        var events = data.Events();
        Assert.Equal(["Event_FlamePurchased Azure Flame"], events);
    }

    [Fact]
    public void A_returning_player_clicks_continue_and_is_in_the_newest_open_level_of_the_last_hunt()
    {
        using var data = new TempFolder();
        // Mode 1 with environment 1 is flying in the city. The village's level 5 is there as a
        // decoy, so that reading the wrong counter gives a different level.
        File.WriteAllText(data.File("prefs.json"), """
            {"init": 1, "gems": 10, "sound": 1, "music": 1, "currentMode": 1, "cuurentEnvironment": 1, "cuurentDragon": 1, "flameSelected": 1,
             "currentLevelVillageFlying": 5, "currentLevelCityFlying": 2, "flyingDragon1": 1, "flame1Unlocked": 1}
            """);
        // One click: no interstitial comes this early in a run.
        var run = Replay(data, """
            3 click continueButton
            11 screenshot level.png
            11.1 quit
            """);

        var log = run.CleanLog(data);
        Assert.Contains("scene 2 'city' loaded", log, StringComparison.Ordinal);
        var prefs = data.Prefs();
        // The level is 2, taken from currentLevelCityFlying, while the other four choices stay as
        // they were written.
        Assert.Equal((1, 1, 2, 1, 1), (prefs["currentMode"], prefs["cuurentEnvironment"], prefs["currentLevel"], prefs["cuurentDragon"], prefs["flameSelected"]));
        Assert.True(File.Exists(Path.Combine(data.Path, "screenshots", "level.png")));
    }

    /// <summary>
    /// Writes the script into the data folder and plays it. The 900 frames come to about 15 s of
    /// game time, so a script has to quit before then; the longest here ends at 11.1 s.
    /// </summary>
    static AppProcess.Result Replay(TempFolder data, string replay)
    {
        File.WriteAllText(data.File("menu.replay"), replay + "\n");
        // A small window: the canvas scales, the buttons are clicked by name, and software rendering stays quick.
        return AppProcess.Run(window: true, "--data-dir", data.Path, "--width", "640", "--height", "360", "--fixed-dt", "0.0166667", "--frames", "900", "--replay", data.File("menu.replay"));
    }
}
