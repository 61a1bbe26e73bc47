using Emberwing.Engine;
using Emberwing.Game.Hud;
using Emberwing.Game.Level;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Player;

/// <summary>
/// What a hit on an animal does, the same for fire and bite: damage, the blow shown, and a kill once its bar is
/// below 0.1.
/// </summary>
static class KillTest
{
    public const float KillBelow = 0.1f;

    public static void Strike(SceneObject animal, float damage, Image? shield)
    {
        var health = animal.Get<floatinghealth>();
        if (health == null) return;
        health.Hit(damage);
        var killed = health.healthBar is { } bar && bar.FillAmount < KillBelow && animal.ActiveInHierarchy;
        animal.World.Find<HitReactions>()?.Struck(animal, damage, killed);
        if (!killed) return;
        // Counted before Dead deactivates the animal, so later hits on it fail the activity test.
        if (animal.World.Find<gameplay>() is { } level)
        {
            level.enemyKilled();
            animal.World.Find<KillBanner>()?.Killed(animal, level.currentObjectives, level.Objective);
        }
        animal.Get<DamageManager>()?.Dead(0);
        if (shield != null) shield.FillAmount = 1;
    }
}
