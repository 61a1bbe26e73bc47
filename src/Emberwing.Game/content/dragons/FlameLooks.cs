using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Dragons;

/// <summary>
/// The four flame types as they look: a glowing core with a tongue of flame streaming from it, each type in its
/// own colours, growing from the ember-orange type 0 to the violet type 3.
/// </summary>
public static class FlameLooks
{
    public const int Count = 4;

    sealed record Look(string Name, Vector3 Core, Vector4[] Colours, float Size, float Rate);

    // Additive particles pile up toward white, so the stops stay saturated and faint.
    static readonly Look[] Looks =
    [
        new("Ember", new(1f, 0.62f, 0.18f),
            [new(1f, 0.75f, 0.3f, 0.55f), new(1f, 0.42f, 0.06f, 0.5f), new(0.75f, 0.12f, 0.02f, 0.35f), new(0.2f, 0.03f, 0f, 0f)], 1.0f, 90),
        new("Azure", new(0.35f, 0.7f, 1f),
            [new(0.45f, 0.8f, 1f, 0.55f), new(0.15f, 0.5f, 1f, 0.5f), new(0.06f, 0.18f, 0.9f, 0.35f), new(0.02f, 0.03f, 0.3f, 0f)], 1.1f, 100),
        new("Venom", new(0.5f, 1f, 0.25f),
            [new(0.65f, 1f, 0.3f, 0.55f), new(0.3f, 0.85f, 0.1f, 0.5f), new(0.08f, 0.45f, 0.04f, 0.35f), new(0.02f, 0.15f, 0.02f, 0f)], 1.2f, 110),
        new("Void", new(0.8f, 0.4f, 1f),
            [new(0.85f, 0.5f, 1f, 0.55f), new(0.65f, 0.2f, 1f, 0.5f), new(0.32f, 0.04f, 0.8f, 0.35f), new(0.1f, 0f, 0.3f, 0f)], 1.35f, 120),
    ];

    public static string Name(int flameType) => Looks[Checked(flameType)].Name;

    /// <summary>The colour of the flame's bright core, for pictures of it.</summary>
    public static Vector3 CoreColour(int flameType) => Looks[Checked(flameType)].Core;

    /// <summary>A flame of that type burning on the spot, pointing along the parent's forward axis, for a store shelf.</summary>
    public static SceneObject BuildShowcase(World world, int flameType, Transform? parent = null)
    {
        var look = Looks[Checked(flameType)];
        var root = world.Create($"{look.Name} flame", parent);
        AddCore(world, root, look);
        var jet = world.Create("jet", root.Transform);
        jet.Add(Jet(look, speed: 2.6f, spread: 12));
        return root;
    }

    /// <summary>Dresses a flying projectile: its core and a tail of flame streaming behind it.</summary>
    internal static void Dress(World world, SceneObject projectile, int flameType)
    {
        var look = Looks[Checked(flameType)];
        AddCore(world, projectile, look);
        var trail = world.Create("trail", projectile.Transform);
        trail.Transform.LocalRotation = Rotations.FromHeading(180);
        trail.Add(Jet(look, speed: 1.5f, spread: 35));
    }

    static void AddCore(World world, SceneObject root, Look look)
    {
        var core = world.Create("core", root.Transform);
        var mesh = new MeshBuilder(Shading.Smooth).Sphere(look.Size * 0.45f, new Vector4(look.Core, 1), segments: 10, rings: 7).Build($"{look.Name} core");
        core.Add(new MeshRenderer { Mesh = mesh, Material = new Material { Unlit = true } });
    }

    static ParticleEmitter Jet(Look look, float speed, float spread) => new()
    {
        Rate = look.Rate, MaxParticles = 200, Lifetime = 0.7f, Speed = speed, Spread = spread, EmitRadius = look.Size * 0.3f,
        Gravity = new Vector3(0, 1.2f, 0), Drag = 1.2f, StartSize = look.Size, EndSize = look.Size * 0.25f,
        Colours = look.Colours, Blend = ParticleBlend.Additive,
    };

    static int Checked(int flameType)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(flameType);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(flameType, Count);
        return flameType;
    }
}
