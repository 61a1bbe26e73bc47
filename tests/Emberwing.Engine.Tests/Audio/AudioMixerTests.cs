/*
 * Checks the mixer by rendering samples from it and comparing them with values worked out by hand.
 * Most clips hold one constant level, so a single output sample shows the gain in force. Each test
 * makes its own mixer, starts voices for one or more sources and then pulls samples. Rendering is
 * what moves time on, so the sample counts of successive calls add up, and a check after a gain
 * change first has to let enough samples pass.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Audio;

public class AudioMixerTests
{
    // More samples than a gain change takes to settle.
    const int Settled = 300;

    static AudioClip Level(float value, int length = 1000) => new("level", Enumerable.Repeat(value, length).ToArray());

    /// <summary>
    /// Fills a new buffer on each call while the mixer keeps its position, so two calls in a row
    /// give consecutive stretches of the same mix.
    /// </summary>
    static float[] Render(AudioMixer mixer, int samples)
    {
        var output = new float[samples];
        mixer.Render(output);
        return output;
    }

    /// <summary>The next samples, once the limiter's look ahead has passed.</summary>
    static float[] Heard(AudioMixer mixer, int samples) => Render(mixer, AudioMixer.Latency + samples)[AudioMixer.Latency..];

    /// <summary>
    /// The first case stays linear: 0.25 * 1 + 0.25 * 0.5 = 0.375. The second adds up to 1, which
    /// the limiter holds down to the ceiling.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 0.5f, 0.375f)]
    [InlineData(0.5f, 1f, 1f, AudioMixer.Ceiling)]
    public void One_shots_overlap_at_their_volumes_and_the_mix_stays_under_the_ceiling(float level, float first, float second, float mixed)
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        mixer.PlayOneShot(source, Level(level), first, 1);
        mixer.PlayOneShot(source, Level(level), second, 1);

        Assert.All(Heard(mixer, 50), s => Assert.Equal(mixed, s, 5));
    }

    [Fact]
    public void Any_number_of_loud_sounds_at_once_stay_under_full_scale_and_a_quiet_one_after_them_passes_unchanged()
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        var random = new Random(1);
        for (var i = 0; i < 40; i++)
            mixer.PlayOneShot(source, new AudioClip("burst", [.. Enumerable.Range(0, 4000).Select(_ => random.NextSingle() * 2 - 1)]), 1, 1);
        // The extra latency samples push the end of the 4000-sample bursts out of the limiter, so
        // their tail is measured too.
        var loud = Render(mixer, 4000 + AudioMixer.Latency);
        Assert.True(loud.Max(MathF.Abs) <= AudioMixer.Ceiling, $"the mix reached {loud.Max(MathF.Abs)}");

        // Two seconds without sound let the limiter's gain recover; the 0.5 checked next would
        // otherwise still come out reduced.
        Render(mixer, 2 * AudioClip.SampleRate);
        mixer.PlayOneShot(source, Level(0.5f, 2000), 1, 1);
        Assert.All(Heard(mixer, 1000), s => Assert.Equal(0.5f, s, 5));
    }

    [Fact]
    public void A_looping_clip_starts_over_at_its_end_and_a_one_shot_ends()
    {
        var mixer = new AudioMixer();
        mixer.Play(new AudioSource(), new AudioClip("steps", [0.1f, 0.2f, 0.3f]), loop: true, 1);
        mixer.PlayOneShot(new AudioSource(), Level(0.01f, 2), 1, 1);

        // The one-shot adds 0.01 to the first two samples only, and the three-sample loop wraps at
        // the fourth.
        Assert.Equal([0.11f, 0.21f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f], Heard(mixer, 7), new Near());
        Assert.Equal(1, mixer.VoiceCount);
    }

    /// <summary>
    /// Both bus volumes are set in each case, so a mix-up shows: 0.2 on the music bus at 0.8 gives
    /// 0.16 whatever the effects volume is.
    /// </summary>
    [Theory]
    [InlineData(AudioBus.Music, 0.8f, 1f, 0.16f)]
    [InlineData(AudioBus.Music, 1f, 0.3f, 0.2f)]
    [InlineData(AudioBus.Effects, 0.8f, 0.5f, 0.1f)]
    [InlineData(AudioBus.Effects, 0f, 0f, 0f)]
    public void A_source_sounds_at_its_own_volume_times_its_bus_volume(AudioBus bus, float musicVolume, float effectsVolume, float heard)
    {
        var mixer = new AudioMixer();
        mixer.SetBusVolume(AudioBus.Music, musicVolume);
        mixer.SetBusVolume(AudioBus.Effects, effectsVolume);
        mixer.Play(new AudioSource { Bus = bus }, Level(0.2f, 4000), loop: true, 1);

        Assert.Equal(heard, Heard(mixer, Settled)[^1], 5);
    }

    [Fact]
    public void The_music_steps_back_6_dB_under_a_ducking_clip_and_comes_back_after_it()
    {
        var mixer = new AudioMixer();
        mixer.Play(new AudioSource { Bus = AudioBus.Music }, Level(0.2f, 100), loop: true, 1);
        Render(mixer, Settled);
        // The ducking clip is ten samples of silence, so the output is the music alone and its
        // level shows the dip.
        mixer.PlayOneShot(new AudioSource(), new AudioClip("kill", new float[10]) { DucksMusic = true }, 1, 1);

        // 6 dB down is about half the amplitude, so 0.2 becomes 0.1. The dip still holds after
        // half a second, long after the ten samples have ended.
        Assert.Equal(0.1f, Render(mixer, AudioClip.SampleRate / 2)[^1], 3);
        Render(mixer, 2 * AudioClip.SampleRate);
        Assert.Equal(0.2f, Render(mixer, 10)[^1], 3);
    }

    [Fact]
    public void A_volume_change_reaches_the_one_shots_still_sounding_and_a_muted_one_still_ends_on_time()
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        mixer.PlayOneShot(source, Level(0.5f), 1, 0.5f);
        mixer.SetVolume(source, 0.5f);
        // Clip level, one-shot volume and the new source volume multiply: 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, Heard(mixer, Settled)[^1], 5);

        mixer.SetVolume(source, 0);
        Assert.Equal(0f, Render(mixer, Settled)[^1]);
        // Brings the total rendered to exactly 1000 samples, the clip's length: latency + 300,
        // then 300, then the rest. A muted voice that stopped advancing would still be counted
        // below.
        Render(mixer, 1000 - 2 * Settled - AudioMixer.Latency);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_paused_clip_is_held_where_it_was_and_resumes_from_there()
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 5000).Select(i => i / 10000f).ToArray());
        mixer.Play(source, ramp, loop: false, 1);
        mixer.Pause(source);
        Render(mixer, 1000);
        Assert.Equal(0f, Render(mixer, 100)[^1]);

        mixer.Resume(source);
        var resumed = Heard(mixer, Settled);
        // The expected value puts the first sample heard after resuming at clip position 256, so
        // the clip runs on that far after Pause and is then held through the 1100 samples
        // rendered. Neighbouring ramp samples differ by 0.0001, so four decimals can tell a slip
        // of one sample.
        Assert.Equal((256 + Settled - 1) / 10000f, resumed[^1], 4);
    }

    [Fact]
    public void Stop_silences_the_clip_and_the_one_shots_of_its_source_only()
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        mixer.Play(source, Level(0.1f), loop: true, 1);
        mixer.PlayOneShot(source, Level(0.1f), 1, 1);
        mixer.PlayOneShot(new AudioSource(), Level(0.1f), 1, 1);
        mixer.Stop(source);

        Assert.Equal(0.1f, Heard(mixer, Settled)[^1], 5);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Playing_again_replaces_the_clip_of_its_source_but_not_its_one_shots()
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        mixer.Play(source, Level(0.1f), loop: true, 1);
        mixer.PlayOneShot(source, Level(0.2f), 1, 1);
        mixer.Play(source, Level(0.4f), loop: true, 1);

        // The one-shot's 0.2 plus the new clip's 0.4; the first clip's 0.1 must have gone.
        Assert.Equal(0.6f, Heard(mixer, Settled)[^1], 5);
        Assert.Equal(2, mixer.VoiceCount);
    }

    /// <summary>
    /// Compares sequences of floats within a tolerance, as sums such as 0.1 + 0.01 need not be
    /// exact. The constant hash keeps values that count as equal from having different hashes.
    /// </summary>
    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        public int GetHashCode(float value) => 0;
    }
}
