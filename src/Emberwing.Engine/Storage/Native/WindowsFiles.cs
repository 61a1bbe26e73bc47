/*
 * Opens files and reads their status through Win32. Status by path opens a handle that asks for no
 * access, then hands it to the overload that takes a handle, which checks the type before asking
 * for size and identity. A missing file or folder gives null, and other failures become .NET
 * exceptions.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Emberwing.Engine;

/// <summary>
/// Windows: no file of a folder can be a pipe here, so a plain open never waits; the kind comes from
/// GetFileType and the identity (volume and file index) from GetFileInformationByHandle.
/// </summary>
static partial class WindowsFiles
{
    const int FileNotFound = 2, PathNotFound = 3, AccessDenied = 5;
    /// <summary>
    /// ShareAll is read 1, write 2 and delete 4 together, so a status query does not refuse other
    /// programs' access.
    /// </summary>
    const uint ShareAll = 7, OpenExisting = 3, BackupSemantics = 0x02000000, FolderAttribute = 0x10;
    const uint TypeDisk = 1, TypeCharacter = 2, TypePipe = 3;
    /// <summary>
    /// Thirteen 32-bit fields; the offsets in Status index into this layout.
    /// </summary>
    const int InformationBytes = 52;

    /// <summary>
    /// File.OpenHandle throws .NET exceptions itself, so no error code is mapped here. While the
    /// handle is open, others may read the file but not open it for writing.
    /// </summary>
    public static SafeFileHandle OpenToRead(string path) => File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    public static FileStatus? Status(string path)
    {
        // Asking for no access at all, with backup semantics, opens folders too and reads nothing.
        using var handle = CreateFile(path, 0, ShareAll, 0, OpenExisting, BackupSemantics, 0);
        if (!handle.IsInvalid) return Status(handle);
        var error = Marshal.GetLastPInvokeError();
        return error is FileNotFound or PathNotFound ? null
            : error == AccessDenied ? throw new UnauthorizedAccessException(Marshal.GetPInvokeErrorMessage(error))
            : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    public static FileStatus Status(SafeFileHandle handle)
    {
        var type = GetFileType(handle);
        // File information is asked for disk files only, so for the other kinds size and identity
        // stay 0.
        if (type != TypeDisk) return new FileStatus(type == TypePipe ? FileKind.Pipe : type == TypeCharacter ? FileKind.Device : FileKind.Other, 0, 0, 0);
        Span<byte> b = stackalloc byte[InformationBytes];
        if (!GetFileInformationByHandle(handle, b)) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        var attributes = BinaryPrimitives.ReadUInt32LittleEndian(b);
        // The high half comes first: 1 and 5 make 4294967301. The cast must precede the shift,
        // since shifting a uint by 32 leaves it unchanged.
        var size = (long)BinaryPrimitives.ReadUInt32LittleEndian(b[32..]) << 32 | BinaryPrimitives.ReadUInt32LittleEndian(b[36..]);
        var index = (ulong)BinaryPrimitives.ReadUInt32LittleEndian(b[44..]) << 32 | BinaryPrimitives.ReadUInt32LittleEndian(b[48..]);
        return new FileStatus((attributes & FolderAttribute) != 0 ? FileKind.Folder : FileKind.Regular, size, BinaryPrimitives.ReadUInt32LittleEndian(b[28..]), index);
    }

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    private static partial SafeFileHandle CreateFile(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(SafeFileHandle handle);

    /// <summary>
    /// Win32's BOOL is four bytes, hence the explicit marshalling of the result.
    /// </summary>
    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformationByHandle(SafeFileHandle handle, Span<byte> information);
}
