/*
 * Encodes a picture as PNG bytes in memory. Encode compresses the rows, fills in the header, and
 * passes each block to Chunk, which frames it with a length and a checksum from Crc. The chunk
 * order matters: IHDR must come first and IEND last.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Emberwing.Engine;

namespace Emberwing.Tools;

/// <summary>Writes a picture as a PNG file: 8-bit RGBA, no filtering, one compressed block.</summary>
static class PngFile
{
    static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Picture picture)
    {
        var rows = new MemoryStream();
        // The compressor must be disposed before the rows are read, because closing it writes the
        // last data and the checksum.
        using (var z = new ZLibStream(rows, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var y = 0; y < picture.Height; y++)
            {
                // Each row starts with its filter type, 0 for none, so a row 16 pixels wide takes
                // 65 bytes.
                z.WriteByte(0);
                z.Write(picture.Pixels, y * picture.Width * 4, picture.Width * 4);
            }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        // Eight bits per channel and colour type 6, which is RGBA. The three bytes left at zero
        // mean standard compression, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", rows.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, whereas the checksum below covers the type and the
        // data.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeAndData));
        file.Write(word);
    }

    static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // Eight steps handle the eight bits of n, lowest first. For n = 128, seven shifts
            // leave 1 and the eighth gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
