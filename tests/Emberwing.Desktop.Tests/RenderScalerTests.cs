/*
 * Drives a RenderScaler with made-up frame times and watches how its scale answers, so no window
 * or graphics card is involved. Most tests go through Run, which closes the loop: the scale sets
 * the length of the next frame, and that length may move the scale. Two tests feed the scaler
 * themselves because they need to note the window in which the scale moved. The budget throughout
 * is 1/60 s, about 16.7 ms. Each test makes its own scaler, as the scaler remembers earlier frames
 * and failed moves.
 */
using Emberwing.App;

namespace Emberwing.Desktop.Tests;

public sealed class RenderScalerTests
{
    // Frames of a fixed part and pixels that cost by the scale squared.
    static Func<float, double> Frames(double fixedPart, double pixels) => scale => fixedPart + pixels * scale * scale;

    /// <summary>
    /// 30 ms at full scale, nearly twice the budget; it comes under 18.3 ms, the budget plus a
    /// tenth, at a scale of about 0.74.
    /// </summary>
    static readonly Func<float, double> PixelBound = Frames(0.004, 0.026);
    /// <summary>
    /// 5 ms at full scale, so nothing but the scaler's own caution holds a rise back.
    /// </summary>
    static readonly Func<float, double> Quick = Frames(0.002, 0.003);

    /// <summary>Feeds windows of 20 frames, each as long as <paramref name="frame"/> says at the scale of the moment; returns the scale after each.</summary>
    static List<float> Run(RenderScaler scaler, Func<float, double> frame, int windows)
    {
        var scales = new List<float>();
        for (var i = 0; i < windows * 20; i++)
        {
            // The scale is read anew for each frame, so a move in the middle of a window already
            // changes the frames after it.
            scaler.Feed(frame(scaler.Scale));
            if (i % 20 == 19) scales.Add(scaler.Scale);
        }
        return scales;
    }

    [Fact]
    public void Frames_slow_for_their_pixels_lower_the_scale_in_a_few_moves_until_they_keep_up()
    {
        var scaler = new RenderScaler(null);

        var scales = Run(scaler, PixelBound, 10);

        // A first move that stops at 0.75 or above still costs at least 18.6 ms, so the settled
        // scale checked next takes more than one move.
        Assert.True(scales[0] < 1 && scales[0] >= 0.75f, $"first move {scales[0]}");
        Assert.True(PixelBound(scales[^1]) <= 1.0 / 60 * 1.1, $"settled at {scales[^1]}: {PixelBound(scales[^1]) * 1000:F1} ms");
        Assert.True(scales[^1] >= RenderScaler.AutoLowest);
    }

    [Fact]
    public void The_scale_never_goes_under_the_automatic_floor()
    {
        var scaler = new RenderScaler(null);

        // These frames would fit the budget only at a scale near 0.26, which pushes the scaler
        // down as far as it will go.
        Run(scaler, Frames(0.010, 0.100), 20);

        Assert.Equal(RenderScaler.AutoLowest, scaler.LowestReached, 3);
    }

    [Fact]
    public void A_lower_scale_that_makes_frames_no_faster_is_taken_back_and_tried_ever_more_rarely()
    {
        // Slow whatever the scale, a little slower at a lower one: the stretch costs more than the pixels saved.
        var scaler = new RenderScaler(null);
        var drops = new List<int>();
        for (var window = 0; window < 300; window++)
        {
            var before = scaler.Scale;
            // The drop is judged by its effect: 30 ms at full scale becomes 32 ms below it, so the
            // scaler has to go back up.
            for (var i = 0; i < 20; i++) scaler.Feed(scaler.Scale < 1 ? 0.032 : 0.030);
            if (scaler.Scale < before) drops.Add(window);
        }

        Assert.Equal(1f, scaler.Scale);
        // Distances between neighbouring drops: drops at windows 2, 6 and 14 would give 4 and 8.
        // Growing gaps show the waiting.
        var gaps = drops.Zip(drops.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count >= 3 && gaps[^1] > gaps[0], $"drops at {string.Join(", ", drops)}");
    }

    [Fact]
    public void Frames_that_keep_up_raise_the_scale_a_step_at_a_time_back_to_full()
    {
        var scaler = new RenderScaler(null);
        Run(scaler, PixelBound, 10);

        var scales = Run(scaler, Quick, 40);

        // A rise may be 0.05 at most between windows, with 0.001 to spare for float rounding; the
        // lower bound rules out a fall on the way.
        Assert.All(scales.Zip(scales.Skip(1)), p => Assert.InRange(p.Second - p.First, -0.001f, 0.051f));
        Assert.Equal(1f, scales[^1]);
    }

    [Fact]
    public void Frames_a_little_over_the_budget_hold_the_scale_where_it_is()
    {
        var scaler = new RenderScaler(null);
        Run(scaler, PixelBound, 1);
        var held = scaler.Scale;

        // 17.7 ms is over the budget but within the tolerated tenth: neither slow enough to lower
        // the scale nor quick enough to raise it.
        Assert.All(Run(scaler, _ => 1.0 / 60 * 1.06, 20), s => Assert.Equal(held, s));
    }

    [Fact]
    public void Frames_held_at_the_display_s_rate_never_lower_the_scale()
    {
        // Vsync: a frame that keeps up lasts the budget, however little of it was work.
        var scaler = new RenderScaler(null);

        Assert.All(Run(scaler, _ => 1.0 / 60, 20), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_rise_that_does_not_hold_waits_longer_before_the_next()
    {
        // Frames that keep up at 0.7 and are too slow at 0.75: the scale tries 0.75 ever more rarely.
        var scaler = new RenderScaler(null);
        var rises = new List<int>();
        for (var window = 0; window < 200; window++)
        {
            // Three windows of 40, 32 and 24 ms bring the scale down first. After that, 19.5 ms
            // above 0.72 is too slow and 15 ms below it keeps up, so each rise fails.
            var seconds = window < 3 ? 0.040 - window * 0.008 : scaler.Scale > 0.72f ? 0.0195 : 0.015;
            var before = scaler.Scale;
            for (var i = 0; i < 20; i++) scaler.Feed(seconds);
            if (scaler.Scale > before) rises.Add(window);
        }

        var gaps = rises.Zip(rises.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count >= 3, $"rises at {string.Join(", ", rises)}");
        // The comparison starts from the third gap, leaving out the first two; being strict, it
        // needs at least five rises to pass.
        Assert.True(gaps[^1] > gaps[2], $"rises at {string.Join(", ", rises)}");
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(-1.0)]
    public void Stalls_and_nonsense_are_not_measures_of_the_scene(double seconds)
    {
        var scaler = new RenderScaler(null);

        // 0.3 s is 18 budgets long, yet even 100 such frames in a row must leave the scale at
        // full.
        Assert.All(Run(scaler, _ => seconds, 5), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_fixed_scale_stays_what_it_was_set_to()
    {
        var scaler = new RenderScaler(0.6f);

        // The same scaler gets slow frames and then quick ones, so both a fall and a rise would
        // show.
        Assert.All(Run(scaler, PixelBound, 5).Concat(Run(scaler, Quick, 5)), s => Assert.Equal(0.6f, s));
        Assert.False(scaler.Automatic);
    }
}
