using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Dragons;

/// <summary>
/// The four flame types as they look: a glowing core with a tongue of flame streaming from it, each type in its
/// own colours, growing from the ember-orange type 0 to the violet type 3. In flight the tongue is a stream that
/// widens as it hangs in the air behind the core, from the jaws to where the flame lands, and bursts there.
/// </summary>
public static class FlameLooks
{
    /// <summary>The colour of the flame's bright core, for pictures of it.</summary>
    public static Vector3 CoreColour(int flameType) => FlameTypes.Of(flameType).Core;

    /// <summary>A flame of that type burning on the spot, pointing along the parent's forward axis, for a store shelf.</summary>
    public static SceneObject BuildShowcase(World world, int flameType, Transform? parent = null)
    {
        var look = FlameTypes.Of(flameType);
        var root = world.Create($"{look.Name} flame", parent);
        AddCore(world, root, look);
        var jet = world.Create("jet", root.Transform);
        jet.Add(Jet(look, speed: 2.6f, spread: 12));
        return root;
    }

    /// <summary>Dresses a flying projectile: its core, licks of flame ahead and a stream behind; returns the burst for where it lands.</summary>
    internal static ParticleEmitter Dress(World world, SceneObject projectile, int flameType)
    {
        var look = FlameTypes.Of(flameType);
        AddCore(world, projectile, look, 0.24f);
        var licks = world.Create("licks", projectile.Transform).Add(Jet(look, speed: 2.4f, spread: 28));
        // Short-lived, so they lick round the core instead of piling up white along the stream behind it; few live at
        // once, and every flame makes its own pool of them.
        licks.Lifetime = 0.3f;
        licks.MaxParticles = 48;
        world.Create("stream", projectile.Transform).Add(Stream(look));
        return world.Create("landing", projectile.Transform).Add(Burst(look));
    }

    static void AddCore(World world, SceneObject root, FlameType look, float radius = 0.45f)
    {
        var core = world.Create("core", root.Transform);
        var mesh = new MeshBuilder(Shading.Smooth).Sphere(look.Size * radius, new Vector4(look.Core, 1), segments: 10, rings: 7).Build($"{look.Name} core {radius}");
        core.Add(new MeshRenderer { Mesh = mesh, Material = new Material { Unlit = true } });
    }

    // Left behind where the core passes, each puff drifting and swelling as it burns out: a stream that widens
    // from the jaws on, and lasts about as long as the next breath takes to come. Faint, because many overlap.
    static ParticleEmitter Stream(FlameType look) => new()
    {
        Rate = look.Rate * 2, MaxParticles = 250, Lifetime = 1f, Speed = 1.1f, Spread = 180, EmitRadius = look.Size * 0.35f,
        Gravity = new Vector3(0, 1.6f, 0), Drag = 1.2f, StartSize = look.Size * 1.1f, EndSize = look.Size * 3f,
        Colours = [.. look.Colours.Select(c => c with { W = c.W * 0.3f })], Blend = ParticleBlend.Additive,
    };

    // Flames and embers thrown up off the ground where the flame lands.
    static ParticleEmitter Burst(FlameType look) => new()
    {
        Rate = 0, MaxParticles = 60, Lifetime = 0.8f, Speed = 3.2f, Spread = 70, EmitRadius = look.Size * 0.3f,
        Gravity = new Vector3(0, -2.5f, 0), Drag = 1.1f, StartSize = look.Size * 0.8f, EndSize = look.Size * 0.2f,
        Colours = look.Colours, Blend = ParticleBlend.Additive,
    };

    static ParticleEmitter Jet(FlameType look, float speed, float spread) => new()
    {
        Rate = look.Rate, MaxParticles = 200, Lifetime = 0.7f, Speed = speed, Spread = spread, EmitRadius = look.Size * 0.3f,
        Gravity = new Vector3(0, 1.2f, 0), Drag = 1.2f, StartSize = look.Size, EndSize = look.Size * 0.25f,
        Colours = look.Colours, Blend = ParticleBlend.Additive,
    };
}
