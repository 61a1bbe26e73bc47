using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Terrain: the surface of <see cref="Field"/> with its origin at the object's position (rotation and scale are not
/// applied). Everything below the surface counts as inside the ground. Without a field it touches nothing.
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    public HeightField? Field { get; set; }

    /// <summary>The ground height at a world point; over the edge, that of the nearest edge point.</summary>
    public float SampleHeight(float worldX, float worldZ)
    {
        var origin = Transform.Position;
        return Required.SampleHeight(worldX - origin.X, worldZ - origin.Z) + origin.Y;
    }

    /// <summary>The unit upward normal of the ground at a world point.</summary>
    public Vector3 SampleNormal(float worldX, float worldZ)
    {
        var origin = Transform.Position;
        return Required.SampleNormal(worldX - origin.X, worldZ - origin.Z);
    }

    HeightField Required => Field ?? throw new InvalidOperationException($"the height field collider on '{Name}' has no field");

    internal override Shape Place() => Field is null ? default : Shape.Terrain(Field, Transform.Position);
}
