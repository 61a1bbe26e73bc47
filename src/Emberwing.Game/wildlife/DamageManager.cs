using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Player;

namespace Emberwing.Game.Wildlife;

/// <summary>An animal's death: corpse, effect, score, removal.</summary>
public class DamageManager : Component
{
    public SceneObject?[] deadbody = [];
    public float hp = 1000;
    public Vector3 velositydamage;
    public SceneObject? ParticleHit;
    public PlayerAttack? attack;
    public bool dead;

    public void Dead(int suffix) { }
}
