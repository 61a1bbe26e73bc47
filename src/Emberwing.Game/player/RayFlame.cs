using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>Fire and bite buttons: the dragon's attacks, whichever dragon plays.</summary>
public class RayFlame : Component
{
    public void Attack() => PlayerAttack.Of(World)?.FireButton();

    public void AttackBite() => PlayerAttack.Of(World)?.PunchButton();
}
