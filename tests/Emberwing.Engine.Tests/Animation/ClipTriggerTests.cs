/*
 * Checks that a trigger plays the clip of its own name on the clip set of the same object,
 * restarts it when set again, and stays quiet when there is nothing to play.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Animation;

public class ClipTriggerTests
{
    static readonly Clip Shine = Clip.Build("shine", 0.4f).Smooth().Scale("", (0f, 1f), (0.2f, 1.2f), (0.4f, 1f)).Done();

    [Fact]
    public void A_trigger_plays_its_clip_once_from_the_start()
    {
        var rig = new Rig(Shine);
        var trigger = rig.Clips.Object.Add<ClipTrigger>();

        trigger.SetTrigger("shine");
        rig.Seconds(0.2f);
        Assert.Equal(1.2f, rig.Clips.Transform.LocalScale.X, 3);

        // Set again at 0.2 s, the clip goes back to its start, so 0.1 s later its time is 0.1 and
        // not 0.3.
        trigger.SetTrigger("shine");
        rig.Seconds(0.1f);
        Assert.Equal(0.1f, rig.Clips["shine"]!.Time, 3);

        rig.Seconds(0.5f);
        Assert.False(rig.Clips.IsPlaying("shine"));
        Assert.Equal(Vector3.One, rig.Clips.Transform.LocalScale);
    }

    [Fact]
    public void A_trigger_without_a_clip_set_or_without_the_clip_does_nothing()
    {
        var rig = new Rig(Shine);
        rig.Clips.Object.Add<ClipTrigger>().SetTrigger("pulse");
        // The arm carries no clip set of its own, and the one on the rig must not be used in its
        // place.
        rig.Arm.Add<ClipTrigger>().SetTrigger("shine");
        rig.Host.Frame();

        Assert.False(rig.Clips.IsPlaying("shine"));
    }
}
