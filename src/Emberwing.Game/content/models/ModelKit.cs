using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Models;

/// <summary>Small helpers for models made of named parts.</summary>
public static class ModelKit
{
    /// <summary>A colour from 0xRRGGBB, opaque.</summary>
    public static Vector4 Rgb(uint hex) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, 1f);

    /// <summary>The colour lighter (above 1) or darker (below 1), alpha unchanged.</summary>
    public static Vector4 Shade(Vector4 colour, float factor) =>
        new(Math.Min(colour.X * factor, 1), Math.Min(colour.Y * factor, 1), Math.Min(colour.Z * factor, 1), colour.W);

    /// <summary>A child object that draws a mesh, at a local place under its parent.</summary>
    public static SceneObject Part(World world, string name, Transform parent, Mesh? mesh, Material material,
        Vector3 position, Quaternion? rotation = null)
    {
        var part = world.Create(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        if (mesh != null) part.Add(new MeshRenderer { Mesh = mesh, Material = material });
        return part;
    }

    /// <summary>A root object at a world place that draws a mesh.</summary>
    public static SceneObject Prop(World world, string name, Mesh mesh, Material material, Vector3 position, float heading = 0, float scale = 1)
    {
        var prop = world.Create(name);
        prop.Transform.LocalPosition = position;
        prop.Transform.LocalRotation = Rotations.FromHeading(heading);
        prop.Transform.LocalScale = new Vector3(scale);
        prop.Add(new MeshRenderer { Mesh = mesh, Material = material });
        return prop;
    }

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 position, Vector3 scale, float pitch = 0, float heading = 0, float roll = 0) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Rotations.AxisAngle(Axes.Forward, roll) * Rotations.AxisAngle(Axes.Right, pitch) * Rotations.AxisAngle(Axes.Up, heading))
        * Matrix4x4.CreateTranslation(position);

    /// <summary>Smooth value noise in 0..1, the same for the same place every run.</summary>
    public static float Noise(float x, float z)
    {
        var ix = MathF.Floor(x);
        var iz = MathF.Floor(z);
        var fx = x - ix;
        var fz = z - iz;
        fx = fx * fx * (3 - 2 * fx);
        fz = fz * fz * (3 - 2 * fz);
        var a = Hash(ix, iz);
        var b = Hash(ix + 1, iz);
        var c = Hash(ix, iz + 1);
        var d = Hash(ix + 1, iz + 1);
        return a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz;
    }

    static float Hash(float x, float z)
    {
        var h = (uint)(int)x * 374761393u + (uint)(int)z * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
