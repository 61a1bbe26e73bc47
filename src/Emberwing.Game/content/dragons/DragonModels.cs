/*
 * Assembles a dragon from primitive meshes whose sizes are fractions of the measurements in its
 * DragonShape. Build creates the parts from parent to child, because the neck, tail and wings hang
 * on the body, the head on the neck and the jaw on the head, while the legs hang on the root. Each
 * part's mesh is laid out around its joint, so turning the part bends the model there. Part names
 * and nesting form the paths that the tracks in DragonClips address, such as "Body/Neck/Head/Jaw",
 * so a renamed or moved part needs its tracks changed too.
 */
using System.Numerics;
using Emberwing.Engine;
using static Emberwing.Game.Content.Models.ModelKit;

namespace Emberwing.Game.Content.Dragons;

/// <summary>
/// The dragons' models, made of named parts that their clips move: "Body" (with "Neck", its "Head", the head's
/// "Jaw", "Tail" with "TailTip", and "WingL"/"WingR" on a winged dragon), the legs "LegFL", "LegFR", "LegBL",
/// "LegBR", each pivoting at its hip, and "firePoint", where flames leave: at the mouth of the resting head, turned
/// by the locomotion clips only (level on the ground, down toward the prey in the air). The root stands on the ground, facing +Z, and carries the
/// clip set with "Run", "FlyNormalLoop", "idleGround", "idle", "Fire", "FireAir", "Bite" and "BiteAir".
/// </summary>
public static class DragonModels
{
    /// <summary>
    /// DragonClips takes its track name from this constant, whereas the other part names are
    /// written out separately in both classes.
    /// </summary>
    public const string FirePoint = "firePoint";

    /// <summary>The model of dragon <paramref name="index"/> (0 to 3) of a mode, with its clip set and no gameplay parts.</summary>
    public static SceneObject Build(World world, int index, bool flying, Transform? parent = null)
    {
        var shape = DragonRoster.Of(index, flying).Shape;
        var root = world.Create(shape.Name, parent);
        // One material serves all the parts; the colours are given to the mesh builder shape by
        // shape.
        var material = new Material();
        var body = Body(world, root, shape, material);
        var head = NeckAndHead(world, body, shape, material);
        Jaw(world, head, shape, material);
        var h = shape.HeadSize;
        // The point is first made a child of the head so that its offset can be given in head
        // measurements, then moved to the root with its world position kept. From then on neck and
        // head movement no longer carries it, and its track path is just "firePoint". This has to
        // happen while the model is still in its rest pose.
        var firePoint = world.Create(FirePoint, head.Transform).Transform;
        firePoint.LocalPosition = new Vector3(0, -h.Y * 0.1f, h.Z * 0.95f);
        firePoint.SetParent(root.Transform, keepWorld: true);
        Tail(world, body, shape, material);
        // DragonClips adds wing tracks on this same HasWings test, so the tracks and the parts
        // they move appear together.
        if (shape.HasWings)
        {
            Wing(world, body, shape, material, side: -1);
            Wing(world, body, shape, material, side: 1);
        }
        Legs(world, root, shape, material);
        root.Add(new BlobShadow { Radius = shape.BodyLength * 0.55f, Darkness = 0.5f });

        var clips = root.Add(new ClipSet());
        foreach (var clip in DragonClips.For(shape)) clips.Add(clip);
        return root;
    }

    /// <summary>The dragon's display name.</summary>
    public static string Name(int index, bool flying) => DragonRoster.Of(index, flying).Shape.Name;

