/*
 * Checks the Device service of a fresh world: platform and network answers, links, resolution,
 * screen captures and projection to the screen. Links and captures are read back from the lists in
 * which the device notes the requests, so no browser or image file is involved in the checks.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Device;

public class DeviceTests
{
    /// <summary>
    /// The name is qualified because plain Device would mean the enclosing test namespace. The data
    /// folder may stay null where no path is checked.
    /// </summary>
    static Engine.Device NewDevice(string? dataDir = null) => new World(new WorldOptions { DataDir = dataDir }).Services.Device;

    [Fact]
    public void This_build_reports_the_other_platform_and_a_reachable_network_unless_forced_offline()
    {
        var device = NewDevice();
        Assert.Equal(Platform.Other, device.Platform);
        Assert.True(device.IsNetworkReachable);

        device.Offline = true;
        Assert.False(device.IsNetworkReachable);
    }

    [Theory]
    [InlineData("https://example.com/store?id=1")]
    [InlineData("http://example.com/")]
    public void A_web_link_is_handed_on(string url)
    {
        var device = NewDevice();
        device.OpenLink(url);
        Assert.Equal([new Uri(url)], device.OpenedLinks);
    }

    /// <summary>
    /// Only http and https are handed on. The cases cover other schemes, an address without a
    /// scheme, text shaped like a command-line option and an empty string.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.com/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("example.com/store")]
    [InlineData("--help")]
    [InlineData("")]
    public void A_link_of_another_kind_is_logged_and_not_opened(string url)
    {
        var world = new World();
        world.Services.Device.OpenLink(url);

        Assert.Empty(world.Services.Device.OpenedLinks);
        // The warning quotes the refused link, so even the empty one can be recognised, as ''.
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains($"'{url}'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Portrait needs a height strictly greater than the width, so the 800 by 800 square counts as
    /// landscape.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenOrientation.Portrait)]
    [InlineData(1920, 1080, ScreenOrientation.Landscape)]
    [InlineData(800, 800, ScreenOrientation.Landscape)]
    public void The_screen_is_portrait_when_taller_than_wide(int width, int height, ScreenOrientation expected)
    {
        var device = NewDevice();
        device.SetResolution(width, height, fullScreen: false);
        Assert.Equal(expected, device.Orientation);
    }

    [Fact]
    public void A_resolution_change_reads_back_at_once()
    {
        var device = NewDevice();
        device.SetResolution(device.DisplayWidth, device.DisplayHeight, fullScreen: true);

        // No frame runs between the change and this check, and the display size used is 1920 by
        // 1080.
        Assert.Equal((1920, 1080, true), (device.ScreenWidth, device.ScreenHeight, device.IsFullScreen));
    }

    [Fact]
    public void A_relative_capture_goes_under_the_data_folders_screenshots_and_an_absolute_one_stays()
    {
        var device = NewDevice("/tmp/data");
        device.CaptureScreen("ScreenShot-640X1136-0.png", 2);
        device.CaptureScreen("/tmp/elsewhere/shot.png");

        // The relative name is joined to the data folder and "screenshots", while the absolute
        // path is kept as given. Leaving out the second argument is recorded as 1.
        Assert.Equal(
            [new ScreenCaptureRequest(Path.Combine("/tmp/data", "screenshots", "ScreenShot-640X1136-0.png"), 2), new ScreenCaptureRequest("/tmp/elsewhere/shot.png", 1)],
            device.Captures);
    }

    [Fact]
    public void World_to_screen_goes_through_the_main_camera_and_gives_the_origin_without_one()
    {
        var world = new World();
        var device = world.Services.Device;
        Assert.Equal(Vector2.Zero, device.WorldToScreen(new Vector3(0, 0, 10)));

        world.Create("camera").Add<Camera>().IsMain = true;
        // The new camera stands at the origin facing +Z, so a point straight ahead lands in the
        // middle of a 1280 by 720 screen.
        Assert.Equal(new Vector2(640, 360), device.WorldToScreen(new Vector3(0, 0, 10)));
    }
}
