/*
 * Switches an animal between patrol and attack by its distance to the dragon, checked each frame.
 * In range, Attack turns the animal, halts the patrol and starts the AttackAnimation routine,
 * which drains the bars at its own pace through Drain. The attacking flag links the two: OnFrame
 * clears it when the dragon is out of range, and the routine ends when it next reads it. The bars
 * are found by object name in OnStarted, so the scene objects must keep those names.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Wildlife;

/// <summary>
/// Patrols while the dragon is away; within <see cref="attackDist"/> it stands, turns to the dragon and drains its
/// shield, then its health, once per attack-clip length. An empty health bar fails the level.
/// </summary>
public class Animal_attack : Component
{
    public const float ShieldDrain = 0.025f;
    public const float HealthDrain = 0.005f;
    const float ShieldEmpty = 0.01f;
    const float HealthEmpty = 0.001f;
    const float TurnRate = 9;
    const float AttackFade = 0.3f;

    public float healthreduce;
    public float attackDist;
    public Transform? player;
    public Clip? moveAnim;
    public Clip? attackAnim;
    public Clip? idleAnim;
    public Clip? RunAnim;
    public Clip? HowlAnim;
    public Transform? model1;
    public Transform? model;
    public Transform? _me;
    public PatrolBehavior? patrolling;
    public Image? life_line;
    public Image? Sheild;
    public bool attacking;
    public Clip? deathAnim;

    ClipSet? Clips => Get<ClipSet>();
    ClipSet? ModelClips => model1?.Object.Get<ClipSet>();

    protected override void OnStarted()
    {
        SetMode(ModelClips, deathAnim, ClipMode.HoldLast);
        patrolling = Get<PatrolBehavior>();
        model = Transform;
        life_line = World.FindByName("healthContent")?.Get<Image>();
        Sheild = World.FindByName("shieldContent")?.Get<Image>();
        // A transform set beforehand is kept; it is the one that gets measured and turned, while
        // the patrol and clips come from this object.
        _me ??= Transform;
        SetMode(Clips, moveAnim, ClipMode.Loop);
        if (attackAnim != null) Clips?.Stop(attackAnim.Name);
        SetMode(Clips, attackAnim, ClipMode.Loop);
        SetMode(Clips, idleAnim, ClipMode.Once);
        SetMode(ModelClips, RunAnim, ClipMode.Loop);
        SetMode(Clips, HowlAnim, ClipMode.Loop);
        player = World.FindByTag("Player")?.Transform;
    }

    protected override void OnFrame()
    {
        // The dragon may come into play after the animal; until then the animal only patrols.
        player ??= World.FindByTag("Player")?.Transform;
        if (player == null || _me == null) return;
        var target = player.Position;
        if (Vector3.Distance(_me.Position, target) <= attackDist) Attack(target);
        else
        {
            attacking = false;
            if (patrolling != null) patrolling.Enabled = true;
            SetLayer(-1);
        }
    }

    /// <summary>
    /// Runs on each frame in range, so the turn stays smooth, while the routine is started only on
    /// the change from patrol to attack.
    /// </summary>
    void Attack(Vector3 target)
    {
        model1?.LookAt(target);
        SetLayer(1);
        if (!attacking)
        {
            attacking = true;
            // One cycle at a time: a cycle still waiting when the dragon comes back simply goes on.
            if (!World.Scheduler.IsRunning(this, nameof(AttackAnimation))) StartRoutine(nameof(AttackAnimation), AttackAnimation());
        }
        if (patrolling != null) patrolling.Enabled = false;
        var me = _me!;
        var facing = Rotations.Look(target - me.Position, Axes.Up);
        // Covers a share of the remaining turn: at 60 frames a second 9 / 60 = 0.15 of it per
        // frame. The cap at 1 stops a frame longer than 1/9 s from overshooting.
        me.Rotation = Rotations.Flatten(Quaternion.Slerp(me.Rotation, facing, MathF.Min(1, TurnRate * World.Time.Delta)));
        if (HowlAnim != null) Clips?.Stop(HowlAnim.Name);
        if (Get<RigidBody>() is { } body) body.Freeze = FrozenAxes.All;
    }

    /// <summary>
    /// The first drain comes at once, the next after each clip length. The flag is read after the
    /// wait, so a dragon that leaves and returns within one clip is drained on the same beat.
    /// </summary>
    IEnumerator<Wait> AttackAnimation()
    {
        do
        {
            Drain();
            if (attackAnim != null) Clips?.CrossFade(attackAnim.Name, AttackFade, FadeScope.SameLayer);
            yield return Wait.Seconds(attackAnim?.Length ?? 0);
        }
        while (attacking);
    }

    /// <summary>
    /// With healthreduce at 2, a cycle takes 0.05 from the shield, so a shield at 1 lasts about 20
    /// cycles. The cycle that brings it under 0.01 already takes 0.01 from health as well.
    /// </summary>
    void Drain()
    {
        if (Sheild == null) return;
        Sheild.FillAmount -= healthreduce * ShieldDrain;
        if (Sheild.FillAmount >= ShieldEmpty || life_line == null) return;
        life_line.FillAmount -= healthreduce * HealthDrain;
        if (life_line.FillAmount < HealthEmpty) World.Find<gameplay>()?.fail();
    }

    void SetLayer(int layer)
    {
        if (attackAnim != null && Clips?[attackAnim.Name] is { } state) state.Layer = layer;
    }

    static void SetMode(ClipSet? clips, Clip? clip, ClipMode mode)
    {
        if (clip != null && clips?[clip.Name] is { } state) state.Mode = mode;
    }
}
