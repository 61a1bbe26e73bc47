using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;
using Emberwing.Game.Content.Levels;
using Emberwing.Game.Level;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Player;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Content;

/// <summary>
/// One of the game's own level scenes, started for a mode, level and dragon, with what the content checks need:
/// the dragon put anywhere with the camera settled behind it, the animals, the solid things of the scene.
/// </summary>
sealed class ScenePlay
{
    public const int Village = 1, City = 2, Sea = 3;
    public static readonly int[] Scenes = [Village, City, Sea];

    public static TheoryData<int, int> EveryMode()
    {
        var cases = new TheoryData<int, int>();
        foreach (var scene in Scenes)
            for (var mode = 0; mode < 2; mode++) cases.Add(scene, mode);
        return cases;
    }

    public static TheoryData<int, int, int> EveryLevel()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var scene in Scenes)
            for (var mode = 0; mode < 2; mode++)
                for (var level = 0; level < gameplay.LevelCount; level++) cases.Add(scene, mode, level);
        return cases;
    }

    ScenePlay(LevelRun run)
    {
        Run = run;
        run.World.Services.Input.Source = Input;
        run.Frame();
        // The checks go on for longer than a level lasts: its countdown must not end it under them.
        run.Level.currentTime = int.MaxValue;
        Ground = run.World.Find<HeightFieldCollider>()!;
    }

    public LevelRun Run { get; }
    public World World => Run.World;
    public HeldInput Input { get; } = new();
    public HeightFieldCollider Ground { get; }
    public SceneObject Dragon => World.FindByTag("Player") ?? throw new InvalidOperationException("no dragon in play");
    public CapsuleCollider Hull => Dragon.Transform.Find("hull")!.Object.Get<CapsuleCollider>()!;

    public static ScenePlay Start(int scene, int mode, int level = 4, int dragon = 3, float step = HeadlessHost.DefaultStep) =>
        new(LevelRun.StartGame(scene, new Dictionary<string, int>
        {
            [PrefKeys.CurrentMode] = mode, [PrefKeys.CurrentLevel] = level, [PrefKeys.CurrentDragon] = dragon,
        }, step: step));

    public IReadOnlyList<SceneObject> Animals =>
        [.. World.Objects.Where(o => o.Tag == "enemy" && o.ActiveInHierarchy && o.Get<PatrolBehavior>() != null)];

    public SceneObject Animal(string species) => Animals.First(a => a.Name == species);

    public float HeightAt(float x, float z) => Ground.SampleHeight(x, z);

    /// <summary>The middle lines of the scene's roads: the streets of the city, the sandbars of the sea.</summary>
    public static IReadOnlyList<(Vector2 From, Vector2 To)> Roads(int scene) => scene switch
    {
        Village => VillageScene.Roads,
        City => CityScene.Streets,
        _ => SeaScene.Sandbars,
    };

    /// <summary>The buildings: solid boxes at least 3 wide both ways and 2.4 tall, standing on the ground.</summary>
    public IEnumerable<BoxCollider> Buildings() =>
        World.Objects
            .Select(o => o.Get<BoxCollider>())
            .OfType<BoxCollider>()
            .Where(b => !b.IsTrigger && b.Name == "blocker" && b.Size.X >= 3 && b.Size.Z >= 3 && b.Size.Y >= 2.4f)
            .Where(b => b.Transform.Position.Y - b.Size.Y / 2 > HeightAt(b.Transform.Position.X, b.Transform.Position.Z) - 1);

    /// <summary>The places that far out from the middle of each side of a building, facing away from it, and that side's middle.</summary>
    public static IEnumerable<(Vector2 At, float Heading, Vector3 Face)> OutFrom(BoxCollider building, float distance)
    {
        var half = building.Size / 2;
        foreach (var side in new[] { Axes.Right, -Axes.Right, Axes.Forward, -Axes.Forward })
        {
            var outward = Vector3.Transform(side, building.Transform.Rotation);
            var face = building.Transform.Position + outward * MathF.Abs(Vector3.Dot(side, half));
            yield return (new Vector2(face.X, face.Z) + new Vector2(outward.X, outward.Z) * distance, MathF.Atan2(outward.X, outward.Z) * 180 / MathF.PI, face);
        }
    }

    /// <summary>Holds the dragon still far above the world, out of every animal's reach.</summary>
    public void SendDragonAway()
    {
        Dragon.Get<RigidBody>()!.Freeze = FrozenAxes.All;
        Dragon.Transform.Position = new Vector3(0, 400, 0);
    }

    /// <summary>Puts the dragon on the ground at (x, z), or <paramref name="above"/> it, facing <paramref name="heading"/>.</summary>
    public void PutDragon(float x, float z, float heading, float above = 0)
    {
        var dragon = Dragon.Transform;
        dragon.Position = new Vector3(x, HeightAt(x, z) + above, z);
        dragon.Rotation = Rotations.FromHeading(heading);
        Dragon.Get<RigidBody>()!.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Puts the dragon there and lets the chase camera come to rest behind it, from its normal place: taken far away
    /// first, the dragon is put there as a level puts it, and the camera cuts to it. It has come to rest once it has
    /// stood still for a few frames (the slide waits a frame or two for what its volumes meet), or after
    /// <paramref name="settle"/> frames at most.
    /// </summary>
    public void ViewDragonAt(Vector3 feet, float heading, int settle = 40)
    {
        const int Rest = 4;
        var dragon = Dragon.Transform;
        dragon.Position = feet + new Vector3(0, 400, 0);
        Run.Frame();
        dragon.Position = feet;
        dragon.Rotation = Rotations.FromHeading(heading);
        Run.Named(FollowTransformZorvin.TargetName).Transform.Rotation = dragon.Rotation;
        var control = World.Find<cameraControl>()!;
        control.collided = 0;
        control.Transform.LocalPosition = control.position1!.LocalPosition;
        var camera = control.Transform;
        var (was, still) = (camera.Position, 0);
        for (var i = 0; i < settle && still < Rest; i++)
        {
            Run.Frame();
            still = Vector3.DistanceSquared(camera.Position, was) < 1e-8f ? still + 1 : 0;
            was = camera.Position;
        }
    }

    /// <summary>How far apart the tips of the dragon's spread wings are, wherever their solid boxes reach.</summary>
    public float WingSpan
    {
        get
        {
            var boxes = new List<BoxCollider>();
            Dragon.GetAllInChildren(boxes);
            return boxes.Where(b => !b.IsTrigger).Select(b => 2 * (MathF.Abs(b.Transform.LocalPosition.X + b.Center.X) + b.Size.X / 2)).DefaultIfEmpty(0).Max();
        }
    }

    /// <summary>The top of the dragon's back, which the camera must see.</summary>
    public Vector3 Back => Hull.Transform.Position + Axes.Up * Hull.Radius * 0.75f;

    /// <summary>Whether the place is inside the world's edge, with room for the dragon's body.</summary>
    public bool Inside(Vector3 at)
    {
        var edge = -Ground.Transform.Position.X - Hull.Height;
        return MathF.Abs(at.X) < edge && MathF.Abs(at.Z) < edge;
    }

    /// <summary>Whether the dragon's body fits there, with <paramref name="room"/> to spare, without touching anything solid but the ground.</summary>
    public bool Fits(Vector3 feet, float heading, float room = 0)
    {
        var hull = Hull;
        var turn = Rotations.FromHeading(heading);
        var centre = feet + Vector3.Transform(hull.Transform.LocalPosition, turn);
        var along = Vector3.Transform(Axes.Forward, turn) * (hull.Height / 2 - hull.Radius);
        return new[] { centre - along, centre, centre + along }.All(p => !Solids(p, hull.Radius + room).Any(c => c is not HeightFieldCollider));
    }

    /// <summary>The solid colliders touching the ball, but for the dragon's own and the invisible edge of the world.</summary>
    public IEnumerable<Collider> Solids(Vector3 centre, float radius)
    {
        var touched = new List<Collider>();
        World.Services.Physics.OverlapSphere(centre, radius, LayerMask.Everything, touched);
        return touched.Where(Solid);
    }

    /// <summary>
    /// The first solid thing within <paramref name="radius"/> of the line from <paramref name="from"/> to
    /// <paramref name="to"/>, if any: the stretch from the start that meets it is halved down to a quarter unit.
    /// </summary>
    public Collider? FirstInTheWay(Vector3 from, Vector3 to, float radius = 0.05f)
    {
        const float Step = 0.25f;
        if (!Along(from, to, radius).Any()) return null;
        var length = Vector3.Distance(from, to);
        var (clear, met) = (0f, 1f);
        while ((met - clear) * length > Step)
        {
            var half = (clear + met) / 2;
            if (Along(from, Vector3.Lerp(from, to, half), radius).Any()) met = half;
            else clear = half;
        }
        return Along(from, Vector3.Lerp(from, to, met), radius).First();
    }

    /// <summary>Whether anything solid but the ground comes within <paramref name="room"/> of the line between the two points.</summary>
    public bool Crowded(Vector3 from, Vector3 to, float room) => Along(from, to, room).Any(c => c is not HeightFieldCollider);

    // The solid colliders within the radius of the line, found in one pass.
    IEnumerable<Collider> Along(Vector3 from, Vector3 to, float radius)
    {
        var touched = new List<Collider>();
        World.Services.Physics.OverlapCapsule(from, to, radius, LayerMask.Everything, touched);
        return touched.Where(Solid);
    }

    static bool Solid(Collider c) => !c.IsTrigger && !OnDragon(c) && c.Transform.Parent?.Name != "world bounds";

    static bool OnDragon(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.Object.Tag == "Player") return true;
        return false;
    }

    public static string Describe(Collider c) => $"'{c.Name}' at {Round(c.Transform.Position)}";

    public static string Round(Vector3 v) => $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})";
}
