/*
 * Builds one page of working display pieces under a single root object, which the showroom
 * switches on and off as a whole. Build registers the sprites, makes the canvas and then calls one
 * helper per piece; the order matters for the first button and for the status card, which Strips
 * needs. At run time small private components feed the pieces: Circle moves the radar's targets,
 * Fountain asks for texts, and Status swings one hit-point value, passes it to the bar and
 * rewrites the card's lines. Switches holds two static flags on for as long as the page runs.
 */
using System.Globalization;
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Hud;
using Emberwing.Game.Level;
using Emberwing.Game.Util;
using Emberwing.Game.Wildlife;
using static Emberwing.Game.Content.InterfaceKit;

namespace Emberwing.Game.Content.Demo;

/// <summary>
/// The showroom's page of heads-up display pieces and scene tools, each set up so that it visibly works: the radar
/// over moving targets, rising texts, the health strips over a swinging hit-point value, a value label, the back
/// strip, the debug buttons, the picture cycler, a blinking spawner, the screenshot key and the scene hop.
/// </summary>
static class HudShowcase
{
    static readonly Vector4 Hostile = new(1f, 0.36f, 0.3f, 1);
    static readonly Vector4 Pack = new(0.45f, 0.7f, 1f, 1);
    /// <summary>
    /// The order counts: an entry's index is the number its picture is registered under, and entry
    /// 0 is also what the button shows before the first click.
    /// </summary>
    static readonly (Icon Icon, Vector4 Disc)[] Sprites =
    [
        (Icon.Flame, new(0.86f, 0.36f, 0.2f, 1)), (Icon.Gem, new(0.2f, 0.5f, 0.8f, 1)),
        (Icon.Fang, new(0.35f, 0.35f, 0.4f, 1)), (Icon.Star, new(0.78f, 0.6f, 0.15f, 1)),
    ];

    /// <summary>The page's root; <paramref name="textAnchor"/> is where the rising texts stand.</summary>
    public static SceneObject Build(World world, Vector3 textAnchor)
    {
        // Everything below hangs from this object, the canvas included, so that one SetActive call
        // shows or hides the whole page.
        var page = world.Create("hud page");
        for (var i = 0; i < Sprites.Length; i++)
            world.Services.Device.Resources.Register($"{Change.Folder}/{i}", HudPictures.Sprite($"sprite {i}", Sprites[i].Icon, Sprites[i].Disc));
        FloatingDamageTemplate.Register(world);

        var canvas = Canvas.Create(world, "hud demo");
        canvas.Transform.SetParent(page.Transform);
        var root = canvas.Object.Get<RectTransform>()!;

        // The picture cycler takes the scene's first button: this one is made before any other.
        var change = page.Add<Change>();
        var sprite = Box(root, "sprite button", Anchor.BottomLeft, new(24, 56), new(120, 120));
        sprite.Object.Add(new Image { Picture = HudPictures.Sprite("sprite 0", Sprites[0].Icon, Sprites[0].Disc) });
        sprite.Object.Add<Button>().OnClick.Add(change.On_clickButton);
        Button(root, "sprite back button", Anchor.BottomLeft, new(152, 56), new(56, 56), Secondary, "", Icon.ArrowLeft, change.On_clickButton1);
        Caption(root, "sprite caption", Anchor.BottomLeft, new(24, 20), new(260, 28), "Change: click the picture");

        // Must come before Strips, which writes the animal's DamageManager into the returned
        // Status.
        var status = StatusCard(root);
        Radar(world, page, root);
        Strips(world, page, root, status);
        Texts(world, page, canvas, textAnchor);
        Beacon(world, page);

        page.Add<Banners>();
        page.Add<TestAddScript>();
        page.Add<takeScreenShot>();
        page.Add<NextLevel>();
        page.Add<Switches>();
        return page;
    }

    static Label Caption(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string text) =>
        Text(parent, name, anchor, at, size, text, 17, Vector4.One, bold: true, alignment: TextAlignment.Left);

    /// <summary>A card of live values: the value label, the records behind it, the store keys the tools write, the scene hop.</summary>
    static Status StatusCard(RectTransform root)
    {
        var card = Box(root, "hud status", Anchor.Bottom, new(40, 16), new(560, 228), Card);
        Text(card, "hud title", Anchor.TopLeft, new(20, -12), new(520, 34), "Heads-up display and scene tools", 22, Gold, bold: true, alignment: TextAlignment.Left);
        var lines = new Label[4];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = Text(card, $"hud line {i}", Anchor.TopLeft, new(20, -52 - i * 30), new(520, 28), "", 17, Vector4.One, alignment: TextAlignment.Left);
        Text(card, "hud keys", Anchor.BottomLeft, new(20, 12), new(520, 44),
            "G: portrait screenshot   F5: full screen   Back or Esc: menu   Tab: widgets", 15, Muted, alignment: TextAlignment.Left);
        var barScript = lines[0].Object.Add(new BarScript { valueText = lines[0] });
        lines[0].Text = "Health (BarScript): 100";
        var player = lines[0].Object.Add<Hud.Player>();
        // Without this link Status.OnFrame finds no bar and returns before it writes any line.
        player.health.bar = barScript;
        return lines[0].Object.Add(new Status { player = player, records = lines[1], keys = lines[2], hop = lines[3] });
    }

