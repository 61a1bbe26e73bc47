using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Store;
using Environment = Emberwing.Game.Level.Environment;

namespace Emberwing.Game.Frontend;

/// <summary>
/// Where a returning player left off, read from the stored choices: the mode and world last chosen (the furthest open
/// world before it when that one is shut in this mode), the newest open level there, and the dragon and flame last
/// chosen when they are owned, else the dearest owned ones before them.
/// </summary>
public static class LastHunt
{
    /// <summary>The player has chosen how to hunt before; a new player has nothing to continue.</summary>
    public static bool Known(PrefStore store) => store.Contains(PrefKeys.CurrentMode);

    public static Environment World(PrefStore store, Mode mode)
    {
        for (var e = Math.Clamp(store.Read(PrefKeys.CurrentEnvironment), 0, (int)Environment.Sea); e > 0; e--)
            if (store.IsOpen(mode, (Environment)e)) return (Environment)e;
        return Environment.Village;
    }

    public static int Level(PrefStore store, Mode mode, Environment world) => LevelTiles.NewestOpen(store.Read(ProgressKeys.Of(mode, world)));

    /// <summary>Stores the hunt to continue as the choices that the level scene plays.</summary>
    public static void Choose(PrefStore store)
    {
        var mode = store.StoredMode();
        var world = World(store, mode);
        store.Write(PrefKeys.CurrentMode, (int)mode);
        store.Write(PrefKeys.CurrentEnvironment, (int)world);
        store.Write(PrefKeys.CurrentLevel, Level(store, mode, world));
        store.Write(PrefKeys.CurrentDragon, store.LastDragon());
        store.Write(PrefKeys.FlameSelected, store.LastFlame());
    }
}
