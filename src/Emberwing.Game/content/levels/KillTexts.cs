using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Hud;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// "20+" at every kill, rising beside the dragon's head: the dragon is where the player looks, and the +20 is the
/// dragon's score. Each dragon carries the "well parked" anchor; only the one in play is active, so the texts
/// find it. The texts have a canvas of their own, beneath the interface, so that a break screen covers them, and
/// one pool for the whole level: an animal dies once, so a pool of its own would make a new text at every kill.
/// </summary>
static class KillTexts
{
    /// <summary>World units over the top of the dragon's head.</summary>
    const float OverHead = 0.9f;
    /// <summary>To the dragon's right, clear of the flames that leave its jaws.</summary>
    const float Aside = 1.3f;

    /// <summary>Build before the interface, so that the texts' canvas is drawn under it; every animal is handed both.</summary>
    public static (Canvas Canvas, List<FloatingDamage> Pool) Build(World world)
    {
        FloatingDamageTemplate.Register(world);
        return (Canvas.Create(world, "killTexts"), []);
    }

    /// <summary>Gives a dragon the anchor its kill texts rise from.</summary>
    public static void AnchorOver(World world, SceneObject dragon)
    {
        var head = dragon.Transform.Find("Body")?.Find("Neck")?.Find("Head");
        var height = (head?.Position.Y ?? dragon.Transform.Position.Y + 2) - dragon.Transform.Position.Y + OverHead;
        var anchor = world.Create("killTextAnchor", dragon.Transform);
        anchor.Tag = FloatingDamage.AnchorTag;
        anchor.Transform.LocalPosition = new Vector3(Aside, height, 0);
    }
}
