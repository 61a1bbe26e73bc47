using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Models;
using Emberwing.Game.Hud;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Content.Animals;

/// <summary>
/// A living animal, tagged "enemy": a box round its body that rests on the ground and bumps into houses, its model
/// under "model", the patrol and the attack, hit points with a floating bar, death with a corpse, and a minimap
/// marker. The root sits <see cref="Breed.Reach"/> over the ground, where its patrol points float.
/// </summary>
public static class Animal
{
    /// <summary>The physics layer of animals.</summary>
    public const int Layer = 9;
    public const string Tag = "enemy";
    static readonly Vector2 BarSize = new(70, 10);
    static readonly Vector4 BarColour = new(0.92f, 0.26f, 0.2f, 1);
    static readonly Vector4 GhostColour = new(1f, 0.9f, 0.7f, 0.9f);

    public static SceneObject Build(World world, Breed species, Transform parent, Vector3 position, Transform?[] patrolPoints, SceneAnimals scene)
    {
        var groundAt = scene.GroundAt;
        var shape = species.Shape;
        var animal = world.Create(species.Name, parent);
        animal.Tag = Tag;
        animal.Layer = Layer;
        animal.Transform.Position = position;

        var model = Quadruped.Build(world, AnimalClips.Model, shape);
        model.Transform.SetParent(animal.Transform, keepWorld: false);
        model.Transform.LocalPosition = new Vector3(0, -species.Reach, 0);
        model.Get<BlobShadow>()!.Ground = groundAt;
        var (run, death) = AnimalClips.OfModel(species);
        var modelClips = model.Add<ClipSet>();
        modelClips.Add(run);
        modelClips.Add(death);

        var (walk, idle, attack, howl) = AnimalClips.Own(species);
        var clips = animal.Add<ClipSet>();
        foreach (var clip in new[] { walk, idle, attack, howl }) clips.Add(clip);

        animal.Add(Body(species));
        animal.Add(new RigidBody { Freeze = FrozenAxes.Rotation });

        var bar = HitPointBar(world, animal, species);
        animal.Add(new floatinghealth { health = species.Health, maxHealth = species.Health, healthBar = bar.fill });
        animal.Add(new DamageManager
        {
            deadbody = [scene.Templates.Corpse(species)],
            ParticleHit = scene.Templates.Death,
            canvas = scene.KillTextCanvas,
            pooler = scene.KillTexts,
        });
        var hit = scene.Templates.Hit;
        animal.Add(new Health { ParticleHit = hit });
        var overFeet = -species.Reach;
        animal.Add(new HitEffect { effect = hit, height = overFeet + species.BackHeight * 0.8f });
        animal.Add(new HitFlash { model = model.Transform });
        animal.Add(new HitPointBar { bar = bar.rect, height = overFeet + species.BackHeight + shape.NeckLength + 0.5f });
        animal.Add(new MapMarker { colour = species.Marker });
        animal.Add(new AnimalVoice { call = species.Call(), cry = Sounds.AnimalHurt, hit = Sounds.Hit });

        animal.Add(new Animal_attack
        {
            healthreduce = species.HealthReduce,
            attackDist = species.AttackDist,
            moveAnim = walk,
            attackAnim = attack,
            idleAnim = idle,
            RunAnim = run,
            HowlAnim = howl,
            model1 = model.Transform,
            deathAnim = death,
        });
        animal.Add(new PatrolBehavior
        {
            patrolPoints = patrolPoints,
            patrolWalkSpeed = species.WalkSpeed,
            delayAtPatrolPointMin = species.Halt.Min,
            delayAtPatrolPointMax = species.Halt.Max,
            patrolWalkAnimationList = [walk],
            patrolIdleAnimationList = species.CallsOnPatrol ? [idle, howl] : [idle],
        });
        return animal;
    }

    // From the hooves to the top of the back, as wide and long as the body.
    static BoxCollider Body(Breed species) => new()
    {
        Center = new Vector3(0, species.BackHeight / 2 - species.Reach, 0),
        Size = new Vector3(2 * species.Shape.BodyRadius, species.BackHeight, species.Shape.BodyLength + species.Shape.BodyRadius),
    };

    // A dark frame with a red fill; it moves to the in-play interface when the animal starts.
    static (RectTransform rect, Image fill) HitPointBar(World world, SceneObject animal, Breed species)
    {
        var frame = world.Create($"{species.Name} hit points", animal.Transform).Add<RectTransform>();
        frame.Pivot = new Vector2(0.5f, 0);
        frame.Size = BarSize;
        frame.Object.Add(new Image { Tint = new Vector4(0.05f, 0.05f, 0.07f, 0.75f), BlocksPointer = false });
        var ghost = frame.CreateChild("ghost").Fill(2).Object.Add(new Image { Tint = GhostColour, BlocksPointer = false });
        var fill = frame.CreateChild("fill").Fill(2);
        var image = fill.Object.Add(new Image { Tint = BarColour, BlocksPointer = false });
        ghost.Object.Add(new BarGhost { bar = image });
        return (frame, image);
    }
}
