using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Level;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Player;

/// <summary>Holds keys and the left stick for as long as a test says.</summary>
sealed class HeldInput : IInputSource
{
    public Vector2 Stick { get; set; }
    public HashSet<Key> Keys { get; } = [];

    public void Fill(InputSnapshot input, World world)
    {
        input.Held.Clear();
        input.Held.UnionWith(Keys);
        input.LeftStick = Stick;
    }
}

/// <summary>
/// The small test level with a real dragon of the stored mode standing on flat ground at the origin, facing +Z,
/// the shield and health bars, a joystick, and animals placed where a test wants them.
/// </summary>
sealed class DragonFixture
{
    DragonFixture(LevelRun run) => Run = run;

    public LevelRun Run { get; }
    public HeldInput Input { get; } = new();
    public World World => Run.World;
    public SceneObject Dragon => World.FindByTag("Player") ?? throw new InvalidOperationException("no dragon in play");
    public PlayerAttack Attack => Dragon.Get<PlayerAttack>()!;
    public Flying Flight => Dragon.Get<Flying>()!;
    public CharacterAnimation Animation => Dragon.Get<CharacterAnimation>()!;
    public Image Shield => Run.Named("shieldContent").Get<Image>()!;
    public gameplay Level => Run.Level;

    public static DragonFixture Start(bool flying = false, float height = 0, IReadOnlyDictionary<string, int>? stored = null, string? dataDir = null, int dragon = 0)
    {
        var values = new Dictionary<string, int>(stored ?? new Dictionary<string, int>()) { [PrefKeys.CurrentMode] = flying ? 1 : 0 };
        values.TryAdd(PrefKeys.Sound, 1);
        values[PrefKeys.CurrentDragon] = dragon;
        var run = LevelRun.Start(values, level => Furnish(level, dragon, flying, height), dataDir: dataDir);
        var fixture = new DragonFixture(run);
        run.World.Services.Input.Source = fixture.Input;
        run.Frame();
        return fixture;
    }

    static void Furnish(gameplay level, int index, bool flying, float height)
    {
        var world = level.Object.World;
        var ground = world.Create("ground");
        ground.Transform.Position = new Vector3(0, -1, 0);
        ground.Add(new BoxCollider { Size = new Vector3(400, 2, 400) });
        world.Create("shieldContent").Add<Image>();
        world.Create("healthContent").Add<Image>();
        world.Create("joystick").Add<Joystick>();

        var dragon = PlayerDragons.Build(world, $"{(flying ? "flying" : "ground")}Dragon{index}", index, flying, new Vector3(0, height, 0), 0, FlameTemplates.Build(world));
        dragon.SetActive(false);
        var dragons = flying ? level.flyingDragons : level.groundDragons;
        dragons[index] = dragon;
    }

    public const float AnimalRadius = 0.4f;

    public Vector3 Mouth => Attack.firePoint!.Transform.Position;

    /// <summary>Where an animal's body just touches the mouth, straight ahead of it.</summary>
    public Vector3 InReach => Mouth + new Vector3(0, 0, AnimalRadius + 0.2f);

    /// <summary>An animal with hit points and a bar, able to die, as a ball of radius <see cref="AnimalRadius"/>.</summary>
    public SceneObject Animal(Vector3 at, float health, float maxHealth = 100) => Animal(at, health, maxHealth, new SphereCollider { Radius = AnimalRadius });

    /// <summary>A wolf-sized animal standing on the ground: a box a metre high.</summary>
    public SceneObject Wolf(Vector3 foot) => Animal(foot, 100, 100, new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(0.55f, 1, 1.8f) });

    SceneObject Animal(Vector3 at, float health, float maxHealth, Collider body)
    {
        var corpse = World.Create("corpse");
        corpse.SetActive(false);
        var animal = World.Create("animal");
        animal.Tag = "enemy";
        animal.Transform.Position = at;
        var bar = World.Create("animalBar", animal.Transform).Add<Image>();
        animal.Add(new floatinghealth { health = health, maxHealth = maxHealth, healthBar = bar });
        animal.Add(new DamageManager { deadbody = [corpse] });
        animal.Add(body);
        return animal;
    }

    /// <summary>A plain ball, not an animal.</summary>
    public SceneObject Stone(Vector3 at)
    {
        var stone = World.Create("stone");
        stone.Transform.Position = at;
        stone.Add(new SphereCollider { Radius = 0.3f });
        return stone;
    }

    public int Flames => World.Objects.Count(o => o.Transform.Parent == null && o.Name.StartsWith("flame", StringComparison.Ordinal) && o.Name != "flameTemplates");

    public void Frame() => Run.Frame();

    public void Frames(int count) => Run.Frames(count);

    public void Seconds(double seconds) => Run.Seconds(seconds);
}
