/*
 * Checks how sampled clips reach the transforms of the named children. Keys are offsets from a
 * child's rest pose, so the tests give children a rest pose before playing, advance the rig and
 * compare the result with values worked out by hand. They also cover what happens to that pose
 * when a clip stops, names a missing child or is copied with its object.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Animation;

public class PoseTests
{
    /// <summary>
    /// Smooth comes after Move and Scale and before Rotate: the first two tracks run evenly and
    /// only the turn is eased.
    /// </summary>
    static readonly Clip Reach = Clip.Build("Reach", 1f)
        .Move("arm/hand", (0f, Vector3.Zero), (1f, new Vector3(2, 0, 0)))
        .Scale("arm/hand", (0f, 1f), (1f, 3f))
        .Smooth()
        .Rotate("arm", Axes.Right, (0f, 0f), (1f, 80f))
        .Done();

    [Fact]
    public void A_pose_is_sampled_onto_the_named_children_as_offsets_from_their_rest_pose()
    {
        var rig = new Rig(Reach);
        rig.Hand.Transform.LocalPosition = new Vector3(0, 1, 0);
        rig.Hand.Transform.LocalScale = new Vector3(2);
        rig.Arm.Transform.LocalRotation = Rotations.AxisAngle(Axes.Up, 90);
        rig.Clips.Play("Reach");
        rig.Seconds(0.25f);

        var hand = rig.Hand.Transform;
        // A quarter of the way the move gives x = 0.5, added to the rest position. The scale key
        // is 1.5 there and multiplies the rest scale of 2 to give 3.
        Assert.Equal(new Vector3(0.5f, 1, 0), hand.LocalPosition);
        Assert.Equal(new Vector3(3), hand.LocalScale);
        // Easing gives 3 x 0.25² - 2 x 0.25³ = 0.15625, so the turn is 12.5 degrees. It is applied
        // on the right, within the rest rotation.
        var expected = Rotations.AxisAngle(Axes.Up, 90) * Rotations.AxisAngle(Axes.Right, 80 * 0.15625f);
        Assert.True(Quaternion.Dot(expected, rig.Arm.Transform.LocalRotation) > 0.99999f, "smooth keys ease: a quarter of the way in time is 15.6 % of the turn");
    }

    [Fact]
    public void Stopping_a_clip_returns_its_children_to_rest_and_leaves_unkeyed_ones_alone()
    {
        var rig = new Rig(Reach);
        rig.Hand.Transform.LocalPosition = new Vector3(0, 1, 0);
        rig.Clips.Play("Reach");
        rig.Seconds(0.5f);
        rig.Clips.Stop("Reach");
        rig.Host.Frame();

        Assert.Equal(new Vector3(0, 1, 0), rig.Hand.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, rig.Arm.Transform.LocalRotation);

        // Once the clip has stopped, a position set by hand must survive the next frame and not be
        // pulled back to rest.
        rig.Arm.Transform.LocalPosition = new Vector3(5, 0, 0);
        rig.Host.Frame();
        Assert.Equal(new Vector3(5, 0, 0), rig.Arm.Transform.LocalPosition);
    }

    [Fact]
    public void Turns_past_half_a_circle_keep_their_way_round()
    {
        var rig = new Rig(Clip.Build("Spin", 1f).Rotate("arm", Axes.Right, (0f, 0f), (1f, 360f)).Done());
        rig.Clips.Play("Spin");
        rig.Seconds(0.75f);

        // Three quarters of the turn is 270 degrees, read back as -90. Blending the end rotations
        // directly would not move at all, since 0 and 360 degrees are the same pose.
        Assert.Equal(-90f, rig.ArmDegrees, 1);
    }

    [Fact]
    public void A_track_on_a_missing_child_is_reported_and_the_others_still_play()
    {
        var rig = new Rig(Clip.Build("Run", 1f)
            .Move("tail", (0f, Axes.Up))
            .Move("arm", (0f, Axes.Up))
            .Done());
        rig.Clips.Play("Run");
        rig.Host.Frame();

        Assert.Equal(Axes.Up, rig.Arm.Transform.LocalPosition);
        Assert.True(rig.World.Log.Contains("the clip set on 'rig' has no child 'tail' for clip 'Run'"));
    }

    [Fact]
    public void A_copy_plays_its_own_clips_on_its_own_children_from_the_same_rest_pose()
    {
        var rig = new Rig(Rig.Swing);
        rig.Clips.Play("Swing");
        rig.Seconds(0.5f);

        var copy = rig.World.Copy(rig.Clips.Object);
        var copyClips = copy.Get<ClipSet>()!;
        copyClips.Stop("Swing");
        rig.Seconds(0.25f);

        // The original runs on to 0.75 s, or 67.5 degrees. The copy was taken at 45 degrees yet
        // returns to 0, so it kept the rest pose and not the pose it was copied in.
        Assert.Equal(67.5f, rig.ArmDegrees, 1);
        Assert.Equal(0f, Rig.AngleAboutX(copy.Transform.Find("arm")!.LocalRotation), 1);
        Assert.True(rig.Clips.IsPlaying("Swing"));
    }
}
