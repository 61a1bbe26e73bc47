/*
 * Starts the game as a process of its own and judges it from outside, by its exit code, its
 * standard error and the files it leaves in a temporary data folder. A test writes its replay
 * script before the run and reads the log, picture or window file once the run has ended. The full
 * screen test runs the game twice on one folder, so the second run depends on what the first one
 * saved. DistinctColours tells a drawn picture from a blank one.
 */
using Raylib_cs;

namespace Emberwing.Desktop.Tests;

public class WindowTests
{
    [Fact]
    public void The_window_runs_its_frames_and_quits_cleanly_with_no_error_in_the_log()
    {
        using var data = new TempFolder();
        var run = AppProcess.Run(window: true, "--data-dir", data.Path, "--frames", "120", "--stats");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var log = File.ReadAllLines(data.File("game.log"));
        Assert.Contains(log, line => line.Contains("window open", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains(" ERROR ", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("renderer: ", StringComparison.Ordinal) && line.Contains("anti-aliasing", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("stats: ", StringComparison.Ordinal) && line.Contains("draw calls", StringComparison.Ordinal));
        // With or without a sound card, one line says which.
        Assert.Single(log, line => line.Contains("audio: no sound device; the game plays silent", StringComparison.Ordinal)
            || line.Contains("audio: sound device open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_replayed_screenshot_writes_a_picture_of_the_window_that_is_not_blank()
    {
        using var data = new TempFolder();
        // The script quits at 1.1 s, about 66 frames at this fixed step, so the 600 frame limit
        // only matters if the quit fails.
        File.WriteAllText(data.File("shot.replay"), "1 screenshot menu.png\n1.1 quit\n");
        var run = AppProcess.Run(window: true, "--data-dir", data.Path, "--fixed-dt", "0.0166667", "--frames", "600", "--replay", data.File("shot.replay"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var shot = Path.Combine(data.Path, "screenshots", "menu.png");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        // Single also fails the test when the log holds no such line or more than one.
        var window = File.ReadAllLines(data.File("game.log")).Single(l => l.Contains("window open: ", StringComparison.Ordinal));
        var image = Raylib.LoadImage(shot);
        try
        {
            // Matching the end of the line ties the picture's size to the logged one and rules out
            // a trailing "full screen".
            Assert.EndsWith($"window open: {image.Width} x {image.Height}", window, StringComparison.Ordinal);
            Assert.True(DistinctColours(image) >= 16, $"the screenshot has only {DistinctColours(image)} colours");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void The_window_comes_back_as_it_was_left_and_F11_fills_the_screen()
    {
        using var data = new TempFolder();
        using var display = new VirtualDisplay(1024, 600);
        // F11 is held from 0.3 to 0.35 s, about three frames, and the quit follows while the
        // window still fills the screen.
        File.WriteAllText(data.File("f11.replay"), "0.3 key F11 down\n0.35 key F11 up\n0.6 quit\n");
        var first = AppProcess.Run(display.Environment, "--data-dir", data.Path, "--width", "900", "--height", "500",
            "--fixed-dt", "0.0166667", "--replay", data.File("f11.replay"));
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {first.Errors}");
        // The saved size is still 900 x 500, not the display's 1024 x 600, with the full screen
        // flag beside it. Position is cleared because the test does not fix where the window
        // stands.
        Assert.Equal(new App.WindowState(900, 500, true), App.WindowFile.Read(data.Path, new Engine.Log())! with { Position = null });

        // No size is passed here, so the full screen window has to come from the state saved by
        // the first run.
        var second = AppProcess.Run(display.Environment, "--data-dir", data.Path, "--frames", "5");
        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}: {second.Errors}");
        var fullScreen = $"window open: {display.Width} x {display.Height}, full screen";
        Assert.Contains(File.ReadAllLines(data.File("game.log")), line => line.EndsWith(fullScreen, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_option_exits_2_with_one_line_on_standard_error()
    {
        var run = AppProcess.Run(window: false, "--frames", "many");

        Assert.Equal(2, run.ExitCode);
        // Comparing the whole list of lines makes a second line, such as a stack trace, fail the
        // test.
        Assert.Equal(["emberwing: --frames takes a positive whole number, not 'many' (see --help)"], run.Errors.TrimEnd().Split('\n'));
    }

    /// <summary>
    /// Samples one pixel in sixteen, every fourth across and down, and ignores alpha, so the count
    /// is a lower bound on the picture's colours.
    /// </summary>
    static int DistinctColours(Image image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 4)
            for (var x = 0; x < image.Width; x += 4)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colours.Add((c.R, c.G, c.B));
            }
        return colours.Count;
    }
}
