using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Player;

namespace Emberwing.Game.Tests.Content;

/// <summary>
/// The chase camera glides, at the game's own frame step: while the dragon walks (or, in flight, flies low) along
/// the roads and backs into every building, the camera's distance from the dragon and the way it looks change only a
/// little from one frame to the next, and no wall or roof comes between it and the dragon.
/// </summary>
public class ChaseGlideTests
{
    const float Step = 1 / 60f;
    // At most per frame: the distance (36 units a second, twice the fastest dragon's speed), and the turn of the
    // view; the most of both is the swing up over a wall that a flyer backs into at full speed, which takes about
    // half a second.
    const float MostCloser = 0.6f;
    const float MostTurn = 6;
    // Along each road, stretches this long, this far apart.
    const float Stretch = 12, Every = 80;
    // Frames for the camera to come out from behind what it was put down next to, and the most in which a wall may
    // come between: no more than a glimpse, as a flyer backs into it at full speed.
    const int Settle = 40;
    const int MostHidden = 6;
    // Backing into a building from this far out (a little further than the camera stands behind the dragon on
    // foot and in flight), and on against it for a moment.
    static readonly float[] BackFrom = [12.5f, 16];
    const float PushOn = 0.25f;
    const float FlightHeight = 3;

    [Theory]
    [MemberData(nameof(ScenePlay.EveryMode), MemberType = typeof(ScenePlay))]
    public void Along_the_roads_and_backing_into_every_building_the_camera_glides(int scene, int mode)
    {
        var play = ScenePlay.Start(scene, mode, step: Step);
        foreach (var animal in play.Animals) animal.SetActive(false);
        var above = mode == 0 ? 0 : FlightHeight;
        var flight = play.Dragon.Get<Flying>()!;
        var speed = mode == 0 ? flight.moveSpeed : flight.flySpeed;
        var faults = new List<string>();

        foreach (var (from, to) in ScenePlay.Roads(scene))
        {
            var heading = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180 / MathF.PI;
            for (var d = 0f; d + Stretch <= Vector2.Distance(from, to); d += Every)
            {
                var at = Vector2.Lerp(from, to, d / Vector2.Distance(from, to));
                Drive(play, new Vector3(at.X, play.HeightAt(at.X, at.Y) + above, at.Y), heading, forward: 1, Stretch / speed, $"along the road at {ScenePlay.Round(new Vector3(at.X, 0, at.Y))}", faults);
            }
        }
        foreach (var building in play.Buildings())
            foreach (var (feet, heading) in Before(play, building, above, BackFrom[mode]))
            {
                Drive(play, feet, heading, forward: -1, BackFrom[mode] / speed + PushOn, $"backing into the building at {ScenePlay.Round(building.Transform.Position)}", faults);
                break;
            }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Puts the dragon there, then holds the stick for that long and watches each frame.</summary>
    static void Drive(ScenePlay play, Vector3 feet, float heading, float forward, float seconds, string where, List<string> faults)
    {
        // Put down next to something, the camera first comes out from behind it.
        play.ViewDragonAt(feet, heading, settle: 3);
        var camera = Engine.Camera.Main(play.World)!.Transform;
        for (var i = 0; i < Settle && play.FirstInTheWay(camera.Position, play.Back) != null; i++) play.Run.Frame();
        var distance = Vector3.Distance(camera.Position, play.Back);
        var looks = camera.Forward;
        var hidden = 0;
        play.Input.Stick = new Vector2(0, forward);
        var frame = 0;
        for (var t = 0f; t < seconds; t += Step, frame++)
        {
            play.Run.Frame();
            var now = Vector3.Distance(camera.Position, play.Back);
            var turn = MathF.Acos(Math.Clamp(Vector3.Dot(looks, camera.Forward), -1, 1)) * 180 / MathF.PI;
            if (MathF.Abs(now - distance) > MostCloser) faults.Add($"{where}: the camera's distance went from {distance:0.00} to {now:0.00} in one frame");
            if (turn > MostTurn) faults.Add($"{where}: the camera turned {turn:0.0} degrees in one frame");
            // Looked for every other frame, which halves the time this check takes.
            if (frame % 2 == 0 && play.FirstInTheWay(camera.Position, play.Back) != null) hidden += 2;
            (distance, looks) = (now, camera.Forward);
        }
        play.Input.Stick = Vector2.Zero;
        if (hidden > MostHidden) faults.Add($"{where}: scenery came between the camera and the dragon in {hidden} frames");
    }

    /// <summary>The places a building's sides face, as far out as the dragon backs from, facing away, where it fits.</summary>
    static IEnumerable<(Vector3 Feet, float Heading)> Before(ScenePlay play, BoxCollider building, float above, float distance)
    {
        foreach (var (at, heading, face) in ScenePlay.OutFrom(building, distance))
        {
            var feet = new Vector3(at.X, play.HeightAt(at.X, at.Y) + above, at.Y);
            if (play.Inside(feet) && play.Fits(feet, heading) && play.FirstInTheWay(feet + Axes.Up, face with { Y = feet.Y + 1 }) == building) yield return (feet, heading);
        }
    }
}
