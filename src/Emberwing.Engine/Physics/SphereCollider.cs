using System.Numerics;

namespace Emberwing.Engine;

/// <summary>A ball of <see cref="Radius"/> around the local point <see cref="Center"/>, scaled by its transform's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center { get => center; set => center = CheckFinite(value, nameof(Center)); }
    public float Radius { get => radius; set => radius = CheckSize(value, nameof(Radius)); }

    internal override Shape Place()
    {
        var world = Transform.LocalToWorld;
        var scale = ScaleOf(world);
        return Shape.Sphere(Vector3.Transform(center, world), radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
