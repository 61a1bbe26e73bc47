/*
 * Measures what the game's mixer puts out, by running real scenes headless and taking the samples
 * that MixRecorder returns. Start writes the settings file and the preferences before it builds
 * the world, then attaches the recorder and starts the scene; Level adds a fixed lead-in and an
 * optional fire press. Loudness is compared as RMS between separate runs, by subtraction or by
 * ratio, so runs with equal inputs must yield matching samples.
 */
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Level;

namespace Emberwing.Game.Tests.Audio;

/// <summary>The real scenes heard through the game's own mixer, as a player's speakers would play them.</summary>
public sealed class MixTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("emberwing-mix-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static Dictionary<string, int> Keys(int sound, int music) => new()
    {
        [PrefKeys.Init] = 1, [PrefKeys.Sound] = sound, [PrefKeys.Music] = music,
        [PrefKeys.CurrentMode] = 0, [PrefKeys.CurrentEnvironment] = 0, [PrefKeys.CurrentLevel] = 0,
    };

    (HeadlessHost Host, MixRecorder Mix) Start(int buildIndex, Dictionary<string, int> stored, string? settings = null)
    {
        // The file stays in the folder for the rest of the test, so a later Start without settings
        // would still find it.
        if (settings != null) File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        var store = PrefStore.InMemory();
        foreach (var (key, value) in stored) store.Write(key, value);
        var world = new World(new WorldOptions { Scenes = GameScenes.Create(), Store = store, DataDir = folder });
        var mix = new MixRecorder(world);
        return (new HeadlessHost(world).Start(buildIndex), mix);
    }

    /// <summary>A second of village level 1, then half a second after a press of fire (or of nothing).</summary>
    (float[] Before, float[] After) Level(int sound, int music, bool fire, string? settings = null)
    {
        var (host, mix) = Start(1, Keys(sound, music), settings);
        var before = mix.Play(host, 1);
        if (fire) Assert.True(host.World.Services.Ui.Click("fireButton"));
        // Recording goes on from where the first second stopped, so After holds the half second
        // right after the press.
        return (before, mix.Play(host, 0.5));
    }

    /// <summary>
    /// Root mean square of the samples: 0.3 and -0.3 give 0.3, where a plain mean would give 0. An
    /// empty list gives NaN, so a recording must hold samples.
    /// </summary>
    static double Rms(IReadOnlyList<float> s) => Math.Sqrt(s.Sum(x => (double)x * x) / s.Count);

    /// <summary>What the breath added to the mix.</summary>
    static double Breath(float[] fired, float[] quiet) => Rms([.. fired.Zip(quiet, (a, b) => a - b)]);

    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 0, false, false)]
    public void The_sound_and_music_switches_silence_exactly_what_they_name(int sound, int music, bool musicHeard, bool breathHeard)
    {
        var (before, fired) = Level(sound, music, fire: true);
        // The same run without the press supplies the music alone; subtracting it sample by sample
        // leaves the breath, even when the music is louder.
        var (_, quiet) = Level(sound, music, fire: false);

        Assert.Equal(musicHeard, Rms(before) > 0.01);
        Assert.Equal(breathHeard, Breath(fired, quiet) > 0.01);
    }

    [Fact]
    public void With_both_switches_off_the_menu_is_silent_but_for_its_clicks()
    {
        var (host, mix) = Start(0, Keys(0, 0));
        // Exact zeros are required here, not just a low level, so any leaking sound fails the
        // test.
        Assert.All(mix.Play(host, 1), s => Assert.Equal(0, s));

        Assert.True(host.World.Services.Ui.Click("playButton"));
        Assert.True(Rms(mix.Play(host, 0.2)) > 0.005);
    }

    /// <summary>
    /// Each row holds the settings and the expected loudness relative to the defaults. Music at 0.4
    /// should halve it, which puts the built-in music volume at 0.8, while effects at 0.5 also
    /// halve, which puts theirs at 1. The last row shows that a text value and a value above 1
    /// leave the loudness at the default.
    /// </summary>
    [Theory]
    [InlineData("""{"audio": {"music": 0.4}}""", 0.5, 1)]
    [InlineData("""{"audio": {"effects": 0.5}}""", 1, 0.5)]
    [InlineData("""{"audio": {"music": 0, "effects": 0.25}}""", 0, 0.25)]
    [InlineData("""{"audio": {"music": "loud", "effects": 2}}""", 1, 1)]
    public void The_volumes_in_settings_scale_the_music_and_the_effects_against_the_built_in_ones(string settings, double music, double effects)
    {
        // The default runs must come first, because the later runs leave a settings file in the
        // shared folder.
        var defaultMusic = Rms(Level(sound: 0, music: 1, fire: false).Before);
        var defaultBreath = Rms(Level(sound: 1, music: 0, fire: true).After);

        Assert.Equal(music, Rms(Level(sound: 0, music: 1, fire: false, settings).Before) / defaultMusic, 2);
        Assert.Equal(effects, Rms(Level(sound: 1, music: 0, fire: true, settings).After) / defaultBreath, 2);
    }

    [Fact]
    public void Every_sound_of_the_game_three_times_at_once_over_the_music_stays_under_full_scale()
    {
        var (host, mix) = Start(1, Keys(1, 1));
        mix.Play(host, 0.5);
        var sounds = host.World.Find<gameplay>()!.sounds!;
        for (var i = 0; i < 3; i++)
            foreach (var clip in SoundsTests.All.Values) sounds.PlayOneShot(clip);

        var heard = mix.Play(host, 2);
        // The lower bound proves that the pile of sounds was really heard; the upper one holds the
        // mixer to its ceiling.
        Assert.InRange(heard.Max(MathF.Abs), 0.5f, AudioMixer.Ceiling);
    }
}
