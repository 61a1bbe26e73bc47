/*
 * Exercises scene changes through a headless host whose registry holds the scene built by the test
 * at index 0 and an empty "other" at index 1. Each test requests a load and then runs frames,
 * because the change happens while a later frame runs and not inside the load call itself.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public class SceneLoadTests
{
    sealed class Ticker : Component
    {
        public int Ticks, Calls;
        public IEnumerator<Wait> Tick() { while (true) { yield return Wait.Seconds(1); Ticks++; } }
        public void Ring() => Calls++;
    }

    [Fact]
    public void A_load_removes_the_old_scene_with_its_routines_and_calls_and_keeps_kept_objects()
    {
        Ticker doomed = null!, kept = null!;
        var host = Scenes.Run(w =>
        {
            doomed = w.Create("doomed").Add<Ticker>();
            kept = w.Create("kept").Add<Ticker>();
            w.Keep(kept.Object);
        });
        host.Frame();
        // The waits of one second and half a second both fall within the two seconds run below, so
        // a routine or call that outlived its object would show in the counters.
        doomed.StartRoutine("tick", doomed.Tick());
        doomed.CallLater(nameof(Ticker.Ring), 0.5f);
        kept.StartRoutine("tick", kept.Tick());

        host.World.Scenes.Load("other");
        // The load is only requested at this point, so the old object still exists until the next
        // frame.
        Assert.True(doomed.Object.Exists);
        host.Frame();
        host.Seconds(2);

        Assert.False(doomed.Object.Exists);
        Assert.Equal((0, 0), (doomed.Ticks, doomed.Calls));
        Assert.True(kept.Object.Exists);
        // One tick for each of the two seconds shows that the kept object's routine carries on
        // across the load.
        Assert.Equal(2, kept.Ticks);
        Assert.Equal(1, host.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_over_frames_before_the_scene_changes()
    {
        var host = Scenes.Run(w => w.Create("first"));
        var load = host.World.Scenes.LoadAsync(1)!;
        var seen = new List<float>();
        while (!load.IsDone)
        {
            host.Frame();
            seen.Add(load.Progress);
        }
        Assert.True(seen.Count > 5);
        // Sorting leaves the samples unchanged only if progress never falls, and equal neighbours
        // are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(1, host.World.Scenes.ActiveIndex);
        Assert.Null(host.World.FindByName("first"));
    }

    [Fact]
    public void Loading_a_scene_that_is_not_in_the_build_list_warns_and_changes_nothing()
    {
        var host = Scenes.Run(w => w.Create("first"));
        // The registry has just two scenes, so index 7 is out of range.
        host.World.Scenes.Load(7);
        host.World.Scenes.Load("nowhere");
        host.Frame();
        Assert.NotNull(host.World.FindByName("first"));
        Assert.Contains(host.World.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("nowhere"));
    }
}