    static void Radar(World world, SceneObject page, RectTransform root)
    {
        var radar = world.Create("radar", page.Transform);
        // EnemyTag and Navtexture run in the same order, "enemy" with the hostile blip and "wolf"
        // with the pack blip; the targets below carry these same two tags. The face is painted at
        // the radar's own StartSize.
        radar.Add(new RadarSystemss
        {
            PositionAlignment = Alignment.RightBot,
            PositionOffset = new Vector2(-16, -16),
            NavBG = HudPictures.RadarFace((int)RadarSystemss.StartSize),
            NavCompass = HudPictures.Compass(44),
            EnemyTag = ["enemy", "wolf"],
            Navtexture = [HudPictures.Blip("hostile blip", Hostile, 14), HudPictures.Blip("pack blip", Pack, 14)],
            MapRotation = true,
            Alpha = 0.95f,
        });
        // A full turn takes 360 / 12 = 30 s, which shows the map rotating although nobody steers.
        radar.Add(new Spin { degreesPerSecond = 12 });
        Caption(root, "radar caption", Anchor.BottomRight, new(-16, 250), new(230, 26), "RadarSystemss");

        // Targets only the radar sees, circling at different ranges; the farthest lie beyond its reach.
        var random = new Random(5);
        // The seed is fixed, so each run draws the same speeds and starting angles.
        for (var i = 0; i < 10; i++)
        {
            var target = world.Create($"radar target {i}", page.Transform);
            // Targets 0, 3, 6 and 9 are wolves, the other six enemies.
            target.Tag = i % 3 == 0 ? "wolf" : "enemy";
            // Radii run from 35 to 35 + 9 * 26 = 269. Speeds are 8 to 17 degrees a second, and odd
            // targets circle the other way.
            target.Add(new Circle { radius = 35 + i * 26, degreesPerSecond = (i % 2 == 0 ? 1 : -1) * (8 + random.Next(10)), angle = random.Next(360) });
        }
    }

    static void Strips(World world, SceneObject page, RectTransform root, Status status)
    {
        var animal = world.Create("health strip animal", page.Transform);
        var damage = animal.Add<DamageManager>();
        animal.Add(new healthbars1
        {
            clockBG = HudPictures.Strip("strip back", new Vector4(0.2f, 0.22f, 0.26f, 0.9f), new Vector4(0.1f, 0.11f, 0.14f, 0.9f)),
            clockFG = HudPictures.Strip("strip fill", new Vector4(0.5f, 0.95f, 0.45f, 1), new Vector4(0.2f, 0.65f, 0.25f, 1)),
        });
        page.Add<healthbars>();
        Caption(root, "strips caption", Anchor.TopLeft, new(428, -22), new(420, 26), "healthbars1 (the strips), hp swinging");
        // From here on Status owns the swing of this animal's hp; while the field is null it
        // leaves the strips and the card alone.
        status.damage = damage;
    }

    static void Texts(World world, SceneObject page, Canvas canvas, Vector3 at)
    {
        var anchor = world.Create("text anchor", page.Transform);
        anchor.Tag = FloatingDamage.AnchorTag;
        anchor.Transform.Position = at;
        // The pooler is handed the page's canvas, and Fountain gets the pooler directly, so
        // neither has to be searched for here.
        var pooler = anchor.Add(new FloatingDamagePooler { canvas = canvas });
        anchor.Add(new Fountain { pooler = pooler });
    }

