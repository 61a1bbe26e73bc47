/*
 * Checks that a log whose file cannot be written keeps its lines in memory and reports the failure
 * once on the error stream.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("emberwing-log-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_full_disk_stops_the_log_file_with_one_line_and_never_the_game()
    {
        // On Linux, /dev/full opens normally but fails each write as a full disk would.
        File.CreateSymbolicLink(Path.Combine(dir, Log.FileName), "/dev/full");
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            using var log = new Log(dir, verbose: false);
            for (var i = 0; i < 100; i++) log.Info($"line {i}");
            Assert.True(log.Contains("line 99"));
        }
        finally
        {
            // The log is disposed before this runs, so errors from closing it are captured too.
            Console.SetError(before);
        }
        Assert.Single(errors.ToString().TrimEnd().Split('\n'), l => l.Contains("cannot write game.log", StringComparison.Ordinal));
    }
}
