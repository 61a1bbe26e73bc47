using System.Numerics;
using Emberwing.Engine;
using static Emberwing.Game.Content.Models.ModelKit;

namespace Emberwing.Game.Content.Models;

/// <summary>Proportions and colours of a four-legged creature; sizes in world units.</summary>
public sealed record QuadrupedShape
{
    public float BodyLength { get; init; } = 1.1f;
    public float BodyRadius { get; init; } = 0.26f;
    public float LegLength { get; init; } = 0.6f;
    public float LegRadius { get; init; } = 0.07f;
    public float NeckLength { get; init; } = 0.45f;
    /// <summary>Degrees the neck leans forward from upright.</summary>
    public float NeckLean { get; init; } = 35f;
    public Vector3 HeadSize { get; init; } = new(0.22f, 0.22f, 0.38f);
    public float EarLength { get; init; } = 0.16f;
    public float TailLength { get; init; } = 0.22f;
    public Vector4 Coat { get; init; } = Rgb(0xB07A45);
    public Vector4 Belly { get; init; } = Rgb(0xE8D8C0);
    public Vector4 Feet { get; init; } = Rgb(0x3A2A20);
    public Vector4 Eyes { get; init; } = Rgb(0x151515);
}

/// <summary>
/// A four-legged creature made of named parts a clip can move: "Body" (with "Neck", its "Head" and "EarL"/"EarR",
/// and "Tail"), and the legs "LegFL", "LegFR", "LegBL", "LegBR", each pivoting at its hip. The root stands on the ground.
/// </summary>
public static class Quadruped
{
    public static SceneObject Build(World world, string name, QuadrupedShape shape)
    {
        var material = new Material();
        var root = world.Create(name);
        var hipHeight = shape.LegLength;
        var half = shape.BodyLength * 0.5f;

        var bodyMesh = new MeshBuilder()
            .Capsule(shape.BodyRadius, shape.BodyLength, shape.Coat, At(Vector3.Zero, Vector3.One, pitch: 90), segments: 8, rings: 6)
            .Capsule(shape.BodyRadius * 0.8f, shape.BodyLength * 0.8f, shape.Belly,
                At(new Vector3(0, -shape.BodyRadius * 0.3f, 0), new Vector3(1, 0.8f, 1), pitch: 90), segments: 8, rings: 6)
            .Build($"{name} body");
        var body = Part(world, "Body", root.Transform, bodyMesh, material, new Vector3(0, hipHeight + shape.BodyRadius * 0.6f, 0));

        var legMesh = new MeshBuilder()
            .Frustum(shape.LegRadius * 0.7f, shape.LegRadius, shape.LegLength, shape.Coat, At(0, -shape.LegLength * 0.5f, 0), segments: 6)
            .Frustum(shape.LegRadius * 0.8f, shape.LegRadius * 0.7f, shape.LegLength * 0.15f, shape.Feet,
                At(0, -shape.LegLength * 0.93f, 0), segments: 6)
            .Build($"{name} leg");
        var x = shape.BodyRadius * 0.6f;
        var z = half - shape.BodyRadius * 0.7f;
        Part(world, "LegFL", root.Transform, legMesh, material, new Vector3(-x, hipHeight, z));
        Part(world, "LegFR", root.Transform, legMesh, material, new Vector3(x, hipHeight, z));
        Part(world, "LegBL", root.Transform, legMesh, material, new Vector3(-x, hipHeight, -z));
        Part(world, "LegBR", root.Transform, legMesh, material, new Vector3(x, hipHeight, -z));

        var neckMesh = new MeshBuilder()
            .Frustum(shape.BodyRadius * 0.55f, shape.BodyRadius * 0.4f, shape.NeckLength, shape.Coat, At(0, shape.NeckLength * 0.5f, 0), segments: 7)
            .Build($"{name} neck");
        var neck = Part(world, "Neck", body.Transform, neckMesh, material,
            new Vector3(0, shape.BodyRadius * 0.4f, half - shape.BodyRadius * 0.4f), Rotations.AxisAngle(Vector3.UnitX, shape.NeckLean));

        var h = shape.HeadSize;
        var headMesh = new MeshBuilder()
            .Box(h, shape.Coat, At(0, 0, h.Z * 0.2f))
            .Box(new Vector3(h.X * 0.7f, h.Y * 0.6f, h.Z * 0.45f), shape.Belly, At(0, -h.Y * 0.15f, h.Z * 0.6f))
            .Sphere(h.X * 0.13f, shape.Eyes, At(-h.X * 0.5f, h.Y * 0.15f, h.Z * 0.35f), segments: 5, rings: 3)
            .Sphere(h.X * 0.13f, shape.Eyes, At(h.X * 0.5f, h.Y * 0.15f, h.Z * 0.35f), segments: 5, rings: 3)
            .Build($"{name} head");
        var head = Part(world, "Head", neck.Transform, headMesh, material, new Vector3(0, shape.NeckLength, 0),
            Rotations.AxisAngle(Vector3.UnitX, -shape.NeckLean));

        var earMesh = new MeshBuilder()
            .Cone(shape.EarLength * 0.35f, shape.EarLength, shape.Coat, At(new Vector3(0, shape.EarLength * 0.5f, 0), new Vector3(1, 1, 0.45f)), segments: 5)
            .Build($"{name} ear");
        Part(world, "EarL", head.Transform, earMesh, material, new Vector3(-h.X * 0.35f, h.Y * 0.45f, -h.Z * 0.1f), Rotations.AxisAngle(Vector3.UnitZ, 25));
        Part(world, "EarR", head.Transform, earMesh, material, new Vector3(h.X * 0.35f, h.Y * 0.45f, -h.Z * 0.1f), Rotations.AxisAngle(Vector3.UnitZ, -25));

        var tailMesh = new MeshBuilder()
            .Cone(shape.BodyRadius * 0.25f, shape.TailLength, shape.Belly, At(0, -shape.TailLength * 0.5f, 0), segments: 5)
            .Build($"{name} tail");
        Part(world, "Tail", body.Transform, tailMesh, material, new Vector3(0, shape.BodyRadius * 0.5f, -half + 0.02f), Rotations.AxisAngle(Vector3.UnitX, 40));

        root.Add(new BlobShadow { Radius = shape.BodyLength * 0.6f });
        return root;
    }
}

