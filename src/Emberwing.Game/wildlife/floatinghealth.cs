using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>An animal's hit points and its bar.</summary>
public class floatinghealth : Component
{
    public float health;
    public float maxHealth;
    public Image? healthBar;

    public void Hit(float damage) { }
}
