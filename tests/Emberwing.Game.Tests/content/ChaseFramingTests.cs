using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Player;

namespace Emberwing.Game.Tests.Content;

/// <summary>
/// The chase camera frames the fight: an animal within fire reach ahead of the dragon, on the ground and below a
/// flyer, is in view, and neither the dragon nor the scenery comes between it and the camera. Its whole body
/// shows: the middle, the top of the back and both ends. Only where the camera has had to climb over scenery behind
/// the dragon may the dragon come between.
/// </summary>
public class ChaseFramingTests
{
    // From the mouth to the body, over the ground, near and far and either side as wide as the flame aims.
    static readonly (float Reach, float Bearing)[] Placings =
    [
        (3, -FlameAim.HalfAngle), (3, FlameAim.HalfAngle), (7.5f, 0), (FlameAim.Reach, -FlameAim.HalfAngle), (FlameAim.Reach, FlameAim.HalfAngle),
    ];
    // Scenery this near crowds the fight: the animal is half hidden from anywhere.
    const float Room = 2;
    // How much higher than the prey's ground a flyer's own ground may be, under it and as far behind it as the
    // camera stands: where it rises more, the camera keeps above it and can no longer look in under the dragon.
    const float Level = 0.5f;
    const float Behind = 12;
    // A camera this far above its normal place has climbed over something.
    const float Climbed = 1;
    static readonly float[] OnFoot = [0];
    // A flyer lands as well.
    static readonly float[] Flying = [0, 3, 8, 15];

    public static TheoryData<int, int> EveryDragon()
    {
        var cases = new TheoryData<int, int>();
        for (var mode = 0; mode < 2; mode++)
            for (var dragon = 0; dragon < 4; dragon++) cases.Add(mode, dragon);
        return cases;
    }

    [Theory]
    [MemberData(nameof(ScenePlay.EveryLevel), MemberType = typeof(ScenePlay))]
    public void At_every_hunting_ground_of_every_level_an_animal_in_fire_reach_ahead_shows_whole(int scene, int mode, int level)
    {
        var play = ScenePlay.Start(scene, mode, level, step: 1 / 60f);
        var start = play.Dragon.Transform.Position;
        var prey = play.Animals.Select(Prey.Of).ToList();
        foreach (var animal in play.Animals) animal.SetActive(false);

        // Each approached the way a player comes to it, from the dragon's start.
        var unseen = prey.SelectMany(p => Unseen(play, p, HeadingOf(p.Centre - start), mode)).ToList();

        Assert.True(unseen.Count == 0, string.Join("\n", unseen));
    }

    [Theory]
    [MemberData(nameof(EveryDragon))]
    public void No_dragon_hides_an_animal_in_fire_reach_ahead(int mode, int dragon)
    {
        // The city's start street is flat and open.
        var play = ScenePlay.Start(ScenePlay.City, mode, level: 0, dragon: dragon, step: 1 / 60f);
        var start = play.Dragon.Transform;
        var prey = Prey.Of(play.Animals[0]) with { Centre = start.Position + start.Forward * 20 };
        foreach (var animal in play.Animals) animal.SetActive(false);
        prey = prey with { Centre = prey.Centre with { Y = play.HeightAt(prey.Centre.X, prey.Centre.Z) + prey.Size.Y / 2 } };

        var unseen = Unseen(play, prey, start.Heading, mode).ToList();

        Assert.True(unseen.Count == 0, string.Join("\n", unseen));
    }