    static SceneObject Body(World world, SceneObject root, DragonShape s, Material material)
    {
        var r = s.BodyRadius;
        var l = s.BodyLength;
        // The capsule is built upright, and a pitch of 90 lays it along Z. The belly is a smaller
        // capsule lowered by 0.3 of the radius, so its colour shows underneath.
        var mesh = new MeshBuilder()
            .Capsule(r, l, s.Scales, At(Vector3.Zero, Vector3.One, pitch: 90), segments: 9, rings: 6)
            .Capsule(r * 0.82f, l * 0.85f, s.Belly, At(new Vector3(0, -r * 0.3f, 0.05f), new Vector3(1, 0.8f, 1), pitch: 90), segments: 9, rings: 6)
            .Sphere(r * 0.85f, s.Scales, At(new Vector3(0, r * 0.1f, l * 0.32f), new Vector3(1, 0.95f, 1)), segments: 9, rings: 6);
        for (var i = 0; i < s.Spikes; i++)
        {
            // Spikes run evenly from 0.35 of the body length in front of the centre to 0.4 behind
            // it: five of them are 0.1875 lengths apart. The lower limit of 1 matters for a single
            // spike, where a zero divisor would make the position NaN.
            var z = l * 0.35f - i * (l * 0.75f / Math.Max(1, s.Spikes - 1));
            // Spikes shrink toward the tail: with five, the first is 0.45 of the body radius and
            // the last 0.45 - 0.15 * 4 / 5 = 0.33.
            var size = r * (0.45f - 0.15f * i / Math.Max(1, s.Spikes));
            mesh.Cone(size * 0.45f, size, s.Horn, At(new Vector3(0, r * 0.92f + size * 0.35f, z), new Vector3(0.55f, 1, 1.3f), pitch: -25), segments: 4);
        }
        return Part(world, "Body", root.Transform, mesh.Build($"{s.Name} body"), material, new Vector3(0, s.BodyHeight, 0));
    }

    /// <summary>
    /// Returns the head, which Build needs as the parent of the jaw and the starting point of the
    /// fire point. The neck mesh runs from y = 0 up to its length, which puts the pivot at its base
    /// and the head at its far end.
    /// </summary>
    static SceneObject NeckAndHead(World world, SceneObject body, DragonShape s, Material material)
    {
        var r = s.BodyRadius;
        var n = s.NeckLength;
        var neckMesh = new MeshBuilder()
            .Frustum(r * 0.5f, r * 0.34f, n, s.Scales, At(0, n * 0.5f, 0), segments: 8)
            .Frustum(r * 0.36f, r * 0.24f, n * 0.9f, s.Belly, At(new Vector3(0, n * 0.5f, r * 0.14f), new Vector3(1, 1, 0.9f)), segments: 8)
            .Build($"{s.Name} neck");
        var neck = Part(world, "Neck", body.Transform, neckMesh, material,
            new Vector3(0, r * 0.35f, s.BodyLength * 0.5f - r * 0.1f), Rotations.AxisAngle(Axes.Right, s.NeckLean));

        var h = s.HeadSize;
        var headMesh = new MeshBuilder()
            // The skull, the snout in front of it, a brow over the eyes.
            .Box(new Vector3(h.X, h.Y * 0.7f, h.Z * 0.55f), s.Scales, At(0, h.Y * 0.1f, h.Z * 0.05f))
            .Box(new Vector3(h.X * 0.72f, h.Y * 0.45f, h.Z * 0.55f), s.Scales, At(0, h.Y * 0.02f, h.Z * 0.55f))
            .Box(new Vector3(h.X * 1.08f, h.Y * 0.14f, h.Z * 0.22f), s.Horn, At(0, h.Y * 0.45f, h.Z * 0.18f))
            .Sphere(h.X * 0.12f, s.Eyes, At(-h.X * 0.48f, h.Y * 0.28f, h.Z * 0.2f), segments: 6, rings: 4)
            .Sphere(h.X * 0.12f, s.Eyes, At(h.X * 0.48f, h.Y * 0.28f, h.Z * 0.2f), segments: 6, rings: 4)
            .Sphere(h.X * 0.06f, Rgb(0x1A1414), At(-h.X * 0.2f, h.Y * 0.22f, h.Z * 0.8f), segments: 5, rings: 3)
            .Sphere(h.X * 0.06f, Rgb(0x1A1414), At(h.X * 0.2f, h.Y * 0.22f, h.Z * 0.8f), segments: 5, rings: 3);
        // Each side gets a long horn swept back and a short one, 0.45 as long, flaring out more.
        // Moving the long cone up and back by 0.3 of its length keeps its base close to the skull
        // however long the horn is.
        foreach (var side in new[] { -1f, 1f })
        {
            var horn = s.HornLength;
            headMesh.Cone(h.X * 0.13f, horn, s.Horn,
                At(new Vector3(side * h.X * 0.32f, h.Y * 0.45f + horn * 0.3f, -h.Z * 0.2f - horn * 0.3f), Vector3.One, pitch: -55, roll: -side * 12), segments: 6);
            headMesh.Cone(h.X * 0.08f, horn * 0.45f, s.Horn,
                At(new Vector3(side * h.X * 0.52f, h.Y * 0.05f, -h.Z * 0.15f), Vector3.One, pitch: -80, roll: -side * 40), segments: 5);
        }
        // The head turns back by the angle the neck leans forward, so it rests level whatever the
        // lean: 40 degrees on the neck and -40 here add up to 0.
        return Part(world, "Head", neck.Transform, headMesh.Build($"{s.Name} head"), material, new Vector3(0, n, 0),
            Rotations.AxisAngle(Axes.Right, -s.NeckLean));
    }

