using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>The progress key of each mode and environment, and the one rule that raises it.</summary>
public static class ProgressKeys
{
    public static string Of(Mode mode, Environment environment) => (mode, environment) switch
    {
        (Mode.Ground, Environment.Village) => PrefKeys.CurrentLevelVillageGround,
        (Mode.Ground, Environment.City) => PrefKeys.CurrentLevelCityGround,
        (Mode.Ground, Environment.Sea) => PrefKeys.CurrentLevelSeaGround,
        (Mode.Flying, Environment.Village) => PrefKeys.CurrentLevelVillageFlying,
        (Mode.Flying, Environment.City) => PrefKeys.CurrentLevelCityFlying,
        (Mode.Flying, Environment.Sea) => PrefKeys.CurrentLevelSeaFlying,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), $"no progress key for mode {mode} in environment {environment}"),
    };

    /// <summary>Clearing the newest open level opens the next one; clearing an older level opens nothing.</summary>
    public static void LevelCleared(this PrefStore store, Mode mode, Environment environment, int level)
    {
        var key = Of(mode, environment);
        if (store.Read(key) == level) store.Write(key, level + 1);
    }
}
