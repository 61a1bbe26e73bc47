using System.Diagnostics;

namespace Emberwing.Desktop.Tests;

/// <summary>
/// An X server of the test's own (Xvfb) on a free display number, so that no window opens on the contributor's
/// desktop and every test knows the screen it got.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    readonly Process server;

    /// <param name="serverOptions">More of Xvfb's options, e.g. "-extension GLX" for a server without OpenGL.</param>
    public VirtualDisplay(int width = 1280, int height = 720, string serverOptions = "")
    {
        Width = width;
        Height = height;
        var xvfb = AppProcess.FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb): the desktop tests open their windows in it");
        // Xvfb picks a free display and writes its number once it takes connections.
        var start = new ProcessStartInfo(xvfb, $"-displayfd 1 -nolisten tcp -screen 0 {width}x{height}x24 {serverOptions}")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new InvalidOperationException($"Xvfb did not start within {StartLimit.TotalSeconds} s");
        }
        Name = ":" + number.Result.Trim();
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The environment that sends a program's windows here.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?> { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null };

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