    // Hinged at the back of the head, so the clips open it by turning it about its X axis.
    static void Jaw(World world, SceneObject head, DragonShape s, Material material)
    {
        var h = s.HeadSize;
        var mesh = new MeshBuilder()
            .Box(new Vector3(h.X * 0.66f, h.Y * 0.18f, h.Z * 0.9f), s.Belly, At(0, 0, h.Z * 0.45f));
        // Three pairs of teeth stand at 0.55, 0.69 and 0.83 of the head's depth, inside the jaw's
        // 0.9. Their bases sit at 0.06 of the head's height and the jaw's top at 0.09, so no gap
        // shows beneath them.
        for (var i = 0; i < 3; i++)
            foreach (var side in new[] { -1f, 1f })
                mesh.Cone(h.X * 0.05f, h.Y * 0.18f, Rgb(0xF4F0E4), At(side * h.X * 0.26f, h.Y * 0.15f, h.Z * (0.55f + i * 0.14f)), segments: 4);
        Part(world, "Jaw", head.Transform, mesh.Build($"{s.Name} jaw"), material, new Vector3(0, -h.Y * 0.3f, -h.Z * 0.05f));
    }

    static void Tail(World world, SceneObject body, DragonShape s, Material material)
    {
        var r = s.BodyRadius;
        // The two sections share the tail length as 0.55 and 0.45, which keeps their sum at the
        // full length.
        var near = s.TailLength * 0.55f;
        var far = s.TailLength * 0.45f;
        var baseMesh = new MeshBuilder()
            .Frustum(r * 0.62f, r * 0.34f, near, s.Scales, At(new Vector3(0, 0, -near * 0.5f), Vector3.One, pitch: -90), segments: 8)
            .Build($"{s.Name} tail");
        // The negative pitch lets the tail droop by 8 degrees, and the tip's 6 degrees bend it
        // back up, leaving the tip 2 degrees below level.
        var tail = Part(world, "Tail", body.Transform, baseMesh, material, new Vector3(0, r * 0.05f, -s.BodyLength * 0.42f),
            Rotations.AxisAngle(Axes.Right, -8));

        var tip = new MeshBuilder()
            .Cone(r * 0.36f, far, s.Scales, At(new Vector3(0, 0, -far * 0.5f), Vector3.One, pitch: -90), segments: 7);
        var end = new Vector3(0, 0, -far);
        // The ornament is added to the tip's own mesh, so it swings with "TailTip". A TailEnd
        // without a case here keeps the plain cone.
        switch (s.TailEnd)
        {
            case TailEnd.Spade:
                // A four-sided cone squashed to 0.15 on one axis makes a flat blade. It starts
                // 0.25 of the body radius before the tail's end and reaches 0.65 beyond it.
                tip.Cone(r * 0.55f, r * 0.9f, s.Horn, At(end - new Vector3(0, 0, r * 0.2f), new Vector3(1, 1, 0.15f), pitch: -90), segments: 4);
                break;
            case TailEnd.Club:
                tip.Sphere(r * 0.42f, s.Horn, At(end, Vector3.One), segments: 7, rings: 5);
                // Each spike reaches from 0.155 to 0.605 of the body radius sideways, so it is
                // rooted in the ball of radius 0.42 and sticks out by 0.185.
                foreach (var side in new[] { -1f, 1f })
                    tip.Cone(r * 0.12f, r * 0.45f, s.Horn, At(end + new Vector3(side * r * 0.38f, 0, 0), Vector3.One, roll: -side * 90), segments: 4);
                break;
        }
        // The tip starts at 0.95 of the first section, and its base is slightly wider than that
        // section's end (0.36 against 0.34), so the joint stays covered when it bends.
        Part(world, "TailTip", tail.Transform, tip.Build($"{s.Name} tail tip"), material, new Vector3(0, 0, -near * 0.95f),
            Rotations.AxisAngle(Axes.Right, 6));
    }

