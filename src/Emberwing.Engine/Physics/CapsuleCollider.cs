using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// A capsule standing along local Y around the local point <see cref="Center"/>: <see cref="Height"/> from tip to tip,
/// rounded with <see cref="Radius"/>; a height below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;

    public Vector3 Center { get => center; set => center = CheckFinite(value, nameof(Center)); }
    public float Radius { get => radius; set => radius = CheckSize(value, nameof(Radius)); }
    public float Height { get => height; set => height = CheckSize(value, nameof(Height)); }

    internal override Shape Place()
    {
        var world = Transform.LocalToWorld;
        var scale = ScaleOf(world);
        var r = radius * MathF.Max(scale.X, scale.Z);
        var halfCore = MathF.Max(0, height * scale.Y / 2 - r);
        var middle = Vector3.Transform(center, world);
        var along = Transform.Up * halfCore;
        return Shape.Capsule(middle - along, middle + along, r);
    }
}
