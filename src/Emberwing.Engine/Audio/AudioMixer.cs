using System.Runtime.InteropServices;

namespace Emberwing.Engine;

/// <summary>
/// Mixes every sounding clip into one stream of samples at <see cref="AudioClip.SampleRate"/>. The main thread
/// makes its requests; a sound device's thread pulls the mix with <see cref="Render"/>. Music and effects go
/// through buses with the player's volumes; the music steps back under a clip that ducks it; a limiter keeps the
/// master under full scale however many sounds meet. Gains glide over a few milliseconds, so stops, pauses and
/// volume changes do not click.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    /// <summary>Samples between a request and its sound: the limiter's look ahead.</summary>
    public const int Latency = Limiter.Lookahead;
    /// <summary>The highest sample the mix reaches.</summary>
    public const float Ceiling = Limiter.Ceiling;
    /// <summary>How far the music steps back under a ducking clip: 6 dB.</summary>
    public const float Ducked = 0.5f;
    const float GainStep = 1f / 256;
    const float DuckHold = 0.6f;
    static readonly float DuckFall = MathF.Exp(-1 / (0.03f * AudioClip.SampleRate));
    static readonly float DuckRise = MathF.Exp(-1 / (0.35f * AudioClip.SampleRate));

    readonly Lock gate = new();
    readonly List<Voice> voices = new(64);
    readonly Limiter limiter = new();
    float[] music = [], effects = [];
    float musicVolume = 1, effectsVolume = 1, musicGain = 1, effectsGain = 1, duck = 1;
    int duckLeft;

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
            Start(new Voice(source, clip, loop, oneShot: false, volume, scale: 1));
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float scale)
    {
        lock (gate) Start(new Voice(source, clip, loop: false, oneShot: true, volume, scale));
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

    public void SetBusVolume(AudioBus bus, float volume)
    {
        lock (gate)
        {
            if (bus == AudioBus.Music) musicVolume = volume;
            else effectsVolume = volume;
            // With nothing sounding there is nothing to glide: the first sound starts at the new volume.
            if (voices.Count == 0) (musicGain, effectsGain) = (musicVolume, effectsVolume);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix, kept within <see cref="Ceiling"/>.</summary>
    public void Render(Span<float> output)
    {
        lock (gate)
        {
            if (music.Length < output.Length) (music, effects) = (new float[output.Length], new float[output.Length]);
            var m = music.AsSpan(0, output.Length);
            var e = effects.AsSpan(0, output.Length);
            m.Clear();
            e.Clear();
            foreach (ref var v in Voices()) v.MixInto(v.Bus == AudioBus.Music ? m : e);
            voices.RemoveAll(static v => v.Done);
            for (var i = 0; i < output.Length; i++)
            {
                musicGain = Glide(musicGain, musicVolume);
                effectsGain = Glide(effectsGain, effectsVolume);
                var target = duckLeft > 0 ? Ducked : 1;
                duck = target + (duck - target) * (target < duck ? DuckFall : DuckRise);
                if (duckLeft > 0) duckLeft--;
                output[i] = m[i] * musicGain * duck + e[i] * effectsGain;
            }
        }
        limiter.Process(output);
    }

    void Start(Voice voice)
    {
        voices.Add(voice);
        if (voice.Ducks) duckLeft = Synth.SamplesFor(DuckHold);
    }

    void SetPaused(AudioSource source, bool paused)
    {
        lock (gate)
            foreach (ref var v in Voices())
                if (v.Source == source && !v.OneShot) v.Paused = paused;
    }

    static float Glide(float gain, float target) =>
        gain < target ? MathF.Min(target, gain + GainStep) : MathF.Max(target, gain - GainStep);

    Span<Voice> Voices() => CollectionsMarshal.AsSpan(voices);

    struct Voice(AudioSource source, AudioClip clip, bool loop, bool oneShot, float volume, float scale)
    {
        public readonly AudioSource Source = source;
        public readonly AudioBus Bus = source.Bus;
        public readonly bool OneShot = oneShot;
        public readonly bool Ducks = clip.DucksMusic;
        public float Volume = volume;
        public bool Paused;
        public bool Ending;
        public bool Done;
        readonly float[] samples = clip.Samples;
        readonly float scale = scale;
        int position;
        float gain = volume * scale;

        public void MixInto(Span<float> output)
        {
            var target = Paused || Ending ? 0 : Volume * scale;
            Done = samples.Length == 0;
            for (var i = 0; i < output.Length && !Done; i++)
            {
                if (gain == 0 && target == 0 && (Paused || Ending))
                {
                    Done = Ending;
                    return;
                }
                gain = Glide(gain, target);
                output[i] += samples[position++] * gain;
                if (position < samples.Length) continue;
                position = 0;
                Done = !loop;
            }
        }
    }
}
