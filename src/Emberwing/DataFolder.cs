using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>
/// The data folder, owned by one running copy of the game at a time: made when missing, locked, and proved to
/// take files before anything is written into it. The lock is the system's own on an open file, so it ends with
/// the process however that ends, and a crash never blocks the next start.
/// </summary>
public static class DataFolder
{
    public const string LockFileName = ".lock";

    /// <summary>The lock, held until disposed.</summary>
    /// <exception cref="DataFolderException">The folder cannot be used, or another copy owns it.</exception>
    public static IDisposable Claim(string folder)
    {
        if (File.Exists(folder)) throw new DataFolderException("it is a file, not a folder");
        FileStream? owned = null;
        try
        {
            Directory.CreateDirectory(folder);
            // Opened without truncating: a copy turned away leaves the lock file as it found it.
            owned = new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            ProveWritable(folder);
            return owned;
        }
        catch (IOException e) when (owned == null && IsHeldElsewhere(e))
        {
            throw new DataFolderException("another copy of Emberwing is running on it; close that one first, or give this one its own folder with --data-dir", inUse: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            owned?.Dispose();
            throw new DataFolderException(e is IOException io ? Reason(io) : "this user may not write in it");
        }
    }

    /// <summary>
    /// The first time, the files of the folder earlier builds used move to the new one, so no progress stays behind.
    /// Returns the folder to use; <paramref name="note"/> says for the log what happened.
    /// </summary>
    public static string Adopt(string? former, string folder, out string? note)
    {
        note = null;
        if (former == null || Directory.Exists(folder) || !File.Exists(Path.Combine(former, PrefStore.FileName))) return folder;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
            Directory.Move(former, folder);
            note = $"moved the game's files from {former} to {folder}";
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            note = $"could not move the game's files from {former} to {folder} ({e.Message.TrimEnd('.')}); they stay where they are";
            return former;
        }
    }

    // Only a real write proves the folder takes files: permissions, read-only disks and quotas all say no here.
    static void ProveWritable(string folder)
    {
        using var probe = new FileStream(Path.Combine(folder, $".write-test-{Environment.ProcessId}"),
            FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        probe.WriteByte(0);
        probe.Flush(flushToDisk: true);
    }

    /// <summary>The system's words, without the name of a file that the player never made: "Disk quota exceeded : '/…/.lock'".</summary>
    static string Reason(IOException e)
    {
        var cut = e.Message.IndexOf(" : '", StringComparison.Ordinal);
        return (cut < 0 ? e.Message : e.Message[..cut]).TrimEnd('.');
    }

    // A sharing violation: EWOULDBLOCK from the lock on Linux (11) and macOS (35), ERROR_SHARING_VIOLATION on Windows.
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}

sealed class DataFolderException(string message, bool inUse = false) : Exception(message)
{
    /// <summary>Another running copy owns the folder: not a bad option, a fault of this start.</summary>
    public bool InUse { get; } = inUse;
}
