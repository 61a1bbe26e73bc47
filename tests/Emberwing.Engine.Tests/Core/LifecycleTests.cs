/*
 * Checks when component hooks run and when objects come and go. Most tests attach a Journal, whose
 * Lines gather the names of the hooks as they run, then drive the world frame by frame and compare
 * the whole list, so a hook that is missing, repeated or out of order fails the test. The others
 * cover removal and searching.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        Journal journal = null!;
        var host = Scenes.Run(w => journal = w.Create("a").Add<Journal>());
        host.Frame();
        journal.Object.SetActive(false);
        journal.World.Remove(journal.Object);
        // Removal waits for the end of a frame, so this one is needed for "removed" to appear. The
        // object is already inactive, so no second "frame" is written.
        host.Frame();

        Assert.Equal(["created", "enabled", "started", "frame", "after", "pass", "disabled", "removed"], journal.Lines);
        Assert.False(journal.Object.Exists);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        Journal journal = null!;
        var host = Scenes.Run(w =>
        {
            var panel = w.Create("panel");
            journal = panel.Add<Journal>();
            panel.SetActive(false);
        });
        host.Frames(2);
        // Not even "created" has run: an object deactivated while its scene is built holds back
        // every hook until it is activated.
        Assert.Empty(journal.Lines);

        journal.Object.SetActive(true);
        host.Frame();
        Assert.Equal(["created", "enabled", "started", "frame", "after", "pass"], journal.Lines);
    }

    [Fact]
    public void Disabling_a_component_runs_disabled_and_stops_its_frames_and_enabling_runs_enabled()
    {
        Journal journal = null!;
        var host = Scenes.Run(w => journal = w.Create("a").Add<Journal>());
        host.Frame();
        journal.Lines.Clear();

        journal.Enabled = false;
        host.Frame();
        journal.Enabled = true;
        host.Frame();

        // The frame spent disabled adds nothing, and enabling again repeats neither "created" nor
        // "started".
        Assert.Equal(["disabled", "enabled", "frame", "after", "pass"], journal.Lines);
    }

    [Fact]
    public void A_copy_made_at_run_time_starts_right_after_it_is_made()
    {
        SceneObject template = null!;
        var host = Scenes.Run(w =>
        {
            template = w.Create("template");
            template.Add<Journal>().Label = "copy";
            template.SetActive(false);
        });
        host.Frame();

        var copy = host.World.Copy(template);
        copy.SetActive(true);
        var journal = copy.Get<Journal>()!;
        // No frame has run since the copy was activated, so these two hooks run inside SetActive
        // itself while "started" is still to come.
        Assert.Equal(["copy.created", "copy.enabled"], journal.Lines);

        var active = host.World.Copy(copy);
        // The copy of an active object has started by the time Copy returns. Only the last three
        // lines count, since a copied list begins with what its source held.
        Assert.Equal(["copy.created", "copy.enabled", "copy.started"], active.Get<Journal>()!.Lines[^3..]);
    }

    [Fact]
    public void Removing_a_parent_removes_its_children_at_the_end_of_the_frame()
    {
        SceneObject parent = null!, child = null!;
        var host = Scenes.Run(w =>
        {
            parent = w.Create("parent");
            child = w.Create("child", parent.Transform);
        });
        host.World.Remove(parent);
        // Remove only marks the objects; code later in the same frame can still use them.
        Assert.True(child.Exists);
        host.Frame();
        Assert.False(parent.Exists);
        Assert.False(child.Exists);
        Assert.Null(host.World.FindByName("child"));
    }

    [Fact]
    public void Removal_after_a_delay_follows_scaled_time()
    {
        SceneObject target = null!;
        var host = Scenes.Run(w => target = w.Create("target"));
        host.World.Remove(target, 1f);
        host.Seconds(0.5);
        host.World.Time.Scale = 0;
        // Five seconds at scale zero add nothing to the delay. Half a second before and 0.6 after
        // make 1.1 scaled seconds, just past the limit of 1.
        host.Seconds(5);
        Assert.True(target.Exists);
        host.World.Time.Scale = 1;
        host.Seconds(0.6);
        Assert.False(target.Exists);
    }

    [Fact]
    public void Finding_sees_only_active_objects()
    {
        var host = Scenes.Run(w =>
        {
            w.Create("shown").Tag = "enemy";
            var hidden = w.Create("hidden");
            hidden.Tag = "enemy";
            hidden.Add<Journal>();
            hidden.SetActive(false);
        });
        var found = new List<SceneObject>();
        host.World.FindAllByTag("enemy", found);

        Assert.Equal(["shown"], found.Select(o => o.Name));
        Assert.Null(host.World.FindByName("hidden"));
        Assert.Null(host.World.Find<Journal>());
    }
}
