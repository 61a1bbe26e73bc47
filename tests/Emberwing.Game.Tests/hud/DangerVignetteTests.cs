/*
 * Lets a lone deer bite the dragon from a chosen bearing in a real level and checks that the
 * strongest of the vignette's four edges is the one on that side. The deer is placed relative to
 * the dragon's heading, frames run until its attack begins, and then DangerVignette.Sides is read.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Animals;
using Emberwing.Game.Hud;
using Emberwing.Game.Tests.Content;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Hud;

public class DangerVignetteTests
{
    // Left, right, top (ahead), bottom (behind), as DangerVignette.Sides holds them.
    [Theory]
    [InlineData(-90f, 0)]
    [InlineData(90f, 1)]
    [InlineData(0f, 2)]
    [InlineData(180f, 3)]
    public void The_red_edge_is_on_the_side_of_the_dragon_the_attacker_bites_from(float bearing, int side)
    {
        var play = ScenePlay.Start(ScenePlay.Village, mode: 0, level: 4, dragon: 0);
        var deer = play.Animal("deer");
        // With the other animals off, only this deer's bite can light an edge.
        foreach (var other in play.Animals.Where(a => a != deer)) other.SetActive(false);
        var start = play.Dragon.Transform.Position;
        play.ViewDragonAt(start, play.Dragon.Transform.Heading);
        var heading = play.Dragon.Transform.Heading;
        // The bearing is added to the dragon's own heading, so 90 means its right wherever it
        // faces, 3 units away.
        var at = start + Vector3.Transform(Axes.Forward, Rotations.FromHeading(heading + bearing)) * 3;
        deer.Get<PatrolBehavior>()!.patrolWalkSpeed = 0;
        // The height comes from the ground at the new spot plus the deer's reach, since the ground
        // there may differ from that under the dragon.
        deer.Transform.Position = at with { Y = play.HeightAt(at.X, at.Z) + Breed.Deer.Reach };
        var vignette = play.World.Find<DangerVignette>()!;

        var attack = deer.Get<Animal_attack>()!;
        while (!attack.attacking) play.Run.Frame();
        play.Run.Frame();

        // The position of the largest value is compared, not its strength, so neighbouring edges
        // may glow as well.
        var sides = vignette.Sides.ToArray();
        Assert.True(Array.IndexOf(sides, sides.Max()) == side, $"the edges read [{string.Join(", ", sides.Select(s => s.ToString("0.00")))}] for a bite from {bearing} degrees");
    }
}
