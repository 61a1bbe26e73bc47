using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Tests.Support;

/// <summary>A level scene running headless: set store keys, step time, press buttons by name, read what shows.</summary>
sealed class LevelRun
{
    LevelRun(World world, float step) => Host = new HeadlessHost(world, step);

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PrefStore Store => World.Store;
    public gameplay Level => World.Find<gameplay>() ?? throw new InvalidOperationException("no level controller in the scene");

    /// <summary>The small test level at build index 1 (the menu at 0 is empty), started from these store values.</summary>
    public static LevelRun Start(IReadOnlyDictionary<string, int>? stored = null, Action<gameplay>? tune = null, bool offline = false, string? dataDir = null)
    {
        var scenes = new SceneRegistry().Add("menu", _ => { }).Add("level", w => TestLevelScene.Build(w, tune));
        return Start(scenes, 1, stored, offline, dataDir);
    }

    /// <summary>A scene of the game's own build list.</summary>
    public static LevelRun StartGame(int buildIndex, IReadOnlyDictionary<string, int>? stored = null, string? dataDir = null, float step = HeadlessHost.DefaultStep) =>
        Start(Game.Content.GameScenes.Create(), buildIndex, stored, offline: false, dataDir, step);

    static LevelRun Start(SceneRegistry scenes, int buildIndex, IReadOnlyDictionary<string, int>? stored, bool offline, string? dataDir, float step = HeadlessHost.DefaultStep)
    {
        var store = dataDir == null ? PrefStore.InMemory() : PrefStore.Open(dataDir, new Log());
        foreach (var (key, value) in stored ?? new Dictionary<string, int>()) store.Write(key, value);
        var world = new World(new WorldOptions { Scenes = scenes, Store = store, DataDir = dataDir });
        world.Services.Device.Offline = offline;
        var run = new LevelRun(world, step);
        run.Host.Start(buildIndex);
        return run;
    }

    public void Seconds(double seconds) => Host.Seconds(seconds);

    public void Frame() => Host.Frame();

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Any object of that name, active or not.</summary>
    public SceneObject Named(string name) =>
        World.Objects.FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no object named '{name}'");

    public bool Shows(string name) => Named(name).ActiveInHierarchy;

    public string Text(string name) => Named(name).Get<Label>()!.Text;

    /// <summary>Clicks the button as a player does: only when it shows and is interactable.</summary>
    public void Press(string name) => Assert.True(World.Services.Ui.Click(name), $"'{name}' is not an active, interactable button");
}
