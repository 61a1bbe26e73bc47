using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>A hit-effect spawner for clip or scene bindings. Each copy becomes the next template, so once it is gone nothing spawns.</summary>
public class Health : Component
{
    public SceneObject? ParticleHit;

    public void DamageCounter()
    {
        if (ParticleHit is not { Exists: true } effect) return;
        ParticleHit = World.Copy(effect, Transform.Position, System.Numerics.Quaternion.Identity);
        ParticleHit.SetActive(true);
    }
}
