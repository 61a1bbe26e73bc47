/*
 * Starts the app with a display that is missing, dead or without OpenGL, and expects one line that
 * names the fault and points to --headless.
 */
namespace Emberwing.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData("unset", "no display to open a window on (DISPLAY is not set)")]
    [InlineData("Wayland only", "the window needs an X display, and this Wayland session has none")]
    [InlineData("dead", "no X server answers on the display :")]
    [InlineData("no GLX", "has no OpenGL (its X server lacks GLX)")]
    public void No_display_to_draw_on_is_one_line_and_exit_1_before_a_window_is_asked_for(string fault, string problem)
    {
        using var data = new TempFolder();
        // Only the GLX row starts a server. It stays up until the test ends, so the app finds a
        // display that answers and still cannot draw.
        using var noGlx = fault == "no GLX" ? new VirtualDisplay(serverOptions: "-extension GLX") : null;
        // Null removes a variable from the app's environment; otherwise it would inherit the
        // display of the machine running the tests.
        var environment = fault switch
        {
            "unset" => new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "Wayland only" => new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-0" },
            // A display number no server of this machine listens on, as a stale remote session leaves behind.
            "dead" => new Dictionary<string, string?> { ["DISPLAY"] = ":8765" },
            _ => noGlx!.Environment,
        };

        var run = AppProcess.Run(environment, "--data-dir", data.Path, "--frames", "5");

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Errors.TrimEnd().Split('\n'));
        Assert.Contains(problem, line, StringComparison.Ordinal);
        Assert.EndsWith("; use --headless to run without one", line, StringComparison.Ordinal);
    }
}