/// <summary>Clips for the parts of a <see cref="Quadruped"/>.</summary>
public static class QuadrupedClips
{
    /// <summary>A looping walk: diagonal legs swing together, the body bobs twice a stride, the tail sways.</summary>
    public static Clip Walk(float stride = 0.7f, float swing = 26)
    {
        var t = stride;
        return Clip.Build("Walk", t).Smooth()
            .Rotate("LegFL", Vector3.UnitX, (0, -swing), (t / 2, swing), (t, -swing))
            .Rotate("LegBR", Vector3.UnitX, (0, -swing), (t / 2, swing), (t, -swing))
            .Rotate("LegFR", Vector3.UnitX, (0, swing), (t / 2, -swing), (t, swing))
            .Rotate("LegBL", Vector3.UnitX, (0, swing), (t / 2, -swing), (t, swing))
            .Move("Body", (0, Vector3.Zero), (t / 4, new Vector3(0, 0.035f, 0)), (t / 2, Vector3.Zero), (3 * t / 4, new Vector3(0, 0.035f, 0)), (t, Vector3.Zero))
            .Rotate("Body/Neck/Head", Vector3.UnitX, (0, 0), (t / 4, 5), (t / 2, 0), (3 * t / 4, 5), (t, 0))
            .Rotate("Body/Tail", Vector3.UnitZ, (0, -14), (t / 2, 14), (t, -14))
            .Done();
    }

    /// <summary>Stands and looks left, then right, once.</summary>
    public static Clip Look(float seconds = 2.4f)
    {
        var t = seconds;
        return Clip.Build("Look", t, ClipMode.Once).Smooth()
            .Rotate("Body/Neck", Vector3.UnitY, (0, 0), (t * 0.3f, -40), (t * 0.7f, 40), (t, 0))
            .Rotate("Body/Neck/EarL", Vector3.UnitZ, (0, 0), (t * 0.5f, 10), (t, 0))
            .Rotate("Body/Tail", Vector3.UnitZ, (0, 0), (t * 0.5f, 20), (t, 0))
            .Done();
    }
}
