/*
 * Turns raw samples into the figures of a loudness report. Of is the way in: it hands the separate
 * channels to the loudness and true peak measurements, and their average, one mono signal, to the
 * RMS and the spectrum. Loudness runs the samples through two filters, cuts them into overlapping
 * blocks and averages the energy of those that pass two gates. The spectrum sums the power of
 * windowed transforms and sorts it into octave bands. Nothing is kept between calls, and levels
 * are in decibels relative to an amplitude of 1.
 */
using System.Numerics;

namespace Emberwing.Bench;

/// <summary>
/// What a stretch of sound measures: integrated loudness by BS.1770 (K-weighting, 400 ms blocks, the absolute and
/// relative gates), true peak (4x oversampled), RMS, crest factor, spectral centroid and the share of energy in
/// each octave band.
/// </summary>
sealed record Loudness(double Integrated, double TruePeak, double Rms, double Centroid, double[] OctaveShares)
{
    public static readonly double[] OctaveCentres = [31.5, 63, 125, 250, 500, 1000, 2000, 4000, 8000, 16000];

    /// <summary>
    /// Both are in decibels, so the difference is the ratio of peak to RMS. The peak is the highest
    /// of the channels, while the RMS is that of their average.
    /// </summary>
    public double Crest => TruePeak - Rms;

    /// <summary>The channels as the speakers play them.</summary>
    public static Loudness Of(IReadOnlyList<float[]> channels, int rate)
    {
        // The first channel sets the length, so the others must be at least as long. Sound in
        // opposite phase cancels in this average but still counts in the integrated loudness.
        var mono = new float[channels[0].Length];
        foreach (var c in channels)
            for (var i = 0; i < mono.Length; i++) mono[i] += c[i] / channels.Count;
        var (centroid, shares) = Spectrum(mono, rate);
        var power = 0.0;
        foreach (var x in mono) power += (double)x * x;
        return new Loudness(IntegratedOf(channels, rate), channels.Max(c => TruePeakOf(c)), Db(Math.Sqrt(power / Math.Max(1, mono.Length))),
            centroid, shares);
    }

