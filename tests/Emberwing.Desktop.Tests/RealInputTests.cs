using System.Diagnostics;

namespace Emberwing.Desktop.Tests;

/// <summary>The window driven by real X input, as a player's mouse or touchpad drives it.</summary>
public class RealInputTests
{
    // Generous for a busy machine's start; a click shows in the recording within a frame or two.
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60), ClickLimit = TimeSpan.FromSeconds(10);

    // Points in the 1280 x 720 window: the menu's Play and the level's FIRE.
    [Theory]
    [InlineData("0", 640, 565, "playButton")]
    [InlineData("1", 1165, 597, "fireButton")]
    public void A_click_pressed_and_released_within_one_frame_presses_and_releases_the_button(string scene, int x, int y, string button)
    {
        var xdotool = AppProcess.FindOnPath("xdotool")
            ?? throw new InvalidOperationException("xdotool is not installed (apt-get install xdotool): the real input tests drive the window with it");
        using var data = new TempFolder();
        using var display = new VirtualDisplay();
        var recording = data.File("input.replay");
        using var app = AppProcess.Start(display.Environment, "--data-dir", data.Path, "--scene", scene, "--record", recording, "--stats");
        try
        {
            // The first second holds the first frame's long stall; after the second one the scene is up and takes input.
            WaitFor(() => Lines(data.File(Engine.Log.FileName)).Count(l => l.Contains(" stats: ", StringComparison.Ordinal)) >= 2, "two seconds of frames", StartLimit);
            // Press and release back to back: they reach the window within one frame.
            Run(xdotool, display, "search", "--sync", "--name", "^Emberwing$", "mousemove", "--window", "%1", $"{x}", $"{y}", "mousedown", "1", "mouseup", "1");
            WaitFor(() => Lines(recording).Any(l => l.EndsWith($" release {button}", StringComparison.Ordinal)),
                $"the release of {button} in the recording: {string.Join(" / ", Lines(recording))}", ClickLimit);
        }
        finally
        {
            app.Kill(entireProcessTree: true);
            app.WaitForExit();
        }

        var pressed = Lines(recording).Where(l => l.EndsWith($" {button}", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, pressed.Length);
        Assert.EndsWith($" press {button}", pressed[0], StringComparison.Ordinal);
        Assert.NotEqual(pressed[0].Split(' ')[0], pressed[1].Split(' ')[0]);
    }

    static string[] Lines(string file)
    {
        try
        {
            return File.ReadAllLines(file);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }

    static void WaitFor(Func<bool> condition, string what, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) Assert.Fail($"no sign of {what} within {limit.TotalSeconds} s");
            Thread.Sleep(50);
        }
    }

    static void Run(string program, VirtualDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var (name, value) in display.Environment) start.Environment[name] = value;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)}: {errors}");
    }
}
