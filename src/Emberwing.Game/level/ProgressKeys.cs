using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>The progress key of each mode and environment, the rule that raises it and the rule that opens the worlds.</summary>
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

    /// <summary>The village is always open; the city opens after two village levels of the mode, the sea after two city levels.</summary>
    public static bool IsOpen(this PrefStore store, Mode mode, Environment environment) => environment switch
    {
        Environment.Village => true,
        Environment.City => store.Read(Of(mode, Environment.Village)) >= 2,
        Environment.Sea => store.Read(Of(mode, Environment.City)) >= 2,
        _ => false,
    };

    /// <summary>Clearing the newest open level opens the next one; clearing an older level opens nothing.</summary>
    public static void LevelCleared(this PrefStore store, Mode mode, Environment environment, int level)
    {
        var key = Of(mode, environment);
        if (store.Read(key) == level) store.Write(key, level + 1);
    }
}
