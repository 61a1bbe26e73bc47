/*
 * Checks the level's countdown as text and as a clock that runs out, freezes and goes on.
 * CountdownText.Ticking is tested alone, and the other tests step a LevelRun through simulated
 * seconds. The level counts down twice the totalTime entry, so 60 gives two minutes and 1 gives
 * two seconds.
 */
using Emberwing.Game.Level;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Level;

public class CountdownTests
{
    /// <summary>
    /// The zero is put before the minutes whatever their size, so 600 seconds read 010 : 00.
    /// Seconds are padded only below ten.
    /// </summary>
    [Theory]
    [InlineData(119, "01 : 59")]
    [InlineData(60, "01 : 00")]
    [InlineData(10, "00 : 10")]
    [InlineData(9, "00 : 09")]
    [InlineData(0, "00 : 00")]
    [InlineData(600, "010 : 00")]
    public void A_tick_shows_a_zero_before_the_minutes_and_two_digits_of_seconds(int seconds, string text) =>
        Assert.Equal(text, CountdownText.Ticking(seconds));

    [Fact]
    public void A_two_minute_level_starts_as_2_0_and_reads_01_59_one_second_later()
    {
        var run = LevelRun.Start(tune: g => g.totalTime = [60, 60, 60, 60, 60]);
        // The text set at the start has no padding, unlike the one each tick writes.
        Assert.Equal("2 : 0", run.Text("timerText"));

        run.Seconds(1.01);
        Assert.Equal("01 : 59", run.Text("timerText"));
        Assert.Equal(119, run.Level.currentTime);
    }

    [Fact]
    public void The_fail_screen_opens_two_seconds_after_the_countdown_reaches_zero()
    {
        var run = LevelRun.Start(tune: g => g.totalTime = [1, 1, 1, 1, 1]);
        // The two seconds run out here and the fail delay begins. The checks at 3.95 and 4.05
        // seconds then bracket its end at about 4.
        run.Seconds(2.05);
        Assert.Equal("00 : 00", run.Text("timerText"));
        Assert.False(run.Shows("failPanel"));

        run.Seconds(1.9);
        Assert.False(run.Shows("failPanel"));

        run.Seconds(0.1);
        Assert.True(run.Shows("failPanel"));
        Assert.False(run.Shows("gameplayPanel"));
        Assert.False(run.Shows("miniMap"));
        Assert.Equal(0, run.World.Time.Scale);
    }

    [Fact]
    public void Pause_freezes_the_countdown_and_resume_lets_it_go_on()
    {
        var run = LevelRun.Start(tune: g => g.totalTime = [60, 60, 60, 60, 60]);
        run.Seconds(3.01);
        run.Press("pauseButton");
        // Thirty seconds would use up a quarter of the countdown if it still ran. It stays at 117,
        // and one second after the resume it reads 116.
        run.Seconds(30);

        Assert.Equal("01 : 57", run.Text("timerText"));
        Assert.True(run.Shows("pausePanel"));
        Assert.False(run.Shows("gameplayPanel"));

        AdSteps.Dismiss(run.Host);
        run.Press("resumeButton");
        run.Seconds(1);
        Assert.Equal("01 : 56", run.Text("timerText"));
        Assert.False(run.Shows("pausePanel"));
        Assert.True(run.Shows("gameplayPanel"));
        Assert.True(run.Shows("miniMap"));
    }

    [Fact]
    public void Escape_pauses_a_level_and_escape_again_resumes_it()
    {
        var run = LevelRun.Start();
        var keys = new KeyPresses();
        run.World.Services.Input.Source = keys;

        // One tap must switch the pause once over the two frames that follow. If it counted in
        // both, the second would undo the first.
        keys.Tap(Engine.Key.Escape);
        run.Frame();
        run.Frame();
        Assert.True(run.Shows("pausePanel"));

        keys.Tap(Engine.Key.Escape);
        run.Frame();
        run.Frame();
        Assert.False(run.Shows("pausePanel"));
        Assert.Equal(1, run.World.Time.Scale);
    }
}
