/*
 * Starts the game on a virtual display, sends it a real Unix signal and checks by its log and
 * window.json that it shut down in an orderly way.
 */
using System.Runtime.InteropServices;

namespace Emberwing.Desktop.Tests;

/// <summary>Ctrl+C, a logout or a shutdown ends the game as closing its window does.</summary>
public partial class StopSignalTests
{
    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public void A_stop_signal_ends_the_game_keeping_its_window_and_its_log(int signal, string name)
    {
        using var data = new TempFolder();
        var replay = data.File("long.replay");
        // The only entry is a quit at 60, which keeps the game running until the signal comes; the
        // log line naming the signal tells the two endings apart.
        File.WriteAllText(replay, "60 quit\n");
        using var display = new VirtualDisplay();
        using var game = AppProcess.Start(display.Environment, "--data-dir", data.Path, "--replay", replay);
        AppProcess.WaitUntil(() => File.Exists(data.File("game.log")) && File.ReadAllText(data.File("game.log")).Contains("first frame drawn", StringComparison.Ordinal),
            "the game did not draw its first frame");

        // kill returns 0 when the signal was sent and -1 when it was not.
        Assert.Equal(0, Kill(game.Id, signal));

        var log = AppProcess.Finish(game, []).CleanLog(data);
        Assert.Contains($"asked to stop ({name})", log, StringComparison.Ordinal);
        Assert.Contains("Emberwing stopped", log, StringComparison.Ordinal);
        Assert.True(File.Exists(data.File("window.json")), "the window's place was not kept");
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);
}
