using System.Diagnostics;
using System.Globalization;
using Emberwing.App;
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Level;
using Raylib_cs;

namespace Emberwing.Bench;

/// <summary>
/// The game in its real window, each scene played with the stick held, in alternating blocks of game frames and
/// bare raylib frames that draw the same meshes from the same camera. Prints fps per scene and how many times
/// a bare frame a game frame costs, as medians with the lowest and highest block.
/// </summary>
static class WindowBench
{
    const int Width = 1280, Height = 720;
    const double WarmUpSeconds = 3;
    const double BlockSeconds = 1;
    const int Pairs = 7;

    public static readonly (string Name, int BuildIndex, Mode Mode)[] Scenes =
    [
        ("menu", 0, Mode.Ground),
        ("village ground", 1, Mode.Ground), ("village flying", 1, Mode.Flying),
        ("city ground", 2, Mode.Ground), ("city flying", 2, Mode.Flying),
        ("sea ground", 3, Mode.Ground), ("sea flying", 3, Mode.Flying),
    ];

    public static int Run(TextWriter output)
    {
        // The game's own window, without vsync so that both sides run as fast as they can.
        var log = new Log();
        if (DisplayCheck.Problem() != null || !DesktopWindow.Open(Width, Height, GraphicsSettings.Defaults with { Vsync = false }, log))
        {
            Console.Error.WriteLine("window bench: no window could be opened (run it in a display, e.g. xvfb-run)");
            return 1;
        }
        try
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            foreach (var (_, line) in log.Recent) output.WriteLine(line);
            output.WriteLine(Invariant($"window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, {Pairs} pairs of {BlockSeconds:F0} s blocks per scene, load average {LoadAverage()}"));
            output.WriteLine();
            output.WriteLine("| scene | game fps | bare fps | game / bare frame time | triangles |");
            output.WriteLine("|---|---|---|---|---|");
            foreach (var scene in Scenes) output.WriteLine(Measure(scene.Name, scene.BuildIndex, scene.Mode));
            output.WriteLine();
            output.WriteLine(Invariant($"load average after: {LoadAverage()}"));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static string Measure(string name, int buildIndex, Mode mode)
    {
        var world = Load(buildIndex, mode);
        using var renderer = new DesktopRenderer(stats: null);
        world.Services.Renderer = renderer;
        using var bare = new BareScene();
        var level = world.Find<gameplay>();
        void GameFrame()
        {
            if (level != null) GameRun.KeepPlaying(level);
            DesktopHost.Frame(world, Raylib.GetFrameTime());
        }

        Block(GameFrame, WarmUpSeconds);
        bare.Take(world);
        Block(bare.Frame, BlockSeconds / 2);
        var game = new List<double>();
        var plain = new List<double>();
        var ratio = new List<double>();
        for (var i = 0; i < Pairs; i++)
        {
            game.Add(Block(GameFrame, BlockSeconds));
            bare.Take(world);
            plain.Add(Block(bare.Frame, BlockSeconds));
            ratio.Add(plain[^1] / game[^1]);
        }
        return Invariant($"| {name} | {Spread(game, "F1")} | {Spread(plain, "F1")} | {Spread(ratio, "F2")} | {bare.Triangles:N0} |");
    }

    /// <summary>The scene with the level of every species, in the window's device, the stick held.</summary>
    public static World Load(int buildIndex, Mode mode)
    {
        var store = PrefStore.InMemory();
        if (buildIndex > 0)
        {
            store.Write(PrefKeys.CurrentEnvironment, buildIndex - 1);
            store.Write(PrefKeys.CurrentMode, (int)mode);
            store.Write(PrefKeys.CurrentLevel, GameRun.FullLevel);
        }
        var world = new World(new WorldOptions
        {
            Scenes = GameScenes.Create(), Store = store, Services = new Services { Device = new DesktopDevice { Offline = true } },
        });
        world.Services.Input.Source = new PlayInput();
        world.Scenes.LoadNow(world.Scenes.Registry.Resolve(buildIndex.ToString(CultureInfo.InvariantCulture))!);
        return world;
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/>; returns their rate.</summary>
    static double Block(Action frame, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        do
        {
            frame();
            frames++;
        } while (clock.Elapsed.TotalSeconds < seconds);
        return frames / clock.Elapsed.TotalSeconds;
    }

    static string Spread(List<double> values, string format)
    {
        var sorted = values.Order().ToList();
        var median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        return $"{median.ToString(format, CultureInfo.InvariantCulture)} ({sorted[0].ToString(format, CultureInfo.InvariantCulture)}–{sorted[^1].ToString(format, CultureInfo.InvariantCulture)})";
    }

    static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
