/*
 * Converts between WAV bytes and float samples with a full scale of 1. Writing puts out a fixed
 * 44-byte header and 16-bit mono samples. Reading walks the chunks after the file header, takes
 * the layout from the format chunk, and returns as soon as it meets sample data, which Split
 * separates into channels. The format chunk therefore has to come before the data.
 */
using System.Buffers.Binary;
using System.Text;

namespace Emberwing.Bench;

/// <summary>Reads and writes WAV files: 16-bit or 32-bit float samples, any number of channels.</summary>
static class WaveFile
{
    public static void WriteMono(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts the bytes after this field: 36 of header and two per sample, so 100 samples give
        // 236.
        w.Write(36 + samples.Length * 2);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(samples.Length * 2);
        // Clamping comes first because a value beyond the 16-bit range would not survive the cast.
        // Full scale is written as 32767 but read back over 32768, so 1 returns as about 0.99997.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1, 1) * short.MaxValue));
    }

    /// <summary>The channels and the sample rate.</summary>
    public static (float[][] Channels, int Rate) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
            throw new InvalidDataException($"{path} is not a WAV file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            // A capture still being written may say 0 or too much for its last chunk: what is there is read.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // A size of 0 is taken as not yet filled in, and the rest of the file is read as
                // samples.
                if (size == 0) body = bytes.AsSpan(at + 8);
                // Format 3 is float; 0xFFFE is the extensible form, whose 32-bit samples are taken
                // as float too.
                return (Split(body, channels, bits, format == 3 || (format == 0xFFFE && bits == 32)), rate);
            }
            // Chunks are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no samples");
    }

    static float[][] Split(ReadOnlySpan<byte> data, int channels, int bits, bool isFloat)
    {
        var width = bits / 8;
        // The division drops an incomplete frame at the end, as a capture cut short may have.
        var frames = data.Length / (width * channels);
        var result = new float[channels][];
        for (var c = 0; c < channels; c++)
        {
            result[c] = new float[frames];
            for (var i = 0; i < frames; i++)
            {
                // Samples are interleaved: in 16-bit stereo, frame 3 of channel 1 starts at byte
                // (3 * 2 + 1) * 2 = 14.
                var at = data[((i * channels + c) * width)..];
                result[c][i] = isFloat ? BinaryPrimitives.ReadSingleLittleEndian(at)
                    : bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f
                    : BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f;
            }
        }
        return result;
    }
}
