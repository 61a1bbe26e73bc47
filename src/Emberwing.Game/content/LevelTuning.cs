namespace Emberwing.Game.Content;

/// <summary>The numbers of the five levels, shared by the village, the city and the sea (indexed by level index).</summary>
public static class LevelTuning
{
    /// <summary>
    /// How each species fights and walks. Attack distance and bite strength grow from deer to lion, and each strikes
    /// from where the dragon's own bite reaches back: a deer's bite takes a tenth of the shield, a lion's a fifth.
    /// Wolves and lions prowl wide loops with short halts, so that they find a dragon that waits near their ground;
    /// deer and rhinos graze on small loops.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, AnimalTuning> Species = new Dictionary<string, AnimalTuning>
    {
        ["deer"] = new(Health: 60, AttackDist: 3.6f, HealthReduce: 4, WalkSpeed: 1.6f, LoopRadius: 4, LoopPoints: 4, Halt: (2, 5)),
        ["rhino"] = new(Health: 150, AttackDist: 4.5f, HealthReduce: 6, WalkSpeed: 1.2f, LoopRadius: 5, LoopPoints: 4, Halt: (2, 5)),
        ["wolf"] = new(Health: 80, AttackDist: 4.5f, HealthReduce: 5, WalkSpeed: 2.6f, LoopRadius: 5, LoopPoints: 6, Halt: (0.4f, 1.2f)),
        ["lion"] = new(Health: 120, AttackDist: 5, HealthReduce: 8, WalkSpeed: 2.3f, LoopRadius: 5.5f, LoopPoints: 6, Halt: (0.4f, 1.2f)),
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

/// <summary>
/// One species' numbers: hit points, attack distance in world units, bite strength, patrol speed in units per second,
/// the radius and number of points of its patrol loop round its hunting ground, and how long it halts at each point
/// (shortest and longest, in seconds).
/// </summary>
public sealed record AnimalTuning(float Health, float AttackDist, float HealthReduce, float WalkSpeed, float LoopRadius, int LoopPoints, (float Min, float Max) Halt);
