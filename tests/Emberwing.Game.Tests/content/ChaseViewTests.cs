using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Levels;

namespace Emberwing.Game.Tests.Content;

/// <summary>
/// The chase camera sees the dragon wherever it can stand: along the roads, backed against every building and in
/// the corners of the world. Seen means nothing solid between the camera and the top of its back, and the camera
/// itself in the open.
/// </summary>
public class ChaseViewTests
{
    const float RoadStep = 20;
    const float Corner = 8;

    [Theory]
    [MemberData(nameof(ScenePlay.EveryMode), MemberType = typeof(ScenePlay))]
    public void The_camera_sees_the_dragon_along_the_roads_against_every_building_and_in_the_corners(int scene, int mode)
    {
        var play = ScenePlay.Start(scene, mode, step: 1 / 30f);
        foreach (var animal in play.Animals) animal.SetActive(false);
        var unseen = new List<string>();
        foreach (var (feet, heading, where) in Places(play, scene).ToList())
        {
            if (!play.Fits(feet, heading) || (mode == 0 && feet.Y < SeaScene.WadingDepth)) continue;
            play.ViewDragonAt(feet, heading);
            var camera = Engine.Camera.Main(play.World)!.Transform.Position;
            var inside = play.Solids(camera, 0.3f).FirstOrDefault();
            var between = play.FirstInTheWay(camera, play.Back);
            if (inside != null) unseen.Add($"{where}: the camera is inside {ScenePlay.Describe(inside)}");
            else if (between != null) unseen.Add($"{where}: {ScenePlay.Describe(between)} hides the dragon from the camera at {ScenePlay.Round(camera)}");
        }

        Assert.True(unseen.Count == 0, string.Join("\n", unseen));
    }

    /// <summary>Where the dragon may stand: feet, heading and a name for the place.</summary>
    static IEnumerable<(Vector3 Feet, float Heading, string Where)> Places(ScenePlay play, int scene)
    {
        Vector3 On(Vector2 p) => new(p.X, play.HeightAt(p.X, p.Y), p.Y);
        foreach (var (from, to) in ScenePlay.Roads(scene))
        {
            var heading = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180 / MathF.PI;
            var length = Vector2.Distance(from, to);
            var i = 0;
            for (var d = RoadStep / 2; d < length; d += RoadStep, i++)
            {
                var at = Vector2.Lerp(from, to, d / length);
                yield return (On(at), i % 2 == 0 ? heading : heading + 180, $"on the road at {ScenePlay.Round(On(at))}");
            }
        }

        // Backed against each side of every building, as near as the dragon's body lets it.
        var back = play.Hull.Height / 2 - play.Hull.Transform.LocalPosition.Z + 0.3f;
        foreach (var box in play.Buildings())
            foreach (var (at, heading, _) in ScenePlay.OutFrom(box, back))
                yield return (On(at), heading, $"backed against the building at {ScenePlay.Round(box.Transform.Position)}");

        var edge = play.World.Find<HeightFieldCollider>()!.Transform.Position.X + Corner;
        foreach (var (x, z) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            var at = new Vector2(x, z) * edge;
            var inward = MathF.Atan2(-at.X, -at.Y) * 180 / MathF.PI;
            yield return (On(at), inward, $"in the corner at {ScenePlay.Round(On(at))}");
            yield return (On(at), inward + 180, $"facing into the corner at {ScenePlay.Round(On(at))}");
        }
    }
}
