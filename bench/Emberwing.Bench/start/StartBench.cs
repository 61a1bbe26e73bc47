/*
 * Launches two programs as child processes and writes two markdown tables comparing their start
 * time and peak memory. Run first starts each program once unmeasured, then alternates timed
 * launches, then does the same for memory, scene by scene. Launch does the measuring: it listens
 * to the child's output for the first-frame message while polling PeakResident until the child
 * exits. Every game launch shares one temporary data directory, deleted at the end. A launch that
 * fails or overruns throws, which ends the whole run with the tables incomplete.
 */
using System.Diagnostics;
using System.Globalization;

namespace Emberwing.Bench;

/// <summary>
/// The game's release build against a bare raylib window built the same way, in alternating runs: how long after
/// launch each draws its first frame, and each one's peak memory (resident set) in the menu and in every level.
/// </summary>
static class StartBench
{
    const int MemoryFrames = 300;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    static readonly string[] Scenes = ["menu", "village", "city", "sea"];

    /// <summary>
    /// Needs at least one run, since Spread and Median have no result for an empty list.
    /// </summary>
    public static int Run(TextWriter output, string game, string bare, int runs)
    {
        var data = Directory.CreateTempSubdirectory("emberwing-start-").FullName;
        try
        {
            var stick = Path.Combine(data, "stick.replay");
            // The same stick position that PlayInput holds in the window bench.
            File.WriteAllText(stick, "0.2 axis 0.35 1\n");
            output.WriteLine(Invariant($"{runs} alternating runs each; load average {WindowBench.LoadAverage()}"));
            output.WriteLine();
            // One run of each first: the system's file cache and the game's own cache hold what a second start finds.
            Launch(game, "first frame drawn", "--data-dir", data, "--frames", "3", "--verbose");
            Launch(bare, "first frame", "3");
            List<double> gameStart = [], bareStart = [];
            for (var i = 0; i < runs; i++)
            {
                gameStart.Add(Launch(game, "first frame drawn", "--data-dir", data, "--frames", "3", "--verbose").FirstFrame);
                bareStart.Add(Launch(bare, "first frame", "3").FirstFrame);
            }
            output.WriteLine("| first frame after launch | game | bare window | game − bare |");
            output.WriteLine("|---|---|---|---|");
            // The last column is the difference of the two medians, not the median of paired
            // differences. It is rounded on its own, so it can differ in the last digit from what
            // the printed medians give.
            output.WriteLine(Invariant($"| seconds | {Spread(gameStart)} | {Spread(bareStart)} | {Median(gameStart) - Median(bareStart):F2} |"));
            output.WriteLine();
            output.WriteLine(Invariant($"| peak memory, MiB, {MemoryFrames} frames at 1280 x 720 | game | bare window | game − bare |"));
            output.WriteLine("|---|---|---|---|");
            foreach (var scene in Scenes)
            {
                List<double> gamePeak = [], barePeak = [];
                for (var i = 0; i < runs; i++)
                {
                    gamePeak.Add(Launch(game, null, "--data-dir", data, "--scene", scene, "--frames", $"{MemoryFrames}", "--replay", stick,
                        "--width", "1280", "--height", "720").PeakMiB);
                    // The bare window has no scenes, yet it is measured again for each one, so
                    // both sides of a row ran under similar load.
                    barePeak.Add(Launch(bare, null, $"{MemoryFrames}").PeakMiB);
                }
                output.WriteLine(Invariant($"| {scene} | {Spread(gamePeak)} | {Spread(barePeak)} | {Median(gamePeak) - Median(barePeak):F0} |"));
            }
            output.WriteLine();
            output.WriteLine(Invariant($"load average after: {WindowBench.LoadAverage()}"));
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs a program to its end: seconds until it said <paramref name="firstFrame"/>, and its peak resident memory.</summary>
    static (double FirstFrame, double PeakMiB) Launch(string program, string? firstFrame, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        // Started before the process, so the time includes creating it.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var said = double.NaN;
        void Listen(object? sender, DataReceivedEventArgs e)
        {
            // Data is null when a stream ends. The NaN test keeps the first match, so later lines
            // with the same text do not move the time.
            if (firstFrame != null && e.Data?.Contains(firstFrame, StringComparison.Ordinal) == true && double.IsNaN(said)) said = clock.Elapsed.TotalSeconds;
        }
        process.OutputDataReceived += Listen;
        process.ErrorDataReceived += Listen;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var peak = 0L;
        // Polls every 20 ms. The kernel's figure is itself a running peak, so only growth after
        // the last reading is missed.
        while (!process.WaitForExit(20))
        {
            peak = Math.Max(peak, PeakResident(process.Id));
            if (clock.Elapsed > Limit)
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"{program} did not finish within {Limit.TotalSeconds} s");
            }
        }
        // The timed wait can return before the last output lines are handled; this overload also
        // waits for both streams to end, so the check of said below is reliable.
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} exited with {process.ExitCode}");
        if (firstFrame != null && double.IsNaN(said)) throw new InvalidOperationException($"{program} never said \"{firstFrame}\"");
        return (said, peak / 1024.0);
    }

    /// <summary>The process's peak resident set so far, in KiB (Linux), 0 once it has gone.</summary>
    static long PeakResident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
        }
        return 0;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // For 1, 2, 4, 9 the middle pair is 2 and 4, giving 3.
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    static string Spread(List<double> values)
    {
        // The largest value sets the precision for all three numbers: seconds such as "0.43
        // (0.41–0.52)", but MiB such as "215 (212–230)".
        var format = values.Max() < 10 ? "F2" : "F0";
        return Invariant($"{Median(values).ToString(format, CultureInfo.InvariantCulture)} ({values.Min().ToString(format, CultureInfo.InvariantCulture)}–{values.Max().ToString(format, CultureInfo.InvariantCulture)})");
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
