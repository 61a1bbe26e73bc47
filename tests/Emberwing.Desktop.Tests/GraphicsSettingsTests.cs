/*
 * Checks how the graphics section of settings.json is read, and which renderers count as software.
 * The reading tests write the file into a fresh folder, build a World on that folder and pass it
 * to GraphicsSettings.Read. They then compare the settings and look in the world's log for a
 * warning, since a bad value falls back to its default and does not throw.
 */
using Emberwing.App;
using Emberwing.Engine;

namespace Emberwing.Desktop.Tests;

public sealed class GraphicsSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each row, so each has its own folder and no
    /// settings.json left by another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("emberwing-graphics-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null, Antialiasing.Auto, true, false)]
    [InlineData("""{"storeLinks": {}}""", Antialiasing.Auto, true, false)]
    [InlineData("""{"graphics": {"antialiasing": "off", "vsync": false}}""", Antialiasing.Off, false, false)]
    [InlineData("""{"graphics": {"antialiasing": "on"}}""", Antialiasing.On, true, false)]
    [InlineData("""{"graphics": {"antialiasing": "On"}}""", Antialiasing.Auto, true, true)]
    [InlineData("""{"graphics": {"antialiasing": "8x", "vsync": false}}""", Antialiasing.Auto, false, true)]
    [InlineData("""{"graphics": {"antialiasing": "3"}}""", Antialiasing.Auto, true, true)]
    [InlineData("""{"graphics": {"vsync": "no"}}""", Antialiasing.Auto, true, true)]
    [InlineData("""{"graphics": "fast"}""", Antialiasing.Auto, true, true)]
    [InlineData("{ not json", Antialiasing.Auto, true, true)]
    public void The_graphics_section_sets_what_it_says_well_and_keeps_the_default_for_the_rest(string? settings, Antialiasing antialiasing, bool vsync, bool warned)
    {
        // Null leaves the file out altogether, which must give the defaults without a warning.
        if (settings != null) File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        var world = new World(new WorldOptions { DataDir = folder });

        var read = GraphicsSettings.Read(world);

        // One bad value does not spoil its neighbour: "8x" falls back to Auto while "vsync": false
        // beside it still counts. Names must match exactly, so "On" is refused, and so is "3",
        // which a plain enum parse would accept as a number.
        Assert.Equal(new GraphicsSettings(antialiasing, vsync), read);
        Assert.Equal(warned, world.Log.Recent.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("settings.json", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("""{"graphics": {}}""", null, false)]
    [InlineData("""{"graphics": {"renderScale": "auto"}}""", null, false)]
    [InlineData("""{"graphics": {"renderScale": 0.75}}""", 0.75f, false)]
    [InlineData("""{"graphics": {"renderScale": 1}}""", 1f, false)]
    [InlineData("""{"graphics": {"renderScale": 0.25}}""", 0.25f, false)]
    [InlineData("""{"graphics": {"renderScale": 0.2}}""", null, true)]
    [InlineData("""{"graphics": {"renderScale": 2}}""", null, true)]
    [InlineData("""{"graphics": {"renderScale": "half"}}""", null, true)]
    [InlineData("""{"graphics": {"renderScale": true}}""", null, true)]
    public void The_render_scale_is_auto_or_a_share_of_the_window_from_a_quarter_to_whole(string settings, float? scale, bool warned)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        var world = new World(new WorldOptions { DataDir = folder });

        var read = GraphicsSettings.Read(world);

        // Null stands for automatic, whether asked for or fallen back to; only the warning tells
        // the two apart. Both ends of the range are allowed: 0.25 and 1 are kept, 0.2 and 2 are
        // not.
        Assert.Equal(scale, read.RenderScale);
        Assert.Equal(warned, world.Log.Recent.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("renderScale", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("unknown", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    public void Automatic_anti_aliasing_stays_off_on_a_renderer_that_draws_on_the_processor(string renderer, bool software)
    {
        // The AMD row names LLVM just as the llvmpipe row does, so "LLVM" alone must not mark a
        // renderer as software. An "unknown" renderer counts as software, which keeps automatic
        // anti-aliasing off.
        Assert.Equal(software, DesktopWindow.IsSoftware(renderer));
    }
}
