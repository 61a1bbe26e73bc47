/*
 * Runs two camera behaviours in a small stage and checks where they put the camera.
 * CameraStage.Run takes a callback that builds the scene, and the assertions read the live objects
 * after frames have been stepped. In both moving cases the first frame fixes a reference, either
 * an offset or a point, so the target is moved only after that frame.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;

namespace Emberwing.Game.Tests.Cameras;

public class FollowAndOrbitTests
{
    [Fact]
    public void The_follower_keeps_its_start_position_as_offset_from_VuviZudore_and_faces_its_way()
    {
        SceneObject target = null!;
        FollowTransformZorvin follower = null!;
        var host = CameraStage.Run(w =>
        {
            target = w.Create("VuviZudore");
            target.Transform.Position = new Vector3(10, 0, 5);
            var o = w.Create("follower");
            o.Transform.Position = new Vector3(0, 30, -4);
            follower = o.Add(new FollowTransformZorvin { faceForward = true });
        });
        host.Frame();
        Assert.False(follower.faceForward);
        Assert.Same(target.Transform, follower.targetTransform);
        Assert.Equal(new Vector3(0, 30, -4), follower.offsetLocation);
        // Target plus offset: (10, 0, 5) + (0, 30, -4).
        Assert.Equal(new Vector3(10, 30, 1), follower.Transform.Position);

        target.Transform.Position = new Vector3(-20, 3, 40);
        target.Transform.Rotation = Rotations.FromHeading(90);
        host.Frame();
        // The offset is added in world axes and does not turn with the target: (-20, 3, 40) + (0,
        // 30, -4), although the heading is now 90.
        Assert.Equal(new Vector3(-20, 33, 36), follower.Transform.Position);
        Assert.True(Vector3.Distance(Axes.Right, follower.Transform.Forward) < 1e-5f);
    }

    [Fact]
    public void Without_VuviZudore_the_follower_stays_put()
    {
        SceneObject o = null!;
        var host = CameraStage.Run(w =>
        {
            o = w.Create("follower");
            o.Transform.Position = new Vector3(1, 2, 3);
            o.Add<FollowTransformZorvin>();
        });
        host.Frames(3);
        Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
    }

    /// <summary>
    /// The three cases agree on 20 degrees a second for each unit of speedMod: 1.5 * 20 * 3 seconds
    /// gives 90.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.0, 30f)]
    [InlineData(1.5f, 3.0, 90f)]
    [InlineData(3f, 1.0, 60f)]
    public void The_orbit_turns_about_the_targets_start_point_and_keeps_looking_at_it(float speedMod, double seconds, float degrees)
    {
        SceneObject centre = null!;
        rotate orbit = null!;
        var host = CameraStage.Run(w =>
        {
            centre = w.Create("dragon on show");
            centre.Transform.Position = new Vector3(2, 1, 2);
            var eye = w.Create("eye");
            eye.Transform.Position = new Vector3(2, 4, -8);
            orbit = eye.Add(new rotate { target = centre.Transform, speedMod = speedMod });
        });
        host.Frame();
        Assert.Equal(new Vector3(2, 1, 2), orbit.point);
        // Moving the target now shows that the orbit keeps the point it took on the first frame.
        centre.Transform.Position = new Vector3(50, 0, 50);
        // The frame already run counts towards the time, so one sixtieth is taken off.
        host.Seconds(seconds - 1 / 60.0);

        // The eye starts at (2, 4, -8), which is (0, 3, -10) from the point; the turn keeps that
        // height and distance.
        var expected = new Vector3(2, 1, 2) + Vector3.Transform(new Vector3(0, 3, -10), Rotations.FromHeading(degrees));
        Assert.True(Vector3.Distance(expected, orbit.Transform.Position) < 1e-3f, $"at {orbit.Transform.Position}, expected {expected}");
        var toPoint = Vector3.Normalize(orbit.point - orbit.Transform.Position);
        Assert.True(Vector3.Dot(toPoint, orbit.Transform.Forward) > 0.9999f);
    }
}
