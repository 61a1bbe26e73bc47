using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Hud;
using Emberwing.Game.Level;
using Emberwing.Game.Player;

namespace Emberwing.Game.Wildlife;

/// <summary>
/// An animal's death: the corpse in its pose, the effect, +20 to the kill score, removal. Its own hit points
/// <see cref="hp"/> (0 to 1000) kill the animal by themselves once they fall to 100. Its death shows "20+" in a
/// floating text, from its own pool on <see cref="canvas"/>.
/// </summary>
public class DamageManager : Component
{
    public const int KillScore = 20;
    public const float DeathThreshold = 100;
    public const float RemovalDelay = 3;
    public const int MAX_OBJ = FloatingDamagePooler.MAX_OBJ;
    public const string KillText = "20+";

    public SceneObject?[] deadbody = [];
    public float hp = 1000;
    public Vector3 velositydamage;
    public SceneObject? ParticleHit;
    public PlayerAttack? attack;
    public bool dead;
    public List<FloatingDamage> pooler = [];
    public Canvas? canvas;

    protected override void OnStarted() => attack = PlayerAttack.Of(World) ?? World.Find<PlayerAttack>();

    protected override void OnFrame()
    {
        if (hp <= DeathThreshold)
        {
            SpawnEffect();
            Dead(World.Random.Next(deadbody.Length));
        }
        if (hp <= 0)
        {
            SpawnEffect();
            Dead(World.Random.Next(deadbody.Length));
            Dead(0);
        }
    }

    public void Dead(int suffix)
    {
        if (suffix < 0 || suffix >= deadbody.Length || dead) return;
        SpawnEffect();
        dead = true;

        if (deadbody[suffix] is { Exists: true } template)
        {
            var corpse = World.Copy(template, Transform.Position, Transform.Rotation);
            corpse.Transform.LocalScale = Transform.LocalScale;
            CopyTransformsRecurse(Transform, corpse);
            corpse.SetActive(true);
            World.Remove(corpse, RemovalDelay);
        }

        AddKillScore();
        CreateOrUseObj();
        World.Remove(Object, RemovalDelay);
        World.Find<Minimap>()?.RemoveMarker(Object);
        Object.SetActive(false);
    }

    public void ApplyDamage(int damage, Vector3 velosity)
    {
        if (hp <= 0) return;
        hp -= damage;
        velositydamage = velosity;
    }

    public void ApplyDamage(int damage, Vector3 velosity, int suffix)
    {
        if (hp <= 0) return;
        ApplyDamage(damage, velosity);
        if (hp <= 0) Dead(suffix);
    }

    public void CreateOrUseObj() => FloatingTexts.Spawn(pooler, MAX_OBJ, canvas, Transform.Position, KillText);

    /// <summary>Poses <paramref name="dst"/> like <paramref name="src"/>, child by child of the same name; scale is left alone.</summary>
    public void CopyTransformsRecurse(Transform src, SceneObject dst)
    {
        var target = dst.Transform;
        target.Position = src.Position;
        target.Rotation = src.Rotation;
        foreach (var child in target.Children)
            if (src.Find(child.Name) is { } namesake) CopyTransformsRecurse(namesake, child.Object);
    }

    // The score persists at once: a kill must not be lost to a crash or a quit before the next write-back.
    void AddKillScore()
    {
        attack ??= PlayerAttack.Of(World) ?? World.Find<PlayerAttack>();
        var score = (attack?.scorescounter ?? World.Store.Read(PrefKeys.Score)) + KillScore;
        if (attack != null) attack.scorescounter = score;
        World.Store.Write(PrefKeys.Score, score);
        World.Store.Flush();
    }

    void SpawnEffect()
    {
        if (ParticleHit is { Exists: true } effect) World.Copy(effect, Transform.Position, Quaternion.Identity).SetActive(true);
    }
}
