using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Player;

/// <summary>
/// The dragon's fire and bite. Fire launches a flame of the chosen type; bite hurts the animal whose body is within
/// <see cref="biteReach"/> of the mouth. Either locks further attacks, and the dragon's movement, until its clip has
/// played.
/// </summary>
public class PlayerAttack : Component
{
    public const float FlameSpeed = 8;
    public const float FlameLife = 1.5f;
    public const float BiteLock = 2;
    public const int BiteDamage = 30;
    const float Fade = 0.1f;

    public Image? shieldImage;
    public RigidBody?[] ParticleHit = [];
    public SceneObject? firePoint;
    public Clip? Fire;
    public Clip? FireAir;
    public Clip? Punch;
    public Clip? PunchAir;
    public AudioClip? buttonpressed;
    /// <summary>The breath of each flame type; the chosen one takes the place of <see cref="buttonpressed"/>.</summary>
    public AudioClip?[] breaths = [];
    public AudioClip? buttonpressed1;
    public bool attacking;
    /// <summary>The running kill score, loaded from the store at start.</summary>
    public int scorescounter;
    public Transform? model;
    public CharacterAnimation? characterAnimation;
    public int flameType;
    /// <summary>The animal the last bite measured in reach, or empty.</summary>
    public SceneObject? currentEnemy;
    /// <summary>World units from the mouth (<see cref="firePoint"/>) to the nearest point of an animal's body.</summary>
    public float biteReach;

    /// <summary>The attack of the dragon in play, the object tagged "Player".</summary>
    public static PlayerAttack? Of(World world) => world.FindByTag("Player")?.Get<PlayerAttack>();

    readonly List<SceneObject> prey = [];
    readonly List<Collider> touched = [];

    ClipSet? Clips => Get<ClipSet>();
    AudioSource? Voice => Get<AudioSource>();
    bool Grounded => characterAnimation?.grounded ?? true;

    protected override void OnStarted()
    {
        var store = World.Store;
        if (store.Read(PrefKeys.Sound) == 0 && Voice is { } voice) voice.Volume = 0;
        flameType = store.Read(PrefKeys.FlameSelected);
        buttonpressed = SceneData.At(breaths, flameType) ?? buttonpressed;
        shieldImage = World.FindByName("shieldContent")?.Get<Image>();
        characterAnimation = Get<CharacterAnimation>();
        scorescounter = store.Read(PrefKeys.Score);
        model = Transform;
        OnceOnTop(Fire);
        OnceOnTop(Punch);
        if (FireAir != null)
        {
            OnceOnTop(FireAir);
            OnceOnTop(PunchAir);
        }
    }

    public void FireButton()
    {
        if (attacking) return;
        attacking = true;
        var grounded = Grounded;
        var clip = grounded ? Fire : FireAir;
        Launch();
        CallLater(nameof(disAttack), clip?.Length ?? 0);
        if (clip != null)
        {
            Clips?.CrossFade(clip.Name, Fade, FadeScope.AllClips);
            if (grounded) Clips?.Play(clip.Name);
        }
        if (buttonpressed != null) Voice?.PlayOneShot(buttonpressed);
    }

    public void PunchButton()
    {
        if (attacking) return;
        attacking = true;
        CallLater(nameof(disAttack), BiteLock);
        if (buttonpressed1 != null) Voice?.PlayOneShot(buttonpressed1);
        var clip = Grounded ? Punch : PunchAir;
        CallLater(nameof(disAttack), clip?.Length ?? 0);
        if (clip != null) Clips?.CrossFade(clip.Name, Fade, FadeScope.AllClips);
        currentEnemy = InBiteReach();
        if (currentEnemy != null) dealDamage(BiteDamage);
    }

    /// <summary>The living animal whose body comes nearest the mouth within the bite's reach: what the player sees touch.</summary>
    public SceneObject? InBiteReach()
    {
        if (firePoint == null) return null;
        var mouth = firePoint.Transform.Position;
        World.Services.Physics.OverlapSphere(mouth, biteReach, LayerMask.Everything, touched);
        SceneObject? nearest = null;
        var best = float.MaxValue;
        foreach (var body in touched)
        {
            if (body.Tag != "enemy" || body.IsTrigger) continue;
            var d = Vector3.DistanceSquared(body.Transform.Position, mouth);
            if (d < best) (best, nearest) = (d, body.Object);
        }
        touched.Clear();
        return nearest;
    }

    public void dealDamage(int damage)
    {
        if (currentEnemy is { Exists: true } enemy) KillTest.Strike(enemy, damage, shieldImage);
    }

    /// <summary>Ends the attack lock; the other call a bite scheduled is dropped, so it cannot cut a later attack short.</summary>
    public void disAttack()
    {
        attacking = false;
        CancelCall(nameof(disAttack));
    }

    void Launch()
    {
        if (firePoint == null || flameType < 0 || flameType >= ParticleHit.Length || ParticleHit[flameType] is not { } template)
        {
            World.Log.Warn($"the dragon '{Name}' has no flame of type {flameType}");
            return;
        }
        var point = firePoint.Transform;
        // Toward the nearest animal in the aim cone, else along the fire point, which scene data may turn down
        // toward prey below a flyer.
        World.FindAllByTag("enemy", prey);
        var aim = FlameAim.Direction(point.Position, point.Forward, prey);
        prey.Clear();
        var flame = World.Copy(template.Object, point.Position, Rotations.Look(aim, Axes.Up));
        flame.Get<RigidBody>()!.Velocity = aim * FlameSpeed;
        World.Remove(flame, FlameLife);
    }

    void OnceOnTop(Clip? clip)
    {
        if (clip == null || Clips?[clip.Name] is not { } state) return;
        state.Layer = 1;
        state.Mode = ClipMode.Once;
    }
}
