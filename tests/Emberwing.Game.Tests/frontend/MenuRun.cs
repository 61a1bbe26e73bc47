using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Frontend;
using Emberwing.Game.Store;

namespace Emberwing.Game.Tests.Frontend;

/// <summary>The real menu scene running headless: set store keys, step time, press buttons by name, read what shows.</summary>
sealed class MenuRun
{
    MenuRun(World world) => Host = new HeadlessHost(world);

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PrefStore Store => World.Store;
    public mainMenu Menu => World.Find<mainMenu>() ?? throw new InvalidOperationException("no menu controller in the scene");
    public dragonSelection Dragons => Named("dragonScreen").Get<dragonSelection>()!;
    public flameSelection Flames => Named("flameScreen").Get<flameSelection>()!;

    /// <param name="clock">The wall clock of this start; else the machine's own.</param>
    public static MenuRun Start(IReadOnlyDictionary<string, int>? stored = null, bool offline = false, string? dataDir = null, TimeProvider? clock = null)
    {
        var store = PrefStore.InMemory();
        foreach (var (key, value) in stored ?? new Dictionary<string, int>()) store.Write(key, value);
        var world = new World(new WorldOptions { Scenes = GameScenes.Create(), Store = store, DataDir = dataDir });
        world.Services.Device.Offline = offline;
        if (clock != null) world.Services.Device.Clock = clock;
        var run = new MenuRun(world);
        run.Host.Start(0);
        run.Frame();
        return run;
    }

    public void Frame() => Host.Frame();

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>Any object of that name, active or not.</summary>
    public SceneObject Named(string name) =>
        World.Objects.FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no object named '{name}'");

    public bool Shows(string name) => Named(name).ActiveInHierarchy;

    public string Text(string name) => Named(name).Get<Label>()!.Text;

    public bool CanPress(string name) => Named(name).Get<Button>()!.Interactable;

    public Picture? Picture(string name) => Named(name).Get<Image>()!.Picture;

    /// <summary>The name of the canvas layer that the player sees on top in the middle of the screen.</summary>
    public string? LayerOnTop()
    {
        var device = World.Services.Device;
        var transform = World.Services.Ui.WidgetAt(new(device.ScreenWidth / 2f, device.ScreenHeight / 2f))?.Object.Transform;
        while (transform?.Parent?.Parent != null) transform = transform.Parent;
        return transform?.Name;
    }

    /// <summary>Clicks the button as a player does: only when it shows and is interactable; then a frame passes.</summary>
    public void Press(string name)
    {
        Assert.True(World.Services.Ui.Click(name), $"'{name}' is not an active, interactable button");
        Frame();
    }

    public void Press(params string[] names)
    {
        foreach (var name in names) Press(name);
    }

    /// <summary>From the title through mode, village and level 1 to the dragon screen.</summary>
    public void WalkToDragons(int mode = 0) =>
        Press("playButton", mode == 0 ? "groundModeButton" : "flyingModeButton", "modeNextButton", "environmentNextButton", "levelNextButton");

    public void WalkToFlames(int mode = 0)
    {
        WalkToDragons(mode);
        Press("dragonNextButton");
    }
}
