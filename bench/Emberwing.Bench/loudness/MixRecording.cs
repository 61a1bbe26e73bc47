using Emberwing.Engine;
using Emberwing.Game.Content;

namespace Emberwing.Bench;

/// <summary>A scene of the game played headless, with the game's own mixer in place of a sound device and its output kept.</summary>
static class MixRecording
{
    public static float[] Record(int buildIndex, IReadOnlyDictionary<string, int> stored, IInputSource? input, double seconds)
    {
        var store = PrefStore.InMemory();
        foreach (var (key, value) in stored) store.Write(key, value);
        var world = new World(new WorldOptions { Scenes = GameScenes.Create(), Store = store });
        world.Services.Input.Source = input;
        var recorder = new MixRecorder(world);
        return recorder.Play(new HeadlessHost(world).Start(buildIndex), seconds);
    }
}
