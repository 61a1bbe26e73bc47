/*
 * Checks that a trigger volume turns its owner towards a target when a visitor tagged "wolf"
 * enters, and ignores one tagged "enemy".
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Wildlife;

public class TriggerTests
{
    [Theory]
    [InlineData("wolf", true)]
    [InlineData("enemy", false)]
    public void Only_a_wolf_coming_in_turns_the_watcher_to_its_target(string tag, bool turns)
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var target = world.Create("target").Transform;
        target.Position = new Vector3(10, 0, 0);
        var watcher = world.Create("watcher");
        watcher.Add(new SphereCollider { IsTrigger = true, Radius = 3 });
        watcher.Add(new trigger { target = target });
        var visitor = world.Create("visitor");
        visitor.Tag = tag;
        visitor.Transform.Position = new Vector3(0, 0, 20);
        visitor.Add(new SphereCollider { Radius = 0.5f });
        visitor.Add(new RigidBody { UseGravity = false });
        // This frame runs with the visitor well outside, so that the next one sees it come in.
        host.Frame();

        // The radii of 3 and 0.5 overlap below 3.5 units, so at 2 the visitor is inside.
        visitor.Transform.Position = new Vector3(0, 0, 2);
        host.Frame();

        // The target lies along +X, which is heading 90; an ignored visitor leaves the heading at
        // 0.
        Assert.Equal(turns ? 90 : 0, watcher.Transform.Heading, 1);
        Assert.Equal(turns, world.Log.Contains("face detected Wolf"));
    }
}
