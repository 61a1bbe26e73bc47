using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Models;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Content.Animals;

/// <summary>
/// What the animals of one scene copy at run time, kept under one hidden object: a corpse per species (the same
/// model, falling from the pose it is given), the hit effect and the death effect.
/// </summary>
public sealed class AnimalTemplates
{
    readonly Dictionary<Breed, SceneObject> corpses;

    public SceneObject Hit { get; }
    public SceneObject Death { get; }

    AnimalTemplates(Dictionary<Breed, SceneObject> corpses, SceneObject hit, SceneObject death) =>
        (this.corpses, Hit, Death) = (corpses, hit, death);

    public SceneObject Corpse(Breed species) => corpses[species];

    public static AnimalTemplates Build(World world, Func<float, float, float> groundAt)
    {
        var root = world.Create("animalTemplates");
        root.SetActive(false);
        var corpses = Breed.All.ToDictionary(s => s, s => MakeCorpse(world, s, root.Transform, groundAt));
        var hit = Effect(world, "hitEffect", root.Transform, HitBurst(), 1.2f);
        var death = Effect(world, "deathEffect", root.Transform, DeathBurst(), 2.5f);
        return new AnimalTemplates(corpses, hit, death);
    }

    // The living animal's names from the root down, so that its pose can be copied part by part.
    static SceneObject MakeCorpse(World world, Breed species, Transform parent, Func<float, float, float> groundAt)
    {
        var corpse = world.Create($"{species.Name} corpse", parent);
        var model = Quadruped.Build(world, AnimalClips.Model, species.Shape);
        model.Transform.SetParent(corpse.Transform, keepWorld: false);
        model.Get<BlobShadow>()!.Ground = groundAt;
        var death = AnimalClips.OfModel(species).Death;
        model.Add<ClipSet>().Add(death);
        model.Add(new Collapse { clip = death });
        return corpse;
    }

    static SceneObject Effect(World world, string name, Transform parent, ParticleEmitter emitter, float seconds)
    {
        var effect = world.Create(name, parent);
        effect.Transform.LocalRotation = Rotations.AxisAngle(Axes.Right, -90);
        effect.Add(emitter);
        effect.Add(new ShortLived { seconds = seconds });
        return effect;
    }

    // Hot sparks and a puff of fur, thrown up and out.
    static ParticleEmitter HitBurst() => new()
    {
        Rate = 0, BurstOnStart = 40, MaxParticles = 48, Lifetime = 0.9f, Speed = 4.6f, Spread = 110, EmitRadius = 0.25f,
        Gravity = new Vector3(0, -5, 0), Drag = 0.9f, StartSize = 0.36f, EndSize = 0.08f,
        Colours = [new(1f, 0.95f, 0.7f, 1f), new(1f, 0.45f, 0.12f, 0.9f), new(0.5f, 0.12f, 0.05f, 0f)],
        Blend = ParticleBlend.Additive,
    };

    // A dust cloud rolling out along the ground with a few embers.
    static ParticleEmitter DeathBurst() => new()
    {
        Rate = 0, BurstOnStart = 60, MaxParticles = 64, Lifetime = 1.8f, Speed = 2.2f, Spread = 180, EmitRadius = 0.5f,
        Gravity = new Vector3(0, 0.4f, 0), Drag = 1.6f, StartSize = 0.5f, EndSize = 1.8f,
        Colours = [new(0.85f, 0.6f, 0.35f, 0.8f), new(0.6f, 0.5f, 0.42f, 0.5f), new(0.55f, 0.52f, 0.5f, 0f)],
        Blend = ParticleBlend.Alpha,
    };
}
