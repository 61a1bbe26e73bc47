namespace Emberwing.Engine;

/// <summary>
/// The one way the game reads a file it is given: only a regular file no larger than its caller's bound, opened
/// so that a pipe or a device never blocks and never streams without end.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole file, without the UTF-8 byte-order mark that some editors put first.</summary>
    /// <exception cref="UnfitFileException">It is a folder, a pipe, a device or larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">It cannot be read (also <see cref="UnauthorizedAccessException"/>).</exception>
    public static ReadOnlyMemory<byte> Read(string path, int maxBytes)
    {
        if (Directory.Exists(path)) throw new UnfitFileException(NotRegular(FileKind.Folder));
        using var handle = FileStatus.OpenToRead(path);
        var status = FileStatus.Of(handle);
        if (status.Kind != FileKind.Regular) throw new UnfitFileException(NotRegular(status.Kind));
        if (status.Size > maxBytes) throw new UnfitFileException($"it is larger than the {Size(maxBytes)} the game reads");
        var bytes = new byte[status.Size];
        var read = 0;
        for (int n; read < bytes.Length && (n = RandomAccess.Read(handle, bytes.AsSpan(read), read)) > 0;) read += n;
        ReadOnlyMemory<byte> content = bytes.AsMemory(0, read);
        return content.Span.StartsWith("\uFEFF"u8) ? content[3..] : content;
    }

    /// <summary>Whether both paths name one file, through symbolic and hard links alike; false when either is absent.</summary>
    public static bool Same(string a, string b) => FileStatus.Of(a) is { } x && FileStatus.Of(b) is { } y && x.IsSameFile(y);

    /// <summary>Whether <paramref name="path"/> lies in <paramref name="folder"/> or below it, by whatever names they are reached.</summary>
    public static bool IsInside(string path, string folder)
    {
        var full = Path.GetFullPath(path);
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        if (full.StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal)) return true;
        if (FileStatus.Of(folder) is not { } target) return false;
        for (var parent = Path.GetDirectoryName(full); parent != null; parent = Path.GetDirectoryName(parent))
            if (FileStatus.Of(parent) is { } status && status.IsSameFile(target)) return true;
        return false;
    }

    /// <summary>Why a file of that kind is refused: "it is a named pipe, not a regular file".</summary>
    public static string NotRegular(FileKind kind) => kind switch
    {
        FileKind.Folder => "it is a folder, not a file",
        FileKind.Pipe => "it is a named pipe, not a regular file",
        FileKind.Device => "it is a device, not a regular file",
        FileKind.Socket => "it is a socket, not a regular file",
        _ => "it is not a regular file",
    };

    static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MiB" : $"{bytes >> 10} KiB";
}

/// <summary>The file is there but is not a regular file of a size the game reads.</summary>
public sealed class UnfitFileException(string message) : IOException(message);
