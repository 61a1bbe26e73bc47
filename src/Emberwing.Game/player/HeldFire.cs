using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>
/// While the fire button is held (by a finger, Space or the gamepad), the dragon breathes again a stride after each
/// breath: long enough to move on, so that a held fire and a pushed stick chase the prey in turns, and the player
/// need not hammer the button.
/// </summary>
public class HeldFire : Component
{
    /// <summary>Seconds between the end of one held breath and the next.</summary>
    public const float Stride = 0.35f;

    public Button? fireButton;

    float free;

    // After the frame's delayed calls, so the stride counts from the very frame the lock ends.
    protected override void OnAfterFrame()
    {
        if (fireButton is not { IsPressed: true } || PlayerAttack.Of(World) is not { attacking: false } attack)
        {
            free = 0;
            return;
        }
        free += World.Time.Delta;
        if (free < Stride) return;
        free = 0;
        attack.FireButton();
    }
}
