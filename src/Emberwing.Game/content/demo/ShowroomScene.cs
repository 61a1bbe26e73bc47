/*
 * Lays out a small scene in code and leaves three private components to run it: CircleWalk leads
 * the creature round, Lob throws the fireball again and again, and PageSwitch shows one interface
 * page at a time. Height is the single source of the ground's shape: the terrain mesh, the trees,
 * the rocks, the walker and the fireball's shadow all ask it, so a change there moves them
 * together. Crates, fence and campfire are set at fixed heights instead and rely on the middle
 * staying nearly level. Random placement uses fixed seeds, so the scene is the same on each run.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Models;
using static Emberwing.Game.Content.Models.ModelKit;

namespace Emberwing.Game.Content.Demo;

/// <summary>
/// Where a model, a clip or a widget is looked at on its own: a small glade with a campfire, a creature and a
/// fireball, and two pages over it, the heads-up display pieces and the interface widgets (Tab or the page button).
/// </summary>
public static class ShowroomScene
{
    /// <summary>
    /// The fence stands on this circle, and the hills begin 2 units beyond it.
    /// </summary>
    const float StageRadius = 9f;
    /// <summary>
    /// The creature's circle; the ground is flat out to 1 unit beyond it.
    /// </summary>
    const float PathRadius = 4.5f;
    /// <summary>
    /// X and Z on the ground plane, not X and Y; Height and GroundColour compare it with (x, z).
    /// </summary>
    static readonly Vector2 Pond = new(7.5f, 6.5f);
    /// <summary>Where the showroom's rising texts stand: over the crates, clear of the back strip.</summary>
    static readonly Vector3 TextAnchor = new(3f, 2.2f, 6.3f);
    const float PondRadius = 3.2f;
    /// <summary>
    /// Must stay between the pond's floor, about -0.8, and the ground around it, or the basin would
    /// run dry or the water's square edges would show.
    /// </summary>
    const float WaterLevel = -0.25f;

    public static void Build(World world)
    {
        world.Create("look").Add(new SceneLook
        {
            SunDirection = new Vector3(-0.55f, -0.7f, 0.45f),
            SunColour = new Vector3(1f, 0.9f, 0.74f),
            AmbientColour = new Vector3(0.5f, 0.56f, 0.68f),
            FogColour = new Vector3(0.8f, 0.82f, 0.84f),
            FogDensity = 0.016f,
            SkyTop = new Vector3(0.32f, 0.52f, 0.82f),
            SkyHorizon = new Vector3(0.86f, 0.86f, 0.84f),
        });

        var eye = world.Create("camera");
        // Framed right of centre: the widget panel covers the left of the screen.
        eye.Transform.Position = new Vector3(-4f, 3.8f, -9f);
        eye.Transform.LookAt(new Vector3(-3.2f, 1f, 1.5f));
        eye.Add(new Camera { FieldOfView = 50, Far = 300, IsMain = true });

        Prop(world, "ground", new MeshBuilder().Terrain(Height, Vector2.Zero, new Vector2(140, 140), 100, GroundColour).Build("showroom ground"),
            new Material(), Vector3.Zero);
        Prop(world, "pond", new MeshBuilder().Water(Pond, new Vector2(PondRadius * 2.4f, PondRadius * 2.4f), 10, WaterLevel, 0.03f, Rgb(0x3F7FA6)).Build("pond"),
            new Material { Colour = new Vector4(1, 1, 1, 0.78f), Transparent = true }, Vector3.Zero);

        Trees(world);
        Clouds(world);
        Fence(world);
        Campfire(world, new Vector3(-1f, 0, 2.5f));
        var crates = new Material();
        // This crate alone has a collider, because it is the fireball's target: the throw ends at
        // (2.6, 0.6, 6), inside this box, and that contact sets off the sparks.
        Prop(world, "crate", Props.Crate, crates, new Vector3(2.6f, 0, 6f), heading: 15)
            .Add(new BoxCollider { Center = new Vector3(0, 0.4f, 0), Size = new Vector3(0.8f, 0.8f, 0.8f) });
        Prop(world, "crate", Props.Crate, crates, new Vector3(3.5f, 0, 6.7f), heading: -20, scale: 0.8f);
        Prop(world, "crate", Props.Crate, crates, new Vector3(2.9f, 0.8f, 6.3f), heading: 40, scale: 0.7f);

        var deer = Quadruped.Build(world, "test creature", new QuadrupedShape());
        var clips = deer.Add(new ClipSet());
        // CircleWalk plays these clips by the names "Walk" and "Look", so both must be in the set
        // before it starts.
        clips.Add(QuadrupedClips.Walk());
        clips.Add(QuadrupedClips.Look());
        // A lap of about 28.3 units takes some 20 s of walking at 1.4, broken by a look after
        // every 7 s.
        deer.Add(new CircleWalk { Centre = Vector3.Zero, Radius = PathRadius, Speed = 1.4f, WalkSeconds = 7 });

        Fireball(world, from: new Vector3(-4.5f, 1.4f, 0.5f), to: new Vector3(2.6f, 0.6f, 6f));

        var hud = HudShowcase.Build(world, TextAnchor);
        var widgets = WidgetDemo.Build(world);
        Pages(world, hud, widgets);
    }

    static void Pages(World world, params SceneObject[] pages)
    {
        // A canvas of its own, outside both pages, so that the button stays when a page is
        // switched off.
        var canvas = Canvas.Create(world, "showroom pages").Object.Get<RectTransform>()!;
        var pager = canvas.Object.Add(new PageSwitch { pages = pages });
        InterfaceKit.Button(canvas, "page button", Anchor.TopRight, new(-16, -12), new(250, 46), InterfaceKit.Secondary, "Next page (Tab)", Icon.Next, pager.Next);
    }

    /// <summary>
    /// Ground height at a point: hills outside, small bumps nearer in, minus the pond's basin.
    /// </summary>
    static float Height(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z);
        // Zero up to 11 units from the centre and full from 34 on, so the stage has no hills.
        var hills = Smooth(StageRadius + 2, 34, r) * (2.5f + 6f * Noise(x * 0.045f + 11, z * 0.045f + 3));
        // Noise less a half swings both ways, for at most about 0.125 up or down; the bumps are
        // zero within 5.5 units, which keeps the creature's path level.
        var bumps = (Noise(x * 0.35f, z * 0.35f) - 0.5f) * 0.25f * Smooth(PathRadius + 1, StageRadius, r);
        // The edges are given high to low, so the depth is 0.8 at the pond's centre and fades to
        // nothing at its rim.
        var pond = Smooth(PondRadius, 0, Vector2.Distance(new(x, z), Pond)) * 0.8f;
        return hills + bumps - pond;
    }

    static Vector4 GroundColour(Vector3 p, Vector3 normal)
    {
        var grass = Vector4.Lerp(Rgb(0x4F8A3A), Rgb(0x74A444), Noise(p.X * 0.3f, p.Z * 0.3f));
        var colour = Vector4.Lerp(grass, Rgb(0x9CA153), Smooth(0.55f, 0.8f, Noise(p.X * 0.07f + 5, p.Z * 0.07f)));
        // Full colour inside the pond's radius, fading out over the next 1.5 units to make a damp
        // shore.
        colour = Vector4.Lerp(colour, Rgb(0x6F7A4A), Smooth(PondRadius + 1.5f, PondRadius, Vector2.Distance(new(p.X, p.Z), Pond)));
        // The less upright the normal, the more rock: it begins at a slope of about 32 degrees and
        // is full at about 46.
        return Vector4.Lerp(colour, Rgb(0x7F7A6C), Smooth(0.85f, 0.7f, normal.Y));
    }

    /// <summary>
    /// Eases from 0 at edge0 to 1 at edge1, flat at both ends. The edges may fall as well as rise:
    /// Smooth(3.2, 0, 1.6) gives t = 0.5 and returns 0.5. They must differ, since their difference
    /// is the divisor.
    /// </summary>
    static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    static void Trees(World world)
    {
        var leaves = new Material();
        var stones = new Material();
        // Trees and rocks draw from this one sequence, so changing the number of trees or the
        // order of draws also moves every rock.
        var random = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = StageRadius + 3 + random.NextSingle() * 30;
            var (s, c) = MathF.SinCos(angle);
            var at = new Vector3(s * distance, 0, c * distance);
            // Sunk a little so that the foot does not hang in the air on a slope.
            at.Y = Height(at.X, at.Z) - 0.1f;
            Prop(world, "tree", i % 3 == 0 ? Props.RoundTree : Props.PineTree, leaves, at, random.NextSingle() * 360, 0.9f + random.NextSingle() * 0.7f);
        }
        for (var i = 0; i < 24; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = StageRadius - 1 + random.NextSingle() * 16;
            var (s, c) = MathF.SinCos(angle);
            var at = new Vector3(s * distance, 0, c * distance);
            at.Y = Height(at.X, at.Z) - 0.05f;
            Prop(world, "rock", Props.Rock, stones, at, random.NextSingle() * 360, 0.5f + random.NextSingle() * 1.2f);
        }
    }

    static void Clouds(World world)
    {
        var cloud = new Material { Colour = new Vector4(0.92f, 0.93f, 0.95f, 1), Emission = new Vector3(0.35f, 0.35f, 0.37f) };
        var random = new Random(3);
        for (var i = 0; i < 9; i++)
        {
            // Angles count from +Z, the way the camera faces, and run from -0.9 to about 1 radian,
            // so clouds are spent only on the sky ahead.
            var angle = -0.9f + i * 0.22f + random.NextSingle() * 0.15f;
            var (s, c) = MathF.SinCos(angle);
            var at = new Vector3(s, 0, c) * (85 + random.NextSingle() * 35) + new Vector3(0, 15 + random.NextSingle() * 7, 0);
            Prop(world, "cloud", Props.Cloud, cloud, at, random.NextSingle() * 360, 0.8f + random.NextSingle() * 0.8f);
        }
    }

    /// <summary>A fence around the back of the stage, open toward the camera.</summary>
    static void Fence(World world)
    {
        var wood = new Material();
        const int sections = 30;
        for (var i = 0; i < sections; i++)
        {
            var angle = MathF.PI * 0.3f + i * MathF.PI * 1.4f / sections;
            var (s, c) = MathF.SinCos(angle);
            // The end of this section is the start of the next, so the sections meet without gaps.
            var (s2, c2) = MathF.SinCos(angle + MathF.PI * 1.4f / sections);
            var start = new Vector3(s, 0, c) * StageRadius;
            var end = new Vector3(s2, 0, c2) * StageRadius;
            // Atan2 gives the heading that would turn +Z along the section; the fence piece runs
            // along its X axis, hence the 90 degrees less.
            var heading = MathF.Atan2(end.X - start.X, end.Z - start.Z) * 180 / MathF.PI - 90;
            var section = Prop(world, "fence", Props.FenceSection, wood, start, heading);
            // Stretches a piece taken as 2 units long to the chord: 252 degrees over 30 sections
            // is 8.4 each, about 1.32 units, so the scale is 0.66.
            section.Transform.LocalScale = new Vector3(Vector3.Distance(start, end) / 2f, 1, 1);
        }
    }

    static void Campfire(World world, Vector3 at)
    {
        var fire = world.Create("campfire");
        fire.Transform.Position = at;
        var stones = new Material();
        for (var i = 0; i < 9; i++)
        {
            // Nine stones, 40 degrees apart; the heading steps by 47 instead, so that the shared
            // mesh shows a different side each time.
            var (s, c) = MathF.SinCos(i * MathF.Tau / 9);
            var stone = Part(world, "stone", fire.Transform, Props.Rock, stones, new Vector3(s, 0, c) * 0.62f, Rotations.FromHeading(i * 47));
            stone.Transform.LocalScale = new Vector3(0.38f);
        }
        var embers = new Material { Emission = new Vector3(0.35f, 0.12f, 0.02f) };
        for (var i = 0; i < 3; i++)
            Part(world, "log", fire.Transform, Props.Log, embers, new Vector3(0, 0.04f, 0), Rotations.FromHeading(i * 60));

        // Emitters shoot along their object's forward axis, so it is turned to point up. The
        // second direction must not be parallel to the first, which is why Forward stands in for
        // the usual Up.
        var up = Rotations.Look(Axes.Up, Axes.Forward);
        foreach (var effect in (ReadOnlySpan<ParticleEmitter>)[Effects.Flame(), Effects.Smoke(), Effects.Sparks()])
        {
            var emitter = Part(world, "fire effect", fire.Transform, null, embers, new Vector3(0, 0.15f, 0), up);
            emitter.Add(effect);
        }
    }

    static void Fireball(World world, Vector3 from, Vector3 to)
    {
        // Separate from the ball, which jumps back to its start at the moment of impact, while the
        // sparks must stay where it hit.
        var impact = world.Create("fireball impact");
        var sparks = impact.Add(Effects.Sparks());
        // No steady stream: sparks come only from Lob's Burst.
        sparks.Rate = 0;
        sparks.Speed = 4;
        sparks.Spread = 70;
        sparks.MaxParticles = 80;

        var ball = world.Create("fireball");
        ball.Add(new MeshRenderer
        {
            Mesh = new MeshBuilder().Sphere(0.2f, Rgb(0xFFD27A), segments: 8, rings: 6).Build("fireball core"),
            Material = new Material { Unlit = true },
        });
        var trail = ball.Add(Effects.Flame());
        trail.Rate = 60;
        trail.Speed = 0.4f;
        trail.Spread = 180;
        trail.Gravity = new Vector3(0, 0.8f, 0);
        trail.StartSize = 0.45f;
        trail.Lifetime = 0.45f;
        trail.Colours = [new(1f, 0.7f, 0.3f, 0.8f), new(0.9f, 0.3f, 0.06f, 0.5f), new(0.3f, 0.05f, 0f, 0f)];
        ball.Add(new BlobShadow { Radius = 0.35f, Darkness = 0.3f, Ground = Height });
        ball.Add(new RigidBody());
        // A trigger reports contact to Lob without the ball being pushed off what it meets.
        ball.Add(new SphereCollider { Radius = 0.25f, IsTrigger = true });
        var breath = ball.Add(new AudioSource { Volume = 0.6f });
        ball.Add(new Lob { From = from, To = to, Seconds = 1.6f, Sparks = sparks, Sound = breath, Whoosh = Sounds.FireBreath });
    }

    /// <summary>Shows one page at a time; Tab or the page button shows the next.</summary>
    sealed class PageSwitch : Component
    {
        public SceneObject[] pages = [];
        int shown;

        protected override void OnStarted() => Show(0);

        protected override void OnFrame()
        {
            if (World.Services.Input.WentDown(Key.Tab)) Next();
        }

        /// <summary>
        /// Wraps from the last page to the first; Max keeps the remainder from dividing by zero
        /// when there are no pages.
        /// </summary>
        public void Next() => Show((shown + 1) % Math.Max(1, pages.Length));

        void Show(int page)
        {
            shown = page;
            for (var i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        }
    }

    /// <summary>Walks its object around a circle, facing the way it goes, with its "Walk" clip; now and then it stops for its "Look" clip.</summary>
    sealed class CircleWalk : Component
    {
        const float Fade = 0.3f;
        /// <summary>
        /// In radians, and kept while the creature looks around, so it walks on from where it
        /// stopped.
        /// </summary>
        float angle;
        /// <summary>
        /// Seconds spent in the present state, walking or looking.
        /// </summary>
        float phase;
        bool looking;

        public Vector3 Centre { get; set; }
        public float Radius { get; set; } = 4;
        /// <summary>World units per second.</summary>
        public float Speed { get; set; } = 1;
        public float WalkSeconds { get; set; } = 6;

        ClipSet Clips => Get<ClipSet>()!;

        protected override void OnStarted() => Clips.Play("Walk");

        protected override void OnFrame()
        {
            phase += World.Time.Delta;
            // The else lets at most one switch happen per frame; phase is back at 0 after it, so
            // the other state gets its full time.
            if (!looking && phase >= WalkSeconds) Switch(toLook: true);
            else if (looking && phase >= Clips.Length("Look")) Switch(toLook: false);
            if (looking) return;

            // Speed over radius is the turn rate: 1.4 / 4.5 is about 0.31 radians a second. Radius
            // must not be zero.
            angle += Speed / Radius * World.Time.Delta;
            var (s, c) = MathF.SinCos(angle);
            var position = Centre + new Vector3(s, 0, c) * Radius;
            position.Y = Height(position.X, position.Z);
            Transform.Position = position;
            // (c, 0, -s) is the derivative of (s, 0, c), the direction of travel: at angle 0 the
            // creature stands on +Z and faces +X.
            Transform.Rotation = Rotations.Look(new Vector3(c, 0, -s), Axes.Up);
        }

        void Switch(bool toLook)
        {
            looking = toLook;
            phase = 0;
            Clips.CrossFade(toLook ? "Look" : "Walk", Fade, FadeScope.AllClips);
        }
    }

    /// <summary>Throws its rigid body in an arc from one point to another with a whoosh; what its trigger meets makes sparks, and it throws again.</summary>
    sealed class Lob : Component
    {
        float flown;

        public Vector3 From { get; set; }
        public Vector3 To { get; set; }
        /// <summary>Time of flight when nothing is in the way.</summary>
        public float Seconds { get; set; } = 1.5f;
        public ParticleEmitter? Sparks { get; set; }
        public AudioSource? Sound { get; set; }
        public AudioClip? Whoosh { get; set; }

        protected override void OnStarted() => Throw();

        protected override void OnFrame()
        {
            flown += World.Time.Delta;
            // A throw that meets nothing is given up after twice its flight time, here 3.2 s;
            // otherwise the ball would fall for good.
            if (flown > Seconds * 2) Throw();
        }

        protected override void OnTriggerEnter(Collider other)
        {
            if (Sparks != null)
            {
                // The hit point must be read before Throw puts the ball back at From.
                Sparks.Transform.Position = Transform.Position;
                Sparks.Burst(40);
            }
            Throw();
        }

        void Throw()
        {
            flown = 0;
            Transform.Position = From;
            if (Whoosh != null) Sound?.PlayOneShot(Whoosh);
            // Solves To = From + v * T + g * T * T / 2 for v, so the arc passes through To after
            // Seconds. With a downward pull of 10, say, the rise from 1.4 to 0.6 in 1.6 s needs
            // -0.5 + 8 = 7.5 upward. Assigning the velocity also wipes out what was left of the
            // last flight; Seconds must be above zero.
            Get<RigidBody>()!.Velocity = (To - From) / Seconds - PhysicsWorld.Gravity * (Seconds * 0.5f);
        }
    }
}
