/*
 * Covers how the window's size, place and full-screen state are kept between runs. WindowFile
 * writes and reads window.json, answering null with one log line when the file is missing or
 * damaged. WindowPlacement.Choose then combines that state, or null, with the displays present and
 * the command line's options. The file tests use a temporary folder, while the placement tests
 * work on two invented displays and need no screen.
 */
using Emberwing.App;
using Emberwing.Engine;

namespace Emberwing.Desktop.Tests;

/// <summary>The window comes back as it was left, on a display that is still there; a bad file means the defaults.</summary>
public class WindowFileTests
{
    /// <summary>
    /// The two displays stand side by side: Main covers x from 0 to 1919, and Right from 1920 to
    /// 4479.
    /// </summary>
    static readonly Display Main = new(0, 0, 1920, 1080);
    static readonly Display Right = new(1920, 0, 2560, 1440);

    [Fact]
    public void A_kept_window_reads_back_as_it_was_written()
    {
        using var data = new TempFolder();
        // Y is negative because a window may start above the origin; the sign has to survive the
        // round trip.
        var state = new WindowState(1500, 900, true, new WindowPosition(2100, -40));
        WindowFile.Write(data.Path, state, new Log());

        Assert.Equal(state, WindowFile.Read(data.Path, new Log()));
        // The settings file must be alone in the folder, so a write may leave no helper file
        // behind.
        Assert.Equal([WindowFile.FileName], Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_that_an_editor_began_with_a_byte_order_mark_reads_as_it_is()
    {
        using var data = new TempFolder();
        // UTF8Encoding(true) makes WriteAllText put the three bytes of the mark before the opening
        // brace, where a JSON parser may stumble over them.
        File.WriteAllText(data.File(WindowFile.FileName), """{"x": 10, "y": 20, "width": 800, "height": 600, "fullScreen": false}""", new System.Text.UTF8Encoding(true));

        Assert.Equal(new WindowState(800, 600, false, new WindowPosition(10, 20)), WindowFile.Read(data.Path, new Log()));
    }

    /// <summary>
    /// In order: cut short, not an object, a key missing, text for a number, a fraction, a zero
    /// width, a height beyond the limit, and an empty file. One bad value discards the whole state;
    /// the good ones beside it are not used.
    /// </summary>
    [Theory]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 800")]
    [InlineData("[1280, 720]")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 800, \"height\": 600}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": \"800\", \"height\": 600, \"fullScreen\": false}")]
    [InlineData("{\"x\": 10.5, \"y\": 20, \"width\": 800, \"height\": 600, \"fullScreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 0, \"height\": 600, \"fullScreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 800, \"height\": 99999999, \"fullScreen\": false}")]
    [InlineData("")]
    public void A_damaged_file_means_the_defaults_with_one_warning(string text)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(WindowFile.FileName), text);
        var log = new Log();

        Assert.Null(WindowFile.Read(data.Path, log));
        var line = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("the window opens at its default size", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_file_the_window_takes_the_defaults_and_says_so_once()
    {
        using var data = new TempFolder();
        var log = new Log();
        Assert.Null(WindowFile.Read(data.Path, log));
        // A missing file is normal on a first run, so it is logged as information and not as a
        // warning.
        Assert.Equal((LogLevel.Info, "no window.json yet: the window opens at its default size"), Assert.Single(log.Recent));
    }

    /// <summary>
    /// A window without a usable place is centred on Main: 1280 x 720 goes to (1920 - 1280) / 2 =
    /// 320 and (1080 - 720) / 2 = 180. x = 5000 lies past both displays, so that window is centred
    /// too but keeps its size. One that hangs over the edge is pushed back in, to 1920 - 1000 = 920
    /// and 1080 - 600 = 480; one that is too large shrinks to its display. Command-line options
    /// replace only what they name, so a saved position stays.
    /// </summary>
    public static TheoryData<string, WindowState?, string[], WindowState> Placements => new()
    {
        { "first run", null, [], new(1280, 720, false, new(320, 180)) },
        { "kept on the main display", new(1000, 600, false, new(100, 80)), [], new(1000, 600, false, new(100, 80)) },
        { "kept on the second display", new(1600, 900, true, new(2200, 100)), [], new(1600, 900, true, new(2200, 100)) },
        { "its display went away", new(1600, 900, false, new(5000, 100)), [], new(1600, 900, false, new(160, 90)) },
        { "larger than its display now", new(2400, 1400, false, new(0, 0)), [], new(1920, 1080, false, new(0, 0)) },
        { "as large as a window may be", new(16384, 16384, false, new(0, 0)), [], new(1920, 1080, false, new(0, 0)) },
        { "the command line's largest size", null, ["--width", "16384", "--height", "16384"], new(1920, 1080, false, new(0, 0)) },
        { "the command line's size on a first run, centred", null, ["--width", "1600", "--height", "900"], new(1600, 900, false, new(160, 90)) },
        { "hanging off its display", new(1000, 600, false, new(1200, 700)), [], new(1000, 600, false, new(920, 480)) },
        { "the command line's size", new(1000, 600, false, new(100, 80)), ["--width", "800", "--height", "500"], new(800, 500, false, new(100, 80)) },
        { "the command line's full screen", new(1000, 600, false, new(100, 80)), ["--fullscreen"], new(1000, 600, true, new(100, 80)) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_window_opens_as_it_was_left_on_a_display_still_there(string _, WindowState? saved, string[] args, WindowState expected)
    {
        var options = Options.Parse(args, out var error)!;
        Assert.Null(error);
        // The first parameter only labels the case in the test's name.
        Assert.Equal(expected, WindowPlacement.Choose(saved, [Main, Right], options, new Log()));
    }
}
