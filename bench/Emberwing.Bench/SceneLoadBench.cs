using BenchmarkDotNet.Attributes;

namespace Emberwing.Bench;

/// <summary>Building a scene of the build list into a new world and running its first frame, where its objects start.</summary>
[MemoryDiagnoser]
public class SceneLoadBench
{
    [Params(0, 1, 2, 3)]
    public int BuildIndex { get; set; }

    [Benchmark]
    public int LoadToFirstFrame()
    {
        var host = GameRun.Load(BuildIndex);
        host.Frame();
        return host.World.Objects.Count;
    }
}
