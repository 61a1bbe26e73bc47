namespace Emberwing.Game.Level;

/// <summary>
/// Every key of the progress store, letter for letter. An absent key reads 0. The best rating of each level has a
/// key of its own, made by <see cref="Stars.Key"/>; like the daily reward's keys it is written only once earned.
/// </summary>
public static class PrefKeys
{
    /// <summary>First-run marker: 1 once the first-run values are written.</summary>
    public const string Init = "init";
    /// <summary>The gem balance, the only currency.</summary>
    public const string Gems = "gems";
    /// <summary>The chosen <see cref="Level.Mode"/>.</summary>
    public const string CurrentMode = "currentMode";
    /// <summary>The chosen <see cref="Level.Environment"/>.</summary>
    public const string CurrentEnvironment = "cuurentEnvironment";
    /// <summary>The level index (0 to 4) that the next load of a level scene plays.</summary>
    public const string CurrentLevel = "currentLevel";
    /// <summary>The chosen dragon index (0 to 3) within the current mode.</summary>
    public const string CurrentDragon = "cuurentDragon";

    /// <summary>Ground and flying dragons 1 to 3 owned: any value but 0 counts as owned.</summary>
    public const string GroundDragon1 = "groundDragon1";
    public const string GroundDragon2 = "groundDragon2";
    public const string GroundDragon3 = "groundDragon3";
    public const string FlyingDragon1 = "flyingDragon1";
    public const string FlyingDragon2 = "flyingDragon2";
    public const string FlyingDragon3 = "flyingDragon3";

    /// <summary>Flame types 1 to 3 owned: only 1 counts as owned.</summary>
    public const string Flame1Unlocked = "flame1Unlocked";
    public const string Flame2Unlocked = "flame2Unlocked";
    public const string Flame3Unlocked = "flame3Unlocked";
    /// <summary>The chosen flame type, 0 to 3.</summary>
    public const string FlameSelected = "flameSelected";

    /// <summary>Sound-effects and music switches: 0 off, anything else on.</summary>
    public const string Sound = "sound";
    public const string Music = "music";

    /// <summary>Written by the first run only; nothing reads it.</summary>
    public const string Mode = "mode";
    /// <summary>Cumulative kill score over all levels and runs, 20 per kill.</summary>
    public const string Score = "score";
    /// <summary>Defeat marker, written 0 when a level starts; nothing reads it.</summary>
    public const string GameOver = "GameOver";
    /// <summary>Number of the next screenshot file.</summary>
    public const string Number = "number";
    /// <summary>Set by the two debug buttons; nothing reads them.</summary>
    public const string LevelAds = "level_ads";
    public const string VelmoAds = "velmo_ads";

    /// <summary>The daily reward's last claim: its date as a day number (days since 1 January of the year 1), and the
    /// length of the streak of consecutive days it made.</summary>
    public const string DailyRewardDay = "dailyRewardDay";
    public const string DailyRewardStreak = "dailyRewardStreak";

    /// <summary>Highest open level index (0 to 5) per mode and environment; see <see cref="ProgressKeys"/>.</summary>
    public const string CurrentLevelVillageGround = "currentLevelVillageGround";
    public const string CurrentLevelCityGround = "currentLevelCityGround";
    public const string CurrentLevelSeaGround = "currentLevelSeaGround";
    public const string CurrentLevelVillageFlying = "currentLevelVillageFlying";
    public const string CurrentLevelCityFlying = "currentLevelCityFlying";
    public const string CurrentLevelSeaFlying = "currentLevelSeaFlying";
}
