/*
 * Checks the building blocks of generated sound: note names, levelling, sequenced loops, tones and
 * tremolo. The inputs are constant signals or tiny arrays, so each expected sample can be worked
 * out by hand.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Numbers rise by 12 per octave from C4 = 60, so F#3 is 48 + 6 = 54. Lower-case letters and
    /// negative octaves are accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("c-1", 0)]
    public void Notes_are_read_by_name(string name, int number) => Assert.Equal(number, Synth.NoteNumber(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void A_name_that_is_not_a_note_is_refused_with_what_to_write(string name)
    {
        var e = Assert.Throws<FormatException>(() => Synth.NoteNumber(name));
        Assert.Contains("as in C4 or F#3", e.Message);
    }

    [Fact]
    public void Normalizing_sets_the_loudest_sample_and_leaves_silence_silent()
    {
        // The loudest sample by magnitude is -2, so the factor is 0.5 / 2 = 0.25. Silence has a
        // peak of zero and must not be divided by it.
        Assert.Equal([0.25f, -0.5f], new[] { 1f, -2f }.Normalize(0.5f));
        Assert.Equal([0f, 0f], new float[2].Normalize(0.5f));
    }

    [Fact]
    public void A_loop_lasts_exactly_its_beats_and_what_rings_past_its_end_sounds_at_its_start()
    {
        // 60 beats a minute: a beat is a second. The note is held for two beats and rings on for half a second.
        Instrument level = (hz, seconds) => Enumerable.Repeat(1f, Synth.SamplesFor(seconds + 0.5f)).ToArray();
        var loop = new Sequencer(60, 4).Line(level, 0, 1, "- - C4 .").Render();
        float At(float seconds) => loop[Synth.SamplesFor(seconds)];

        Assert.Equal(4 * AudioClip.SampleRate, loop.Length);
        // The note covers seconds 2 to 4 and its tail, 4 to 4.5, wraps to 0 to 0.5: hence sound at
        // 3.5 and 0.25, and none at 1.5 and 0.75.
        Assert.Equal((0f, 1f, 1f, 0f), (At(1.5f), At(3.5f), At(0.25f), At(0.75f)));
    }

    [Fact]
    public void A_pitch_curve_that_stays_put_plays_the_plain_tone()
    {
        var curve = Synth.Tone(Waveform.Saw, 0.1f, _ => 330);
        Assert.All(Synth.Tone(Waveform.Saw, 330, 0.1f).Zip(curve), pair => Assert.Equal(pair.First, pair.Second, 4));
    }

    [Fact]
    public void Tremolo_starts_at_full_level_and_dips_by_its_depth_half_a_cycle_on()
    {
        // At 10 cycles a second the half cycle falls at 0.05 s, where the level is 1 - 0.4 = 0.6.
        var level = Enumerable.Repeat(1f, AudioClip.SampleRate).ToArray().Tremolo(10, 0.4f);
        Assert.Equal(1f, level[0], 4);
        Assert.Equal(0.6f, level[Synth.SamplesFor(0.05f)], 4);
        Assert.Equal(1f, level[Synth.SamplesFor(0.1f)], 4);
    }
}
