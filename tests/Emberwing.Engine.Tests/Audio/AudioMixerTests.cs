using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Audio;

public class AudioMixerTests
{
    // More samples than a gain change takes to settle.
    const int Settled = 300;

    static AudioClip Level(float value, int length = 1000) => new("level", Enumerable.Repeat(value, length).ToArray());

    static float[] Render(AudioMixer mixer, int samples)
    {
        var output = new float[samples];
        mixer.Render(output);
        return output;
    }

    [Theory]
    [InlineData(0.25f, 1f, 0.5f, 0.375f)]
    [InlineData(0.8f, 1f, 1f, 1f)]
    public void One_shots_overlap_at_their_volumes_and_the_mix_stays_within_full_scale(float level, float first, float second, float mixed)
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        mixer.PlayOneShot(source, Level(level), first);
        mixer.PlayOneShot(source, Level(level), second);

        Assert.All(Render(mixer, 50), s => Assert.Equal(mixed, s, 5));
    }

    [Fact]
    public void A_looping_clip_starts_over_at_its_end_and_a_one_shot_ends()
    {
        var mixer = new AudioMixer();
        mixer.Play(new AudioSource(), new AudioClip("steps", [0.1f, 0.2f, 0.3f]), loop: true, 1);
        mixer.PlayOneShot(new AudioSource(), Level(0.01f, 2), 1);

        Assert.Equal([0.11f, 0.21f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f], Render(mixer, 7), new Near());
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void A_volume_change_reaches_the_one_shots_still_sounding_and_a_muted_one_still_ends_on_time()
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        mixer.PlayOneShot(source, Level(0.5f), 1);
        mixer.SetVolume(source, 0.5f);
        Assert.Equal(0.25f, Render(mixer, Settled)[^1], 5);

        mixer.SetVolume(source, 0);
        Assert.Equal(0f, Render(mixer, Settled)[^1]);
        Render(mixer, 1000 - 2 * Settled);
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
        var resumed = Render(mixer, Settled);
        Assert.Equal((256 + Settled - 1) / 10000f, resumed[^1], 4);
    }

    [Fact]
    public void Stop_silences_the_clip_and_the_one_shots_of_its_source_only()
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        mixer.Play(source, Level(0.1f), loop: true, 1);
        mixer.PlayOneShot(source, Level(0.1f), 1);
        mixer.PlayOneShot(new AudioSource(), Level(0.1f), 1);
        mixer.Stop(source);

        Assert.Equal(0.1f, Render(mixer, Settled)[^1], 5);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Playing_again_replaces_the_clip_of_its_source_but_not_its_one_shots()
    {
        var mixer = new AudioMixer();
        var source = new AudioSource();
        mixer.Play(source, Level(0.1f), loop: true, 1);
        mixer.PlayOneShot(source, Level(0.2f), 1);
        mixer.Play(source, Level(0.4f), loop: true, 1);

        Assert.Equal(0.6f, Render(mixer, Settled)[^1], 5);
        Assert.Equal(2, mixer.VoiceCount);
    }

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        public int GetHashCode(float value) => 0;
    }
}
