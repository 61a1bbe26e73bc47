using Emberwing.Engine;
using Emberwing.Game.Content;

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
        if (options == null)
        {
            Console.Error.WriteLine($"emberwing: {error} (see --help)");
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return ExitOk;
        }

        var dataDir = options.ResolveDataDir();
        using var log = new Log(dataDir, options.Verbose);
        var scenes = GameScenes.Create();
        var startScene = scenes.Resolve(options.Scene ?? "0");
        if (startScene == null)
        {
            Console.Error.WriteLine($"emberwing: --scene '{options.Scene}' is neither a build index nor a scene name (see --help)");
            return ExitUsage;
        }

        var store = PrefStore.Open(dataDir, log);
        var world = new World(new WorldOptions { Log = log, Store = store, Scenes = scenes, Seed = options.Seed, DataDir = dataDir });
        world.Services.Device.Offline = options.Offline;
        log.Info($"Emberwing starting: data folder {dataDir}, scene {startScene.BuildIndex} '{startScene.Name}'");
        try
        {
            if (options.Headless)
            {
                world.Scenes.LoadNow(startScene);
                new HeadlessHost(world, options.FixedDt).Run(options.Frames);
                return ExitOk;
            }
            return DesktopHost.Run(world, startScene, options, log);
        }
        finally
        {
            store.Flush();
            log.Info("Emberwing stopped");
        }
    }
}
