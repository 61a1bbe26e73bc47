/*
 * Runs three copies of the app over one data folder, each in a process of its own: the first is
 * left running on a replay, the second must be refused meanwhile, and the third must start once
 * the first is killed.
 */
namespace Emberwing.Desktop.Tests;

/// <summary>One running copy of the game owns a data folder; the lock goes with the process, however it ends.</summary>
public class DataFolderLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_exits_1_touching_nothing_and_a_killed_copy_blocks_no_one()
    {
        using var data = new TempFolder();
        var game = data.File("game");
        var replay = data.File("long.replay");
        File.WriteAllText(replay, "60 quit\n");
        using var first = AppProcess.Start("--headless", "--data-dir", game, "--replay", replay);
        try
        {
            // The log is read only once prefs.json exists, so the app must have made game.log by
            // then, or the read throws.
            AppProcess.WaitUntil(() => File.Exists(Path.Combine(game, "prefs.json")) && File.ReadAllText(Path.Combine(game, "game.log")).Contains("Emberwing starting", StringComparison.Ordinal), "the first copy did not start");
            // The first copy may keep adding lines, but its first line changes only if another
            // copy starts the log afresh.
            var logBefore = File.ReadAllLines(Path.Combine(game, "game.log"))[0];
            var record = data.File("second.replay");

            var second = AppProcess.Run(window: false, "--headless", "--frames", "3", "--data-dir", game, "--record", record);

            Assert.Equal(1, second.ExitCode);
            Assert.Equal($"emberwing: cannot use the data folder {game}: another copy of Emberwing is running on it; close that one first, or give this one its own folder with --data-dir",
                second.Errors.TrimEnd());
            Assert.Equal(logBefore, File.ReadAllLines(Path.Combine(game, "game.log"))[0]);
            Assert.False(File.Exists(record), "the second copy made its recording");
            Assert.Empty(Directory.GetFiles(game, ".write-test-*"));
        }
        finally
        {
            // A kill leaves the app no chance to tidy up. Waiting for the exit matters, as the
            // third copy could otherwise meet a lock still held.
            first.Kill();
            first.WaitForExit();
        }

        var third = AppProcess.Run(window: false, "--headless", "--frames", "3", "--data-dir", game);
        Assert.True(third.ExitCode == 0, third.Errors);
    }
}
