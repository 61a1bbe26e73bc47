/*
 * Holds shared helpers for the engine tests: Scenes.Run wraps a build callback in a world with a
 * started headless host, and Journal turns lifecycle hooks into lines of text whose order a test
 * can compare.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

/// <summary>Worlds built from a scene written in the test.</summary>
static class Scenes
{
    public static HeadlessHost Run(Action<World> build, PrefStore? store = null)
    {
        // Registration order gives the indexes: "test" is 0, which Start(0) opens, and the empty
        // "other" is 1, a destination for load tests.
        var world = new World(new WorldOptions { Scenes = new SceneRegistry().Add("test", build).Add("other", _ => { }), Store = store });
        return new HeadlessHost(world).Start(0);
    }
}

/// <summary>Writes every hook it receives into a shared journal.</summary>
sealed class Journal : Component
{
    public List<string> Lines = [];
    public string Label = "";

    /// <summary>
    /// With the label "a" an enabled hook is written as "a.enabled", which tells journals apart
    /// when they are given the same list.
    /// </summary>
    void Note(string hook) => Lines.Add(Label.Length == 0 ? hook : $"{Label}.{hook}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStarted() => Note("started");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnAfterFrame() => Note("after");
    protected internal override void OnImmediatePass() => Note("pass");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnRemoved() => Note("removed");
}
