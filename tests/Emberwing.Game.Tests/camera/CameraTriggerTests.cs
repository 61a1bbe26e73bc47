/*
 * Checks which objects count as camera obstacles and when the two flags on cameraControl change.
 * The separate camTrigger volume drives collided1 and the camera's own volume drives collided2.
 * Volumes.Build sets up both, with visitors parked 50 units up; Put moves one visitor and runs a
 * frame, after which the flags can be read. The tests cover entering, staying, leaving,
 * overlapping visitors and visitors that vanish inside a volume.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;

namespace Emberwing.Game.Tests.Cameras;

public class CameraTriggerTests
{
    /// <summary>The camera's own volume at x = 0, a separate camTrigger volume at x = 20, and visitors moved by hand.</summary>
    sealed class Volumes
    {
        public HeadlessHost Host = null!;
        public cameraControl Control = null!;
        public readonly Dictionary<string, SceneObject> Visitors = [];

        public static Volumes Build()
        {
            var v = new Volumes();
            v.Host = CameraStage.Run(w =>
            {
                // Serves as both anchors and sits at the origin with the camera, so no blend can
                // move the camera's own volume while flags change.
                var anchor = w.Create("anchor").Transform;
                var camera = w.Create("camera");
                camera.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2) });
                v.Control = camera.Add(new cameraControl { position1 = anchor, position2 = anchor });
                var trigger = w.Create("trigger");
                trigger.Transform.Position = new Vector3(20, 0, 0);
                trigger.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2) });
                trigger.Add(new camTrigger { cam = v.Control });
                // House and rock have no tag and the wolf is an enemy, yet all three must count as
                // obstacles; the dragon's Player tag must not.
                foreach (var (name, tag) in new[] { ("house", ""), ("wolf", "enemy"), ("rock", ""), ("dragon", "Player") })
                {
                    var visitor = w.Create(name);
                    visitor.Tag = tag;
                    visitor.Transform.Position = new Vector3(0, 50, 0);
                    visitor.Add(new SphereCollider { Radius = 0.5f });
                    v.Visitors[name] = visitor;
                }
                // An untagged part of the dragon, as its body collider is.
                var hull = w.Create("hull", v.Visitors["dragon"].Transform);
                // The hull is a child of the dragon and moves along when the dragon is put
                // somewhere, but it can also be put into a volume alone.
                hull.Transform.Position = new Vector3(0, 50, 0);
                hull.Add(new SphereCollider { Radius = 0.5f });
                v.Visitors["hull"] = hull;
            });
            v.Host.Frame();
            return v;
        }

        /// <summary>Puts a visitor into the camera's volume ("camera"), the trigger volume ("trigger") or away ("away").</summary>
        public void Put(string name, string where)
        {
            // Visitors land at a volume's centre, well inside its reach of 1 unit each way. Any
            // other word, "away" among them, sends them back up.
            Visitors[name].Transform.Position = where switch
            {
                "camera" => Vector3.Zero,
                "trigger" => new Vector3(20, 0, 0),
                _ => new Vector3(0, 50, 0),
            };
            // Overlaps are noticed while the world runs, so without this frame the flags would
            // still show the old place.
            Host.Frame();
        }
    }

    [Theory]
    [InlineData("house")]
    [InlineData("wolf")]
    public void An_obstacle_sets_the_flag_of_the_volume_it_is_in_until_it_leaves(string obstacle)
    {
        var v = Volumes.Build();
        v.Put(obstacle, "trigger");
        Assert.True(v.Control.collided1);
        Assert.False(v.Control.collided2);
        v.Put(obstacle, "camera");
        Assert.False(v.Control.collided1);
        Assert.True(v.Control.collided2);
        // Resting inside without moving must not clear the flag.
        v.Host.Frames(3);
        Assert.True(v.Control.collided2);
        v.Put(obstacle, "away");
        Assert.False(v.Control.collided1);
        Assert.False(v.Control.collided2);
    }

    [Theory]
    [InlineData("dragon", "trigger")]
    [InlineData("dragon", "camera")]
    [InlineData("hull", "trigger")]
    [InlineData("hull", "camera")]
    public void The_dragon_and_its_parts_never_set_either_flag(string part, string where)
    {
        var v = Volumes.Build();
        v.Put(part, where);
        // The extra frames catch a flag that is set by staying in the volume as well as one set on
        // entry.
        v.Host.Frames(3);
        Assert.False(v.Control.collided1);
        Assert.False(v.Control.collided2);
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("camera")]
    public void A_flag_stays_set_while_another_obstacle_remains(string where)
    {
        var v = Volumes.Build();
        v.Put("house", where);
        v.Put("rock", where);
        // One obstacle leaves while the other is still inside, so clearing the flag on any exit
        // would be wrong here.
        v.Put("house", "away");
        Assert.True(where == "trigger" ? v.Control.collided1 : v.Control.collided2);
        v.Put("rock", "away");
        Assert.False(where == "trigger" ? v.Control.collided1 : v.Control.collided2);
    }

    [Theory]
    [InlineData("trigger", "removed")]
    [InlineData("camera", "removed")]
    [InlineData("trigger", "hidden")]
    [InlineData("camera", "hidden")]
    public void An_obstacle_that_goes_away_without_leaving_clears_the_flag(string where, string how)
    {
        var v = Volumes.Build();
        v.Put("wolf", where);
        // The wolf never moves out of the volume, so the flag can't depend on seeing it leave.
        if (how == "removed") v.Host.World.Remove(v.Visitors["wolf"]);
        else v.Visitors["wolf"].SetActive(false);
        v.Host.Frames(2);
        Assert.False(v.Control.collided1);
        Assert.False(v.Control.collided2);
    }
}
