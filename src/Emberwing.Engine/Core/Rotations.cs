using System.Numerics;

namespace Emberwing.Engine;

/// <summary>Rotation helpers in the engine's axis convention (see <see cref="Transform"/>).</summary>
public static class Rotations
{
    public static Quaternion AxisAngle(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    /// <summary>The rotation whose forward axis points along <paramref name="forward"/>, keeping up as near <paramref name="up"/> as it can.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(MathF.Abs(f.Y) > 0.9f ? Axes.Forward : Axes.Up, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Heading only: the same rotation with pitch and roll removed.</summary>
    public static Quaternion Flatten(Quaternion rotation)
    {
        var f = Vector3.Transform(Axes.Forward, rotation);
        f.Y = 0;
        return f.LengthSquared() < 1e-12f ? Quaternion.Identity : Look(f, Axes.Up);
    }

    public static Quaternion FromHeading(float degrees) => AxisAngle(Axes.Up, degrees);
}