    // A wing reaches out along X on its side: a bony leading edge, a fan of membrane behind it and a claw at the tip.
    static void Wing(World world, SceneObject body, DragonShape s, Material material, float side)
    {
        var span = s.WingSpan;
        var chord = span * 0.42f;
        // Side is -1 for the left wing and 1 for the right. This roll points an upright shape
        // outward on either side, and centring it at half the span puts the wing's root at the
        // pivot.
        var roll = -side * 90;
        var mesh = new MeshBuilder()
            .Cylinder(s.LegRadius * 0.5f, span, Shade(s.Scales, 0.85f), At(new Vector3(side * span * 0.5f, 0, chord * 0.3f), Vector3.One, roll: roll), segments: 6)
            .Cone(chord, span, s.Membrane, At(new Vector3(side * span * 0.5f, 0, -chord * 0.5f), new Vector3(0.05f, 1, 1), roll: roll), segments: 10)
            .Sphere(0.5f, Shade(s.Membrane, 0.85f), At(new Vector3(side * span * 0.45f, -0.02f, -chord * 0.55f), new Vector3(span * 0.9f, 0.04f, chord * 1.5f)), segments: 12, rings: 5)
            .Cone(s.LegRadius * 0.5f, s.LegRadius * 2.2f, s.Horn, At(new Vector3(side * span * 1.02f, 0, chord * 0.3f), Vector3.One, roll: roll), segments: 4);
        // A folded wing is swept back by 80 degrees and raised by 15; an open one is only raised
        // by 8. Multiplying by side mirrors the turn, so both wings move the same way.
        var rest = s.WingsFolded
            ? Rotations.AxisAngle(Axes.Up, side * 80) * Rotations.AxisAngle(Axes.Forward, side * 15)
            : Rotations.AxisAngle(Axes.Forward, side * 8);
        Part(world, side < 0 ? "WingL" : "WingR", body.Transform, mesh.Build($"{s.Name} wing"), material,
            new Vector3(side * s.BodyRadius * 0.6f, s.BodyRadius * 0.65f, s.BodyLength * 0.12f), rest);
    }

    /// <summary>
    /// Hips sit at leg length above the root and the meshes reach down by the same length, so the
    /// soles rest at height 0. With the root as parent, the legs stay put when a clip moves the
    /// body.
    /// </summary>
    static void Legs(World world, SceneObject root, DragonShape s, Material material)
    {
        var l = s.LegLength;
        var x = s.BodyRadius * 0.68f;
        var z = s.BodyLength * 0.5f - s.BodyRadius * 0.45f;
        // Left and right legs share a mesh, and the back pair is a quarter thicker.
        var front = LegMesh(s, s.LegRadius, $"{s.Name} front leg");
        var back = LegMesh(s, s.LegRadius * 1.25f, $"{s.Name} back leg");
        Part(world, "LegFL", root.Transform, front, material, new Vector3(-x, l, z));
        Part(world, "LegFR", root.Transform, front, material, new Vector3(x, l, z));
        Part(world, "LegBL", root.Transform, back, material, new Vector3(-x, l, -z));
        Part(world, "LegBR", root.Transform, back, material, new Vector3(x, l, -z));
    }

    static Mesh LegMesh(DragonShape s, float radius, string name)
    {
        var l = s.LegLength;
        // The upper section ends at 0.6 of the leg and the lower one starts at 0.525, so they
        // overlap at the knee. The foot's box is raised by half its own height, which puts its
        // underside exactly at -l.
        var mesh = new MeshBuilder()
            .Frustum(radius * 0.7f, radius * 1.15f, l * 0.6f, s.Scales, At(0, -l * 0.3f, 0), segments: 7)
            .Frustum(radius * 0.6f, radius * 0.75f, l * 0.45f, s.Scales, At(0, -l * 0.75f, 0.02f), segments: 7)
            .Box(new Vector3(radius * 1.7f, radius * 0.5f, radius * 2.2f), s.Belly, At(0, -l + radius * 0.25f, radius * 0.45f));
        // Three claws, at the middle and to either side, start inside the foot and reach 0.325 of
        // the radius past its front edge.
        for (var i = -1; i <= 1; i++)
            mesh.Cone(radius * 0.16f, radius * 0.55f, s.Horn, At(new Vector3(i * radius * 0.55f, -l + radius * 0.18f, radius * 1.6f), Vector3.One, pitch: 90), segments: 4);
        return mesh.Build(name);
    }
}
