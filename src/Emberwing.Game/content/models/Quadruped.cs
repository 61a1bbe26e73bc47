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
    /// <summary>Tail thickness at the root, as a share of the body radius.</summary>
    public float TailThickness { get; init; } = 0.25f;
    /// <summary>Antler height on the head; 0 for none.</summary>
    public float Antlers { get; init; }
    /// <summary>Length of a horn on the snout; 0 for none.</summary>
    public float Horn { get; init; }
    /// <summary>Radius of a mane around the neck and head; 0 for none.</summary>
    public float Mane { get; init; }
    /// <summary>Radius of a tuft at the tail's tip; 0 for none.</summary>
    public float TailTuft { get; init; }
    public Vector4 Coat { get; init; } = Rgb(0xB07A45);
    public Vector4 Belly { get; init; } = Rgb(0xE8D8C0);
    public Vector4 Feet { get; init; } = Rgb(0x3A2A20);
    public Vector4 Eyes { get; init; } = Rgb(0x151515);
    /// <summary>Antlers, horn, mane and tail tuft.</summary>
    public Vector4 Accent { get; init; } = Rgb(0x6B4A2E);
    public Vector4 TailColour { get; init; } = Rgb(0xE8D8C0);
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

        var neckBuilder = new MeshBuilder()
            .Frustum(shape.BodyRadius * 0.55f, shape.BodyRadius * 0.4f, shape.NeckLength, shape.Coat, At(0, shape.NeckLength * 0.5f, 0), segments: 7);
        if (shape.Mane > 0)
            neckBuilder
                .Sphere(shape.Mane, shape.Accent, At(new Vector3(0, shape.NeckLength * 0.45f, -shape.Mane * 0.2f), new Vector3(1.15f, 1.1f, 0.85f)), segments: 9, rings: 6)
                .Frustum(shape.Mane * 0.9f, shape.Mane * 0.6f, shape.NeckLength * 0.6f, shape.Accent, At(0, shape.NeckLength * 0.2f, -shape.Mane * 0.15f), segments: 8);
        var neckMesh = neckBuilder.Build($"{name} neck");
        var neck = Part(world, "Neck", body.Transform, neckMesh, material,
            new Vector3(0, shape.BodyRadius * 0.4f, half - shape.BodyRadius * 0.4f), Rotations.AxisAngle(Axes.Right, shape.NeckLean));

        var h = shape.HeadSize;
        var headBuilder = new MeshBuilder()
            .Box(h, shape.Coat, At(0, 0, h.Z * 0.2f))
            .Box(new Vector3(h.X * 0.7f, h.Y * 0.6f, h.Z * 0.45f), shape.Belly, At(0, -h.Y * 0.15f, h.Z * 0.6f))
            .Sphere(h.X * 0.13f, shape.Eyes, At(-h.X * 0.5f, h.Y * 0.15f, h.Z * 0.35f), segments: 5, rings: 3)
            .Sphere(h.X * 0.13f, shape.Eyes, At(h.X * 0.5f, h.Y * 0.15f, h.Z * 0.35f), segments: 5, rings: 3);
        if (shape.Antlers > 0) Antlers(headBuilder, shape.Antlers, h, shape.Accent);
        if (shape.Horn > 0)
            headBuilder
                .Cone(shape.Horn * 0.3f, shape.Horn, shape.Accent, At(new Vector3(0, h.Y * 0.15f, h.Z * 0.75f), Vector3.One, pitch: 20), segments: 7)
                .Cone(shape.Horn * 0.18f, shape.Horn * 0.45f, shape.Accent, At(new Vector3(0, h.Y * 0.4f, h.Z * 0.45f), Vector3.One, pitch: 15), segments: 6);
        var headMesh = headBuilder.Build($"{name} head");
        var head = Part(world, "Head", neck.Transform, headMesh, material, new Vector3(0, shape.NeckLength, 0),
            Rotations.AxisAngle(Axes.Right, -shape.NeckLean));

        var earMesh = new MeshBuilder()
            .Cone(shape.EarLength * 0.35f, shape.EarLength, shape.Coat, At(new Vector3(0, shape.EarLength * 0.5f, 0), new Vector3(1, 1, 0.45f)), segments: 5)
            .Build($"{name} ear");
        Part(world, "EarL", head.Transform, earMesh, material, new Vector3(-h.X * 0.35f, h.Y * 0.45f, -h.Z * 0.1f), Rotations.AxisAngle(Axes.Forward, 25));
        Part(world, "EarR", head.Transform, earMesh, material, new Vector3(h.X * 0.35f, h.Y * 0.45f, -h.Z * 0.1f), Rotations.AxisAngle(Axes.Forward, -25));

        var tailBuilder = new MeshBuilder()
            .Cone(shape.BodyRadius * shape.TailThickness, shape.TailLength, shape.TailColour, At(0, -shape.TailLength * 0.5f, 0), segments: 6);
        if (shape.TailTuft > 0) tailBuilder.Sphere(shape.TailTuft, shape.Accent, At(0, -shape.TailLength, 0), segments: 6, rings: 4);
        var tailMesh = tailBuilder.Build($"{name} tail");
        Part(world, "Tail", body.Transform, tailMesh, material, new Vector3(0, shape.BodyRadius * 0.5f, -half + 0.02f), Rotations.AxisAngle(Axes.Right, 40));

        root.Add(new BlobShadow { Radius = shape.BodyLength * 0.6f });
        return root;
    }

    // Two beams rising from the crown, each with two tines leaning forward.
    static void Antlers(MeshBuilder head, float height, Vector3 h, Vector4 colour)
    {
        var r = height * 0.06f;
        foreach (var side in new[] { -1f, 1f })
        {
            var foot = new Vector3(side * h.X * 0.3f, h.Y * 0.5f, -h.Z * 0.05f);
            head.Frustum(r, r * 0.6f, height, colour, At(foot + new Vector3(side * height * 0.2f, height * 0.45f, -height * 0.1f), Vector3.One, pitch: -12, roll: -side * 24), segments: 5);
            head.Frustum(r * 0.8f, r * 0.4f, height * 0.45f, colour, At(foot + new Vector3(side * height * 0.15f, height * 0.45f, height * 0.12f), Vector3.One, pitch: 45, roll: -side * 10), segments: 4);
            head.Frustum(r * 0.7f, r * 0.3f, height * 0.4f, colour, At(foot + new Vector3(side * height * 0.38f, height * 0.85f, 0), Vector3.One, pitch: 30, roll: -side * 40), segments: 4);
        }
    }
}

