/*
 * Tests the roads in two ways: by probing their middle lines with a ball as wide as the dragon's
 * hull, and by walking the dragon with the stick. The probe finds obstacles along the listed
 * lines, while the walks also bring in movement, turning and the chase camera. Walks are timed
 * from the dragon's own speeds, so they follow a change of tuning, and animals are kept out of all
 * results.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Levels;

namespace Emberwing.Game.Tests.Content;

/// <summary>The roads are free to walk: nothing solid stands where the biggest dragon of a mode walks down the middle.</summary>
public class RoadsTests
{
    /// <summary>
    /// Any scene other than the village and the city falls through to the sandbars.
    /// </summary>
    static IReadOnlyList<(Vector2 From, Vector2 To)> Roads(int scene) => scene switch
    {
        ScenePlay.Village => VillageScene.Roads,
        ScenePlay.City => CityScene.Streets,
        _ => SeaScene.Sandbars,
    };

    [Theory]
    [MemberData(nameof(ScenePlay.EveryMode), MemberType = typeof(ScenePlay))]
    public void Nothing_stands_in_the_middle_of_any_road(int scene, int mode)
    {
        var play = ScenePlay.Start(scene, mode);
        var radius = play.Hull.Radius;
        // A set, because neighbouring balls often touch the same collider, which is then reported
        // once.
        var inTheWay = new HashSet<string>();
        foreach (var (from, to) in Roads(scene))
            for (var d = 0f; d <= Vector2.Distance(from, to); d += 1)
            {
                // Turns the distance walked into a fraction: 5 along a road of 20 gives 0.25.
                var at = Vector2.Lerp(from, to, d / Vector2.Distance(from, to));
                // Lifts the ball so that its lowest point hangs 0.05 above the ground height at
                // that place.
                var centre = new Vector3(at.X, play.HeightAt(at.X, at.Y) + radius + 0.05f, at.Y);
                foreach (var c in play.Solids(centre, radius).Where(c => c is not HeightFieldCollider && c.Tag != "enemy")) inTheWay.Add(ScenePlay.Describe(c));
            }

        Assert.True(inTheWay.Count == 0, string.Join("\n", inTheWay));
    }

    [Theory]
    [MemberData(nameof(ScenePlay.EveryMode), MemberType = typeof(ScenePlay))]
    public void From_the_start_the_biggest_dragon_walks_on_past_the_first_crossing(int scene, int mode)
    {
        var play = ScenePlay.Start(scene, mode, step: 1 / 30f);
        foreach (var animal in play.Animals) animal.SetActive(false);
        var walker = play.Dragon.Transform;
        var from = walker.Position;

        play.Input.Stick = new Vector2(0, 1);
        play.Run.Seconds(5);

        var walked = Vector2.Distance(new(from.X, from.Z), new(walker.Position.X, walker.Position.Z));
        var speed = walker.Object.Get<Game.Player.Flying>()!.moveSpeed;
        // A loss of 0.2 seconds out of 5 is allowed: at speed 5, more than 24 of 25 units.
        Assert.True(walked > speed * 4.8f, $"the dragon walked only {walked:0.0} of {speed * 5:0.0} from {ScenePlay.Round(from)} to {ScenePlay.Round(walker.Position)}");
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(0, -1f)]
    [InlineData(1, 1f)]
    [InlineData(1, -1f)]
    public void At_the_first_city_crossing_the_biggest_dragon_turns_down_the_side_street_and_walks_on_in_view(int mode, float side)
    {
        var play = ScenePlay.Start(ScenePlay.City, mode, step: 1 / 60f);
        foreach (var animal in play.Animals) animal.SetActive(false);
        var walker = play.Dragon.Transform;
        var flight = walker.Object.Get<Game.Player.Flying>()!;
        // The crossing is 30 ahead of the start.
        play.Input.Stick = new Vector2(0, 1);
        play.Run.Seconds(30 / flight.moveSpeed);
        play.Input.Stick = new Vector2(side, 0);
        // Turns a quarter circle on the spot, as rotateSpeed is in degrees per second: 2 seconds
        // at 45. The sign of side picks the street.
        play.Run.Seconds(90 / flight.rotateSpeed);
        // Taken after the turn, so that the distance below counts only the walk down the side
        // street.
        var turned = walker.Position;

        play.Input.Stick = new Vector2(0, 1);
        play.Run.Seconds(3);

        Assert.True(Vector3.Distance(turned, walker.Position) > flight.moveSpeed * 2.9f, $"the dragon jammed at {ScenePlay.Round(walker.Position)}");
        var camera = Engine.Camera.Main(play.World)!.Transform.Position;
        Assert.Empty(play.Solids(camera, 0.3f));
        // A camera in the open can still have a corner between it and the dragon, so the line to
        // its back is checked as well.
        Assert.Null(play.FirstInTheWay(camera, play.Back));
    }
}
