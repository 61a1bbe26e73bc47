using Microsoft.Win32.SafeHandles;

namespace Emberwing.Engine;

public enum FileKind { Regular, Folder, Pipe, Device, Socket, Other }

/// <summary>
/// What the system says of a file without reading it: its kind, its size, and an identity that every name of
/// the file shares, through symbolic and hard links alike.
/// </summary>
public readonly record struct FileStatus(FileKind Kind, long Size, ulong Volume, ulong Index)
{
    public bool IsSameFile(FileStatus other) => Volume == other.Volume && Index == other.Index;

    /// <summary>The file a path names, following symbolic links; null when nothing is there.</summary>
    public static FileStatus? Of(string path) => OperatingSystem.IsWindows() ? WindowsFiles.Status(path) : UnixFiles.Status(path);

    public static FileStatus Of(SafeFileHandle handle) => OperatingSystem.IsWindows() ? WindowsFiles.Status(handle) : UnixFiles.Status(handle);

    /// <summary>Opens a file for reading without waiting: a pipe with no writer or a terminal opens at once.</summary>
    public static SafeFileHandle OpenToRead(string path) => OperatingSystem.IsWindows() ? WindowsFiles.OpenToRead(path) : UnixFiles.OpenToRead(path);
}
