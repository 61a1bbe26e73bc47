using Emberwing.Game.Content.Animals;
using static Emberwing.Game.Content.Animals.Breed;

namespace Emberwing.Game.Content;

/// <summary>
/// One level's numbers: the animals it holds, one hunting ground each; the kills that clear it, as its objective
/// text says; half of its countdown, in seconds; and the gems a clear pays before the environment's factor.
/// </summary>
public sealed record LevelPlan(Breed[] Animals, int Objective, int HalfTime, int Reward);

/// <summary>The five levels, shared by the village, the city and the sea (indexed by level index).</summary>
public static class LevelTuning
{
    static readonly Breed[] Everyone = [Deer, Deer, Rhino, Rhino, Wolf, Wolf, Lion, Lion];

    public static readonly IReadOnlyList<LevelPlan> Levels =
    [
        new([Deer, Deer], Objective: 1, HalfTime: 45, Reward: 100),
        new([Rhino, Deer, Deer], Objective: 2, HalfTime: 60, Reward: 150),
        new([Deer, Rhino, Wolf, Deer], Objective: 3, HalfTime: 75, Reward: 200),
        new([Lion, Rhino, Wolf, Deer, Wolf], Objective: 4, HalfTime: 90, Reward: 300),
        // The last level wants every animal.
        new(Everyone, Objective: Everyone.Length, HalfTime: 150, Reward: 500),
    ];
}
