using Emberwing.Engine;
using Emberwing.Game.Player;

namespace Emberwing.Game.Content.Dragons;

/// <summary>The four flame projectiles a dragon copies when it breathes fire, kept hidden as templates.</summary>
public static class FlameTemplates
{
    /// <summary>How far from its core a flame burns: wide enough that a flame breathed from the mouth still catches a wolf's back.</summary>
    public const float BurnRadius = 1.2f;

    /// <param name="groundAt">Ground height at (x, z), where flames land; without it they fly on.</param>
    public static RigidBody?[] Build(World world, Func<float, float, float>? groundAt = null)
    {
        var shelf = world.Create("flameTemplates");
        shelf.SetActive(false);
        var templates = new RigidBody?[FlameTypes.Count];
        for (var type = 0; type < templates.Length; type++)
        {
            var flame = world.Create($"flame{type}", shelf.Transform);
            flame.Layer = PlayerDragons.Layer;
            templates[type] = flame.Add(new RigidBody { UseGravity = false });
            flame.Add(new SphereCollider { IsTrigger = true, Radius = BurnRadius });
            flame.Add(new flameTrigger { damage = FlameTypes.Of(type).Damage });
            flame.Add(new FlameFlight { groundAt = groundAt, burst = FlameLooks.Dress(world, flame, type) });
        }
        return templates;
    }
}