/// <summary>Clips for the parts of a <see cref="Quadruped"/>; <c>at</c> is the path from the clip set's object to the model.</summary>
public static class QuadrupedClips
{
    /// <summary>A looping walk: diagonal legs swing together, the body bobs twice a stride, the tail sways.</summary>
    public static Clip Walk(float stride = 0.7f, float swing = 26, string name = "Walk", string at = "")
    {
        var t = stride;
        return Clip.Build(name, t).Smooth()
            .Rotate(at + "LegFL", Axes.Right, (0, -swing), (t / 2, swing), (t, -swing))
            .Rotate(at + "LegBR", Axes.Right, (0, -swing), (t / 2, swing), (t, -swing))
            .Rotate(at + "LegFR", Axes.Right, (0, swing), (t / 2, -swing), (t, swing))
            .Rotate(at + "LegBL", Axes.Right, (0, swing), (t / 2, -swing), (t, swing))
            .Move(at + "Body", (0, Vector3.Zero), (t / 4, new Vector3(0, 0.035f, 0)), (t / 2, Vector3.Zero), (3 * t / 4, new Vector3(0, 0.035f, 0)), (t, Vector3.Zero))
            .Rotate(at + "Body/Neck/Head", Axes.Right, (0, 0), (t / 4, 5), (t / 2, 0), (3 * t / 4, 5), (t, 0))
            .Rotate(at + "Body/Tail", Axes.Forward, (0, -14), (t / 2, 14), (t, -14))
            .Done();
    }

    /// <summary>A bounding gallop: front legs together, then back legs, the body rocking.</summary>
    public static Clip Run(float stride = 0.45f, float swing = 42, string name = "Run", string at = "")
    {
        var t = stride;
        return Clip.Build(name, t).Smooth()
            .Rotate(at + "LegFL", Axes.Right, (0, -swing), (t / 2, swing), (t, -swing))
            .Rotate(at + "LegFR", Axes.Right, (0, -swing * 0.8f), (t / 2, swing * 0.8f), (t, -swing * 0.8f))
            .Rotate(at + "LegBL", Axes.Right, (0, swing), (t / 2, -swing), (t, swing))
            .Rotate(at + "LegBR", Axes.Right, (0, swing * 0.8f), (t / 2, -swing * 0.8f), (t, swing * 0.8f))
            .Rotate(at + "Body", Axes.Right, (0, -6), (t / 2, 6), (t, -6))
            .Move(at + "Body", (0, Vector3.Zero), (t / 2, new Vector3(0, 0.08f, 0)), (t, Vector3.Zero))
            .Rotate(at + "Body/Tail", Axes.Right, (0, -25), (t / 2, -10), (t, -25))
            .Done();
    }

