using System.Runtime.InteropServices;
using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>
/// Ctrl+C in a terminal, a logout or a shutdown ends the game as closing its window does, so that the window's
/// place and the log's last lines are kept. A second one ends it at once, should the first find it stuck.
/// </summary>
sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = [];

    public StopSignals(World world)
    {
        PosixSignal[] signals = OperatingSystem.IsWindows()
            ? [PosixSignal.SIGINT, PosixSignal.SIGTERM]
            : [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        foreach (var signal in signals)
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (world.QuitRequested) return;
                context.Cancel = true;
                world.Log.Info($"asked to stop ({context.Signal})");
                world.Quit();
            }));
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
