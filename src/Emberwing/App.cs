using System.Reflection;
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Level;

namespace Emberwing.App;

/// <summary>Reads the command line, opens the files, builds the world and runs it headless or in a window.</summary>
public static class App
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    public static int Run(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (options == null) return Usage($"{error} (see --help)");
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return ExitOk;
        }
        if (options.Version)
        {
            Console.WriteLine($"Emberwing {BuildVersion}");
            return ExitOk;
        }

        var scenes = GameScenes.Create();
        var startScene = scenes.Resolve(options.Scene ?? "0");
        if (startScene == null) return Usage($"--scene '{options.Scene}' is neither a build index nor a scene name (see --help)");
        using var input = InputSetup.Open(options, out error);
        if (input == null) return Usage(error!);

        if (options.ResolveDataDir(out var homeProblem) is not { } dataDir) return Fail(homeProblem!);
        string? moved = null;
        if (options.DataDir == null) dataDir = DataFolder.Adopt(DefaultDataFolder.Former(DefaultDataFolder.Host.Current), dataDir, out moved);
        if (DataFolder.Prepare(dataDir) is { } folderProblem)
        {
            // A folder the player named is a bad option; the default one failing is a fault of this machine.
            var problem = $"cannot use the data folder {dataDir}: {folderProblem}";
            return options.DataDir != null ? Usage(problem) : Fail(problem);
        }
        using var log = new Log(dataDir, options.Verbose);
        if (moved != null) log.Info(moved);
        PrefStore store;
        try
        {
            store = PrefStore.Open(dataDir, log);
        }
        catch (StoreFileException e)
        {
            log.Error(e.Message);
            return Fail($"{e.Message.TrimEnd('.')}. Your progress is left as it is; make the file readable, or move it away to start afresh.");
        }
        store.AtStartUp();
        var device = options.Headless ? new Device() : new DesktopDevice();
        device.Offline = options.Offline;
        var world = new World(new WorldOptions
        {
            Log = log, Store = store, Scenes = scenes, Seed = options.Seed, DataDir = dataDir,
            Services = new Services { Device = device },
        });
        log.Info($"Emberwing starting: data folder {dataDir}, scene {startScene.BuildIndex} '{startScene.Name}'");
        int exitCode;
        try
        {
            if (options.Headless)
            {
                input.Connect(world, devices: null);
                world.Scenes.LoadNow(startScene);
                new HeadlessHost(world, options.FixedDt).Run(options.Frames);
                exitCode = ExitOk;
            }
            else exitCode = DesktopHost.Run(world, startScene, options, input, log);
        }
        finally
        {
            store.Flush();
            log.Info("Emberwing stopped");
        }
        return Saved(store, exitCode);
    }

    /// <summary>Run's last word: exit 1 when the progress could not be saved after all.</summary>
    static int Saved(PrefStore store, int exitCode) =>
        store.Unsaved ? Fail($"could not save your progress to {store.FilePath} (see {Log.FileName})") : exitCode;

    /// <summary>A problem of this machine stops the game: one line (a message box on Windows when double-clicked), exit 1.</summary>
    internal static int Fail(string problem)
    {
        SystemConsole.Stop(problem);
        return ExitFailure;
    }

    /// <summary>The version, and the commit it was built from when the build knew it: "1.0 (ec1738c)".</summary>
    public static string BuildVersion
    {
        get
        {
            var text = typeof(App).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
            var plus = text.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? text : $"{text[..plus]} ({text[(plus + 1)..Math.Min(text.Length, plus + 8)]})";
        }
    }

    static int Usage(string problem)
    {
        SystemConsole.Stop(problem);
        return ExitUsage;
    }
}
