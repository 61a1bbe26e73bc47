namespace Emberwing.Engine;

/// <summary>Replacing a file so that a crash at any moment leaves either the old content or the new, never half of one.</summary>
public static class AtomicFile
{
    /// <summary>A temporary file beside it, flushed to disk, renamed over the old one; the old file's mode is kept.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        if (!OperatingSystem.IsWindows() && File.Exists(path)) File.SetUnixFileMode(temp, File.GetUnixFileMode(path));
        File.Move(temp, path, overwrite: true);
    }
}
