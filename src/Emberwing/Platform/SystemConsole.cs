using System.Runtime.InteropServices;

namespace Emberwing.App;

/// <summary>
/// Where the game's own lines go. On Windows the game is a window program, which has no console of its own: started
/// from a console it writes into that one, and double-clicked, a problem that stops it shows in a message box.
/// </summary>
static partial class SystemConsole
{
    const int AttachParentProcess = -1;
    const int StdOutput = -11, StdError = -12;
    const uint MessageBoxError = 0x10;

    static bool noConsole;

    /// <summary>Takes the console the game was started from, first thing, before anything is written.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Output already sent to a file or a pipe stays there.
        if (Redirected(StdOutput) && Redirected(StdError)) return;
        if (!AttachConsole(AttachParentProcess))
        {
            noConsole = !Redirected(StdError);
            // A fault of the game's own would otherwise end it without a word.
            if (noConsole) AppDomain.CurrentDomain.UnhandledException += (_, e) => Show($"Emberwing stopped on a fault:\n\n{(e.ExceptionObject as Exception)?.Message}");
            return;
        }
        // Read and write access, shared both ways, the console that exists.
        var console = CreateFileW("CONOUT$", 0xC0000000, 3, 0, 3, 0, 0);
        if (console == -1) return;
        if (!Redirected(StdOutput)) SetStdHandle(StdOutput, console);
        if (!Redirected(StdError)) SetStdHandle(StdError, console);
    }

    /// <summary>A problem that stops the game: one line on standard error, and a message box where no one would read it there.</summary>
    public static void Stop(string problem)
    {
        Console.Error.WriteLine($"emberwing: {problem}");
        if (noConsole) Show($"Emberwing cannot go on:\n\n{problem}");
    }

    static void Show(string text) => MessageBoxW(0, text, "Emberwing", MessageBoxError);

    static bool Redirected(int stream)
    {
        var handle = GetStdHandle(stream);
        return handle is not (0 or -1) && GetFileType(handle) != 0;
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
