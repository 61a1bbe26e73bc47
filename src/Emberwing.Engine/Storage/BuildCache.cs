using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Emberwing.Engine;

/// <summary>
/// What the game makes in code and would rather not make again at every start (music, say), kept in the data
/// folder's cache/ folder: a file per thing, stamped with the build that made it and checksummed. A file of another
/// build, or one that is damaged, is never used: the thing is made anew and the file rewritten. Without a data
/// folder, or when the folder cannot be written, things are simply made.
/// </summary>
public sealed class BuildCache
{
    public const string FolderName = "cache";
    const int Magic = 0x31435745; // "EWC1"
    const long Largest = 64 << 20;

    readonly string? folder;
    readonly Log log;
    string? stamp;

    /// <summary><paramref name="stamp"/> names the build; by default, the module ids of our assemblies.</summary>
    public BuildCache(string? dataDir, Log log, string? stamp = null)
    {
        folder = dataDir == null ? null : Path.Combine(dataDir, FolderName);
        this.log = log;
        this.stamp = stamp;
    }

    /// <summary>The samples kept under <paramref name="key"/>, or those <paramref name="make"/> makes (and keeps) when there are none fit to use.</summary>
    public float[] Samples(string key, Func<float[]> make)
    {
        if (Read(key, length => new float[length / sizeof(float)], floats => MemoryMarshal.AsBytes(floats.AsSpan())) is { } kept) return kept;
        var made = make();
        Write(key, MemoryMarshal.AsBytes(made.AsSpan()));
        return made;
    }

    /// <summary>Every assembly of ours, by its module id: a changed build of any of them makes what it kept stale.</summary>
    static string BuildStamp() => string.Join(' ', AppDomain.CurrentDomain.GetAssemblies()
        .Where(a => a.GetName().Name?.StartsWith("Emberwing", StringComparison.Ordinal) == true)
        .Select(a => $"{a.GetName().Name}:{a.ManifestModule.ModuleVersionId}")
        .Order(StringComparer.Ordinal));

    string PathOf(string key)
    {
        var name = new StringBuilder(key.Length);
        foreach (var c in key) name.Append(char.IsAsciiLetterOrDigit(c) ? c : '-');
        return Path.Combine(folder!, name + ".bin");
    }

    /// <summary>
    /// The payload, read straight into what <paramref name="allocate"/> makes of its length, or null for a file that
    /// is missing, of another build or key, or damaged. It is opened as every file the game reads is, so a pipe or a
    /// device never blocks, and only a regular file of a size a cache file can have is read.
    /// </summary>
    T? Read<T>(string key, Func<int, T> allocate, Func<T, Span<byte>> bytesOf) where T : class
    {
        if (folder == null) return null;
        var path = PathOf(key);
        try
        {
            if (!File.Exists(path)) return null;
            using var handle = FileStatus.OpenToRead(path);
            var status = FileStatus.Of(handle);
            if (status.Kind != FileKind.Regular || status.Size is 0 or > Largest) return Damaged<T>(path);
            using var stream = new FileStream(handle, FileAccess.Read);
            var header = Header(key);
            var payloadLength = status.Size - header.Length - sizeof(long) - sizeof(uint);
            Span<byte> number = stackalloc byte[sizeof(long)];
            var found = new byte[header.Length];
            if (payloadLength >= 0 && stream.Read(found) == found.Length && found.AsSpan().SequenceEqual(header)
                && stream.Read(number) == number.Length && BitConverter.ToInt64(number) == payloadLength)
            {
                var payload = allocate((int)payloadLength);
                var bytes = bytesOf(payload);
                if (bytes.Length == payloadLength)
                {
                    stream.ReadExactly(bytes);
                    stream.ReadExactly(number[..sizeof(uint)]);
                    if (Checksum(bytes) == BitConverter.ToUInt32(number)) return payload;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Damaged<T>(path);
    }

    T? Damaged<T>(string path) where T : class
    {
        log.Info($"{path} is not of this build or is damaged; it is made anew");
        return null;
    }

    void Write(string key, ReadOnlySpan<byte> payload)
    {
        if (folder == null) return;
        var path = PathOf(key);
        var header = Header(key);
        try
        {
            Directory.CreateDirectory(folder);
            var temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(header);
                stream.Write(BitConverter.GetBytes((long)payload.Length));
                stream.Write(payload);
                stream.Write(BitConverter.GetBytes(Checksum(payload)));
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"could not keep {path} ({e.Message}); it is made again at the next start");
        }
    }

    byte[] Header(string key)
    {
        var text = Encoding.UTF8.GetBytes($"{stamp ??= BuildStamp()}\n{key}\n");
        return [.. BitConverter.GetBytes(Magic), .. BitConverter.GetBytes(text.Length), .. text];
    }

    static uint Checksum(ReadOnlySpan<byte> data)
    {
        var crc = 0u;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var w in words) crc = BitOperations.Crc32C(crc, w);
        foreach (var b in data[(words.Length * sizeof(ulong))..]) crc = BitOperations.Crc32C(crc, b);
        return crc;
    }
}
