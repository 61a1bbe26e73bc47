/*
 * Checks what the game draws by counting pixels of a known colour inside a fixed region of a
 * screenshot. Each test runs a replay in a real window, and the replay names the picture that the
 * test then opens. Count does the loading and counting, and a colour test such as IsTextGold
 * decides which pixels match. The regions are in picture pixels, so they hold only for the window
 * size and layout of their own run.
 */
using Raylib_cs;

namespace Emberwing.Desktop.Tests.Hud;

public class HudReplayTests
{
    // In the 640 x 360 window, right of the dragon's head and clear of its flames: with no text there, not one
    // pixel of this gold.
    static readonly (int X, int Y, int Width, int Height) BesideTheDragon = (334, 160, 60, 50);

    [Fact]
    public void A_kill_in_the_window_shows_twenty_plus_rising_beside_the_dragon()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("prefs.json"), """{"init": 1, "gems": 40, "currentMode": 0, "cuurentEnvironment": 0, "currentLevel": 0, "sound": 1, "music": 1}""");
        var replay = Path.Combine(AppContext.BaseDirectory, "hud", "kill-text.replay");

        // A small window keeps software rendering quick; the canvas scales with it.
        var run = AppProcess.Run(window: true, "--scene", "1", "--width", "640", "--height", "360", "--fixed-dt", "0.0166667", "--frames", "900",
            "--replay", replay, "--data-dir", data.Path);

        run.CleanLog(data);
        // The region holds 60 x 50 = 3000 pixels, and more than 50 must be gold. The threshold
        // leaves room for thin or blended letter edges.
        var gold = Count(Path.Combine(data.Path, "screenshots", "kill-text.png"), IsTextGold, BesideTheDragon);
        Assert.True(gold > 50, $"only {gold} pixels of the text's gold beside the dragon");
    }

    [Fact]
    public void The_showroom_draws_its_pieces_and_G_there_saves_a_portrait_picture_at_twice_its_size()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("show.replay"), "1.8 screenshot showroom.png\n2 key G down\n2.05 key G up\n2.5 quit\n");

        var run = AppProcess.Run(window: true, "--scene", "showroom", "--fixed-dt", "0.0166667", "--frames", "600", "--replay", data.File("show.replay"), "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        // The radar's dark face fills the lower right corner, where the glade's grass is otherwise.
        var face = Count(Path.Combine(data.Path, "screenshots", "showroom.png"), IsRadarFace, (1040, 480, 220, 220));
        // The region is 220 x 220 = 48400 pixels, so the dark face must cover a little over two
        // fifths of it.
        Assert.True(face > 20000, $"only {face} pixels of the radar's face");
        var image = Raylib.LoadImage(Path.Combine(data.Path, "screenshots", "ScreenShot-640X1136-0.png"));
        try
        {
            // The file name gives 640 x 1136, and both sides are doubled in the saved picture.
            Assert.Equal((1280, 2272), (image.Width, image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        // Taking the portrait picture also leaves a number of 1 in the preferences, next to the 0
        // in the file's name.
        Assert.Contains("\"number\": 1", File.ReadAllText(data.File("prefs.json")), StringComparison.Ordinal);
    }

    static bool IsRadarFace(Color c) => c.R < 70 && c.G < 90 && c.B < 70;

    static bool IsTextGold(Color c) => c.R > 235 && c.G > 190 && c.G < 235 && c.B < 120;

    /// <summary>
    /// Counts the pixels of the region that pass the test. The region is not clipped here, so
    /// callers must keep it inside the picture.
    /// </summary>
    static int Count(string path, Func<Color, bool> test, (int X, int Y, int Width, int Height) region)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var n = 0;
            for (var y = region.Y; y < region.Y + region.Height; y++)
                for (var x = region.X; x < region.X + region.Width; x++)
                    if (test(Raylib.GetImageColor(image, x, y))) n++;
            return n;
        }
        finally
        {
            // Raylib holds the pixels in unmanaged memory, so they are released even when an
            // assertion or the colour test throws.
            Raylib.UnloadImage(image);
        }
    }
}
