using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Animals;
using Emberwing.Game.Content.Levels;
using Emberwing.Game.Player;

namespace Emberwing.Game.Content.Dragons;

/// <summary>A playable dragon: its model, body, ground probe, voice, and the attack and movement components.</summary>
public static class PlayerDragons
{
    /// <summary>The physics layer of the dragon and its flames, so that its own ground probe never finds itself.</summary>
    public const int Layer = 8;
    // A flyer that comes down onto an animal stands on its back, and bites it from there.
    static readonly LayerMask Footing = LayerMask.Of(0, Ground.Layer, Animal.Layer);
    // Wings meet what is built and grown, and pass over the ground and through the animals as before.
    static readonly LayerMask WingsMeet = LayerMask.Of(0);
    // A wing's box is a little thicker than its mesh: a thin one would cut the dragon's every move into many short
    // steps, and leave a flyer hanging on an edge it would have slid off.
    const float WingThickness = 0.4f;

    /// <param name="groundAt">Ground height at (x, z), where the dragon's shadow falls; without it the shadow stays at its feet.</param>
    public static SceneObject Build(World world, string name, int index, bool flying, Vector3 position, float heading, RigidBody?[] flames,
        Func<float, float, float>? groundAt = null)
    {
        var (shape, tuning, _) = DragonRoster.Of(index, flying);
        var dragon = DragonModels.Build(world, index, flying);
        dragon.Name = name;
        dragon.Tag = "Player";
        dragon.Transform.Position = position;
        dragon.Transform.Rotation = Rotations.FromHeading(heading);
        SetLayer(dragon.Transform);
        dragon.Get<BlobShadow>()!.Ground = groundAt;

        dragon.Add(new RigidBody { Freeze = FrozenAxes.Rotation });
        Hull(world, dragon, shape);
        if (shape.HasWings && !shape.WingsFolded) Wings(dragon);
        dragon.Add(new AudioSource());

        var probe = world.Create("groundCheck", dragon.Transform);
        probe.Layer = Layer;
        probe.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        dragon.Add(new CharacterAnimation { flyer = flying, groundCheck = probe.Transform, groundCheckRadius = 0.4f, groundLayer = Footing });

        var clips = dragon.Get<ClipSet>()!;
        dragon.Add(new PlayerAttack
        {
            ParticleHit = flames,
            firePoint = dragon.Transform.Find(DragonModels.FirePoint)!.Object,
            Fire = clips[DragonClips.Fire]!.Clip,
            FireAir = flying ? clips[DragonClips.FireAir]!.Clip : null,
            Punch = clips[DragonClips.Bite]!.Clip,
            PunchAir = flying ? clips[DragonClips.BiteAir]!.Clip : null,
            buttonpressed = Sounds.FireBreath,
            breaths = [.. Sounds.Breaths],
            buttonpressed1 = Sounds.BiteSnap,
            biteReach = tuning.BiteReach,
        });
        dragon.Add(new DragonVoice { footstep = Sounds.Footstep, wingBeat = Sounds.WingBeat, hurt = Sounds.DragonHurt });
        dragon.Add(new Flying
        {
            moveSpeed = tuning.RunSpeed / Flying.MoveScale, rotateSpeed = tuning.TurnRate / Flying.TurnScale, flySpeed = tuning.FlySpeed / Flying.FlyScale,
        });
        return dragon;
    }

    // Spread wings reach far past the hull: each is solid where its mesh is, and moves with it as it beats, so that
    // no wing passes into a wall or a roof. They do not meet the ground, or a landed flyer would stand on its
    // wingtips on a slope.
    static void Wings(SceneObject dragon)
    {
        var body = dragon.Transform.Find("Body")!;
        foreach (var name in new[] { "WingL", "WingR" })
        {
            var wing = body.Find(name)!.Object;
            var bounds = wing.Get<MeshRenderer>()!.Mesh!.Bounds;
            wing.Add(new BoxCollider { Center = bounds.Centre, Size = bounds.Size with { Y = MathF.Max(bounds.Size.Y, WingThickness) }, Meets = WingsMeet });
        }
    }

    // A capsule lying along the body from chest to haunches, no longer than the body; its lowest point is the soles
    // of the feet.
    static void Hull(World world, SceneObject dragon, DragonShape shape)
    {
        var radius = (shape.BodyHeight + shape.BodyRadius) / 2;
        var hull = world.Create("hull", dragon.Transform);
        hull.Layer = Layer;
        hull.Transform.LocalPosition = new Vector3(0, radius, 0);
        hull.Transform.LocalRotation = Rotations.AxisAngle(Axes.Right, 90);
        hull.Add(new CapsuleCollider { Radius = radius, Height = MathF.Max(shape.BodyLength + 2 * shape.BodyRadius, 2 * radius) });
    }

    static void SetLayer(Transform t)
    {
        t.Object.Layer = Layer;
        foreach (var child in t.Children) SetLayer(child);
    }
}
