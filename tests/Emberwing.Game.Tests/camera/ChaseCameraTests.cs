/*
 * Checks the chase camera in the game's real levels: its place behind the dragon, the smooth
 * turning of its rig, its rise over walls and hills, and the short overview shown by the peek key.
 * Each test starts a level and runs two frames so that the scene settles. It then moves the
 * dragon, adds a wall or taps a key, runs on and reads the camera that Showing finds. Blend and
 * switch times match those tested on small scenes in CameraBlendTests and CameraSwitchTests.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Cameras;

public class ChaseCameraTests
{
    static readonly Dictionary<string, int> Flying = new() { ["currentMode"] = 1 };

    /// <summary>
    /// Looks the dragon up by tag and throws when there is none, so a broken scene fails with a
    /// clear message.
    /// </summary>
    static SceneObject Dragon(LevelRun run) => run.World.FindByTag("Player") ?? throw new InvalidOperationException("no active dragon");

    static Engine.Camera Showing(LevelRun run) => Engine.Camera.Main(run.World) ?? throw new InvalidOperationException("no camera");

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void The_main_camera_sits_behind_and_above_the_dragon_and_looks_at_it(int buildIndex, bool flying)
    {
        var run = LevelRun.StartGame(buildIndex, flying ? Flying : null);
        run.Frames(2);
        var dragon = Dragon(run).Transform;
        var camera = Showing(run).Transform;
        Assert.Equal("mainCamera", camera.Name);
        var toDragon = dragon.Position - camera.Position;
        // The dot product of unit vectors is the cosine of their angle: above 0.7 puts the camera
        // within about 45 degrees of straight behind, and 0.9 below keeps the dragon within about
        // 26 degrees of its view centre.
        Assert.True(Vector3.Dot(Vector3.Normalize(toDragon), dragon.Forward) > 0.7f, $"camera at {camera.Position}, dragon at {dragon.Position}");
        Assert.InRange(camera.Position.Y - dragon.Position.Y, 3f, 10f);
        Assert.True(Vector3.Dot(Vector3.Normalize(toDragon), camera.Forward) > 0.9f);
        var control = run.World.Find<cameraControl>()!;
        Assert.False(control.collided1 || control.collided2, "something in open ground counts as an obstacle");
    }

    [Fact]
    public void The_rig_turns_after_the_dragon_smoothly_and_catches_up()
    {
        var run = LevelRun.StartGame(1);
        run.Frames(2);
        var dragon = Dragon(run).Transform;
        var rig = run.Named(FollowTransformZorvin.TargetName).Transform;
        dragon.Rotation = Rotations.FromHeading(dragon.Heading + 90);
        run.Frame();
        var gap = Angle(dragon.Forward, rig.Forward);
        // After one frame the rig must have begun to turn, by 0.1 degrees at least, but by no more
        // than 10 of the 90, which rules out a snap.
        Assert.InRange(gap, 80f, 89.9f);
        run.Seconds(2);
        Assert.True(Angle(dragon.Forward, rig.Forward) < 1f);
    }

    [Fact]
    public void A_wall_behind_the_dragon_raises_the_camera_over_it_until_it_is_gone()
    {
        var run = LevelRun.StartGame(1);
        run.Frames(2);
        var dragon = Dragon(run).Transform;
        var control = run.World.Find<cameraControl>()!;
        // Kept in local terms, so it can still be compared after the rig moves.
        var normal = control.Transform.LocalPosition;
        var wall = run.World.Create("wall");
        // Its top 2 above the normal camera place.
        wall.Transform.Position = dragon.Position - dragon.Forward * 9 + new Vector3(0, normal.Y - 2, 0);
        wall.Transform.Rotation = dragon.Rotation;
        // The box is 8 high and its centre lies 2 below the camera place, so its top is at -2 + 4
        // = 2 above it.
        wall.Add(new BoxCollider { Size = new Vector3(8, 8, 1) });

        run.Frames(40);
        Assert.True(control.collided1);
        Assert.False(control.collided2);
        // The camera climbs while the wall touches both volumes and holds once the trigger volume
        // alone still touches it, so it stops at the second anchor or short of it.
        Assert.InRange(control.Transform.LocalPosition.Y, normal.Y + 1, control.position2!.LocalPosition.Y);

        run.World.Remove(wall);
        // At 0.03 a frame, 40 frames cover 1.2, more than the whole blend, so the camera is home
        // again from any height.
        run.Frames(40);
        Assert.Equal(normal, control.Transform.LocalPosition);
    }

    [Fact]
    public void The_normal_camera_place_stays_over_a_hill_behind_the_dragon()
    {
        var run = LevelRun.StartGame(1);
        run.Frames(2);
        var dragon = Dragon(run).Transform;
        // The village rises into hills at its edge: face the dragon inward with the hill at its back.
        dragon.Position = new Vector3(0, 0, -100);
        dragon.Rotation = Rotations.FromHeading(0);
        // Two seconds let the rig catch up with the dragon's jump before its anchor is measured.
        run.Frames(120);
        var place = run.World.Find<cameraControl>()!.position1!.Position;
        var ground = run.World.Find<HeightFieldCollider>()!.SampleHeight(place.X, place.Z);
        Assert.True(place.Y > ground + 1, $"the camera place {place} is near or under the ground at {ground}");
    }

    [Fact]
    public void The_peek_key_shows_the_overview_for_a_moment()
    {
        var keys = new KeyPresses();
        var run = LevelRun.StartGame(1);
        run.World.Services.Input.Source = keys;
        run.Frames(2);
        // The tap is queued before the frame that reads it.
        keys.Tap(OverviewPeek.PeekKey);
        run.Frame();
        Assert.Equal("overviewCamera", Showing(run).Name);
        var toDragon = Dragon(run).Transform.Position - Showing(run).Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(toDragon), Showing(run).Transform.Forward) > 0.95f);
        // Just past the 2.5 second return.
        run.Seconds(2.6);
        Assert.Equal("mainCamera", Showing(run).Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Paused_the_peek_key_shows_nothing_and_no_switch_back_piles_up(bool peekingBeforeThePause)
    {
        var keys = new KeyPresses();
        var run = LevelRun.StartGame(1);
        run.World.Services.Input.Source = keys;
        run.Frames(2);
        if (peekingBeforeThePause)
        {
            keys.Tap(OverviewPeek.PeekKey);
            run.Frame();
        }
        run.Press("pauseButton");
        // Taken after the pause, so it includes a switch back already waiting from an earlier
        // peek.
        var pending = run.World.Scheduler.PendingCallCount;

        keys.Tap(OverviewPeek.PeekKey);
        run.Seconds(10);

        // An overview opened before the pause must stay through ten paused seconds, since its
        // return waits as well; a tap during the pause must change neither the camera nor the
        // count.
        Assert.Equal(peekingBeforeThePause ? "overviewCamera" : "mainCamera", Showing(run).Name);
        Assert.Equal(pending, run.World.Scheduler.PendingCallCount);
        run.Press("resumeButton");
        // Once resumed, the waiting return has time to run out, and the tap made while paused must
        // not open the overview late.
        run.Seconds(2.6);
        Assert.Equal("mainCamera", Showing(run).Name);
    }

    /// <summary>
    /// Angle in degrees between two unit vectors. Rounding can push the dot product slightly past
    /// 1, where Acos gives NaN, hence the clamp.
    /// </summary>
    static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)) * 180 / MathF.PI;
}
