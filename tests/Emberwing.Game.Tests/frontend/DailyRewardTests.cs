/*
 * Checks the daily reward from the outside, by starting the menu again and again on chosen days.
 * Each start gets a fixed clock and the values the previous start stored, so a streak can only
 * survive through the store. What a start paid is read as the change in gems across the claim. The
 * remaining tests look at the tile's texts, the time zone that decides the date, the moment the
 * keys are written, and the tile's place on the title screen.
 */
using Emberwing.Engine;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Frontend;

public class DailyRewardTests
{
    /// <summary>
    /// Day numbers in the tests are offsets from this date, so a negative one is a clock set back
    /// before it.
    /// </summary>
    static readonly DateOnly First = new(2027, 3, 1);

    /// <summary>Starts the game on that day with what the last start left, claims when it can, and says what it paid.</summary>
    static (MenuRun Run, int Paid) StartOn(int day, IReadOnlyDictionary<string, int>? stored = null, bool claim = true)
    {
        var run = MenuRun.Start(stored ?? new Dictionary<string, int>(), clock: new FixedClock(First.AddDays(day)));
        // Read after the start, so gems written by the first run are not counted as a reward.
        // Without a claim button the difference stays 0.
        var before = run.Store.Read("gems");
        if (claim && run.Shows("dailyRewardClaimButton")) run.Press("dailyRewardClaimButton");
        return (run, run.Store.Read("gems") - before);
    }

    // Start days (from the first), and what each start pays; 0 is a start that offers nothing.
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 20, 30, 40, 50, 60, 80, 100, 20, 30 })]
    [InlineData(new[] { 0, 1, 3, 4 }, new[] { 20, 30, 20, 30 })]
    [InlineData(new[] { 0, 0, 1, 1 }, new[] { 20, 0, 30, 0 })]
    [InlineData(new[] { 0, 5, 4, 5, 6 }, new[] { 20, 20, 0, 0, 30 })]
    [InlineData(new[] { 3, -20, 3, 4 }, new[] { 20, 0, 0, 30 })]
    public void Each_new_day_pays_the_next_day_of_the_streak_a_missed_day_starts_it_over_and_a_day_never_pays_twice(int[] days, int[] paid)
    {
        IReadOnlyDictionary<string, int>? stored = null;
        var got = new List<int>();
        foreach (var day in days)
        {
            // In the row 0, 5, 4, 5, 6 the gap restarts the streak on day 5; going back to 4 and
            // then to 5 again pays nothing, yet day 6 still pays 30, because the clock moving back
            // did not break the streak. In the first row the eighth day in succession starts again
            // at 20.
            var (run, amount) = StartOn(day, stored);
            got.Add(amount);
            Assert.Equal(run.Store.Read("gems").ToString(System.Globalization.CultureInfo.InvariantCulture), run.Text("gemsText"));
            // Copied into a new dictionary, which becomes the next start's whole memory.
            stored = run.Store.Values.ToDictionary();
        }
        Assert.Equal(paid, got);
    }

    [Fact]
    public void The_tile_shows_the_streak_and_what_today_pays_then_what_tomorrow_will()
    {
        // The inner start claims the first day; the outer one leaves day two unclaimed so that the
        // tile can be read before and after the press.
        var (second, _) = StartOn(1, StartOn(0).Run.Store.Values, claim: false);
        Assert.Equal(("Day 2", "+30", true, ""), (second.Text("dailyRewardStreak"), second.Text("dailyRewardAmount"), second.Shows("dailyRewardClaimButton"), second.Text("dailyRewardNote")));

        second.Press("dailyRewardClaimButton");
        Assert.Equal(("Day 2", "Claimed", false, "Tomorrow: +40 gems"), (second.Text("dailyRewardStreak"), second.Text("dailyRewardAmount"), second.Shows("dailyRewardClaimButton"), second.Text("dailyRewardNote")));
        Assert.True(second.World.Log.Contains("daily reward: day 2 of the streak pays 30 gems"));
    }

    [Fact]
    public void The_day_is_the_players_own_local_date()
    {
        // 20:00 on the first day in UTC is 01:00 of the next day five hours east.
        var (first, _) = StartOn(0);
        var east = TimeZoneInfo.CreateCustomTimeZone("five east", TimeSpan.FromHours(5), "five east", "five east");
        var evening = new DateTimeOffset(First.ToDateTime(new TimeOnly(20, 0)), TimeSpan.Zero);
        // The first claim was stored under the first date. By UTC this moment is still that date
        // and would offer nothing, so an offer of 30 shows that the local date counts.
        var run = MenuRun.Start(first.Store.Values, clock: new FixedClock(evening, east));
        Assert.Equal(("Day 2", "+30"), (run.Text("dailyRewardStreak"), run.Text("dailyRewardAmount")));
    }

    [Fact]
    public void A_first_start_writes_no_key_of_the_reward_until_it_is_claimed()
    {
        var (run, _) = StartOn(0, claim: false);
        Assert.False(run.Store.Contains("dailyRewardDay") || run.Store.Contains("dailyRewardStreak"));
        run.Press("dailyRewardClaimButton");
        // The day is stored as a whole day number, beside a streak that starts at 1.
        Assert.Equal((First.DayNumber, 1), (run.Store.Read("dailyRewardDay"), run.Store.Read("dailyRewardStreak")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tile_covers_none_of_the_titles_buttons_claimed_or_not(bool claimed)
    {
        // The stored mode brings up the Continue button, so the tile is tested against a title
        // screen that includes it.
        var (run, _) = StartOn(0, new Dictionary<string, int> { ["init"] = 1, ["currentMode"] = 0 }, claim: claimed);
        var tile = run.Named("dailyRewardTile").Get<RectTransform>()!.ScreenRect;
        var buttons = new List<Button>();
        run.Named("titleScreen").GetAllInChildren(buttons);
        // Makes sure the loop below really meets Continue, since inactive buttons are skipped
        // there.
        Assert.Contains(buttons, b => b.Name == "continueButton" && b.Object.ActiveInHierarchy);
        foreach (var button in buttons.Where(b => b.Object.ActiveInHierarchy && !b.Name.StartsWith("dailyReward", StringComparison.Ordinal)))
        {
            var rect = button.Object.Get<RectTransform>()!.ScreenRect;
            Assert.False(tile.Overlaps(rect), $"the daily reward covers {button.Name}");
            // Besides not overlapping the tile, the button must be what a pointer at its centre
            // reaches, so anything else lying over it fails too.
            Assert.Same(button, ButtonAt(run, rect.Center));
        }
    }

    /// <summary>
    /// The widget under the point may be a label or picture inside a button, so the search climbs
    /// the parents to the nearest Button. It gives null when nothing is hit or no ancestor is one.
    /// </summary>
    static Button? ButtonAt(MenuRun run, System.Numerics.Vector2 point)
    {
        for (var t = run.World.Services.Ui.WidgetAt(point)?.Object.Transform; t != null; t = t.Parent)
            if (t.Object.Get<Button>() is { } button) return button;
        return null;
    }
}
