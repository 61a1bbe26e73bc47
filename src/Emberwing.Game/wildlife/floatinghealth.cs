using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>An animal's hit points and its bar. Hits keep subtracting below 0; the bar stays empty.</summary>
public class floatinghealth : Component
{
    public float health;
    public float maxHealth;
    public Image? healthBar;

    public void Hit(float damage)
    {
        health -= damage;
        if (healthBar != null) healthBar.FillAmount = health / maxHealth;
    }
}
