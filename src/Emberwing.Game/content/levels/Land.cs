using System.Numerics;

namespace Emberwing.Game.Content.Levels;

/// <summary>What an environment hands the level scene: how far the world goes, where the dragon starts, where animals wait.</summary>
/// <param name="HalfSize">The playable square runs from −HalfSize to +HalfSize on x and z.</param>
/// <param name="HuntingGrounds">Eight open places; animal i of every level waits at place i.</param>
/// <param name="HeightAt">Ground height at (x, z).</param>
sealed record Land(float HalfSize, Vector3 DragonStart, float DragonHeading, IReadOnlyList<Vector3> HuntingGrounds, Func<float, float, float> HeightAt)
{
    /// <summary>The highest a flying dragon climbs is 100; the lid sits above it.</summary>
    public const float Ceiling = 110;
}
