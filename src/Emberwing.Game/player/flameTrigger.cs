using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>The fire volume of a flame projectile: it hurts every animal it touches and burns out a second after the first.</summary>
public class flameTrigger : Component
{
    public const float BurnOut = 1;

    public float damage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "enemy") return;
        KillTest.Strike(other.Object, damage, World.Find<PlayerAttack>()?.shieldImage);
        World.Remove(Object, BurnOut);
    }
}
