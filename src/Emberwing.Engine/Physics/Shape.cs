using System.Numerics;

namespace Emberwing.Engine;

enum ShapeKind { None, Capsule, Box, Terrain }

/// <summary>
/// A collider's shape placed in the world: a capsule around the segment A–B (a sphere when A = B), a box centred
/// on A, or a terrain whose height field starts at A. The default value is no shape and touches nothing.
/// </summary>
readonly struct Shape
{
    public ShapeKind Kind { get; init; }
    public Vector3 A { get; init; }
    public Vector3 B { get; init; }
    public float Radius { get; init; }
    public Quaternion Rotation { get; init; }
    public Vector3 HalfSize { get; init; }
    public HeightField? Field { get; init; }

    public static Shape Sphere(Vector3 centre, float radius) => Capsule(centre, centre, radius);

    public static Shape Capsule(Vector3 a, Vector3 b, float radius) =>
        new() { Kind = ShapeKind.Capsule, A = a, B = b, Radius = radius };

    public static Shape Box(Vector3 centre, Quaternion rotation, Vector3 halfSize) =>
        new() { Kind = ShapeKind.Box, A = centre, Rotation = rotation, HalfSize = halfSize };

    public static Shape Terrain(HeightField field, Vector3 origin) =>
        new() { Kind = ShapeKind.Terrain, A = origin, Field = field };

    public Shape Moved(Vector3 offset) => this with { A = A + offset, B = B + offset };

    /// <summary>Half the thinnest width: a shape that moves less than this at a time cannot pass through anything.</summary>
    public float HalfThickness => Kind switch
    {
        ShapeKind.Capsule => Radius,
        ShapeKind.Box => MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z)),
        _ => float.PositiveInfinity,
    };

    /// <summary>The world-aligned box around the shape; a terrain reaches down without end, since all below it is ground.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        switch (Kind)
        {
            case ShapeKind.Capsule:
                min = Vector3.Min(A, B) - new Vector3(Radius);
                max = Vector3.Max(A, B) + new Vector3(Radius);
                break;
            case ShapeKind.Box:
                var reach = Vector3.Abs(Axis(Rotation, 0)) * HalfSize.X + Vector3.Abs(Axis(Rotation, 1)) * HalfSize.Y
                    + Vector3.Abs(Axis(Rotation, 2)) * HalfSize.Z;
                min = A - reach;
                max = A + reach;
                break;
            case ShapeKind.Terrain:
                min = new Vector3(A.X, float.NegativeInfinity, A.Z);
                max = A + new Vector3(Field!.Width, Field.MaxHeight, Field.Depth);
                break;
            default:
                min = new Vector3(float.PositiveInfinity);
                max = new Vector3(float.NegativeInfinity);
                break;
        }
    }

    public static Vector3 Axis(Quaternion rotation, int index) => Vector3.Transform(
        index switch { 0 => Axes.Right, 1 => Axes.Up, _ => Axes.Forward }, rotation);

    public static bool BoundsOverlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y && minA.Z <= maxB.Z && minB.Z <= maxA.Z;
}