    /// <summary>A lamp on a post that blinks: a spawner puts a light under it every 0.6 s, and each light removes itself.</summary>
    static void Beacon(World world, SceneObject page)
    {
        var post = world.Create("beacon post", page.Transform);
        post.Transform.Position = new Vector3(-1.5f, 0, 5.5f);
        // The box is 3 high and shifted up by 1.5, so its foot stands at the post's origin and its
        // top at 3.
        post.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(0.12f, 3f, 0.12f), new Vector4(0.35f, 0.28f, 0.2f, 1), Matrix4x4.CreateTranslation(0, 1.5f, 0)).Build("beacon post"), Material = new Material() });

        var shelf = world.Create("beacon shelf", page.Transform);
        // Switched off before the light is made under it, so that the pattern is neither drawn nor
        // removed by its own destScript; the spawner needs it to stay alive.
        shelf.SetActive(false);
        var light = world.Create("beacon light", shelf.Transform);
        light.Add(new MeshRenderer { Mesh = new MeshBuilder().Sphere(0.2f, new Vector4(1f, 0.75f, 0.3f, 1), segments: 10, rings: 8).Build("beacon light"), Material = new Material { Unlit = true } });
        light.Add<destScript>();

        var spawner = world.Create("beacon spawner", post.Transform);
        // The sphere's radius is 0.2, so at 3.2 it rests just on the post's top at 3.
        spawner.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        spawner.Add(new particleInstantiator { particle = light, delay = 0.6f });
    }

    /// <summary>Keeps the radar's and the strips' switches on: the radar's own start turns its drawing off.</summary>
    sealed class Switches : Component
    {
        /// <summary>
        /// Both flags are static and so shared by every radar and strip. They are written each
        /// frame because a single write in Build would be undone when the radar starts; true means
        /// drawn, whatever the name radaroff suggests.
        /// </summary>
        protected override void OnAfterFrame()
        {
            RadarSystemss.radaroff = true;
            healthbars1.showoff = true;
        }
    }

    /// <summary>Turns its object about the vertical axis.</summary>
    sealed class Spin : Component
    {
        public float degreesPerSecond;

        protected override void OnFrame() => Transform.Rotate(Axes.Up, degreesPerSecond * World.Time.Delta);
    }

    /// <summary>Walks its object around the world's origin on the ground plane.</summary>
    sealed class Circle : Component
    {
        public float radius;
        public float degreesPerSecond;
        public float angle;

        /// <summary>
        /// The angle is in degrees, 0 on +Z and 90 on +X: radius 35 at 90 gives (35, 0, 0). It sets
        /// the world position, so the page's own place has no effect on the circle.
        /// </summary>
        protected override void OnFrame()
        {
            angle += degreesPerSecond * World.Time.Delta;
            var (s, c) = MathF.SinCos(angle * MathF.PI / 180);
            Transform.Position = new Vector3(s * radius, 0, c * radius);
        }
    }

    /// <summary>Floats a text every 0.8 s.</summary>
    sealed class Fountain : Component
    {
        static readonly string[] Words = ["20+", "40+", "Bite!", "+5"];

        public FloatingDamagePooler? pooler;
        int next;

        protected override void OnStarted() => StartRoutine("fountain", Flow());

        IEnumerator<Wait> Flow()
        {
            while (true)
            {
                // The remainder wraps the index, so "20+" comes round again after four texts, 3.2
                // s later. With no pooler the argument is not evaluated and next stays put.
                pooler?.CreateOrUseObj(Words[next++ % Words.Length]);
                yield return Wait.Seconds(0.8);
            }
        }
    }

    /// <summary>Swings the strips' hit points between 300 and 950 and keeps the card's lines current.</summary>
    sealed class Status : Component
    {
        public DamageManager? damage;
        public Hud.Player? player;
        public Label? records;
        public Label? keys;
        public Label? hop;
        /// <summary>
        /// Kept as a double and subtracted before the cast to float, so that t stays fine-grained
        /// even late in a long run.
        /// </summary>
        double started;

        protected override void OnStarted() => started = World.Time.Now;

        protected override void OnFrame()
        {
            var t = (float)(World.Time.Now - started);
            // Starts at the top, 950, since cos 0 is 1, and reaches 300 after pi / 0.8, about 3.9
            // s; a whole swing takes about 7.9 s.
            if (damage != null) damage.hp = 625 + 325 * MathF.Cos(t * 0.8f);
            // The pattern also binds bar and health for the lines below; a missing player, bar or
            // damage leaves the card's text as it was.
            if (player?.health is not { bar: { } bar } health || damage == null) return;
            // Rescales hp from 0..1000 to 0..maxVal, so 950 comes to 95.0 if maxVal is 100. The
            // peak lies below 1000, so the bar never quite fills.
            health.currentVal = MathF.Round(bar.Map(damage.hp, 0, 1000, 0, health.maxVal), 1);
            bar.Value = health.currentVal;
            // Runs between 0 and 100 in whole steps, one cycle in about 12.6 s, out of step with
            // the health.
            player.energy.currentVal = MathF.Round(50 + 50 * MathF.Sin(t * 0.5f));

            var store = World.Store;
            var inv = CultureInfo.InvariantCulture;
            SceneData.SetText(records, string.Create(inv, $"Player (Stat): health {health.currentVal:0.0} / {health.maxVal}, energy {player.energy.currentVal} / {player.energy.maxVal}"));
            // The store is read again each frame, so a key that a tool has just written shows
            // without any notification.
            SceneData.SetText(keys, string.Create(inv,
                $"Store: level_ads {store.Read(PrefKeys.LevelAds)}, velmo_ads {store.Read(PrefKeys.VelmoAds)}, screenshot number {store.Read(PrefKeys.Number)}"));
            // This countdown runs on the component's own clock and only borrows NextLevel's Delay;
            // it does not ask NextLevel whether it has acted. Rounding up shows 1 until the time
            // is really over: 0.2 s left reads as 1 s.
            var left = NextLevel.Delay - t;
            SceneData.SetText(hop, left > 0
                ? string.Create(inv, $"NextLevel asks for \"{NextLevel.SceneName}\" in {MathF.Ceiling(left)} s")
                : $"NextLevel asked for \"{NextLevel.SceneName}\": no such scene (game.log)");
        }
    }
}
