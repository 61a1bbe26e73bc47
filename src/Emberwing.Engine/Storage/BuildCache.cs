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
        if (Read(key) is { } bytes && bytes.Length % sizeof(float) == 0) return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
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

    /// <summary>The payload, or null for a file that is missing, of another build or key, or damaged.</summary>
    byte[]? Read(string key)
    {
        if (folder == null) return null;
        var path = PathOf(key);
        if (ReadRegularFile(path) is not { } file) return null;
        var header = Header(key);
        var span = file.AsSpan();
        if (span.Length >= header.Length + sizeof(long) + sizeof(uint) && span[..header.Length].SequenceEqual(header))
        {
            var length = BitConverter.ToInt64(span[header.Length..]);
            var payload = span[(header.Length + sizeof(long))..^sizeof(uint)];
            if (length == payload.Length && Checksum(payload) == BitConverter.ToUInt32(span[^sizeof(uint)..])) return payload.ToArray();
        }
        log.Info($"{path} is not of this build or is damaged; it is made anew");
        return null;
    }

    /// <summary>
    /// The whole file, only if it is a regular file of a size a cache file can have: anything else (a folder, a
    /// device, a pipe, which all show no size) is never opened.
    /// </summary>
    static byte[]? ReadRegularFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length is 0 or > Largest) return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bytes = new byte[info.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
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
