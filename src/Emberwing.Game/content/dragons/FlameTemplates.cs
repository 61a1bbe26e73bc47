using Emberwing.Engine;
using Emberwing.Game.Player;

namespace Emberwing.Game.Content.Dragons;

/// <summary>The four flame projectiles a dragon copies when it breathes fire, kept hidden as templates.</summary>
public static class FlameTemplates
{
    /// <summary>What one flame of each type takes off an animal; type 0 is the weakest.</summary>
    public static readonly float[] Damage = [10, 15, 22, 30];

    // Wide enough that a flame breathed from the mouth still catches a wolf's back.
    const float Reach = 1.2f;

    public static RigidBody?[] Build(World world)
    {
        var shelf = world.Create("flameTemplates");
        shelf.SetActive(false);
        var templates = new RigidBody?[FlameLooks.Count];
        for (var type = 0; type < templates.Length; type++)
        {
            var flame = world.Create($"flame{type}", shelf.Transform);
            flame.Layer = PlayerDragons.Layer;
            templates[type] = flame.Add(new RigidBody { UseGravity = false });
            flame.Add(new SphereCollider { IsTrigger = true, Radius = Reach });
            flame.Add(new flameTrigger { damage = Damage[type] });
            FlameLooks.Dress(world, flame, type);
        }
        return templates;
    }
}
