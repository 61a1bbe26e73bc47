/*
 * Plays replay scripts through a real World and compares what the game saw, frame by frame. Menu
 * holds the world, one button and a journal; its Run installs an input source, steps the world and
 * notes keys and stick, while the button's callbacks note themselves. Play makes a ReplayPlayer
 * from text, and Hands stands for live input that ReplayRecorder can record. The round trip
 * records one Menu, replays the file into a second and expects equal journals.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Replay;

public class ReplayPlaybackTests
{
    /// <summary>
    /// With this step an event at t seconds falls in frame t * 60, so 0.1 is frame 6; time 0 plays
    /// in frame 1, the first there is.
    /// </summary>
    const float Step = 1 / 60f;

    /// <summary>A canvas with one 200 x 80 button in the middle of a 1280 x 720 screen; the journal notes what it did and when.</summary>
    sealed class Menu
    {
        public readonly World World = new(new WorldOptions { DataDir = "/tmp/data" });
        public readonly List<string> Journal = [];

        public Menu()
        {
            var canvas = Canvas.Create(World, "canvas");
            var rect = canvas.Object.Get<RectTransform>()!.CreateChild("playButton").Place(Anchor.Center, Vector2.Zero, new Vector2(200, 80));
            var button = rect.Object.Add<Button>();
            button.OnPress.Add(() => Note("press"));
            button.OnRelease.Add(() => Note("release"));
            button.OnClick.Add(() => Note("click"));
        }

        /// <summary>
        /// Each note starts with the frame number, so comparing journals also compares timing.
        /// </summary>
        void Note(string what) => Journal.Add($"{World.Time.Frame} {what}");

        /// <summary>Runs frames until quit or the limit, noting keys and the stick as the game reads them.</summary>
        public Menu Run(IInputSource source, int frames)
        {
            World.Services.Input.Source = source;
            var input = World.Services.Input;
            var stick = Vector2.Zero;
            for (var i = 0; i < frames && !World.QuitRequested; i++)
            {
                World.Frame(Step);
                // Only these two keys reach the journal; a test that uses another key must add it
                // here.
                foreach (var key in (Key[])[Key.W, Key.G])
                {
                    if (input.WentDown(key)) Note($"{key} down");
                    if (input.WentUp(key)) Note($"{key} up");
                }
                // The assignment inside the text stores the new value, so a held stick is noted
                // once per change and not in each frame. This runs after World.Frame, so button
                // notes of the same frame come first.
                if (input.LeftStick != stick) Note($"stick {stick = input.LeftStick}");
            }
            return this;
        }
    }

    static ReplayPlayer Play(string text) => new(ReplayScript.Parse(text, "run.replay"), "run.replay");

    [Fact]
    public void Each_event_plays_in_the_first_frame_that_reaches_its_time()
    {
        var menu = new Menu().Run(Play("""
            0 key G down
            0 key G up
            0.1 key W down
            0.2 key W up
            0.5 click playButton
            0.5 axis 1 -0.5
            1 tap 640 360
            1.05 quit
            """), 100);

        // A key, a click or a tap within one frame is a press frame and a release frame.
        Assert.Equal(["1 G down", "2 G up", "6 W down", "12 W up", "30 press", "30 stick <1, -0.5>", "31 release", "31 click",
            "60 press", "61 release", "61 click"], menu.Journal);
        Assert.True(menu.World.QuitRequested);
        // Quit at 1.05 seconds falls in frame 1.05 * 60 = 63 and ends the run before its limit of
        // 100.
        Assert.Equal(63, menu.World.Time.Frame);
    }

    [Fact]
    public void A_click_on_a_name_that_is_not_there_logs_a_warning_with_its_line()
    {
        var menu = new Menu().Run(Play("# menu\n0 click nowhere\n0 release playButton"), 2);

        Assert.Empty(menu.Journal);
        Assert.Contains((LogLevel.Warning, "replay run.replay:2: no active, interactable button 'nowhere' to click"), menu.World.Log.Recent);
        Assert.Contains((LogLevel.Warning, "replay run.replay:3: no held button 'playButton' to release"), menu.World.Log.Recent);
    }

    [Fact]
    public void A_screenshot_line_asks_the_device_for_a_capture_under_the_screenshots_folder()
    {
        // 0.25 seconds is frame 15, within the 20 that run.
        var menu = new Menu().Run(Play("0.25 screenshot menu.png"), 20);

        Assert.Equal([new ScreenCaptureRequest(Path.Combine("/tmp/data", "screenshots", "menu.png"), 1)], menu.World.Services.Device.Captures);
    }

    /// <summary>Plays one change of the devices per frame.</summary>
    sealed class Hands(params Action<InputSnapshot>?[] frames) : IInputSource
    {
        int frame;

        public void Fill(InputSnapshot input, World world)
        {
            // A null entry is a frame without changes, and once the entries run out the devices
            // stay as they are. The count moves on with each Fill, so entry 0 belongs to frame 1.
            if (frame < frames.Length) frames[frame]?.Invoke(input);
            frame++;
        }
    }

    [Fact]
    public void A_recording_plays_back_the_same_session()
    {
        var centre = new Vector2(640, 360);
        // The second entry plays in frame 2, recorded as 2 / 60 = 0.033333. The entry that presses
        // and releases the pointer at once is recorded as a press in frame 8 and a release in
        // frame 9, and G is spread over two frames in the same way.
        var hands = new Hands(
            null,
            i => i.Press(Key.W),
            i => i.LeftStick = new Vector2(0.5f, 0),
            i => { i.Pointer = centre; i.PressPointer(); },
            null,
            i => i.ReleasePointer(),
            i => i.Release(Key.W),
            i => { i.PressPointer(); i.ReleasePointer(); },
            i => i.LeftStick = Vector2.Zero,
            i => { i.Press(Key.G); i.Release(Key.G); });
        var file = new StringWriter();
        var recorded = new Menu();
        using (var recorder = new ReplayRecorder(file, recorded.World, hands)) recorded.Run(recorder, 12);

        // The pointer is recorded as the button it hit, not as a position. Hands never quits, yet
        // the file ends with quit at 12 / 60 = 0.2, where recording stopped.
        Assert.Equal("""
            # Emberwing input: <seconds> <verb> <args>; play it back with the same --fixed-dt and --seed
            0.033333 key W down
            0.05 axis 0.5 0
            0.066667 press playButton
            0.1 release playButton
            0.116667 key W up
            0.133333 press playButton
            0.15 axis 0 0
            0.15 release playButton
            0.166667 key G down
            0.183333 key G up
            0.2 quit

            """.ReplaceLineEndings(), file.ToString().ReplaceLineEndings());

        var replayed = new Menu().Run(Play(file.ToString()), 100);
        // Times are rounded to six digits, and 0.066667 lies a little past 4 / 60. The player must
        // still press in frame 4 for the journals to match.
        Assert.Equal(recorded.Journal, replayed.Journal);
        Assert.Equal(12, replayed.World.Time.Frame);
    }
}
