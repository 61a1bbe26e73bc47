/*
 * Switches the device's focus flag by hand and steps frames to see how a level and the menu react.
 * The change is noticed when a frame runs, so each test steps the run after setting the flag. The
 * two sides differ on return: the menu music starts again by itself, while a level stays on its
 * pause screen.
 */
using Emberwing.Engine;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Level;

/// <summary>A window sent to the background: the level pauses as Esc would, the menu's music rests.</summary>
public class WindowFocusTests
{
    [Fact]
    public void A_level_pauses_when_the_window_loses_focus_and_stays_paused_when_it_returns()
    {
        var run = LevelRun.Start();
        run.Seconds(1);
        var device = run.World.Services.Device;

        device.HasFocus = false;
        run.Frame();
        Assert.True(run.Shows("pausePanel"));
        Assert.Equal(0, run.World.Time.Scale);
        Assert.False(run.Level.music!.IsPlaying);

        // The text is read once the pause is in force, so three seconds in the background and the
        // returning frame must leave it unchanged.
        var countdown = run.Text("timerText");
        run.Seconds(3);
        device.HasFocus = true;
        run.Frame();
        Assert.True(run.Shows("pausePanel"));
        Assert.Equal(countdown, run.Text("timerText"));
    }

    [Fact]
    public void A_level_that_has_ended_keeps_its_result_when_the_window_loses_focus()
    {
        var run = LevelRun.Start();
        // The level has ended before the focus goes, so the pause must not cover the result.
        run.Level.fail();

        run.World.Services.Device.HasFocus = false;
        run.Frame();
        Assert.True(run.Shows("failPanel"));
        Assert.False(run.Shows("pausePanel"));
    }

    [Fact]
    public void A_level_that_loads_while_the_window_is_in_the_background_starts_paused()
    {
        var run = LevelRun.Start();
        // Focus is lost before the test steps its first frame, so the level gets no running second
        // first.
        run.World.Services.Device.HasFocus = false;
        run.Frame();
        Assert.True(run.Shows("pausePanel"));
    }

    [Fact]
    public void Without_a_focus_change_a_level_plays_on()
    {
        // The counterpart of the tests above: it fails if the pause came without any loss of
        // focus.
        var run = LevelRun.Start();
        run.Seconds(5);
        Assert.False(run.Shows("pausePanel"));
        Assert.Equal(1, run.World.Time.Scale);
    }

    [Fact]
    public void The_menu_music_rests_while_the_window_is_in_the_background()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1 });
        var music = run.Menu.music!;
        var device = run.World.Services.Device;
        // Checked before the focus changes, or music that never started would pass the next check.
        Assert.True(music.IsPlaying);

        device.HasFocus = false;
        run.Seconds(1);
        Assert.False(music.IsPlaying);

        device.HasFocus = true;
        run.Frame();
        Assert.True(music.IsPlaying);
    }
}
