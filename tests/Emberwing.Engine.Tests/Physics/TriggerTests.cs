/*
 * Checks when trigger colliders raise enter, stay and leave, and in which order. TriggerLog, added
 * to the objects under test, turns each event into a line of text, and the tests compare those
 * lines after stepping the host. Gate builds the common scene of a trigger box and a ball moved by
 * hand. Tests that switch the ball off or remove it first bring it inside and clear the log, so
 * only later events count.
 */
using System.Numerics;
using Emberwing.Engine.Tests.Core;

namespace Emberwing.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A trigger box at the origin and a ball, "visitor", that the test moves by hand from x = 5.</summary>
    sealed class Gate
    {
        public HeadlessHost Host = null!;
        public SceneObject Volume = null!, Visitor = null!;
        public TriggerLog VolumeLog = null!, VisitorLog = null!;

        /// <summary>
        /// Fills the fields inside the Run callback, so they are set once Build returns. The volume
        /// never has a body; the flag decides whether the visitor has one.
        /// </summary>
        public static Gate Build(bool visitorHasFrozenBody = false)
        {
            var gate = new Gate();
            gate.Host = Scenes.Run(w =>
            {
                gate.Volume = w.Create("volume");
                // The box reaches from -1 to 1, and with the ball's radius of 0.5 the two overlap
                // while the ball's x is between -1.5 and 1.5.
                gate.Volume.Add(new BoxCollider { Size = new Vector3(2), IsTrigger = true });
                gate.VolumeLog = gate.Volume.Add<TriggerLog>();

                gate.Visitor = w.Create("visitor");
                gate.Visitor.Tag = "enemy";
                gate.Visitor.Transform.Position = new Vector3(5, 0, 0);
                gate.Visitor.Add(new SphereCollider { Radius = 0.5f });
                // With all axes frozen, gravity cannot pull the ball away, so its transform alone
                // decides where it is.
                if (visitorHasFrozenBody) gate.Visitor.Add(new RigidBody { Freeze = FrozenAxes.All });
                gate.VisitorLog = gate.Visitor.Add<TriggerLog>();
            });
            return gate;
        }

        /// <summary>
        /// Runs exactly one frame per move, so each call accounts for at most one event per log.
        /// </summary>
        public void MoveVisitor(float x)
        {
            Visitor.Transform.Position = new Vector3(x, 0, 0);
            Host.Frame();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_moved_by_its_transform_enters_stays_and_leaves(bool frozenBody)
    {
        var gate = Gate.Build(frozenBody);
        // A first frame at x = 5 must add nothing, as must the last one after the ball has left.
        // The moves to 0.5, 0, -0.5 and -5 give enter, stay, stay and leave.
        gate.Host.Frame();
        gate.MoveVisitor(0.5f);
        gate.MoveVisitor(0);
        gate.MoveVisitor(-0.5f);
        gate.MoveVisitor(-5);
        gate.Host.Frame();

        Assert.Equal(["enter visitor", "stay visitor", "stay visitor", "leave visitor"], gate.VolumeLog.Lines);
        Assert.Equal(["enter volume", "stay volume", "stay volume", "leave volume"], gate.VisitorLog.Lines);
        Assert.Equal("enemy", gate.VolumeLog.LastOther!.Tag);
    }

    public enum SwitchOff { ObjectDeactivated, ColliderDisabled, ParentDeactivated }

    [Theory]
    [InlineData(SwitchOff.ObjectDeactivated)]
    [InlineData(SwitchOff.ColliderDisabled)]
    [InlineData(SwitchOff.ParentDeactivated)]
    public void A_switched_off_collider_raises_no_leave_and_enters_again_when_back(SwitchOff how)
    {
        var gate = Gate.Build();
        var holder = gate.Host.World.Create("holder");
        // The holder gives the ParentDeactivated case something to switch off above the visitor,
        // while the visitor itself stays active.
        gate.Visitor.Transform.SetParent(holder.Transform);
        gate.MoveVisitor(0);
        gate.VolumeLog.Lines.Clear();

        Switch(gate.Visitor, holder, how, on: false);
        gate.Host.Frames(3);
        // Neither a leave nor further stays may arrive, over several steps.
        Assert.Empty(gate.VolumeLog.Lines);

        Switch(gate.Visitor, holder, how, on: true);
        gate.Host.Frame();
        Assert.Equal(["enter visitor"], gate.VolumeLog.Lines);
    }

    /// <summary>
    /// ParentDeactivated is left out because no holder is made here; the visitor is passed in its
    /// place.
    /// </summary>
    [Theory]
    [InlineData(SwitchOff.ObjectDeactivated)]
    [InlineData(SwitchOff.ColliderDisabled)]
    public void Switching_off_and_on_between_two_steps_still_enters_again(SwitchOff how)
    {
        var gate = Gate.Build();
        gate.MoveVisitor(0);
        gate.VolumeLog.Lines.Clear();

        Switch(gate.Visitor, gate.Visitor, how, on: false);
        // No step runs between off and on, so the next one finds the same overlap as before.
        // Switching off must itself end the pair, or this would be a stay.
        Switch(gate.Visitor, gate.Visitor, how, on: true);
        gate.Host.Frame();

        Assert.Equal(["enter visitor"], gate.VolumeLog.Lines);
    }

    [Fact]
    public void A_removed_collider_raises_no_leave()
    {
        var gate = Gate.Build();
        gate.MoveVisitor(0);
        gate.VolumeLog.Lines.Clear();

        gate.Host.World.Remove(gate.Visitor);
        gate.Host.Frames(2);

        // Still there for the frame in which its removal was asked, gone after it.
        Assert.Equal(["stay visitor"], gate.VolumeLog.Lines);
        Assert.False(gate.Visitor.Exists);
    }

    [Fact]
    public void A_step_delivers_leaves_before_enters()
    {
        // The newcomer is made first, so pair order alone would put its enter before the leave.
        SceneObject volume = null!, newcomer = null!, leaver = null!;
        var host = Scenes.Run(w =>
        {
            volume = w.Create("volume");
            volume.Add(new SphereCollider { Radius = 1, IsTrigger = true });
            volume.Add<TriggerLog>();
            newcomer = w.Create("newcomer");
            newcomer.Transform.Position = new Vector3(10, 0, 0);
            newcomer.Add<SphereCollider>();
            leaver = w.Create("leaver");
            leaver.Add<SphereCollider>();
        });
        host.Frame();
        // Both moves happen before one frame, so the leave and the enter fall in the same step and
        // their order can be compared.
        newcomer.Transform.Position = Vector3.Zero;
        leaver.Transform.Position = new Vector3(10, 0, 0);
        host.Frame();

        Assert.Equal(["enter leaver", "leave leaver", "enter newcomer"], volume.Get<TriggerLog>()!.Lines);
    }

    [Fact]
    public void Colliders_on_one_object_or_under_one_body_never_pair()
    {
        TriggerLog log = null!;
        var host = Scenes.Run(w =>
        {
            var dragon = w.Create("dragon");
            dragon.Add(new RigidBody { UseGravity = false });
            dragon.Add(new SphereCollider { Radius = 1, IsTrigger = true });
            dragon.Add(new CapsuleCollider());
            log = dragon.Add<TriggerLog>();
            // The wing has no body of its own and belongs to the dragon's. Its box overlaps the
            // dragon's trigger, so a pair would appear in the log if the shared body were ignored.
            var wing = w.Create("wing", dragon.Transform);
            wing.Add(new BoxCollider { Size = new Vector3(3) });
        });
        host.Frames(3);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_projectile_body_meets_a_trigger_it_flies_into_and_two_triggers_pair()
    {
        TriggerLog log = null!;
        var host = Scenes.Run(w =>
        {
            var flame = w.Create("flame");
            flame.Transform.Position = new Vector3(0, 0, -3);
            // The radii add up to 1.3, so from z = -3 at speed 8 they meet after about 0.16
            // seconds. After half a second the flame is at z = 1, still inside.
            flame.Add(new RigidBody { UseGravity = false, Velocity = new Vector3(0, 0, 8) });
            flame.Add(new SphereCollider { Radius = 0.3f, IsTrigger = true });
            log = flame.Add<TriggerLog>();
            var bite = w.Create("bite range");
            bite.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        });
        host.Seconds(0.5);

        // Only the first two lines are compared, because the number of stays depends on how many
        // steps fit in the time.
        Assert.Equal(["enter bite range", "stay bite range"], log.Lines.Take(2));
    }

    [Fact]
    public void Nothing_is_raised_while_time_stands_still()
    {
        var gate = Gate.Build();
        // At scale 0 frames still run but raise nothing, even though the ball is moved into the
        // volume. The overlap is reported as an enter once time runs again.
        gate.Host.World.Time.Scale = 0;
        gate.MoveVisitor(0);
        gate.Host.Frames(2);
        Assert.Empty(gate.VolumeLog.Lines);

        gate.Host.World.Time.Scale = 1;
        gate.Host.Frame();
        Assert.Equal(["enter visitor"], gate.VolumeLog.Lines);
    }

    /// <summary>
    /// The holder matters only for ParentDeactivated; the other two cases act on the visitor and
    /// ignore it.
    /// </summary>
    static void Switch(SceneObject visitor, SceneObject holder, SwitchOff how, bool on)
    {
        switch (how)
        {
            case SwitchOff.ObjectDeactivated: visitor.SetActive(on); break;
            case SwitchOff.ColliderDisabled: visitor.Get<SphereCollider>()!.Enabled = on; break;
            case SwitchOff.ParentDeactivated: holder.SetActive(on); break;
        }
    }
}

/// <summary>Writes each trigger event it receives as "enter NAME", "stay NAME" or "leave NAME".</summary>
sealed class TriggerLog : Component
{
    /// <summary>
    /// Tests clear this list to drop events from their setup.
    /// </summary>
    public List<string> Lines = [];
    public Collider? LastOther;

    protected internal override void OnTriggerEnter(Collider other) => Note("enter", other);
    protected internal override void OnTriggerStay(Collider other) => Note("stay", other);
    protected internal override void OnTriggerLeave(Collider other) => Note("leave", other);

    /// <summary>
    /// Keeps the collider as well as its name, so that a test can check what else can be read from
    /// it, such as its tag.
    /// </summary>
    void Note(string kind, Collider other)
    {
        LastOther = other;
        Lines.Add($"{kind} {other.Name}");
    }
}
