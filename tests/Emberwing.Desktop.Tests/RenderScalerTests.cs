using Emberwing.App;

namespace Emberwing.Desktop.Tests;

public sealed class RenderScalerTests
{
    const double Slow = 0.030, Near = 0.0145, Quick = 0.005;

    /// <summary>Feeds frames of <paramref name="seconds"/> each; returns the scale after each window of 20.</summary>
    static List<float> Run(RenderScaler scaler, double seconds, int windows)
    {
        var scales = new List<float>();
        for (var i = 0; i < windows * 20; i++)
        {
            scaler.Feed(seconds);
            if (i % 20 == 19) scales.Add(scaler.Scale);
        }
        return scales;
    }

    [Fact]
    public void Slow_frames_lower_the_scale_in_a_few_moves_and_never_below_the_automatic_floor()
    {
        var scaler = new RenderScaler(null);

        var scales = Run(scaler, Slow, 10);

        Assert.True(scales[0] < 1 && scales[0] >= 0.75f, $"first move {scales[0]}");
        Assert.Equal(RenderScaler.AutoLowest, scales[^1], 3);
        Assert.Equal(RenderScaler.AutoLowest, scaler.LowestReached, 3);
    }

    [Fact]
    public void Frames_with_room_to_spare_raise_the_scale_a_step_at_a_time_back_to_full()
    {
        var scaler = new RenderScaler(null);
        Run(scaler, Slow, 10);

        var scales = Run(scaler, Quick, 40);

        Assert.All(scales.Zip(scales.Skip(1)), p => Assert.InRange(p.Second - p.First, -0.001f, 0.051f));
        Assert.Equal(1f, scales[^1]);
    }

    [Fact]
    public void Frames_near_the_budget_hold_the_scale_where_it_is()
    {
        var scaler = new RenderScaler(null);
        Run(scaler, 0.020, 1);
        var held = scaler.Scale;

        Assert.All(Run(scaler, Near, 20), s => Assert.Equal(held, s));
    }

    [Fact]
    public void A_rise_that_does_not_hold_waits_longer_before_the_next()
    {
        // Frames that fit at 0.7 and are too slow at 0.75: the scale tries 0.75 ever more rarely.
        var scaler = new RenderScaler(null);
        var rises = new List<int>();
        for (var window = 0; window < 200; window++)
        {
            var seconds = window < 3 ? Slow : scaler.Scale > 0.72f ? 0.016 : 0.011;
            var before = scaler.Scale;
            for (var i = 0; i < 20; i++) scaler.Feed(seconds);
            if (scaler.Scale > before) rises.Add(window);
        }

        var gaps = rises.Zip(rises.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count >= 3, $"rises at {string.Join(", ", rises)}");
        Assert.True(gaps[^1] > gaps[2], $"rises at {string.Join(", ", rises)}");
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(-1.0)]
    public void Stalls_and_nonsense_are_not_measures_of_the_scene(double seconds)
    {
        var scaler = new RenderScaler(null);

        Assert.All(Run(scaler, seconds, 5), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_fixed_scale_stays_what_it_was_set_to()
    {
        var scaler = new RenderScaler(0.6f);

        Assert.All(Run(scaler, Slow, 5).Concat(Run(scaler, Quick, 5)), s => Assert.Equal(0.6f, s));
        Assert.False(scaler.Automatic);
    }
}
