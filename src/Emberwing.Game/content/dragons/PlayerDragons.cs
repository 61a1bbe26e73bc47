using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Animals;
using Emberwing.Game.Player;

namespace Emberwing.Game.Content.Dragons;

/// <summary>A playable dragon: its model, body, ground probe, voice, and the attack and movement components.</summary>
public static class PlayerDragons
{
    /// <summary>The physics layer of the dragon and its flames, so that its own ground probe never finds itself.</summary>
    public const int Layer = 8;
    // A flyer that comes down onto an animal stands on its back, and bites it from there.
    static readonly LayerMask Ground = LayerMask.Of(0, Animal.Layer);

    /// <summary>
    /// Base speeds (scaled by <see cref="Flying"/> at start): ground 0.1 is 7.5 units/s, turn 0.75 is 90 degrees/s,
    /// air 0.15 is 13.5 units/s. A ground dragon's air speed is 0, so not even a climb command can lift it. The
    /// dearer a dragon, the faster it goes.
    /// </summary>
    static readonly (float Move, float Turn, float Fly)[] GroundTuning = [(0.09f, 0.7f, 0), (0.095f, 0.72f, 0), (0.1f, 0.75f, 0), (0.105f, 0.78f, 0)];
    static readonly (float Move, float Turn, float Fly)[] FlyingTuning = [(0.085f, 0.8f, 0.15f), (0.08f, 0.85f, 0.17f), (0.085f, 0.8f, 0.18f), (0.09f, 0.75f, 0.2f)];

    /// <param name="groundAt">Ground height at (x, z), where the dragon's shadow falls; without it the shadow stays at its feet.</param>
    public static SceneObject Build(World world, string name, int index, bool flying, Vector3 position, float heading, RigidBody?[] flames,
        Func<float, float, float>? groundAt = null)
    {
        var shape = DragonRoster.Shape(index, flying);
        var dragon = DragonModels.Build(world, index, flying);
        dragon.Name = name;
        dragon.Tag = "Player";
        dragon.Transform.Position = position;
        dragon.Transform.Rotation = Rotations.FromHeading(heading);
        SetLayer(dragon.Transform);
        dragon.Get<BlobShadow>()!.Ground = groundAt;

        dragon.Add(new RigidBody { Freeze = FrozenAxes.Rotation });
        Hull(world, dragon, shape);
        dragon.Add(new AudioSource());

        var probe = world.Create("groundCheck", dragon.Transform);
        probe.Layer = Layer;
        probe.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        dragon.Add(new CharacterAnimation { flyer = flying, groundCheck = probe.Transform, groundCheckRadius = 0.4f, groundLayer = Ground });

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
            buttonpressed1 = Sounds.BiteSnap,
            biteReach = BiteReach(shape),
        });
        var (move, turn, fly) = flying ? FlyingTuning[index] : GroundTuning[index];
        dragon.Add(new Flying { moveSpeed = move, rotateSpeed = turn, flySpeed = fly });
        return dragon;
    }

    /// <summary>What the store shows of a dragon: its top speed in units per second and the reach of its bite.</summary>
    public static (float Speed, float Reach) Stats(int index, bool flying)
    {
        var (move, _, fly) = flying ? FlyingTuning[index] : GroundTuning[index];
        return (flying ? fly * 90 : move * 75, BiteReach(DragonRoster.Shape(index, flying)));
    }

    // From the resting mouth to the animal's body: the lunge of the bite carries the jaws this far, so what stands
    // against the dragon's head, beside it or under it is bitten.
    static float BiteReach(DragonShape shape) => 1.7f + shape.BodyRadius * 0.4f;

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
