namespace Emberwing.Engine;

/// <summary>
/// Keeps the master under its ceiling, however many sounds meet, without clipping: it hears each sample a little
/// ahead, turns the gain down smoothly before a peak arrives, and lets it back up over a fraction of a second.
/// </summary>
sealed class Limiter
{
    /// <summary>Samples the sound is held back by: 1.5 ms.</summary>
    public const int Lookahead = 64;
    /// <summary>-1.5 dBFS: the half decibel under -1 leaves room for the peaks a converter makes between samples.</summary>
    public const float Ceiling = 0.84f;
    static readonly float Release = MathF.Exp(-1 / (0.15f * AudioClip.SampleRate));

    readonly float[] delayed = new float[Lookahead];
    readonly float[] needed = Enumerable.Repeat(1f, Lookahead).ToArray();
    readonly float[] gains = Enumerable.Repeat(1f, Lookahead).ToArray();
    double gainSum = Lookahead;
    float cut;
    int at;

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i];
            var peak = MathF.Abs(input);
            needed[at] = peak > Ceiling ? Ceiling / peak : 1;
            var need = 1f;
            foreach (var n in needed) need = MathF.Min(need, n);
            // The cut, not the gain, dies away: near 1 a float gain would stop short of it.
            cut = MathF.Max(1 - need, cut * Release);
            if (cut < 1e-6f) cut = 0;
            var released = 1 - cut;
            // The gains averaged here all come after the sample going out, and each holds the least gain of the
            // samples it saw ahead, that one among them: so it leaves under the ceiling, give or take a rounding.
            samples[i] = Math.Clamp(delayed[at] * (float)(gainSum / Lookahead), -Ceiling, Ceiling);
            delayed[at] = input;
            gainSum += released - gains[at];
            gains[at] = released;
            at = at + 1 == Lookahead ? 0 : at + 1;
        }
    }
}
