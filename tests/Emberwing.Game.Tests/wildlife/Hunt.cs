/*
 * Builds the scene that the attack, death and patrol tests share, and exposes its parts for them
 * to move and read. Start creates a level run, and the constructor fills its world and runs one
 * frame, so a test begins with components that have already been updated once. The dragon starts
 * 50 units away, far outside the attack distance of 5, so nothing is drained until a test moves it
 * closer.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Wildlife;

/// <summary>The small test level with a dragon, its two bars and one attacking animal at the origin.</summary>
sealed class Hunt
{
    /// <summary>
    /// The attack clip is built with this length, and it is also the time between drains, so tests
    /// count cycles in multiples of it.
    /// </summary>
    public const float AttackSeconds = 0.25f;
    public const float AttackDist = 5;

    Hunt(LevelRun run)
    {
        Run = run;
        var world = run.World;
        Dragon = world.Create("dragon");
        Dragon.Tag = "Player";
        Dragon.Transform.Position = new Vector3(0, 0, 50);
        Attack = Dragon.Add<PlayerAttack>();
        Shield = world.Create("shieldContent").Add<Image>();
        Health = world.Create("healthContent").Add<Image>();

        Animal = world.Create("deer");
        Animal.Tag = "enemy";
        var clips = Animal.Add<ClipSet>();
        var walk = clips.Add(Clip.Build("walk", 1).Done()).Clip;
        var idle = clips.Add(Clip.Build("idle", 5, ClipMode.Once).Done()).Clip;
        var attack = clips.Add(Clip.Build("attack", AttackSeconds).Done()).Clip;
        // Without gravity the body does not fall from the origin, from which the tests measure
        // distance.
        Body = Animal.Add(new RigidBody { UseGravity = false });
        Hits = Animal.Add(new floatinghealth { health = 60, maxHealth = 60, healthBar = world.Create("bar").Add<Image>() });
        // With a single corpse, 0 is the only index that Dead accepts.
        Death = Animal.Add(new DamageManager { deadbody = [Corpse(world)] });
        Attacker = Animal.Add(new Animal_attack { attackDist = AttackDist, healthreduce = 1, moveAnim = walk, attackAnim = attack, idleAnim = idle });
        Point = world.Create("point").Transform;
        Point.Position = new Vector3(0, 0, -20);
        // A walk speed of zero keeps the animal at the origin. A test that needs it to travel sets
        // its own speed and points.
        Patrol = Animal.Add(new PatrolBehavior { patrolPoints = [Point], patrolWalkAnimationList = [walk], patrolIdleAnimationList = [idle], patrolWalkSpeed = 0 });
        run.Frame();
    }

    public LevelRun Run { get; }
    public SceneObject Dragon { get; }
    public PlayerAttack Attack { get; }
    public Image Shield { get; }
    public Image Health { get; }
    public SceneObject Animal { get; }
    public RigidBody Body { get; }
    public floatinghealth Hits { get; }
    public DamageManager Death { get; }
    public Animal_attack Attacker { get; }
    public PatrolBehavior Patrol { get; }
    public Transform Point { get; }

    /// <summary>
    /// A test passes a directory when it wants to read the stored preferences back from disk.
    /// </summary>
    public static Hunt Start(string? dataDir = null) => new(LevelRun.Start(dataDir: dataDir));

    /// <summary>
    /// The animal stands at the origin, so the z coordinate is itself the distance between the two.
    /// </summary>
    public void DragonAt(float distance) => Dragon.Transform.Position = new Vector3(0, 0, distance);

    /// <summary>Corpses made so far: copies of the template, which is hidden.</summary>
    public int Corpses => Run.World.Objects.Count(o => o.Name == "deer corpse" && o.ActiveSelf);

    // A corpse with the animal's child names, to be posed.
    static SceneObject Corpse(World world)
    {
        // Corpses counts objects by this exact name, so the two strings must stay equal.
        var corpse = world.Create("deer corpse");
        world.Create("model", corpse.Transform);
        // An active template would be counted as a corpse before anything had died.
        corpse.SetActive(false);
        return corpse;
    }
}
