namespace Emberwing.Engine;

public enum Waveform { Sine, Triangle, Saw, Square }

/// <summary>
/// Sounds made in code, as mono samples at <see cref="AudioClip.SampleRate"/>: tones, noise, envelopes, filters
/// and mixing. The shaping helpers change the samples in place and return them, so they chain:
/// <c>Synth.Tone(Waveform.Saw, 220, 0.5f).LowPass(1200).Adsr(0.01f, 0.1f, 0.6f, 0.2f)</c>.
/// </summary>
public static class Synth
{
    const float Rate = AudioClip.SampleRate;

    public static int SamplesFor(float seconds) => (int)MathF.Round(Math.Max(0, seconds) * Rate);

    /// <summary>The frequency of a note by its number: 69 is A4 at 440 Hz, 60 is middle C.</summary>
    public static float Frequency(int note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>The frequency of a note by its name: "A4" is 440 Hz, "C4" middle C, "F#3" and "Bb2" as written.</summary>
    public static float Frequency(string note) => Frequency(NoteNumber(note));

    /// <summary>"C4" is 60, "A4" 69, "F#3" 54, "Bb2" 46.</summary>
    public static int NoteNumber(string name)
    {
        var letter = name.Length > 0 ? char.ToUpperInvariant(name[0]) - 'A' : -1;
        var rest = name.AsSpan(Math.Min(1, name.Length));
        var accidental = rest.StartsWith("#") ? 1 : rest.StartsWith("b") ? -1 : 0;
        if (accidental != 0) rest = rest[1..];
        if (letter is < 0 or > 6 || !int.TryParse(rest, out var octave))
            throw new FormatException($"'{name}' is not a note: write a letter A to G, then # or b if needed, then the octave, as in C4 or F#3");
        return 12 * (octave + 1) + Semitones[letter] + accidental;
    }

    public static float[] Silence(float seconds) => new float[SamplesFor(seconds)];

    public static float[] Tone(Waveform wave, float hz, float seconds) => Glide(wave, hz, hz, seconds);

    /// <summary>A tone whose pitch slides evenly in musical steps from one frequency to the other.</summary>
    public static float[] Glide(Waveform wave, float fromHz, float toHz, float seconds)
    {
        var s = new float[SamplesFor(seconds)];
        var slide = Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, s.Length));
        var step = fromHz / (double)Rate;
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = Oscillator(wave, (float)phase, (float)step);
            phase += step;
            if (phase >= 1) phase -= 1;
            step *= slide;
        }
        return s;
    }

    /// <summary>A tone whose pitch follows a curve: <paramref name="hzAt"/> gives the frequency at a time in seconds.</summary>
    public static float[] Tone(Waveform wave, float seconds, Func<float, float> hzAt)
    {
        var s = new float[SamplesFor(seconds)];
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var step = hzAt(i / Rate) / (double)Rate;
            s[i] = Oscillator(wave, (float)phase, (float)step);
            phase += step;
            if (phase >= 1) phase -= 1;
        }
        return s;
    }

    /// <summary>Swells and dips the level <paramref name="hz"/> times a second, down by up to <paramref name="depth"/> (0 to 1).</summary>
    public static float[] Tremolo(this float[] s, float hz, float depth)
    {
        for (var i = 0; i < s.Length; i++) s[i] *= 1 - depth * 0.5f * (1 - MathF.Cos(2 * MathF.PI * hz * i / Rate));
        return s;
    }

    /// <summary>White noise; the same seed gives the same noise.</summary>
    public static float[] Noise(float seconds, int seed)
    {
        var random = new Random(seed);
        var s = new float[SamplesFor(seconds)];
        for (var i = 0; i < s.Length; i++) s[i] = random.NextSingle() * 2 - 1;
        return s;
    }

    /// <summary>A plucked string: a burst of noise ringing in a short delay line, softening as it dies away.</summary>
    public static float[] Pluck(float hz, float seconds, int seed)
    {
        var s = new float[SamplesFor(seconds)];
        var random = new Random(seed);
        var ring = new float[Math.Max(2, (int)(Rate / hz))];
        for (var i = 0; i < ring.Length; i++) ring[i] = random.NextSingle() * 2 - 1;
        for (int i = 0, j = 0; i < s.Length; i++)
        {
            var next = j + 1 == ring.Length ? 0 : j + 1;
            s[i] = ring[j];
            ring[j] = 0.498f * (ring[j] + ring[next]);
            j = next;
        }
        return s;
    }

    /// <summary>Rises over the attack, falls over the decay to the sustain level, and fades out over the last release seconds.</summary>
    public static float[] Adsr(this float[] s, float attack, float decay, float sustain, float release)
    {
        var a = SamplesFor(attack);
        var d = SamplesFor(decay);
        var releaseAt = s.Length - SamplesFor(release);
        for (var i = 0; i < s.Length; i++)
        {
            var level = i < a ? i / (float)a
                : i < a + d ? 1 - (1 - sustain) * (i - a) / d
                : sustain;
            if (i >= releaseAt) level *= (s.Length - i) / (float)(s.Length - releaseAt);
            s[i] *= level;
        }
        return s;
    }

    /// <summary>Dies away exponentially, to a thousandth over <paramref name="seconds"/>.</summary>
    public static float[] Decay(this float[] s, float seconds)
    {
        var fall = MathF.Exp(-MathF.Log(1000) / (seconds * Rate));
        var level = 1f;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] *= level;
            level *= fall;
        }
        return s;
    }

    /// <summary>Fades in over the first seconds, so a sound does not start with a click.</summary>
    public static float[] FadeIn(this float[] s, float seconds)
    {
        var n = Math.Min(s.Length, SamplesFor(seconds));
        for (var i = 0; i < n; i++) s[i] *= i / (float)n;
        return s;
    }

    public static float[] LowPass(this float[] s, float hz) => s.LowPass(hz, hz);

    /// <summary>Keeps what lies below a cutoff that slides from one frequency to the other.</summary>
    public static float[] LowPass(this float[] s, float fromHz, float toHz) => Filter(s, FilterOutput.Low, fromHz, toHz, 0.707f);

    public static float[] HighPass(this float[] s, float hz) => s.HighPass(hz, hz);

    /// <summary>Keeps what lies above a cutoff that slides from one frequency to the other.</summary>
    public static float[] HighPass(this float[] s, float fromHz, float toHz) => Filter(s, FilterOutput.High, fromHz, toHz, 0.707f);

    /// <summary>Keeps a band around a centre that slides from one frequency to the other; a higher q, a narrower band.</summary>
    public static float[] BandPass(this float[] s, float fromHz, float toHz, float q) => Filter(s, FilterOutput.Band, fromHz, toHz, q);

    public static float[] Gain(this float[] s, float gain)
    {
        for (var i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }

    /// <summary>
    /// Rounds off the loudest peaks, as tape does, so the whole can sound louder under the same peak; a higher drive
    /// rounds more. The peak stays where it was.
    /// </summary>
    public static float[] Saturate(this float[] s, float drive)
    {
        var max = 0f;
        foreach (var x in s) max = MathF.Max(max, MathF.Abs(x));
        if (max == 0 || !(drive > 0)) return s;
        var scale = max / MathF.Tanh(drive);
        for (var i = 0; i < s.Length; i++) s[i] = scale * MathF.Tanh(drive * s[i] / max);
        return s;
    }

    /// <summary>Scales the samples so that the loudest one is at <paramref name="peak"/>.</summary>
    public static float[] Normalize(this float[] s, float peak)
    {
        var max = 0f;
        foreach (var x in s) max = MathF.Max(max, MathF.Abs(x));
        return max == 0 ? s : s.Gain(peak / max);
    }

    /// <summary>Adds <paramref name="sound"/> into these samples, starting at a time; what runs past the end is left out.</summary>
    public static float[] Mix(this float[] s, float[] sound, float atSeconds = 0, float gain = 1)
    {
        var start = SamplesFor(atSeconds);
        for (var i = 0; i < sound.Length && start + i < s.Length; i++) s[start + i] += sound[i] * gain;
        return s;
    }

    public static AudioClip ToClip(this float[] s, string name) => new(name, s);

    static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A to G, counted from C

    enum FilterOutput { Low, Band, High }

    // A two-pole state-variable filter that stays stable while its cutoff moves.
    static float[] Filter(float[] s, FilterOutput output, float fromHz, float toHz, float q)
    {
        var k = 1 / q;
        var slide = MathF.Pow(toHz / fromHz, 1f / Math.Max(1, s.Length));
        var hz = fromHz;
        var g = Cutoff(hz);
        float ic1 = 0, ic2 = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (slide != 1) g = Cutoff(hz *= slide);
            var a1 = 1 / (1 + g * (g + k));
            var v3 = s[i] - ic2;
            var v1 = a1 * ic1 + g * a1 * v3;
            var v2 = ic2 + g * v1;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            s[i] = output switch
            {
                FilterOutput.Low => v2,
                FilterOutput.Band => v1,
                _ => s[i] - k * v1 - v2,
            };
        }
        return s;
    }

    static float Cutoff(float hz) => MathF.Tan(MathF.PI * Math.Clamp(hz, 10, Rate * 0.45f) / Rate);

    static float Oscillator(Waveform wave, float phase, float step) => wave switch
    {
        Waveform.Sine => MathF.Sin(2 * MathF.PI * phase),
        Waveform.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        _ => (phase < 0.5f ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5f) % 1, step),
    };

    // Rounds off the jump of a saw or square wave, which would otherwise fold back as harsh overtones.
    static float Blep(float phase, float step)
    {
        if (phase < step) { var t = phase / step; return t + t - t * t - 1; }
        if (phase > 1 - step) { var t = (phase - 1) / step; return t * t + t + t + 1; }
        return 0;
    }
}
