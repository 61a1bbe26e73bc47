/*
 * Opens files and reads their status through libc. Each Status overload has the system fill a
 * stack buffer, using the call that fits the platform, and Parse picks the fields out at fixed
 * offsets. A failed call leaves its errno behind, which Error turns into the matching .NET
 * exception. Flags, entry points and offsets go together per system, so a change to one branch
 * must keep its counterparts in step.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Emberwing.Engine;

/// <summary>
/// Linux and macOS: open(2) with O_NONBLOCK, so that a pipe cannot hang the game, and the file's type and
/// identity from statx(2) (Linux) or stat(2) (macOS), whose layouts are fixed per system.
/// </summary>
static partial class UnixFiles
{
    /// <summary>
    /// These errno values are the same on Linux and macOS, so one set serves both.
    /// </summary>
    const int NoSuchFile = 2, NotAFolder = 20, NoPermission = 1, AccessDenied = 13;
    /// <summary>
    /// For statx only: the first resolves a relative path against the current folder, the second
    /// makes an empty path mean the descriptor itself.
    /// </summary>
    const int AtCurrentFolder = -100, AtEmptyPath = 0x1000;
    /// <summary>
    /// Asks for type, inode and size, 0x301 together; statx fills in the device numbers whatever
    /// the mask.
    /// </summary>
    const uint StatxTypeInodeSize = 0x1 | 0x100 | 0x200;
    // statx fills 256 bytes; macOS's stat 144.
    const int StatBytes = 256;

    static bool Mac => OperatingSystem.IsMacOS();
    // x64 macOS keeps the 32-bit inode stat under the plain names; arm64 has only the 64-bit one.
    static bool MacInode64Names => Mac && RuntimeInformation.ProcessArchitecture == Architecture.X64;

    // O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC
    static int ReadFlags => Mac ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000;

    /// <summary>
    /// Descriptor 0 is valid, so only a negative result is a failure. The returned handle owns the
    /// descriptor and closes it when disposed.
    /// </summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        var fd = Open(path, ReadFlags);
        if (fd < 0) throw Error(Marshal.GetLastPInvokeError());
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    public static FileStatus? Status(string path)
    {
        Span<byte> buffer = stackalloc byte[StatBytes];
        var result = Mac
            ? MacInode64Names ? MacStat64(path, buffer) : MacStat(path, buffer)
            : Statx(AtCurrentFolder, path, 0, StatxTypeInodeSize, buffer);
        if (result == 0) return Parse(buffer);
        var errno = Marshal.GetLastPInvokeError();
        // A path that runs through a plain file, such as "a.txt/b", fails with NotAFolder and
        // counts as nothing there, just like a missing name.
        return errno is NoSuchFile or NotAFolder ? null : throw Error(errno);
    }

    public static FileStatus Status(SafeFileHandle handle)
    {
        Span<byte> buffer = stackalloc byte[StatBytes];
        // Takes the raw descriptor without adding a reference, so the caller must keep the handle
        // open until this returns.
        var fd = (int)handle.DangerousGetHandle();
        var result = Mac
            ? MacInode64Names ? MacFstat64(fd, buffer) : MacFstat(fd, buffer)
            : Statx(fd, "", AtEmptyPath, StatxTypeInodeSize, buffer);
        return result == 0 ? Parse(buffer) : throw Error(Marshal.GetLastPInvokeError());
    }

    /// <summary>
    /// Linux reports the device as two 32-bit halves, packed here with the major number on top: 8
    /// and 1 become 8 &lt;&lt; 32 | 1. macOS has a single 32-bit device number at offset 0.
    /// </summary>
    static FileStatus Parse(ReadOnlySpan<byte> b) => Mac
        ? new FileStatus(Kind(BinaryPrimitives.ReadUInt16LittleEndian(b[4..])), BinaryPrimitives.ReadInt64LittleEndian(b[96..]),
            BinaryPrimitives.ReadUInt32LittleEndian(b), BinaryPrimitives.ReadUInt64LittleEndian(b[8..]))
        : new FileStatus(Kind(BinaryPrimitives.ReadUInt16LittleEndian(b[28..])), BinaryPrimitives.ReadInt64LittleEndian(b[40..]),
            (ulong)BinaryPrimitives.ReadUInt32LittleEndian(b[136..]) << 32 | BinaryPrimitives.ReadUInt32LittleEndian(b[140..]),
            BinaryPrimitives.ReadUInt64LittleEndian(b[32..]));

    /// <summary>
    /// The top four of the 16 mode bits hold the type and the rest permissions: 0x81A4 &amp; 0xF000
    /// is 0x8000, a regular file.
    /// </summary>
    static FileKind Kind(int mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Pipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };

    // The caller names the path; the system's own words say what is wrong with it.
    static Exception Error(int errno) => errno switch
    {
        NoSuchFile => new FileNotFoundException(Marshal.GetPInvokeErrorMessage(errno)),
        NotAFolder => new DirectoryNotFoundException(Marshal.GetPInvokeErrorMessage(errno)),
        NoPermission or AccessDenied => new UnauthorizedAccessException(Marshal.GetPInvokeErrorMessage(errno)),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(errno)),
    };

    /// <summary>
    /// SetLastError saves errno right after the call, which GetLastPInvokeError needs. The C
    /// function's mode argument matters only when creating a file, which ReadFlags does not ask
    /// for.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, Span<byte> buffer);

    /// <summary>
    /// Entry points are bound at the first call, so the macOS names need not exist on Linux, where
    /// the Mac branches are not taken.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacStat(string path, Span<byte> buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacStat64(string path, Span<byte> buffer);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int MacFstat(int fd, Span<byte> buffer);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int MacFstat64(int fd, Span<byte> buffer);
}
