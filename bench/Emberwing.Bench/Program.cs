using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Emberwing.Bench;

// "--window" plays the game in its window against bare raylib (in a display: xvfb-run); "--probe" lists where
// steady frames allocate (run it with DOTNET_TieredPGO=0 too: the JIT's profile-guided stack allocation hides
// some enumerator boxes); "--loudness [FOLDER]" measures the game's mix (and keeps it as WAV files there),
// "--measure FILE.wav" a recording the same way; anything else goes to BenchmarkDotNet, on short runs.
if (args is ["--probe"])
{
    AllocationProbe.Run(Console.Out);
    WindowAllocationProbe.Run(Console.Out);
    return 0;
}
if (args is ["--window"]) return WindowBench.Run(Console.Out);
if (args is ["--loudness", .. var folder] && folder.Length <= 1) return LoudnessBench.Run(Console.Out, folder.FirstOrDefault());
if (args is ["--measure", var recording]) return LoudnessBench.Measure(Console.Out, recording);
var config = ManualConfig.Create(DefaultConfig.Instance).AddJob(Job.ShortRun);
BenchmarkSwitcher.FromAssembly(typeof(FrameBench).Assembly).Run(args, config);
return 0;
