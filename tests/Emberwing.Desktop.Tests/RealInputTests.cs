using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Emberwing.Desktop.Tests;

/// <summary>The window driven by real X input, as a player's mouse or touchpad drives it.</summary>
public class RealInputTests
{
    // Generous for a busy machine's start; a click shows in the recording within a frame or two.
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60), ClickLimit = TimeSpan.FromSeconds(10);

    // Points in a 640 x 360 window, small so that a busy machine still draws it quickly: the menu's Play and the
    // level's FIRE.
    [Theory]
    [InlineData("0", 320, 282, "playButton")]
    [InlineData("1", 582, 298, "fireButton")]
    public void A_click_pressed_and_released_within_one_frame_presses_and_releases_the_button(string scene, int x, int y, string button)
    {
        var xdotool = AppProcess.FindOnPath("xdotool")
            ?? throw new InvalidOperationException("xdotool is not installed (apt-get install xdotool): the real input tests drive the window with it");
        using var data = new TempFolder();
        using var elsewhere = new TempFolder();
        using var display = new VirtualDisplay();
        // Outside the data folder, where a recording is refused.
        var recording = elsewhere.File("input.replay");
        using var app = AppProcess.Start(display.Environment, "--data-dir", data.Path, "--scene", scene, "--record", recording, "--stats",
            "--width", "640", "--height", "360");
        try
        {
            // Counted in frames, not seconds, so that a slow machine too has played the scene's first seconds and it takes input.
            WaitFor(() => Stats(data.File(Engine.Log.FileName), after: "").Sum() >= 150, "150 frames", StartLimit);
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

    [Fact]
    public void In_the_background_the_window_draws_a_few_frames_a_second_and_when_focused_again_runs_at_full_rate()
    {
        var xdotool = AppProcess.FindOnPath("xdotool")
            ?? throw new InvalidOperationException("xdotool is not installed (apt-get install xdotool): the real input tests drive the window with it");
        using var data = new TempFolder();
        using var display = new VirtualDisplay();
        var log = data.File(Engine.Log.FileName);
        using var app = AppProcess.Start(display.Environment, "--data-dir", data.Path, "--stats");
        try
        {
            WaitFor(() => Stats(log, after: "").Sum() >= 150, "150 frames", StartLimit);
            var window = ulong.Parse(Output(xdotool, display, "search", "--sync", "--name", "^Emberwing$").Split('\n')[0]);

            // The focus goes nowhere, as when the player clicks another program's window.
            XFocus.Set(display, 0);
            WaitFor(() => Stats(log, after: "window in the background").Length >= 4, "four seconds in the background", StartLimit);
            var background = Stats(log, after: "window in the background")[1..];
            Assert.All(background, fps => Assert.True(fps <= 5, $"{fps} fps in the background"));

            XFocus.Set(display, window);
            WaitFor(() => Stats(log, after: "window in the foreground again").Any(fps => fps > 8), "full rate again", StartLimit);
        }
        finally
        {
            app.Kill(entireProcessTree: true);
            app.WaitForExit();
        }
    }

    /// <summary>The frame rates --stats logged after the first line that holds <paramref name="after"/>.</summary>
    static int[] Stats(string log, string after)
    {
        var lines = Lines(log);
        var from = Array.FindIndex(lines, l => l.Contains(after, StringComparison.Ordinal));
        return from < 0 ? [] : [.. lines.Skip(from + 1)
            .Select(l => System.Text.RegularExpressions.Regex.Match(l, " stats: ([0-9]+) fps"))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];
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

    static void Run(string program, VirtualDisplay display, params string[] args) => Output(program, display, args);

    static string Output(string program, VirtualDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in display.Environment) start.Environment[name] = value;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)}: {errors.Result}");
        return output;
    }

    /// <summary>Gives the keyboard focus to a window, or to none, as a window manager would.</summary>
    static unsafe class XFocus
    {
        public static void Set(VirtualDisplay display, ulong window)
        {
            var x11 = NativeLibrary.Load("libX11.so.6");
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var setFocus = (delegate* unmanaged<nint, ulong, int, ulong, int>)NativeLibrary.GetExport(x11, "XSetInputFocus");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var name = System.Text.Encoding.ASCII.GetBytes(display.Name + "\0");
            fixed (byte* n = name)
            {
                var connection = open(n);
                Assert.True(connection != 0, $"cannot reach {display.Name}");
                setFocus(connection, window, 0, 0);
                close(connection);
            }
        }
    }
}
