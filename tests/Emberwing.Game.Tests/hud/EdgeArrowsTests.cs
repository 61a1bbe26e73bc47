/*
 * Checks the arrows at the screen edge that point to animals out of sight. One test arranges the
 * animals of a level by hand around the dragon and follows EdgeArrows.Shown as one disappears and
 * the game is paused. The other starts each combination of scene, mode and level and asks that the
 * player can see prey or an arrow from the start.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Hud;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Hud;

public class EdgeArrowsTests
{
    [Fact]
    public void Arrows_point_at_the_nearest_few_animals_out_of_sight_nearest_first()
    {
        var run = LevelRun.StartGame(1, new Dictionary<string, int> { ["currentLevel"] = 4 });
        run.Seconds(1);
        var dragon = run.World.FindByTag("Player")!.Transform;
        // The list is fixed before the animals are switched off, because the query filters on
        // active ones and would come back empty afterwards. The test needs at least five animals:
        // one in sight and four behind.
        var animals = run.World.Objects.Where(o => o.Tag == "enemy" && o.ActiveInHierarchy).ToList();
        foreach (var a in animals) a.SetActive(false);
        var inSight = Place(animals[0], dragon.Position + dragon.Forward * 10);
        // Behind the dragon, out of order, one more than the arrows show.
        var behind = new[] { 30f, 12f, 24f, 18f }.Select((d, i) => Place(animals[i + 1], dragon.Position - dragon.Forward * d + dragon.Right * (i - 1.5f))).ToList();
        var arrows = run.World.Find<EdgeArrows>()!;

        run.Frame();
        // The distances 30, 12, 24 and 18 sort to indices 1, 3, 2, 0. Three arrows show, so the
        // animal at 30 is left out. The sideways offsets of at most 1.5 don't change that order.
        Assert.Equal([behind[1], behind[3], behind[2]], arrows.Shown);
        Assert.DoesNotContain(inSight, arrows.Shown);

        // Losing the nearest animal frees an arrow, and the one at 30 moves into the last place.
        behind[1].SetActive(false);
        run.Frame();
        Assert.Equal([behind[3], behind[2], behind[0]], arrows.Shown);

        run.Named("pauseButton").Get<Button>()!.Press();
        run.Named("pauseButton").Get<Button>()!.Release();
        run.Frame();
        Assert.Empty(arrows.Shown);
    }

    public static TheoryData<int, int, int> EveryLevel()
    {
        // Gives 3 scenes x 2 modes x 5 levels = 30 cases.
        var all = new TheoryData<int, int, int>();
        for (var scene = 1; scene <= 3; scene++)
            for (var mode = 0; mode <= 1; mode++)
                for (var level = 0; level < 5; level++) all.Add(scene, mode, level);
        return all;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_starts_with_its_prey_in_sight_or_pointed_to(int scene, int mode, int level)
    {
        var run = LevelRun.StartGame(scene, new Dictionary<string, int> { ["currentMode"] = mode, ["currentLevel"] = level });
        run.Frames(2);
        var camera = Camera.Main(run.World)!;
        var device = run.World.Services.Device;
        var screen = new Vector2(device.ScreenWidth, device.ScreenHeight);
        var animals = run.World.Objects.Where(o => o.Tag == "enemy" && o.ActiveInHierarchy).ToList();
        var shown = run.World.Find<EdgeArrows>()!.Shown;

        Assert.NotEmpty(animals);
        // Offscreen returns null for a point that is on screen. One visible animal or one arrow is
        // enough; the test doesn't ask for each animal to be covered.
        Assert.True(animals.Any(a => EdgeArrows.Offscreen(camera, a.Transform.Position, screen) == null) || shown.Count > 0,
            "no animal is on screen and no arrow points at one");
    }

    /// <summary>
    /// Switches the animal on again as well as moving it, since the caller has turned them all off.
    /// </summary>
    static SceneObject Place(SceneObject animal, Vector3 at)
    {
        animal.SetActive(true);
        animal.Transform.Position = at;
        return animal;
    }
}
