using Emberwing.Game.Ads;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Ads;

public class AdControllerTests
{
    [Fact]
    public void The_first_ad_object_survives_scene_loads_and_later_copies_remove_themselves()
    {
        var run = LevelRun.Start();
        var first = AdController.instance;
        Assert.NotNull(first);

        run.Level.restart();
        run.Frames(2);

        Assert.Same(first, AdController.instance);
        Assert.True(first.Object.Exists);
        Assert.Single(run.World.Objects, o => o.Name == AdObject.Name);
    }

    [Fact]
    public void Each_world_gets_its_own_controller()
    {
        var one = LevelRun.Start();
        var before = AdController.instance;
        LevelRun.Start();

        Assert.NotSame(before, AdController.instance);
        Assert.True(AdController.instance!.Object.ActiveInHierarchy);
        Assert.Single(one.World.Objects, o => o.Name == AdObject.Name);
    }
}
