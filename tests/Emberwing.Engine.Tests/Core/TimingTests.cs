/*
 * Checks how game time drives routines and delayed calls, including time scale, cancellation,
 * deactivation and the limit on long frames. Start provides a running host and a Clock component;
 * a test registers work on the clock, moves simulated time on with Frames or Seconds, and then
 * reads the counters. The tests do not wait in real time, so even the "real" waits follow the time
 * the host supplies.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public class TimingTests
{
    sealed class Clock : Component
    {
        public int ScaledTicks, RealTicks, Frames, Calls;
        public List<string> Order = [];

        public IEnumerator<Wait> Scaled() { while (true) { yield return Wait.Seconds(1); ScaledTicks++; } }
        public IEnumerator<Wait> Real() { while (true) { yield return Wait.RealSeconds(1); RealTicks++; } }
        /// <summary>
        /// Counts before it yields, unlike the two routines above, so the first count shows as soon
        /// as the routine starts.
        /// </summary>
        public IEnumerator<Wait> EveryFrame() { while (true) { Frames++; yield return Wait.NextFrame; } }

        public void Ring() => Calls++;
        public void First() => Order.Add("first");
        public void Second() => Order.Add("second");
    }

    static (HeadlessHost Host, Clock Clock) Start()
    {
        Clock clock = null!;
        var host = Scenes.Run(w => clock = w.Create("clock").Add<Clock>());
        host.Frame();
        return (host, clock);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_and_delayed_calls_while_real_waits_go_on()
    {
        var (host, clock) = Start();
        clock.StartRoutine("scaled", clock.Scaled());
        clock.StartRoutine("real", clock.Real());
        clock.CallLater(nameof(Clock.Ring), 2);

        host.World.Time.Scale = 0;
        host.Seconds(3);
        // Only the real wait advances during the three seconds at scale 0.
        Assert.Equal((0, 3, 0), (clock.ScaledTicks, clock.RealTicks, clock.Calls));

        host.World.Time.Scale = 1;
        host.Seconds(2);
        // Two seconds at scale 1 give two scaled ticks, bring the real ticks to 3 + 2 = 5 and make
        // the two-second call fall due, so the frozen time was not counted.
        Assert.Equal((2, 5, 1), (clock.ScaledTicks, clock.RealTicks, clock.Calls));
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_then_once_a_frame()
    {
        var (host, clock) = Start();
        clock.StartRoutine("frames", clock.EveryFrame());
        // The first count happens inside StartRoutine, before any frame; three frames then make it
        // 4.
        Assert.Equal(1, clock.Frames);
        host.Frames(3);
        Assert.Equal(4, clock.Frames);
    }

    [Fact]
    public void Routines_stop_by_name_and_leave_the_others_running()
    {
        var (host, clock) = Start();
        clock.StartRoutine("a", clock.Scaled());
        clock.StartRoutine("b", clock.Real());
        clock.StopRoutine("a");
        host.Seconds(2);
        Assert.Equal((0, 2), (clock.ScaledTicks, clock.RealTicks));
    }

    [Fact]
    public void Delayed_calls_run_by_name_in_the_order_they_fall_due_and_can_be_cancelled()
    {
        var (host, clock) = Start();
        // The later call is registered first, so the expected order can only come from the due
        // times.
        clock.CallLater(nameof(Clock.Second), 0.5f);
        clock.CallLater(nameof(Clock.First), 0.25f);
        clock.CallLater(nameof(Clock.Ring), 0.25f);
        clock.CancelCall(nameof(Clock.Ring));
        host.Seconds(0.2);
        Assert.Empty(clock.Order);
        // Brings the total to 0.7 seconds, past both due times of 0.25 and 0.5.
        host.Seconds(0.5);
        Assert.Equal(["first", "second"], clock.Order);
        Assert.Equal(0, clock.Calls);
    }

    [Fact]
    public void A_delayed_call_of_an_unknown_operation_is_refused_at_once()
    {
        var (_, clock) = Start();
        // The name is checked when the call is registered and not when it falls due.
        Assert.Throws<ArgumentException>(() => clock.CallLater("NoSuchOperation", 1));
    }

    [Fact]
    public void Deactivation_ends_routines_but_not_delayed_calls_and_removal_ends_both()
    {
        var (host, clock) = Start();
        clock.StartRoutine("scaled", clock.Scaled());
        clock.CallLater(nameof(Clock.Ring), 1);
        clock.Object.SetActive(false);
        host.Seconds(1.5);
        // After 1.5 seconds the one-second call has run although its object is inactive, while the
        // routine never reached its tick.
        Assert.Equal((0, 1), (clock.ScaledTicks, clock.Calls));

        clock.Object.SetActive(true);
        clock.StartRoutine("scaled", clock.Scaled());
        // A routine and a call are both pending again, so the removal below has one of each to
        // end.
        clock.CallLater(nameof(Clock.Ring), 1);
        host.World.Remove(clock.Object);
        host.Seconds(2);
        Assert.Equal((0, 1), (clock.ScaledTicks, clock.Calls));
        // Counters alone could miss entries that stay queued without running, so the scheduler
        // itself must be empty.
        Assert.Equal(0, host.World.Scheduler.RoutineCount + host.World.Scheduler.PendingCallCount);
    }

    [Fact]
    public void A_stalled_frame_counts_for_no_more_than_the_clamp()
    {
        var (host, _) = Start();
        var before = host.World.Time.Now;
        host.World.Frame(5f);
        // A five-second frame moves the clock by MaxFrameSeconds only, compared to five decimals.
        Assert.Equal(GameTime.MaxFrameSeconds, host.World.Time.Now - before, 5);
    }
}
