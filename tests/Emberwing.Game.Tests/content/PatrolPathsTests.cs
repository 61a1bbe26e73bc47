using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Content;

/// <summary>Every animal of every level walks its whole loop: nothing in the scene stands on or between its points.</summary>
public class PatrolPathsTests
{
    // Waits are cut short: the walk is under test, not how long the animal idles.
    const float ShortWait = 0.1f;

    // At the game's own frame step, and at the coarse one: an arrival must not hang on how far one frame carries it.
    public static TheoryData<int, int, int, float> EveryLevelAtBothSteps()
    {
        var cases = new TheoryData<int, int, int, float>();
        foreach (var row in ScenePlay.EveryLevel())
            foreach (var step in new[] { HeadlessHost.DefaultStep, GameTime.MaxFrameSeconds }) cases.Add((int)row[0], (int)row[1], (int)row[2], step);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryLevelAtBothSteps))]
    public void Every_animal_reaches_each_of_its_points_in_order_in_the_time_its_speed_allows(int scene, int mode, int level, float step)
    {
        var play = ScenePlay.Start(scene, mode, level, step: step);
        play.SendDragonAway();
        var walkers = play.Animals.Select(a => new Walker(a)).ToList();
        foreach (var w in walkers) w.Patrol.delayAtPatrolPointMin = w.Patrol.delayAtPatrolPointMax = ShortWait;

        var limit = walkers.Max(w => w.LapAllowance);
        for (var t = 0f; t < limit && walkers.Any(w => !w.Done); t += step)
        {
            play.Run.Frame();
            foreach (var w in walkers) w.Watch(play.World.Time.Now);
        }

        var faults = walkers.Select(w => w.Fault(play.World.Time.Now)).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Follows one animal round its loop: the points it arrives at, how long each leg took, how far it went.</summary>
    sealed class Walker
    {
        readonly SceneObject animal;
        readonly List<int> arrivals = [];
        PatrolBehaviorState lastState = PatrolBehaviorState.MovingToNextPatrolPoint;
        double legStart;
        Vector3 last;
        float walked;
        string? slow;

        public Walker(SceneObject animal)
        {
            this.animal = animal;
            Patrol = animal.Get<PatrolBehavior>()!;
            last = animal.Transform.Position;
        }

        public PatrolBehavior Patrol { get; }
        Vector3[] Points => [.. Patrol.patrolPoints.Select(p => p!.Position)];
        // The loop from point 0 round to point 0 again.
        int[] Expected => [.. Enumerable.Range(0, Points.Length), 0];
        public bool Done => arrivals.Count >= Expected.Length || slow != null;
        float Perimeter => Enumerable.Range(0, Points.Length).Sum(i => Vector3.Distance(Points[i], Points[(i + 1) % Points.Length]));
        public float LapAllowance => Perimeter / Patrol.patrolWalkSpeed * 1.5f + Points.Length * (ShortWait + 1) + 2;

        float LegAllowance(int to)
        {
            var from = (to + Points.Length - 1) % Points.Length;
            return Vector3.Distance(Points[from], Points[to]) / Patrol.patrolWalkSpeed * 1.5f + 1;
        }

        public void Watch(double now)
        {
            if (Done) return;
            var here = animal.Transform.Position;
            walked += Vector3.Distance(here, last);
            last = here;
            var state = Patrol.patrolBehaviorState;
            if (state == PatrolBehaviorState.WaitingForNextMove && lastState == PatrolBehaviorState.MovingToNextPatrolPoint)
                arrivals.Add(Patrol.patrolPointIndex);
            if (state == PatrolBehaviorState.MovingToNextPatrolPoint && lastState == PatrolBehaviorState.WaitingForNextMove) legStart = now;
            lastState = state;
            if (arrivals.Count > 0 && state == PatrolBehaviorState.MovingToNextPatrolPoint && now - legStart > LegAllowance(Patrol.patrolPointIndex))
                slow = $"stuck at {ScenePlay.Round(here)} on the way to point {Patrol.patrolPointIndex} at {ScenePlay.Round(Points[Patrol.patrolPointIndex])}";
        }

        public string? Fault(double now)
        {
            var name = $"{animal.Name} of {animal.Transform.Parent!.Name}";
            if (slow != null) return $"{name}: {slow}";
            if (!arrivals.SequenceEqual(Expected)) return $"{name} arrived at points [{string.Join(", ", arrivals)}] in {now:0} s, not [{string.Join(", ", Expected)}]";
            if (walked < Perimeter * 0.9f) return $"{name} walked {walked:0.0} of a {Perimeter:0.0} loop";
            return null;
        }
    }
}
