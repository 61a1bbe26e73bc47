/*
 * Checks audio sources as components of a running world: what they ask of the audio service, and
 * how long they count as playing. Start builds a scene with two sources, one carrying a
 * half-second clip and one for one-shots, and runs a frame before handing them over. Most tests
 * run without a backend and read the recorded requests or IsPlaying; one plugs in a real mixer to
 * see its voices end.
 */
using Emberwing.Engine;
using Emberwing.Engine.Tests.Core;

namespace Emberwing.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Half a second long, which the durations in the tests below are chosen around. The samples
    /// are silent because only requests, states and voice counts are checked.
    /// </summary>
    static readonly AudioClip Theme = new("theme", new float[AudioClip.SampleRate / 2]);
    static readonly AudioClip Chime = new("chime", new float[100]);

    /// <summary>
    /// The backend and PlayOnStart are set while the scene is being built, so they are in place
    /// before the frame in which the source starts.
    /// </summary>
    static (HeadlessHost Host, AudioSource Music, AudioSource Sounds) Start(IAudioBackend? backend = null, bool playOnStart = false)
    {
        AudioSource music = null!, sounds = null!;
        var host = Scenes.Run(w =>
        {
            w.Services.Audio.Backend = backend;
            music = w.Create("music").Add<AudioSource>();
            music.Clip = Theme;
            music.PlayOnStart = playOnStart;
            sounds = w.Create("sounds").Add<AudioSource>();
        });
        host.Frame();
        return (host, music, sounds);
    }

    [Fact]
    public void Without_a_device_every_request_is_recorded_with_the_volume_it_had_and_nothing_fails()
    {
        var (host, music, sounds) = Start();
        music.Play();
        sounds.PlayOneShot(Chime);
        sounds.Volume = 0;
        sounds.PlayOneShot(Chime);
        music.Pause();

        // A request keeps the volume of its own moment: the second chime is still recorded, with
        // 0, and the first keeps its 1.
        Assert.Equal(
        [
            new AudioRequest("music", "theme", AudioRequestKind.Play, 1),
            new AudioRequest("sounds", "chime", AudioRequestKind.OneShot, 1),
            new AudioRequest("sounds", "chime", AudioRequestKind.OneShot, 0),
            new AudioRequest("music", "theme", AudioRequestKind.Pause, 1),
        ], host.World.Services.Audio.Requests);

        host.World.Services.Audio.ClearRequests();
        Assert.Empty(host.World.Services.Audio.Requests);
    }

    [Fact]
    public void A_source_set_to_play_on_start_plays_when_its_scene_starts()
    {
        var (host, music, _) = Start(playOnStart: true);
        Assert.True(music.IsPlaying);
        Assert.Equal([new AudioRequest("music", "theme", AudioRequestKind.Play, 1)], host.World.Services.Audio.Requests);
    }

    [Theory]
    [InlineData(false, 0.4, true)]
    [InlineData(false, 0.6, false)]
    [InlineData(true, 0.6, true)]
    public void A_clip_plays_for_its_length_of_real_time_unless_it_loops(bool loop, double seconds, bool playing)
    {
        var (host, music, _) = Start();
        // With game time stopped, only real time can bring the half-second clip to its end: it
        // plays at 0.4 s and is over at 0.6 s unless it loops.
        host.World.Time.Scale = 0;
        music.Loop = loop;
        music.Play();
        host.Seconds(seconds);

        Assert.Equal(playing, music.IsPlaying);
    }

    [Fact]
    public void Play_after_pause_goes_on_from_where_it_was_and_play_while_playing_starts_again()
    {
        var (host, music, _) = Start();
        music.Play();
        host.Seconds(0.3);
        music.Pause();
        host.Seconds(1);
        Assert.False(music.IsPlaying);

        music.Play();
        // 0.3 s before the pause plus 0.15 s makes 0.45 s, still inside the clip; 0.1 s more makes
        // 0.55 s and ends it. The second spent paused does not count.
        host.Seconds(0.15);
        Assert.True(music.IsPlaying);
        host.Seconds(0.1);
        Assert.False(music.IsPlaying);

        music.Play();
        host.Seconds(0.3);
        // Without a restart here the clip would be 0.6 s in at the check and over; restarted, it
        // is only 0.3 s in.
        music.Play();
        host.Seconds(0.3);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Disabling_a_source_silences_it_and_an_inactive_source_plays_nothing()
    {
        var mixer = new AudioMixer();
        var (host, music, sounds) = Start(mixer);
        music.Loop = true;
        music.Play();
        sounds.PlayOneShot(Chime);
        music.Object.SetActive(false);
        // The looping voice cannot run out by itself, so a count of zero after this render shows
        // that disabling the source stopped it.
        mixer.Render(new float[AudioClip.SampleRate / 10]);

        Assert.False(music.IsPlaying);
        Assert.Equal(0, mixer.VoiceCount);

        // Empties the record so that a request from the Play below would stand out.
        host.World.Services.Audio.ClearRequests();
        music.Play();
        Assert.Empty(host.World.Services.Audio.Requests);
        Assert.True(host.World.Log.Contains("audio source 'music' is not active: 'theme' does not play"));
    }
}
