namespace Emberwing.Engine;

/// <summary>
/// A sound device's stand-in for a headless run: the world's audio goes to the game's own mixer, and each frame's
/// real time of its output is kept, so what a player would hear can be measured.
/// </summary>
public sealed class MixRecorder
{
    readonly AudioMixer mixer = new();
    readonly List<float> samples = [];
    double seconds;

    /// <summary>Takes the world's audio from now on: make it before the scene starts, so its music is heard.</summary>
    public MixRecorder(World world) => world.Services.Audio.Backend = mixer;

    public IReadOnlyList<float> Samples => samples;

    /// <summary>Runs the host's frames for this long, keeping the output of each.</summary>
    public float[] Play(HeadlessHost host, double forSeconds)
    {
        var from = samples.Count;
        var until = seconds + forSeconds;
        while (seconds < until - 1e-9 && !host.World.QuitRequested)
        {
            host.Frame();
            Advance(host.World.Time.RealDelta);
        }
        return [.. samples.Skip(from)];
    }

    /// <summary>Keeps as many more samples as <paramref name="realSeconds"/> last.</summary>
    public void Advance(double realSeconds)
    {
        seconds += realSeconds;
        var due = (int)Math.Round(seconds * AudioClip.SampleRate) - samples.Count;
        if (due <= 0) return;
        var next = new float[due];
        mixer.Render(next);
        samples.AddRange(next);
    }
}
