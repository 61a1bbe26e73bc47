using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Emberwing.Bench;

// "--window [ROWS]" plays the game in its window against reference frames (in a display: xvfb-run), every row
// or those whose "scene, size, load" holds ROWS; "--start GAME BARE RUNS" times the first frame and peak memory of
// the release build against a bare window (bench/start-and-memory builds both); "--probe" lists where
// steady frames allocate (run it with DOTNET_TieredPGO=0 too: the JIT's profile-guided stack allocation hides
// some enumerator boxes); "--loudness [FOLDER]" measures the game's mix (and keeps it as WAV files there),
// "--measure FILE.wav" a recording the same way; anything else goes to BenchmarkDotNet, on short runs.
if (args is ["--probe"])
{
    AllocationProbe.Run(Console.Out);
    WindowAllocationProbe.Run(Console.Out);
    return 0;
}
if (args is ["--start", var game, var bare, var runs])
    return StartBench.Run(Console.Out, game, bare, int.Parse(runs, System.Globalization.CultureInfo.InvariantCulture));
if (args is ["--window", .. var rows]) return WindowBench.Run(Console.Out, rows.Length > 0 ? string.Join(' ', rows) : null);
if (args is ["--loudness", .. var folder] && folder.Length <= 1) return LoudnessBench.Run(Console.Out, folder.FirstOrDefault());
if (args is ["--measure", var recording]) return LoudnessBench.Measure(Console.Out, recording);
var config = ManualConfig.Create(DefaultConfig.Instance).AddJob(Job.ShortRun);
BenchmarkSwitcher.FromAssembly(typeof(FrameBench).Assembly).Run(args, config);
return 0;
