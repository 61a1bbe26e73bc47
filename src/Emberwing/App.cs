using System.Reflection;
using Emberwing.Engine;
using Emberwing.Game;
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
        if (options.ResolveDataDir(out var homeProblem) is not { } dataDir) return Fail(homeProblem!);
        string? moved = null;
        if (options.DataDir == null) dataDir = DataFolder.Adopt(DefaultDataFolder.Former(DefaultDataFolder.Host.Current), dataDir, out moved);
        using var input = InputSetup.Open(options, dataDir, out error);
        if (input == null) return Usage(error!);

        using var owned = Claim(dataDir, options, out var claimFailed);
        if (owned == null) return claimFailed;
        if (!input.StartRecording(out error)) return Usage(error!);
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
        var graphics = ReadSettings(world);
        log.Info($"Emberwing starting: data folder {dataDir}, scene {startScene.BuildIndex} '{startScene.Name}'");
        int exitCode;
        using var stopSignals = new StopSignals(world);
        try
        {
            if (options.Headless)
            {
                input.Connect(world, devices: null);
                world.Scenes.LoadNow(startScene);
                new HeadlessHost(world, options.FixedDt).Run(options.Frames);
                exitCode = ExitOk;
            }
            else exitCode = DesktopHost.Run(world, startScene, options, graphics, input, log);
        }
        finally
        {
            store.Flush();
            log.Info("Emberwing stopped");
        }
        return Saved(store, exitCode);
    }

    /// <summary>Every section of settings.json, read at start-up; then what no reader asked for is reported.</summary>
    public static GraphicsSettings ReadSettings(World world)
    {
        GameSettings.Read(world);
        var graphics = GraphicsSettings.Read(world);
        world.Settings.ReportUnknown();
        return graphics;
    }

    /// <summary>The data folder's lock, or null and the exit code once the reason is said.</summary>
    static IDisposable? Claim(string dataDir, Options options, out int exitCode)
    {
        exitCode = ExitOk;
        try
        {
            return DataFolder.Claim(dataDir);
        }
        catch (DataFolderException e)
        {
            // A folder the player named is a bad option; the default one failing, or one in use, is not.
            var problem = $"cannot use the data folder {dataDir}: {e.Message}";
            exitCode = options.DataDir != null && !e.InUse ? Usage(problem) : Fail(problem);
            return null;
        }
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
