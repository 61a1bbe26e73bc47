using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>
/// Keys for the on-screen attack and flight buttons: a key going down presses its button and going up lets go
/// of it, so the keyboard does exactly what a finger on the button does, and only while the button shows.
/// </summary>
public class ControlKeys : Component
{
    public static readonly (Key Key, string Button)[] Bindings =
    [
        (Key.Space, "fireButton"), (Key.E, "biteButton"), (Key.R, "climbButton"), (Key.F, "descendButton"),
    ];

    public Button?[] buttons = [];

    protected override void OnFrame()
    {
        var input = World.Services.Input;
        for (var i = 0; i < Bindings.Length && i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button) continue;
            if (input.WentDown(Bindings[i].Key)) button.Press();
            if (input.WentUp(Bindings[i].Key)) button.Release();
        }
    }
}
