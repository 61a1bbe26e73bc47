using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>What the store holds for a new player, and the store's step at every start of the menu.</summary>
public static class FirstRun
{
    /// <summary>The first-run values in the order they are written.</summary>
    public static readonly IReadOnlyList<(string Key, int Value)> Values =
    [
        (PrefKeys.CurrentDragon, 0),
        (PrefKeys.Init, 1),
        (PrefKeys.Flame1Unlocked, 0),
        (PrefKeys.Flame2Unlocked, 0),
        (PrefKeys.Flame3Unlocked, 0),
        (PrefKeys.FlameSelected, 0),
        (PrefKeys.GroundDragon1, 0),
        (PrefKeys.GroundDragon2, 0),
        (PrefKeys.GroundDragon3, 0),
        (PrefKeys.FlyingDragon1, 0),
        (PrefKeys.FlyingDragon2, 0),
        (PrefKeys.FlyingDragon3, 0),
        (PrefKeys.CurrentLevelVillageGround, 0),
        (PrefKeys.CurrentLevelCityGround, 0),
        (PrefKeys.CurrentLevelSeaGround, 0),
        (PrefKeys.CurrentLevelVillageFlying, 0),
        (PrefKeys.CurrentLevelCityFlying, 0),
        (PrefKeys.CurrentLevelSeaFlying, 0),
        (PrefKeys.CurrentLevel, 0),
        (PrefKeys.Gems, 0),
        (PrefKeys.Mode, 0),
        (PrefKeys.Sound, 1),
        (PrefKeys.Music, 1),
    ];

    /// <summary>The menu calls this when it starts: level 0 comes first, and a new player gets the first-run values.</summary>
    public static void StartOfMenu(this PrefStore store)
    {
        store.Write(PrefKeys.CurrentLevel, 0);
        store.AtStartUp();
    }

    /// <summary>
    /// Run before the first scene, whichever it is: a level started straight from the command line must not
    /// play on an empty store whose first menu would then reset what the level paid.
    /// </summary>
    public static void AtStartUp(this PrefStore store)
    {
        if (store.Read(PrefKeys.Init) != 0) return;
        foreach (var (key, value) in Values) store.Write(key, value);
    }
}
