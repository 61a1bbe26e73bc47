using BenchmarkDotNet.Attributes;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Bench;

/// <summary>One headless frame of the last level of each level scene, after a few seconds of play.</summary>
[MemoryDiagnoser]
public class LevelFrameBench
{
    HeadlessHost host = null!;
    gameplay level = null!;

    [ParamsSource(nameof(Cases))]
    public LevelCase Level { get; set; }

    public static IEnumerable<LevelCase> Cases => LevelCase.All;

    [GlobalSetup]
    public void Setup()
    {
        host = GameRun.Level(Level, seconds: 5);
        level = host.World.Find<gameplay>() ?? throw new InvalidOperationException($"no level controller in {Level}");
    }

    [Benchmark]
    public void Frame()
    {
        GameRun.KeepPlaying(level);
        host.Frame();
    }
}
