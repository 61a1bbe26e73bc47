/*
 * Steps one crowd world by a sixtieth of a second per call to measure a frame's time and memory,
 * building it once in setup so that positions and rotations carry over between calls.
 */
using BenchmarkDotNet.Attributes;
using Emberwing.Engine;

namespace Emberwing.Bench;

/// <summary>One headless frame of a world with 1,000 objects, each with two components.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry().Add("crowd", w =>
        {
            for (var i = 0; i < 1000; i++)
            {
                var o = w.Create($"walker {i}");
                o.Add<Spin>();
                o.Add<Drift>();
            }
        });
        world = new World(new WorldOptions { Scenes = scenes });
        // Two frames run here, so that building the scene and starting its components stay out of
        // the measurement.
        new HeadlessHost(world).Start(0).Frames(2);
    }

    [Benchmark]
    public void Frame() => world.Frame(1f / 60f);

    sealed class Spin : Component
    {
        protected override void OnFrame() => Transform.Rotate(Axes.Up, 90 * World.Time.Delta);
    }

    sealed class Drift : Component
    {
        protected override void OnAfterFrame() => Transform.Translate(Transform.Forward * World.Time.Delta);
    }
}
