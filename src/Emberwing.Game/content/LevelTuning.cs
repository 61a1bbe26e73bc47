namespace Emberwing.Game.Content;

/// <summary>The numbers of the five levels, shared by the village, the city and the sea (indexed by level index).</summary>
public static class LevelTuning
{
    /// <summary>The animals each level holds, one spawn place each.</summary>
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
