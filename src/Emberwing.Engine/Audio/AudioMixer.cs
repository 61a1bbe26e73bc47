using System.Runtime.InteropServices;

namespace Emberwing.Engine;

/// <summary>
/// Mixes every sounding clip into one stream of samples at <see cref="AudioClip.SampleRate"/>. The main thread
/// makes its requests; a sound device's thread pulls the mix with <see cref="Render"/>. Gains glide over a few
/// milliseconds, so stops, pauses and volume changes do not click.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    const float GainStep = 1f / 256;

    readonly Lock gate = new();
    readonly List<Voice> voices = new(64);

    public int VoiceCount
    {
        get { lock (gate) return voices.Count; }
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        lock (gate)
        {
            foreach (ref var v in Voices())
                if (v.Source == source && !v.OneShot) v.Ending = true;
            voices.Add(new Voice(source, clip, loop, oneShot: false, volume));
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        lock (gate) voices.Add(new Voice(source, clip, loop: false, oneShot: true, volume));
    }

    public void Pause(AudioSource source) => SetPaused(source, true);

    public void Resume(AudioSource source) => SetPaused(source, false);

    public void SetVolume(AudioSource source, float volume)
    {
        lock (gate)
            foreach (ref var v in Voices())
                if (v.Source == source) v.Volume = volume;
    }

    public void Stop(AudioSource source)
    {
        lock (gate)
            foreach (ref var v in Voices())
                if (v.Source == source) v.Ending = true;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix, kept within -1..1.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var v in Voices()) v.MixInto(output);
            voices.RemoveAll(static v => v.Done);
        }
        foreach (ref var s in output) s = Math.Clamp(s, -1f, 1f);
    }

    void SetPaused(AudioSource source, bool paused)
    {
        lock (gate)
            foreach (ref var v in Voices())
                if (v.Source == source && !v.OneShot) v.Paused = paused;
    }

    Span<Voice> Voices() => CollectionsMarshal.AsSpan(voices);

    struct Voice(AudioSource source, AudioClip clip, bool loop, bool oneShot, float volume)
    {
        public readonly AudioSource Source = source;
        public readonly bool OneShot = oneShot;
        public float Volume = volume;
        public bool Paused;
        public bool Ending;
        public bool Done;
        readonly float[] samples = clip.Samples;
        int position;
        float gain = volume;

        public void MixInto(Span<float> output)
        {
            var target = Paused || Ending ? 0 : Volume;
            Done = samples.Length == 0;
            for (var i = 0; i < output.Length && !Done; i++)
            {
                if (gain == 0 && target == 0 && (Paused || Ending))
                {
                    Done = Ending;
                    return;
                }
                gain = gain < target ? MathF.Min(target, gain + GainStep) : MathF.Max(target, gain - GainStep);
                output[i] += samples[position++] * gain;
                if (position < samples.Length) continue;
                position = 0;
                Done = !loop;
            }
        }
    }
}
