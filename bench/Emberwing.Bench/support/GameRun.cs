using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Level;

namespace Emberwing.Bench;

/// <summary>A scene of the game's build list running headless, started from a few store values.</summary>
static class GameRun
{
    /// <summary>The last level: every species is in play.</summary>
    public const int FullLevel = 4;

    /// <summary>Builds the scene without running a frame.</summary>
    public static HeadlessHost Load(int buildIndex, IReadOnlyDictionary<string, int>? stored = null)
    {
        var store = PrefStore.InMemory();
        foreach (var (key, value) in stored ?? new Dictionary<string, int>()) store.Write(key, value);
        var world = new World(new WorldOptions { Scenes = GameScenes.Create(), Store = store });
        world.Services.Input.Source = new PlayInput();
        return new HeadlessHost(world).Start(buildIndex);
    }

    /// <summary>The level of this case after <paramref name="seconds"/> of play.</summary>
    public static HeadlessHost Level(LevelCase level, double seconds)
    {
        var host = Load(level.BuildIndex, new Dictionary<string, int>
        {
            [PrefKeys.CurrentEnvironment] = level.BuildIndex - 1,
            [PrefKeys.CurrentMode] = (int)level.Mode,
            [PrefKeys.CurrentLevel] = FullLevel,
        });
        host.Seconds(seconds);
        return host;
    }

    /// <summary>The menu after <paramref name="seconds"/>, its title screen showing.</summary>
    public static HeadlessHost Menu(double seconds)
    {
        var host = Load(0);
        host.Seconds(seconds);
        return host;
    }

    /// <summary>Keeps the countdown from running out, so every measured frame is one of play.</summary>
    public static void KeepPlaying(gameplay level) => level.currentTime = 1000;
}

/// <summary>A level scene and the way the dragon moves in it.</summary>
public readonly record struct LevelCase(string Scene, int BuildIndex, Mode Mode)
{
    public static readonly LevelCase[] All =
    [
        new("village", 1, Mode.Ground),
        new("city", 2, Mode.Ground),
        new("sea", 3, Mode.Ground),
        new("sea", 3, Mode.Flying),
    ];

    public override string ToString() => $"{Scene} {Mode.ToString().ToLowerInvariant()}";
}
