/*
 * Checks two components that switch between a pair of cameras, and the timed return that changecam
 * makes when camTrue is set. Pair.Build creates both cameras and the component and runs one frame,
 * so the start-up choice is already made when a test begins. Tests then call the button methods,
 * let time pass and read Showing.
 */
using Emberwing.Engine;
using Emberwing.Game.Cameras;

namespace Emberwing.Game.Tests.Cameras;

public class CameraSwitchTests
{
    sealed class Pair
    {
        public HeadlessHost Host = null!;
        public SceneObject One = null!, Two = null!;
        public Component Switch = null!;
        /// <summary>
        /// Valid just for pairs built by WithChangecam; the cast throws for the other component.
        /// </summary>
        public changecam Change => (changecam)Switch;

        public static Pair Build<T>(Func<SceneObject, SceneObject, T> make) where T : Component
        {
            var pair = new Pair();
            pair.Host = CameraStage.Run(w =>
            {
                pair.One = w.Create("camera1");
                pair.One.Add<Engine.Camera>();
                pair.Two = w.Create("camera2");
                pair.Two.Add<Engine.Camera>();
                pair.Switch = w.Create("switch").Add(make(pair.One, pair.Two));
            });
            pair.Host.Frame();
            return pair;
        }

        /// <summary>
        /// Names a camera when exactly one of the two is active, so a state with both on or both
        /// off fails the comparison.
        /// </summary>
        public string Showing => One.ActiveSelf && !Two.ActiveSelf ? "camera1" : Two.ActiveSelf && !One.ActiveSelf ? "camera2" : "both or none";
    }

    static Pair WithChangecam() => Pair.Build((a, b) => new changecam { camera1 = a, camera2 = b });

    [Theory]
    [InlineData("changecam")]
    [InlineData("envirmentcamera")]
    public void The_first_camera_shows_at_start_and_the_buttons_choose(string kind)
    {
        var pair = kind == "changecam" ? WithChangecam() : Pair.Build((a, b) => new envirmentcamera { camera1 = a, camera2 = b });
        var (first, second) = pair.Switch switch
        {
            changecam c => ((Action)c.Enablecamera1, (Action)c.Enablecamera2),
            envirmentcamera e => (e.Enablecamera1, e.Enablecamera2),
            _ => throw new InvalidOperationException(),
        };
        Assert.Equal("camera1", pair.Showing);
        second();
        Assert.Equal("camera2", pair.Showing);
        Assert.Same(pair.Two.Get<Engine.Camera>(), Engine.Camera.Main(pair.Host.World));
        // Without camTrue no return may happen, and five seconds is twice the delay of the timed
        // one.
        pair.Host.Seconds(5);
        Assert.Equal("camera2", pair.Showing);
        first();
        Assert.Equal("camera1", pair.Showing);
    }

    [Fact]
    public void A_set_camTrue_returns_to_the_first_camera_after_two_and_a_half_seconds_and_clears()
    {
        var pair = WithChangecam();
        pair.Change.Enablecamera2();
        pair.Change.camTrue = true;
        // The two waits bracket the 2.5 second delay: at 2.4 nothing has changed, at 2.6 the
        // return has run and cleared the flag.
        pair.Host.Seconds(2.4);
        Assert.Equal("camera2", pair.Showing);
        Assert.True(pair.Change.camTrue);
        pair.Host.Seconds(0.2);
        Assert.Equal("camera1", pair.Showing);
        Assert.False(pair.Change.camTrue);
    }

    [Fact]
    public void The_calls_scheduled_after_the_first_can_undo_a_second_camera_chosen_soon_after_the_return()
    {
        var pair = WithChangecam();
        pair.Change.Enablecamera2();
        pair.Change.camTrue = true;
        pair.Host.Seconds(2.6);
        // Further returns were scheduled while camTrue stayed set, so one is still due and takes
        // this choice back within a frame.
        pair.Change.Enablecamera2();
        pair.Host.Frame();
        Assert.Equal("camera1", pair.Showing);

        // The flag cleared at about 2.5 seconds, so the last return falls due at about 5. This
        // wait ends past 5.2, after which a choice lasts.
        pair.Host.Seconds(2.6);
        pair.Change.Enablecamera2();
        pair.Host.Seconds(5);
        Assert.Equal("camera2", pair.Showing);
    }
}
