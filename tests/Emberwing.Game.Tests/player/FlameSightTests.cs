/*
 * Compares what FlameSight promises with what a fired flame does, in the village level rather than
 * the small test level. Clear starts the level, puts the animals away and sets the dragon at a
 * chosen height. One test then fires with an empty cone and follows the flame; the other brings
 * the deer back at a chosen angle and looks at what the sight takes.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Animals;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Content;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Player;

/// <summary>In a real level: the sight shows where the next flame goes, and the flame goes there.</summary>
public class FlameSightTests
{
    // The dragon at its start, on the ground or above it, and the level's deer put away.
    static (ScenePlay Play, SceneObject Deer) Clear(int mode, float above)
    {
        var play = ScenePlay.Start(ScenePlay.Village, mode, level: 0, dragon: 0);
        var deer = play.Animal("deer");
        // The deer goes too; a test that needs it must switch it on again.
        foreach (var animal in play.Animals) animal.SetActive(false);
        var start = play.Dragon.Transform.Position;
        play.PutDragon(start.X, start.Z, play.Dragon.Transform.Heading, above);
        // Gives the sight frames in which to follow the dragon to its new place before it is read.
        play.Run.Frames(3);
        return (play, deer);
    }

    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(1, 8f, true)]
    public void With_nothing_in_the_cone_the_ring_lies_where_the_flame_comes_down_and_the_flame_stops_there(int mode, float above, bool lands)
    {
        var (play, _) = Clear(mode, above);
        var sight = play.World.Find<FlameSight>()!;
        var ring = sight.Ring;
        Assert.Null(sight.Taken);
        Assert.Equal(lands, ring.Lands);
        Assert.Equal(FlameTemplates.BurnRadius, ring.Radius);

        play.Dragon.Get<PlayerAttack>()!.FireButton();
        var flame = play.World.Objects.Single(o => o.Name == "flame0" && o.Transform.Parent == null);
        play.Run.Seconds(1.4);

        var flight = flame.Get<FlameFlight>()!;
        Assert.Equal(lands, flight.landed);
        // A flame from 8 up must come down within half a unit of the ring; one fired from the
        // ground must still be above the terrain after 1.4 s.
        if (lands) Assert.True(Vector3.Distance(ring.At, flame.Transform.Position) < 0.5f, $"the flame came down at {ScenePlay.Round(flame.Transform.Position)}, the ring lay at {ScenePlay.Round(ring.At)}");
        else Assert.True(flame.Transform.Position.Y > play.HeightAt(flame.Transform.Position.X, flame.Transform.Position.Z), "the flame went under the ground");
    }

    [Theory]
    [InlineData(0, 0f, 10f, true)]
    [InlineData(0, 0f, 25f, false)]
    [InlineData(1, 8f, 5f, true)]
    public void An_animal_the_cone_takes_is_ringed_at_its_feet(int mode, float above, float degrees, bool taken)
    {
        var (play, deer) = Clear(mode, above);
        deer.SetActive(true);
        // Without patrol and attack the deer stays where it is put.
        deer.Get<PatrolBehavior>()!.patrolWalkSpeed = 0;
        deer.Get<Animal_attack>()!.Enabled = false;
        var dragon = play.Dragon.Transform;
        // Nine units from the dragon, turned off its heading: 10 degrees is about 1.6 to the side,
        // 25 degrees about 3.8. The height is only provisional, as the next line takes the
        // terrain's height under the point itself.
        var feet = dragon.Position with { Y = play.HeightAt(dragon.Position.X, dragon.Position.Z) } + Vector3.Transform(Axes.Forward, Rotations.FromHeading(dragon.Heading + degrees)) * 9;
        deer.Transform.Position = feet with { Y = play.HeightAt(feet.X, feet.Z) + Breed.Deer.Reach };
        play.Run.Frames(2);

        var sight = play.World.Find<FlameSight>()!;
        Assert.Equal(taken ? deer : null, sight.Taken);
        // Compares X and Z only, so the ring's height is not tested here.
        if (taken) Assert.True(Vector2.Distance(new(feet.X, feet.Z), new(sight.Ring.At.X, sight.Ring.At.Z)) < 0.3f, $"the ring lay at {ScenePlay.Round(sight.Ring.At)}, the deer stood at {ScenePlay.Round(feet)}");
    }
}
