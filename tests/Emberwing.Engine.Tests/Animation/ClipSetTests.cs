/*
 * Pins down how a clip set runs, layers and fades its clips, using a small rig with one moving
 * arm. A test starts clips by name, lets Rig advance the world by some seconds, then reads clip
 * times, weights and the arm's angle. Swing turns the arm evenly from 0 to 90 degrees in one
 * second, so an angle also tells the time it was sampled at. Raise and Wave each hold one fixed
 * angle, which makes blends easy to work out by hand.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Animation;

public class ClipSetTests
{
    /// <summary>
    /// A single key gives a constant value, so Raise holds -45 degrees at whatever time it is
    /// sampled.
    /// </summary>
    static readonly Clip Raise = Clip.Build("Raise", 1f).Rotate("arm", Axes.Right, (0f, -45f)).Done();
    static readonly Clip Lift = Clip.Build("Lift", 1f).Move("arm", (0f, Vector3.Zero), (1f, Axes.Up)).Done();
    static readonly Clip Wave = Clip.Build("Wave", 1f).Rotate("arm", Axes.Right, (0f, 30f)).Done();

    /// <summary>
    /// After 1.25 s the one second Swing has wrapped to 0.25 s and 22.5 degrees when looping, or
    /// stands at 1 s and 90 degrees when holding, which still counts as playing. Once stops it,
    /// with its time and the arm back at 0.
    /// </summary>
    [Theory]
    [InlineData(ClipMode.Loop, 1.25f, true, 0.25f, 22.5f)]
    [InlineData(ClipMode.Once, 0.5f, true, 0.5f, 45f)]
    [InlineData(ClipMode.Once, 1.25f, false, 0f, 0f)]
    [InlineData(ClipMode.HoldLast, 1.25f, true, 1f, 90f)]
    public void At_its_end_a_clip_loops_stops_and_lets_go_or_holds_its_last_frame(ClipMode mode, float seconds, bool playing, float time, float degrees)
    {
        var rig = new Rig(Rig.Swing);
        rig.Clips["Swing"]!.Mode = mode;
        rig.Clips.Play("Swing");
        rig.Seconds(seconds);

        Assert.Equal(playing, rig.Clips.IsPlaying("Swing"));
        Assert.Equal(time, rig.Clips["Swing"]!.Time, 3);
        Assert.Equal(degrees, rig.ArmDegrees, 1);
    }

    [Fact]
    public void Clips_run_on_scaled_time()
    {
        var rig = new Rig(Rig.Swing);
        rig.Clips.Play("Swing");
        rig.Seconds(0.5f);
        // With the scale at 0 the next half second adds nothing, so the clip stays at 0.5 s.
        rig.World.Time.Scale = 0;
        rig.Seconds(0.5f);

        Assert.Equal(0.5f, rig.Clips["Swing"]!.Time, 3);
    }

    /// <summary>
    /// The result is the lower angle moved towards the upper one by the weight. At 0.5 that is 90 +
    /// (-45 - 90) x 0.5 = 22.5 degrees.
    /// </summary>
    [Theory]
    [InlineData(1f, -45f)]
    [InlineData(0.5f, 22.5f)]
    [InlineData(0f, 90f)]
    public void A_higher_layer_covers_a_lower_one_by_its_weight(float weight, float degrees)
    {
        var rig = new Rig(Rig.Swing, Raise);
        rig.Clips["Swing"]!.Mode = ClipMode.HoldLast;
        rig.Clips["Raise"]!.Layer = 1;
        // Raise is started before Swing on purpose: the layer number, not the order of the calls,
        // decides which clip covers the other.
        rig.Clips.Play("Raise");
        rig.Clips.Play("Swing");
        rig.Clips["Raise"]!.Weight = weight;
        rig.Seconds(1f);

        Assert.Equal(degrees, rig.ArmDegrees, 1);
    }

    [Fact]
    public void A_channel_a_higher_layer_does_not_key_keeps_the_lower_layers_value()
    {
        var rig = new Rig(Raise, Lift);
        rig.Clips["Raise"]!.Layer = 1;
        rig.Clips.Play("Lift");
        rig.Clips.Play("Raise");
        rig.Seconds(0.5f);

        // Lift keys only the arm's position and Raise only its rotation, so half of Lift's one
        // unit climb shows through at full weight.
        Assert.Equal(0.5f, rig.Arm.Transform.LocalPosition.Y, 3);
        Assert.Equal(-45f, rig.ArmDegrees, 1);
    }

    [Fact]
    public void Play_leaves_a_playing_clip_running_and_stops_the_others_of_its_layer_only()
    {
        var rig = new Rig(Rig.Swing, Wave, Raise);
        rig.Clips["Raise"]!.Layer = 1;
        rig.Clips.Play("Raise");
        rig.Clips.Play("Swing");
        rig.Seconds(0.3f);
        // Playing a clip that already runs must not rewind it, so the time reaches 0.3 + 0.2 = 0.5
        // s.
        rig.Clips.Play("Swing");
        rig.Seconds(0.2f);
        Assert.Equal(0.5f, rig.Clips["Swing"]!.Time, 3);

        rig.Clips.Play("Wave");
        Assert.False(rig.Clips.IsPlaying("Swing"));
        Assert.True(rig.Clips.IsPlaying("Raise"));
        Assert.Equal(0f, rig.Clips["Swing"]!.Time);
    }

    /// <summary>
    /// Halfway through the fade Wave and Swing are both at 0.5. Raise, on the other layer, falls
    /// with Swing under AllClips and keeps its full weight under SameLayer.
    /// </summary>
    [Theory]
    [InlineData(FadeScope.AllClips, 0.5f, 0f)]
    [InlineData(FadeScope.SameLayer, 1f, 1f)]
    public void A_cross_fade_moves_the_weights_evenly_over_its_time(FadeScope scope, float otherLayerHalfway, float otherLayerAfter)
    {
        var rig = new Rig(Rig.Swing, Wave, Raise);
        rig.Clips["Raise"]!.Layer = 1;
        rig.Clips.Play("Swing");
        rig.Clips.Play("Raise");

        rig.Clips.CrossFade("Wave", 0.4f, scope);
        rig.Seconds(0.2f);
        Assert.Equal((0.5f, 0.5f, otherLayerHalfway), Weights(rig), new WeightComparer());

        // The total of 0.45 s is past the 0.4 s fade, so the weights have settled, and a clip
        // faded to 0 has also stopped.
        rig.Seconds(0.25f);
        Assert.Equal((1f, 0f, otherLayerAfter), Weights(rig), new WeightComparer());
        Assert.False(rig.Clips.IsPlaying("Swing"));
        Assert.Equal(otherLayerAfter > 0, rig.Clips.IsPlaying("Raise"));
    }

    [Fact]
    public void A_cross_fade_to_a_clip_that_is_fading_out_turns_it_round_without_a_restart()
    {
        var rig = new Rig(Rig.Swing, Wave);
        rig.Clips.Play("Swing");
        rig.Clips.CrossFade("Wave", 0.4f, FadeScope.SameLayer);
        rig.Seconds(0.2f);

        rig.Clips.CrossFade("Swing", 0.2f, FadeScope.SameLayer);
        rig.Seconds(0.1f);
        // Swing had fallen to 0.5 and is halfway through its way back to 1, hence 0.75. Its time
        // of 0.3 s is the sum of both waits, which shows it was not restarted.
        Assert.Equal(0.75f, rig.Clips["Swing"]!.Weight, 3);
        Assert.Equal(0.3f, rig.Clips["Swing"]!.Time, 3);
    }

    [Fact]
    public void Lengths_are_the_clips_and_an_unknown_name_is_reported_once_and_ignored()
    {
        var rig = new Rig(Rig.Swing, Clip.Build("Long", 2.5f).Done());
        Assert.Equal((1f, 2.5f), (rig.Clips.Length("Swing"), rig.Clips.Length("Long")));

        Assert.Equal(0f, rig.Clips.Length("Fly"));
        rig.Clips.Play("Fly");
        rig.Clips.CrossFade("Fly", 0.2f, FadeScope.AllClips);
        Assert.False(rig.Clips.IsPlaying("Fly"));
        Assert.Null(rig.Clips["Fly"]);
        // Five uses of the missing name leave one log entry, so a script that asks on each frame
        // does not flood the log.
        Assert.Equal(1, rig.World.Log.Count("the clip set on 'rig' has no clip 'Fly'"));
    }

    [Fact]
    public void A_clip_is_added_once_by_name()
    {
        var rig = new Rig(Rig.Swing);
        var e = Assert.Throws<ArgumentException>(() => rig.Clips.Add(Rig.Swing));
        Assert.StartsWith("the clip set on 'rig' already has a clip 'Swing'", e.Message);
    }

    sealed class WeightComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;

        /// <summary>
        /// Values that compare equal must share a hash code, and with a tolerance no hash of the
        /// numbers can promise that, so all get the same one.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }

    /// <summary>
    /// The order Wave, Swing, Raise has to match the expected tuples in the cross fade test.
    /// </summary>
    static (float Wave, float Swing, float Raise) Weights(Rig rig) =>
        (rig.Clips["Wave"]!.Weight, rig.Clips["Swing"]!.Weight, rig.Clips["Raise"]!.Weight);
}
