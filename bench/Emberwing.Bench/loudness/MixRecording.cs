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
        var mixer = new AudioMixer();
        var world = new World(new WorldOptions
        {
            Scenes = GameScenes.Create(), Store = store,
            Services = new Services { Audio = new AudioSystem { Backend = mixer } },
        });
        world.Services.Input.Source = input;
        var host = new HeadlessHost(world).Start(buildIndex);
        var step = host.FixedStep ?? HeadlessHost.DefaultStep;
        var output = new float[(int)(seconds * AudioClip.SampleRate)];
        var rendered = 0;
        for (var frame = 1; rendered < output.Length && !world.QuitRequested; frame++)
        {
            host.Frame();
            var due = Math.Min(output.Length, (int)Math.Round(frame * (double)step * AudioClip.SampleRate));
            mixer.Render(output.AsSpan(rendered, due - rendered));
            rendered = due;
        }
        return output[..rendered];
    }
}
