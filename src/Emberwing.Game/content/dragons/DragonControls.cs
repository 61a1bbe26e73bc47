using Emberwing.Engine;
using Emberwing.Game.Player;

namespace Emberwing.Game.Content.Dragons;

/// <summary>
/// Binds the level interface's attack and flight buttons to the dragon in play: fire and bite act as the button
/// goes down, and a held fire button breathes again whenever the attack lock frees; climb and descend last while it is held. Keys press the same buttons.
/// </summary>
public static class DragonControls
{
    public static void Bind(World world)
    {
        var controls = world.Create("playerControls");
        var attacks = controls.Add<RayFlame>();
        var flight = controls.Add<flyingControl>();

        var fire = Find(world, "fireButton");
        fire?.OnPress.Add(attacks.Attack);
        controls.Add(new HeldFire { fireButton = fire });
        if (Find(world, "biteButton") is { } bite)
        {
            // The cue looks before the bite, while it can still tell whether this press bites at all.
            if (bite.Get<BiteCue>() is { } cue) bite.OnPress.Add(cue.Check);
            bite.OnPress.Add(attacks.AttackBite);
        }
        if (Find(world, "climbButton") is { } climb)
        {
            climb.OnPress.Add(flight.moveUp);
            climb.OnRelease.Add(flight.moveUpStop);
        }
        if (Find(world, "descendButton") is { } descend)
        {
            descend.OnPress.Add(flight.moveDown);
            descend.OnRelease.Add(flight.moveDownStop);
        }
        controls.Add(new ControlKeys { buttons = [.. ControlKeys.Bindings.Select(b => Find(world, b.Button))] });
    }

    static Button? Find(World world, string name) => world.FindByName(name)?.Get<Button>();
}
