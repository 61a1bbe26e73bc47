using System.Diagnostics;
using System.Globalization;
using Emberwing.App;
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Level;
using Raylib_cs;

namespace Emberwing.Bench;

/// <summary>
/// The game in its real window, each scene played with the stick held, at each window size, on a quiet machine and
/// with one busy thread per core. Within a row, rounds of one-second blocks alternate game frames (the render scale
/// on "auto") with the reference frames, so the load of the moment weighs on all alike. Prints fps as medians with
/// the lowest and highest block, the render scale "auto" chose, and a game frame's time over the floor's.
/// </summary>
static class WindowBench
{
    const double WarmUpSeconds = 3;
    const double BlockSeconds = 1;
    const int Rounds = 5;

    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public static readonly (string Name, int BuildIndex, Mode Mode)[] Scenes =
    [
        ("menu", 0, Mode.Ground),
        ("village ground", 1, Mode.Ground), ("village flying", 1, Mode.Flying),
        ("city ground", 2, Mode.Ground), ("city flying", 2, Mode.Flying),
        ("sea ground", 3, Mode.Ground), ("sea flying", 3, Mode.Flying),
    ];

    /// <summary>Every row whose "scene, size, load" holds <paramref name="only"/>, or all of them.</summary>
    public static int Run(TextWriter output, string? only)
    {
        // The game's own window, without vsync so that every side runs as fast as it can.
        var log = new Log();
        if (DisplayCheck.Problem() != null || !DesktopWindow.Open(Sizes[0].Width, Sizes[0].Height, GraphicsSettings.Defaults with { Vsync = false }, log))
        {
            Console.Error.WriteLine("window bench: no window could be opened (run it in a display of 1920 x 1080 or more, e.g. xvfb-run)");
            return 1;
        }
        try
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            foreach (var (_, line) in log.Recent) output.WriteLine(line);
            output.WriteLine(Invariant($"{System.Environment.ProcessorCount} cores; {Rounds} rounds of {BlockSeconds:F0} s blocks per row; load average {LoadAverage()}"));
            output.WriteLine();
            output.WriteLine("| scene | window | machine | game fps | render scale (lowest) | floor fps | empty frame fps | 200 cubes fps | game / floor frame time |");
            output.WriteLine("|---|---|---|---|---|---|---|---|---|");
            foreach (var busy in (ReadOnlySpan<bool>)[false, true])
            {
                using var load = busy ? new BusyLoad() : null;
                foreach (var (width, height) in Sizes)
                    foreach (var (name, buildIndex, mode) in Scenes)
                    {
                        var row = Invariant($"{name}, {width} x {height}, {(busy ? "busy" : "quiet")}");
                        if (only != null && !row.Contains(only, StringComparison.Ordinal)) continue;
                        if (!Resize(width, height))
                        {
                            output.WriteLine(Invariant($"| {name} | {width} x {height} does not fit the display ({Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}) | | | | | | | |"));
                            continue;
                        }
                        output.WriteLine(Measure(name, buildIndex, mode, busy));
                    }
            }
            output.WriteLine();
            output.WriteLine(Invariant($"load average after: {LoadAverage()}"));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static string Measure(string name, int buildIndex, Mode mode, bool busy)
    {
        var world = Load(buildIndex, mode);
        using var renderer = new DesktopRenderer(renderScale: null, stats: null, world.Log);
        world.Services.Renderer = renderer;
        using var reference = new ReferenceFrames(world);
        var level = world.Find<gameplay>();
        var scales = new List<double>();
        void GameFrame()
        {
            if (level != null) GameRun.KeepPlaying(level);
            DesktopHost.Frame(world, Raylib.GetFrameTime());
            scales.Add(renderer.Scaler.Scale);
        }

        Block(GameFrame, WarmUpSeconds);
        scales.Clear();
        List<double> game = [], floor = [], empty = [], cubes = [], ratio = [];
        for (var i = 0; i < Rounds; i++)
        {
            game.Add(Block(GameFrame, BlockSeconds));
            floor.Add(Block(reference.Floor, BlockSeconds));
            empty.Add(Block(ReferenceFrames.Empty, BlockSeconds));
            cubes.Add(Block(ReferenceFrames.TwoHundredCubes, BlockSeconds));
            ratio.Add(floor[^1] / game[^1]);
        }
        var size = $"{Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}";
        return Invariant($"| {name} | {size} | {(busy ? "busy" : "quiet")} | {Spread(game, "F1")} | {Median(scales):F2} ({renderer.Scaler.LowestReached:F2}) | {Spread(floor, "F1")} | {Spread(empty, "F0")} | {Spread(cubes, "F0")} | {Spread(ratio, "F2")} |");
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

    /// <summary>Sets the window's size and gives the display a few frames to take it; false when it does not fit.</summary>
    static bool Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 10 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++) ReferenceFrames.Empty();
        return Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height;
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

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    static string Spread(List<double> values, string format) =>
        Invariant($"{Median(values).ToString(format, CultureInfo.InvariantCulture)} ({values.Min().ToString(format, CultureInfo.InvariantCulture)}–{values.Max().ToString(format, CultureInfo.InvariantCulture)})");

    public static string LoadAverage()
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
