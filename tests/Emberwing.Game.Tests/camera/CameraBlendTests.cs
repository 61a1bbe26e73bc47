/*
 * Checks how cameraControl blends the camera between two anchors, with its collision flags set by
 * hand instead of by real obstacles. The factor in collided runs from 0 at the first anchor to 1
 * at the second and changes by 0.03 a frame: up while both flags are set, down while both are
 * clear. Rig.Build makes the scene in a chosen state, and each test then runs frames and compares
 * the local position and the factor.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;

namespace Emberwing.Game.Tests.Cameras;

public class CameraBlendTests
{
    static readonly Vector3 First = new(0, 5, -12);
    static readonly Vector3 Second = new(0, 9, -3);

    /// <summary>A camera under a turned, moved rig, so that local and world positions differ; flags set by hand.</summary>
    sealed class Rig
    {
        public HeadlessHost Host = null!;
        public cameraControl Control = null!;

        public static Rig Build(float blend, bool collided1, bool collided2)
        {
            var rig = new Rig();
            rig.Host = CameraStage.Run(w =>
            {
                var root = w.Create("rig");
                root.Transform.Position = new Vector3(40, 2, -70);
                root.Transform.Rotation = Rotations.FromHeading(37);
                var p1 = w.Create("position1", root.Transform).Transform;
                p1.LocalPosition = First;
                var p2 = w.Create("position2", root.Transform).Transform;
                p2.LocalPosition = Second;
                var camera = w.Create("camera", root.Transform);
                // Places the camera where the given factor belongs, so a test starts in a settled
                // state and the first movement comes from the flags.
                camera.Transform.LocalPosition = First + (Second - First) * Math.Clamp(blend, 0, 1);
                rig.Control = camera.Add(new cameraControl { position1 = p1, position2 = p2, collided = blend, collided1 = collided1, collided2 = collided2 });
            });
            return rig;
        }

        /// <summary>
        /// Local, since the anchors are given relative to the rig, which is moved and turned by 37
        /// degrees.
        /// </summary>
        public Vector3 At => Control.Transform.LocalPosition;

        /// <summary>
        /// Counts from this call, starting at 1, and returns -1 if the limit passes; the callers'
        /// range checks then fail.
        /// </summary>
        public int FramesUntilAt(Vector3 local, int limit = 100)
        {
            for (var frame = 1; frame <= limit; frame++)
            {
                Host.Frame();
                if (Vector3.Distance(At, local) < 1e-4f) return frame;
            }
            return -1;
        }
    }

    [Fact]
    public void Obstacles_in_both_volumes_bring_the_camera_to_the_second_anchor_in_about_34_frames_and_keep_it_there()
    {
        var rig = Rig.Build(0, true, true);
        var frames = rig.FramesUntilAt(Second);
        // A step of 0.03 needs 34 frames to pass 1 (33 reach just 0.99), and the position may
        // follow one frame later.
        Assert.InRange(frames, 34, 35);
        rig.Host.Frames(60);
        Assert.Equal(Second, rig.At);
        // The factor may overshoot by less than one step, as 34 × 0.03 = 1.02, while the position
        // must stay exactly on the anchor.
        Assert.InRange(rig.Control.collided, 1f, 1.03f);
    }

    [Fact]
    public void The_camera_lags_the_factor_by_one_step_on_the_way_up()
    {
        var rig = Rig.Build(0, true, true);
        rig.Host.Frame();
        // The first frame raises the factor but still places the camera by the old one, so the
        // move shows a frame later, at (0, 5.12, -11.73).
        Assert.Equal(First, rig.At);
        Assert.Equal(0.03f, rig.Control.collided, 1e-6f);
        rig.Host.Frame();
        Assert.Equal(First + (Second - First) * 0.03f, rig.At);
    }

    [Fact]
    public void Clear_volumes_bring_the_camera_back_to_the_first_anchor_step_by_step()
    {
        var rig = Rig.Build(1, false, false);
        rig.Host.Frame();
        Assert.Equal(0.97f, rig.Control.collided, 1e-6f);
        Assert.InRange(rig.FramesUntilAt(First), 30, 34);
        // The factor may settle slightly off zero, so the test asks that it stops changing, not
        // that it has a given value.
        var settled = rig.Control.collided;
        rig.Host.Frames(30);
        Assert.Equal(First, rig.At);
        Assert.Equal(settled, rig.Control.collided);
    }

    [Fact]
    public void With_only_the_trigger_volume_touched_the_camera_at_the_second_anchor_steps_back_once_and_stops()
    {
        var rig = Rig.Build(1, true, false);
        rig.Host.Frame();
        // One step back from the second anchor is (0, 8.88, -3.27). From there a lone trigger flag
        // must hold the camera, or it would swing between the anchors.
        var once = First + (Second - First) * 0.97f;
        Assert.True(Vector3.Distance(once, rig.At) < 1e-4f);
        rig.Host.Frames(30);
        Assert.True(Vector3.Distance(once, rig.At) < 1e-4f);
        Assert.Equal(0.97f, rig.Control.collided, 1e-6f);
    }

    [Theory]
    [InlineData(0.5f, true, false)]   // part way, only the trigger volume touched
    [InlineData(0.5f, false, true)]   // part way, only its own volume touched
    [InlineData(0f, false, false)]    // already home
    public void Otherwise_the_camera_stays_where_it_is(float blend, bool collided1, bool collided2)
    {
        var rig = Rig.Build(blend, collided1, collided2);
        var before = rig.At;
        rig.Host.Frames(20);
        Assert.Equal(before, rig.At);
        Assert.Equal(blend, rig.Control.collided);
    }
}