    /// <summary>Stands and looks left, then right, once.</summary>
    public static Clip Look(float seconds = 2.4f, string name = "Look", string at = "")
    {
        var t = seconds;
        return Clip.Build(name, t, ClipMode.Once).Smooth()
            .Rotate(at + "Body/Neck", Axes.Up, (0, 0), (t * 0.3f, -40), (t * 0.7f, 40), (t, 0))
            .Rotate(at + "Body/Neck/Head/EarL", Axes.Forward, (0, 0), (t * 0.5f, 10), (t, 0))
            .Rotate(at + "Body/Tail", Axes.Forward, (0, 0), (t * 0.5f, 20), (t, 0))
            .Done();
    }

    /// <summary>Planted legs, a crouch and a lunge of the head once per cycle; keys every leg so that no walk shows through.</summary>
    public static Clip Attack(float seconds, float lunge, string name = "Attack", string at = "")
    {
        var t = seconds;
        return Clip.Build(name, t).Smooth()
            .Rotate(at + "LegFL", Axes.Right, (0, 0), (t * 0.35f, -14), (t * 0.55f, 18), (t, 0))
            .Rotate(at + "LegFR", Axes.Right, (0, 0), (t * 0.35f, -14), (t * 0.55f, 18), (t, 0))
            .Rotate(at + "LegBL", Axes.Right, (0, 0), (t * 0.35f, 12), (t * 0.55f, -10), (t, 0))
            .Rotate(at + "LegBR", Axes.Right, (0, 0), (t * 0.35f, 12), (t * 0.55f, -10), (t, 0))
            .Move(at + "Body", (0, Vector3.Zero), (t * 0.35f, new Vector3(0, -0.06f, -0.1f)), (t * 0.55f, new Vector3(0, 0.04f, lunge)), (t, Vector3.Zero))
            .Rotate(at + "Body/Neck", Axes.Right, (0, 0), (t * 0.35f, -20), (t * 0.55f, 30), (t, 0))
            .Rotate(at + "Body/Neck/Head", Axes.Right, (0, 0), (t * 0.55f, 15), (t, 0))
            .Rotate(at + "Body/Tail", Axes.Right, (0, 0), (t * 0.35f, -35), (t, 0))
            .Done();
    }

    /// <summary>Head thrown back to the sky, held, then lowered: a howl or a roar, looping.</summary>
    public static Clip Howl(float seconds = 3, string name = "Howl", string at = "")
    {
        var t = seconds;
        return Clip.Build(name, t).Smooth()
            .Rotate(at + "Body/Neck", Axes.Right, (0, 0), (t * 0.25f, -40), (t * 0.7f, -45), (t, 0))
            .Rotate(at + "Body/Neck/Head", Axes.Right, (0, 0), (t * 0.25f, -30), (t * 0.7f, -34), (t, 0))
            .Rotate(at + "Body/Tail", Axes.Forward, (0, 0), (t * 0.5f, 10), (t, 0))
            .Done();
    }

    /// <summary>Breathes and flicks an ear, standing still; long enough to cover a whole wait at a patrol point.</summary>
    public static Clip Idle(float seconds = 5, string name = "Idle", string at = "")
    {
        var t = seconds;
        return Clip.Build(name, t, ClipMode.Once).Smooth()
            .Move(at + "Body", (0, Vector3.Zero), (t * 0.25f, new Vector3(0, 0.015f, 0)), (t * 0.5f, Vector3.Zero), (t * 0.75f, new Vector3(0, 0.015f, 0)), (t, Vector3.Zero))
            .Rotate(at + "Body/Neck", Axes.Right, (0, 0), (t * 0.3f, 30), (t * 0.6f, 30), (t * 0.8f, 0), (t, 0))
            .Rotate(at + "Body/Neck", Axes.Up, (0, 0), (t * 0.8f, 0), (t * 0.9f, 25), (t, 0))
            .Rotate(at + "Body/Neck/Head/EarL", Axes.Forward, (0, 0), (t * 0.45f, 0), (t * 0.5f, 20), (t * 0.55f, 0), (t, 0))
            .Rotate(at + "Body/Tail", Axes.Forward, (0, -8), (t * 0.5f, 8), (t, -8))
            .Done();
    }

    /// <summary>Topples the whole model onto its side and stays there; <c>at</c> names the model itself.</summary>
    public static Clip Death(float bodyRadius, float seconds = 0.8f, string name = "Death", string at = "")
    {
        var t = seconds;
        var model = at.TrimEnd('/');
        return Clip.Build(name, t, ClipMode.HoldLast).Smooth()
            .Rotate(model, Axes.Forward, (0, 0), (t * 0.7f, 85), (t, 80))
            .Move(model, (0, Vector3.Zero), (t, new Vector3(0, bodyRadius * 0.5f, 0)))
            .Done();
    }
}
