/*
 * Checks what the desktop reports about itself, its table of keys and the dead zone of the stick.
 */
using System.Numerics;
using Emberwing.App;
using Emberwing.Engine;

namespace Emberwing.Desktop.Tests;

public class DesktopDeviceTests
{
    [Fact]
    public void Forced_offline_the_network_is_unreachable_whatever_the_machine_has()
    {
        Assert.False(new DesktopDevice { Offline = true }.IsNetworkReachable);
    }

    [Fact]
    public void The_desktop_reports_the_other_platform()
    {
        Assert.Equal(Platform.Other, new DesktopDevice().Platform);
    }

    [Fact]
    public void Every_key_the_game_knows_reads_its_own_window_key()
    {
        var keys = DesktopInput.Keys;
        // Both lists are sorted and compared whole, so a key left out, listed twice or entered for
        // Key.None fails.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), keys.Select(k => k.Key).Order());
        Assert.Equal(keys.Count, keys.Select(k => k.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    public void The_stick_rests_inside_the_dead_zone_and_reaches_full_travel_at_the_rim(float x, float y, float expectedX, float expectedY)
    {
        // (0.6, 0) giving 0.5 fits a dead zone of 0.2 with the rest stretched to full travel: (0.6
        // - 0.2) / (1 - 0.2). (1, 1) has length 1.414 and is cut to length 1, so 0.7071 each way.
        var stick = DesktopInput.ApplyDeadZone(new Vector2(x, y));
        Assert.Equal(expectedX, stick.X, 3);
        Assert.Equal(expectedY, stick.Y, 3);
    }
}
