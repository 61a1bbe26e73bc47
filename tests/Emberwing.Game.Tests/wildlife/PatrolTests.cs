/*
 * Checks how an animal walks between its patrol points, waits at them and picks up again after an
 * attack. The tests move Hunt's point or add a second one, run frames, and read the state, point
 * index and remaining wait from PatrolBehavior. Hunt's walk speed of zero lets arrival be tested
 * by placing the point instead of walking to it.
 */
using System.Numerics;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Wildlife;

public class PatrolTests
{
    // Across the ground: a body resting on a slope or a kerb stands over its point, and that is arriving, without
    // standing on its nose.
    [Theory]
    [InlineData(0.49f, 0f, PatrolBehaviorState.WaitingForNextMove)]
    [InlineData(0.5f, 0f, PatrolBehaviorState.MovingToNextPatrolPoint)]
    [InlineData(0.3f, -0.6f, PatrolBehaviorState.WaitingForNextMove)]
    [InlineData(0.3f, 0.6f, PatrolBehaviorState.WaitingForNextMove)]
    public void An_animal_arrives_only_closer_than_half_a_unit_across_the_ground(float distance, float below, PatrolBehaviorState state)
    {
        var hunt = Hunt.Start();
        hunt.Point.Position = new Vector3(0, below, distance);
        hunt.Run.Frame();

        Assert.Equal(state, hunt.Patrol.patrolBehaviorState);
        // The arcsine of the forward vector's height is the lean in degrees, whether up or down.
        Assert.InRange(MathF.Asin(MathF.Abs(hunt.Animal.Transform.Forward.Y)) * 180 / MathF.PI, 0, PatrolBehavior.SteepestLean + 0.01f);
    }

    [Fact]
    public void Every_wait_lasts_between_two_and_five_seconds_and_the_loop_closes_back_to_the_first_point()
    {
        var hunt = Hunt.Start();
        var far = hunt.Run.World.Create("far").Transform;
        far.Position = new Vector3(0, 0, 4);
        hunt.Point.Position = new Vector3(0, 0, -4);
        hunt.Patrol.patrolPoints = [hunt.Point, far];
        hunt.Patrol.patrolWalkSpeed = 4;
        var visited = new List<int>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            var before = hunt.Patrol.patrolBehaviorState;
            hunt.Run.Frame();
            // Only the frame that changes the state to waiting counts as an arrival. The wait is
            // read in that frame, before the countdown can take it below two seconds.
            if (before == PatrolBehaviorState.WaitingForNextMove || hunt.Patrol.patrolBehaviorState != PatrolBehaviorState.WaitingForNextMove) continue;
            Assert.InRange(hunt.Patrol.timeToWaitBeforeNextMove, 2f, 5f);
            visited.Add(hunt.Patrol.patrolPointIndex);
        }

        // A leg is about 7 units at speed 4, or 1.75 seconds, and a wait is at most 5, so even the
        // slowest minute has room for eight arrivals.
        Assert.True(visited.Count >= 8, $"only {visited.Count} arrivals in a minute");
        Assert.Equal(Enumerable.Range(0, visited.Count).Select(i => i % 2), visited);
    }

    [Fact]
    public void A_patrol_switched_off_by_an_attack_resumes_with_the_same_destination_and_wait()
    {
        var hunt = Hunt.Start();
        // At 0.1 the point is already within reach, so a single frame starts the wait.
        hunt.Point.Position = new Vector3(0, 0, 0.1f);
        hunt.Run.Frame();
        var wait = hunt.Patrol.timeToWaitBeforeNextMove;

        hunt.DragonAt(1);
        hunt.Run.Seconds(1);
        // The wait must be exactly unchanged, since a patrol that is switched off does not count
        // down.
        Assert.Equal(wait, hunt.Patrol.timeToWaitBeforeNextMove);

        hunt.DragonAt(40);
        hunt.Run.Frame();
        hunt.Run.Frame();
        Assert.Equal(PatrolBehaviorState.WaitingForNextMove, hunt.Patrol.patrolBehaviorState);
        Assert.True(hunt.Patrol.timeToWaitBeforeNextMove < wait);
    }
}
