using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Bench;

/// <summary>
/// The game's mix as the player hears it, rendered by its own mixer without a device: the title, a level's fight
/// from a replay, and a level's music alone (its sound switch off). The mono mix is measured as one channel: the
/// device plays it on both speakers panned to the centre, at equal power, so a stereo capture reads about the same.
/// </summary>
static class LoudnessBench
{
    static readonly Dictionary<string, int> Started = new()
    {
        [PrefKeys.Init] = 1, [PrefKeys.Sound] = 1, [PrefKeys.Music] = 1,
        [PrefKeys.CurrentMode] = 0, [PrefKeys.CurrentEnvironment] = 0, [PrefKeys.CurrentLevel] = 0,
    };

    /// <summary>Prints the table; with a folder, the three mixes are written there as WAV files too.</summary>
    public static int Run(TextWriter output, string? folder)
    {
        var fight = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "loudness", "fight.replay"));
        var cases = new (string Name, Func<float[]> Render)[]
        {
            ("title", () => MixRecording.Record(0, Started, null, 40)),
            ("level fight", () => MixRecording.Record(1, Started, new ReplayPlayer(fight, "fight.replay"), 30)),
            ("level music alone", () => MixRecording.Record(1, new Dictionary<string, int>(Started) { [PrefKeys.Sound] = 0 }, null, 40)),
        };
        Header(output);
        foreach (var (name, render) in cases)
        {
            var mix = render();
            if (folder != null) WaveFile.WriteMono(Path.Combine(folder, name.Replace(' ', '-') + ".wav"), mix, AudioClip.SampleRate);
            Row(output, $"{name} ({mix.Length / (double)AudioClip.SampleRate:F1} s)", Loudness.Of([mix], AudioClip.SampleRate));
        }
        return 0;
    }

    /// <summary>Measures a recording, such as a capture of the game's real output.</summary>
    public static int Measure(TextWriter output, string path)
    {
        var (channels, rate) = WaveFile.Read(path);
        Header(output);
        Row(output, $"{Path.GetFileName(path)} ({channels.Length} ch, {rate} Hz, {channels[0].Length / (double)rate:F1} s)", Loudness.Of(channels, rate));
        return 0;
    }

    static void Header(TextWriter output)
    {
        output.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        output.WriteLine("case                              LUFS-I   dBTP  RMS dBFS  crest dB  centroid Hz   energy per octave band, % (31.5 Hz ... 16 kHz)");
    }

    static void Row(TextWriter output, string name, Loudness m) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-32} {m.Integrated,7:F1} {m.TruePeak,6:F1} {m.Rms,9:F1} {m.Crest,9:F1} {m.Centroid,12:F0}   {string.Join(" ", m.OctaveShares.Select(s => (100 * s).ToString("F1", CultureInfo.InvariantCulture).PadLeft(5)))}"));
}
