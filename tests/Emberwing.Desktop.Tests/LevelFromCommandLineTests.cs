/*
 * Runs the game headless as its own process on a prepared prefs.json, then checks that the
 * analytics file holds one event, the level's failure.
 */
namespace Emberwing.Desktop.Tests;

public class LevelFromCommandLineTests
{
    // 0.1 s frames: the level's countdown (90 s for level 1, 150 s for level 3), 2 s to the fail screen, some time after.
    [Theory]
    [InlineData(0, "1000", "Event_LevelFailed Ground 1.1")]
    [InlineData(2, "1600", "Event_LevelFailed Ground 1.3")]
    public void A_level_started_from_the_command_line_plays_the_stored_level_and_left_alone_fails_once(int level, string frames, string failed)
    {
        using var data = new TempFolder();
        // The stored level counts from zero: 0 gives "Ground 1.1" and 2 gives "Ground 1.3".
        File.WriteAllText(data.File("prefs.json"), $$"""{"init": 1, "currentMode": 0, "cuurentEnvironment": 0, "currentLevel": {{level}}, "sound": 1, "music": 1}""");
        // 1000 frames make 100 s, 8 s past the 92 s that level 1 needs to fail; 1600 make 160 s
        // against 152 s.
        var run = AppProcess.Run(window: false, "--headless", "--scene", "1", "--data-dir", data.Path, "--fixed-dt", "0.1", "--frames", frames);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var line = Assert.Single(File.ReadAllLines(data.File("analytics.jsonl")));
        Assert.EndsWith($"\"event\": \"{failed}\"}}", line, StringComparison.Ordinal);
    }
}