    /// <summary>
    /// The floor makes silence read -200 dB instead of negative infinity.
    /// </summary>
    static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-10));

    /// <summary>
    /// Gives negative infinity when no block passes the absolute gate, which includes input shorter
    /// than one block.
    /// </summary>
    static double IntegratedOf(IReadOnlyList<float[]> channels, int rate)
    {
        var weighted = channels.Select(c => KWeighted(c, rate)).ToList();
        var block = (int)(0.4 * rate);
        // Blocks overlap by three quarters: at 48,000 Hz a block is 19,200 samples and starts
        // 4,800 after the last.
        var hop = block / 4;
        var blocks = new List<double>();
        for (var start = 0; start + block <= weighted[0].Length; start += hop)
        {
            var z = 0.0;
            foreach (var c in weighted)
            {
                var sum = 0.0;
                for (var i = start; i < start + block; i++) sum += c[i] * c[i];
                // Channel energies are added, not averaged, so the same signal on two channels
                // reads about 3 dB louder than on one.
                z += sum / block;
            }
            blocks.Add(z);
        }
        static double Lufs(double z) => -0.691 + 10 * Math.Log10(Math.Max(z, 1e-20));
        var loud = blocks.Where(z => Lufs(z) > -70).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        // Energies are averaged before the logarithm. For blocks of energy 1 and 0.01 the mean is
        // 0.505, or -3.7, so the gate is -13.7: the second block, at -20.7, drops out and the
        // result is -0.7. The loudest block is never below the mean, so something is left to
        // average.
        var relative = Lufs(loud.Average()) - 10;
        var gated = loud.Where(z => Lufs(z) > relative).ToList();
        return Lufs(gated.Average());
    }

    // The two stages of the K filter, a high shelf for the head and a high pass, made for any sample rate.
    static double[] KWeighted(float[] s, int rate)
    {
        // The tangent maps the analogue corner frequency to the digital filter, so it stays in
        // place at any sample rate.
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        const double q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        // The order is B0, B1, B2, A1, A2, divided by a0 because Biquad takes the leading feedback
        // coefficient as 1.
        var shelf = ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double q2 = 0.5003270373238773;
        var d = 1 + k / q2 + k * k;
        var highPass = (1.0, -2.0, 1.0, 2 * (k * k - 1) / d, (1 - k / q2 + k * k) / d);
        return Biquad(Biquad(s.Select(x => (double)x).ToArray(), shelf), highPass);
    }

    /// <summary>
    /// Starts from silence, with the two previous inputs and outputs at zero. The feedback terms
    /// are subtracted, so A1 and A2 must keep the sign they have in the denominator.
    /// </summary>
    static double[] Biquad(double[] x, (double B0, double B1, double B2, double A1, double A2) f)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            y[i] = f.B0 * x[i] + f.B1 * x1 + f.B2 * x2 - f.A1 * y1 - f.A2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, y[i]);
        }
        return y;
    }

    // Four phases of a windowed sinc between the samples; the peak between them is what a converter will play.
    static double TruePeakOf(float[] s)
    {
        const int Factor = 4, Side = 24;
        var peak = 0.0;
        // The samples themselves are phase 0, so the loop below needs just the three points
        // between them.
        foreach (var x in s) peak = Math.Max(peak, Math.Abs(x));
        for (var phase = 1; phase < Factor; phase++)
        {
            var kernel = new double[2 * Side];
            for (var j = 0; j < kernel.Length; j++)
            {
                // Distance from the wanted point, phase / 4 after sample i, to the sample that j
                // stands for. In phase 1, j = 23 is sample i at -0.25 and j = 24 is the next at
                // 0.75.
                var t = j - Side + 1 - phase / (double)Factor;
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * t / Side);
                kernel[j] = (t == 0 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t)) * window;
            }
            // Stays where the whole kernel fits. Near the ends, and in input of 48 samples or
            // fewer, just the samples themselves count.
            for (var i = Side; i + Side < s.Length; i++)
            {
                var v = 0.0;
                for (var j = 0; j < kernel.Length; j++) v += s[i - Side + 1 + j] * kernel[j];
                peak = Math.Max(peak, Math.Abs(v));
            }
        }
        return Db(peak);
    }

    // Averaged power spectra of overlapping Hann-windowed stretches (Welch's method).
    static (double Centroid, double[] Shares) Spectrum(float[] s, int rate)
    {
        const int N = 16384;
        var power = new double[N / 2];
        var window = Enumerable.Range(0, N).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / N)).ToArray();
        var buffer = new Complex[N];
        // A tail that does not fill a window is left out; input shorter than one window leaves the
        // power at zero, and so the centroid and shares.
        for (var start = 0; start + N <= s.Length; start += N / 2)
        {
            for (var i = 0; i < N; i++) buffer[i] = s[start + i] * window[i];
            Fft(buffer);
            for (var i = 0; i < power.Length; i++) power[i] += buffer[i].Magnitude * buffer[i].Magnitude;
        }
        var bands = new double[OctaveCentres.Length];
        double total = 0, moment = 0;
        // Starts at 1 to leave out the constant offset.
        for (var i = 1; i < power.Length; i++)
        {
            var hz = i * (double)rate / N;
            total += power[i];
            moment += hz * power[i];
            // A band reaches half an octave to each side: 1000 Hz takes about 707 to 1414. Power
            // outside the bands still counts in the total, so the shares can add up to less than
            // 1.
            var band = Array.FindIndex(OctaveCentres, c => hz >= c / Math.Sqrt(2) && hz < c * Math.Sqrt(2));
            if (band >= 0) bands[band] += power[i];
        }
        return total == 0 ? (0, bands) : (moment / total, [.. bands.Select(b => b / total)]);
    }

    /// <summary>
    /// Transforms in place, and the length must be a power of two. The result is not scaled, which
    /// does not matter here because the power is used in ratios.
    /// </summary>
    static void Fft(Complex[] a)
    {
        var n = a.Length;
        // Puts the entries in bit-reversed order, as the passes below need: of 8, entry 1 (001)
        // trades places with 4 (100). The test i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var j = 0; j < length / 2; j++)
                {
                    var u = a[i + j];
                    var v = a[i + j + length / 2] * w;
                    a[i + j] = u + v;
                    a[i + j + length / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
