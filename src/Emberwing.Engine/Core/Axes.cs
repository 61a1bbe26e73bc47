using System.Numerics;

namespace Emberwing.Engine;

/// <summary>The world's axes: +X right, +Y up, +Z forward (left-handed; a positive turn about up goes right).</summary>
public static class Axes
{
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Forward = new(0, 0, 1);
}