    /// <summary>
    /// What goes wrong with the view of the prey from each place before it the dragon may take: on the ground, or
    /// flying that high over the ground the prey stands on.
    /// </summary>
    static IEnumerable<string> Unseen(ScenePlay play, Prey prey, float heading, int mode)
    {
        var mouth = play.Dragon.Transform.Find(DragonModels.FirePoint)!.LocalPosition;
        var turn = Rotations.FromHeading(heading);
        // A flyer's spread wings need the room too.
        var wings = play.WingSpan / 2 - play.Hull.Radius;
        foreach (var height in mode == 0 ? OnFoot : Flying)
            foreach (var (reach, bearing) in Placings)
            {
                var toPrey = Vector3.Transform(Axes.Forward, Rotations.FromHeading(heading + bearing));
                var feet = prey.Centre - toPrey * (reach + prey.Radius) - Vector3.Transform(mouth with { Y = 0 }, turn);
                feet.Y = height == 0 ? play.HeightAt(feet.X, feet.Z) : prey.Ground + height;
                var where = $"{(height == 0 ? "on the ground" : $"{height} up")} at {ScenePlay.Round(feet)}, {reach} before the animal at {ScenePlay.Round(prey.Centre)}, {bearing} degrees aside";
                // Where scenery crowds the dragon, the flame's way or the ground between them, there is no open
                // fight to frame.
                var under = feet with { Y = prey.Centre.Y };
                if (!play.Fits(feet, heading, Room + (height == 0 ? 0 : wings)) || play.Crowded(feet + Vector3.Transform(mouth, turn), prey.Centre, Room)
                    || play.Crowded(feet, under, Room) || play.Crowded(under, prey.Centre, Room)) continue;
                // A flyer flies that high over its own ground too, not low over a hillside above the prey.
                var behind = feet - Vector3.Transform(Axes.Forward, turn) * Behind;
                if (height > 0 && MathF.Max(play.HeightAt(feet.X, feet.Z), play.HeightAt(behind.X, behind.Z)) > prey.Ground + Level) continue;
                play.ViewDragonAt(feet, heading);
                var camera = Engine.Camera.Main(play.World)!;
                var slide = play.World.Find<Game.Cameras.cameraControl>()!;
                var climbed = slide.Transform.LocalPosition.Y - slide.position1!.LocalPosition.Y > Climbed;
                foreach (var (point, part) in prey.Points)
                {
                    if (!InView(camera, point)) yield return $"{where}: its {part} is out of view";
                    else if (!climbed && MeshSight.Between(play.Dragon.Transform, camera.Transform.Position, point)) yield return $"{where}: the dragon hides its {part}";
                    else if (part is "middle" or "back" && play.FirstInTheWay(camera.Transform.Position, point) is { } wall) yield return $"{where}: {ScenePlay.Describe(wall)} hides its {part}";
                }
            }
    }

    static float HeadingOf(Vector3 way) => MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;

    static bool InView(Engine.Camera camera, Vector3 point)
    {
        const int Width = 1280, Height = 720;
        var at = camera.WorldToScreen(point, Width, Height);
        return Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward) > 0 && at.X is >= 0 and <= Width && at.Y is >= 0 and <= Height;
    }

    /// <summary>An animal's body: the box round it, where it stands and how it is turned.</summary>
    sealed record Prey(Vector3 Centre, Quaternion Turn, Vector3 Size)
    {
        public static Prey Of(SceneObject animal)
        {
            var body = animal.Get<BoxCollider>()!;
            return new Prey(animal.Transform.TransformPoint(body.Center), animal.Transform.Rotation, body.Size);
        }

        public float Ground => Centre.Y - Size.Y / 2;

        /// <summary>How far the body reaches out from its middle over the ground.</summary>
        public float Radius => MathF.Max(Size.X, Size.Z) / 2;

        /// <summary>Points just inside the body: its middle, the top of its back, its two ends.</summary>
        public IEnumerable<(Vector3 Point, string Part)> Points
        {
            get
            {
                var up = Axes.Up * (Size.Y / 2 - 0.1f);
                var along = Vector3.Transform(Axes.Forward, Turn) * (Size.Z / 2 - 0.15f);
                yield return (Centre, "middle");
                yield return (Centre + up, "back");
                yield return (Centre + along, "front");
                yield return (Centre - along, "rear");
            }
        }
    }
}
