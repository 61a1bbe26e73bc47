using BenchmarkDotNet.Attributes;
using Emberwing.Engine;

namespace Emberwing.Bench;

/// <summary>One headless frame of the menu scene on its title screen.</summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup() => host = GameRun.Menu(seconds: 3);

    [Benchmark]
    public void Frame() => host.Frame();
}
