/*
 * Measures a frame of physics work with bodies on uneven ground, moving triggers and still boxes.
 * Setup builds the scene from fixed seeds, and the benchmark then keeps stepping that one world.
 * Build must lay the terrain before it places anything, because start points are read from its
 * collider. Afterwards walkers and flames steer themselves in their frame hooks, so the load goes
 * on without input.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Emberwing.Engine;

namespace Emberwing.Bench;

/// <summary>
/// One headless frame on hilly terrain: 40 animals (capsule bodies walking by rigid-body moves), 20 flame
/// projectiles (trigger spheres flying through them) and 200 static boxes.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    const float Area = 120;
    World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry().Add("hunting ground", Build);
        world = new World(new WorldOptions { Scenes = scenes, Seed = 7 });
        // Long enough for every body to land and every list to reach its working size.
        new HeadlessHost(world).Start(0).Frames(600);
    }

    [Benchmark]
    public void Frame() => world.Frame(1f / 60f);

    static void Build(World w)
    {
        var random = new Random(7);
        var heights = new float[65 * 65];
        for (var r = 0; r < 65; r++)
            for (var c = 0; c < 65; c++)
                heights[r * 65 + c] = 3 * MathF.Sin(c * 0.3f) * MathF.Cos(r * 0.2f);
        var terrain = w.Create("terrain");
        // 64 intervals of 4 units make a side of 256, so this offset centres the terrain on the
        // origin, with the 120-unit spawn area well inside.
        terrain.Transform.Position = new Vector3(-128, 0, -128);
        var ground = terrain.Add(new HeightFieldCollider { Field = new HeightField(65, 65, 4, heights) });

        // Picks x and z from -60 up to 60 and adds the lift to the ground height there. It draws
        // two numbers from the shared generator, so a new or moved call shifts whatever is placed
        // later.
        Vector3 OnGround(float lift)
        {
            var x = (random.NextSingle() - 0.5f) * Area;
            var z = (random.NextSingle() - 0.5f) * Area;
            return new Vector3(x, ground.SampleHeight(x, z) + lift, z);
        }

        for (var i = 0; i < 200; i++)
        {
            var rock = w.Create($"rock {i}");
            rock.Transform.Position = OnGround(0.5f);
            rock.Transform.Rotation = Rotations.FromHeading(random.NextSingle() * 360);
            rock.Add(new BoxCollider { Size = new Vector3(1 + random.NextSingle() * 3, 1, 1 + random.NextSingle() * 3) });
        }

        for (var i = 0; i < 40; i++)
        {
            var animal = w.Create($"animal {i}");
            animal.Tag = "enemy";
            animal.Transform.Position = OnGround(1.5f);
            animal.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.6f });
            animal.Add<RigidBody>();
            animal.Add(new Walker { Heading = random.NextSingle() * 360 });
        }

        for (var i = 0; i < 20; i++)
        {
            var flame = w.Create($"flame {i}");
            flame.Add(new SphereCollider { Radius = 0.3f, IsTrigger = true });
            flame.Add(new RigidBody { UseGravity = false });
            // The position is not set here: Relaunch moves the flame to Launch when the component
            // starts.
            flame.Add(new Flame { Launch = OnGround(1f), Heading = random.NextSingle() * 360 });
        }
    }

    /// <summary>Walks in a wide circle by rigid-body moves.</summary>
    sealed class Walker : Component
    {
        public float Heading;
        RigidBody body = null!;

        protected override void OnStarted() => body = Get<RigidBody>()!;

        protected override void OnFrame()
        {
            var dt = World.Time.Delta;
            // At 20 degrees and 2 units a second, a lap takes 18 seconds and 36 units, a circle of
            // about 5.7 units radius.
            Heading += 20 * dt;
            Transform.Rotation = Rotations.FromHeading(Heading);
            body.MovePosition(Transform.Position + Transform.Forward * (2 * dt));
        }
    }

    /// <summary>Flies 12 units from its launch point, then starts again; counts the animals it meets.</summary>
    sealed class Flame : Component
    {
        public Vector3 Launch;
        public float Heading;
        public int Hits;
        RigidBody body = null!;

        protected override void OnStarted()
        {
            body = Get<RigidBody>()!;
            Relaunch();
        }

        protected override void OnFrame()
        {
            // Compares squares to spare a root: 144 stands for 12 units, passed after about 1.5
            // seconds at speed 8.
            if (Vector3.DistanceSquared(Transform.Position, Launch) > 144) Relaunch();
        }

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.Tag == "enemy") Hits++;
        }

        void Relaunch()
        {
            // 37 and 360 share no factor, so the headings take 360 launches to repeat.
            Heading += 37;
            Transform.Position = Launch;
            // Must come before the velocity, which is taken from the new forward direction.
            Transform.Rotation = Rotations.FromHeading(Heading);
            body.Velocity = Transform.Forward * 8;
        }
    }
}
