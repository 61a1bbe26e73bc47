namespace Emberwing.Game.Content;

/// <summary>The numbers of the five levels, shared by the village, the city and the sea (indexed by level index).</summary>
public static class LevelTuning
{
    /// <summary>
    /// How each species fights and walks. Attack distance and bite strength grow from deer to lion: a lion bites ten
    /// times as hard as a deer and strikes from nearly twice as far. Even a deer reaches the biggest dragon from in
    /// front of its chest.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, AnimalTuning> Species = new Dictionary<string, AnimalTuning>
    {
        ["deer"] = new(Health: 60, AttackDist: 3.6f, HealthReduce: 0.5f, WalkSpeed: 1.6f),
        ["rhino"] = new(Health: 150, AttackDist: 4.5f, HealthReduce: 2, WalkSpeed: 1.2f),
        ["wolf"] = new(Health: 80, AttackDist: 4.5f, HealthReduce: 3, WalkSpeed: 2.2f),
        ["lion"] = new(Health: 120, AttackDist: 5, HealthReduce: 5, WalkSpeed: 1.8f),
    };

    /// <summary>The animals each level holds, one hunting ground each.</summary>
    public static readonly string[][] Animals =
    [
        ["deer", "deer"],
        ["rhino", "deer", "deer"],
        ["deer", "rhino", "wolf", "deer"],
        ["lion", "rhino", "wolf", "deer", "wolf"],
        ["deer", "deer", "rhino", "rhino", "wolf", "wolf", "lion", "lion"],
    ];

    /// <summary>Kills that clear the level, as its objective text says; the last level wants every animal.</summary>
    public static readonly int[] Objectives = [1, 2, 3, 4, Animals[4].Length];

    /// <summary>Half of the countdown, in seconds.</summary>
    public static readonly int[] TotalTime = [45, 60, 75, 90, 150];

    /// <summary>Gems for a clear before the environment's factor.</summary>
    public static readonly int[] Reward = [100, 150, 200, 300, 500];
}

/// <summary>One species' numbers: hit points, attack distance in world units, bite strength, patrol speed in units per second.</summary>
public sealed record AnimalTuning(float Health, float AttackDist, float HealthReduce, float WalkSpeed);
