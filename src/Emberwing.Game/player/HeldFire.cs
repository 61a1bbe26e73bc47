using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>
/// While the fire button is held (by a finger, Space or the gamepad), the dragon breathes again the moment its
/// attack lock frees, so the player need not hammer the button.
/// </summary>
public class HeldFire : Component
{
    public Button? fireButton;

    // After the frame's delayed calls, so a flame follows in the very frame the lock ends.
    protected override void OnAfterFrame()
    {
        if (fireButton is not { IsPressed: true } || PlayerAttack.Of(World) is not { attacking: false } attack) return;
        attack.FireButton();
    }
}
