using System.Numerics;

namespace Emberwing.Engine;

/// <summary>A box of <see cref="Size"/> around the local point <see cref="Center"/>, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set => center = CheckFinite(value, nameof(Center)); }
    public Vector3 Size { get => size; set => size = CheckSize(value, nameof(Size)); }

    internal override Shape Place()
    {
        var world = Transform.LocalToWorld;
        return Shape.Box(Vector3.Transform(center, world), Transform.Rotation, size / 2 * ScaleOf(world));
    }
}
