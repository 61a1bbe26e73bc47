/*
 * Tests the small scene helpers one at a time: screenshots, full screen, the back strip, timed
 * spawning and removal, the scene hop, the debug buttons and the picture cycler. Each test writes
 * its own scene through Stage.Build, which puts it at build index 1 behind an empty menu at 0,
 * then taps keys or points and steps time. Results are read from the device, the store, the draw
 * commands or the log. Tally and Born record when spawned copies start.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Util;

namespace Emberwing.Game.Tests.Util;

public class SceneUtilityTests
{
    [Fact]
    public void Three_presses_of_G_save_portrait_pictures_numbered_0_1_and_2_at_twice_the_size()
    {
        var dir = Directory.CreateTempSubdirectory("screenshots").FullName;
        var stage = Stage.Build(w => w.Create("camera tool").Add<takeScreenShot>(), dataDir: dir);
        for (var i = 0; i < 3; i++)
        {
            stage.Tap(Key.G);
            stage.Frame();
        }

        var folder = Path.Combine(dir, Device.ScreenshotFolder);
        // The name carries the portrait size 640X1136, while the doubling is passed separately as
        // the factor 2.
        Assert.Equal(
            [.. Enumerable.Range(0, 3).Select(n => new ScreenCaptureRequest(Path.Combine(folder, $"ScreenShot-640X1136-{n}.png"), 2))],
            stage.Device.Captures);
        // The stored number is the one the next picture would take, so it stands at 3 after
        // pictures 0, 1 and 2.
        Assert.Equal(3, stage.World.Store.Read("number"));
        Assert.Equal((640, 1136, false), (stage.Device.ScreenWidth, stage.Device.ScreenHeight, stage.Device.IsFullScreen));
    }

    /// <summary>What a full-window ad is to the game beneath: it holds the game and its input.</summary>
    sealed class Cover : Overlay
    {
        public override bool IsModal => true;
        public override void Record(OverlayRecorder into) { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F5_twice_from_any_window_goes_to_full_screen_and_back_to_a_1280_by_720_window_even_under_an_ad(bool underAnAd)
    {
        var stage = Stage.Build(w => w.Create("window").Add<FullScreenOption>(), width: 1000, height: 600);
        if (underAnAd) stage.World.Services.Overlays.Add(new Cover());
        // The display differs from both the opening 1000 by 600 window and the 1280 by 720 one, so
        // each expected size can come from one source only. Going back must give 1280 by 720, not
        // the opening size.
        stage.Device.DisplayWidth = 2560;
        stage.Device.DisplayHeight = 1440;

        stage.Tap(Key.F5);
        Assert.Equal((2560, 1440, true), (stage.Device.ScreenWidth, stage.Device.ScreenHeight, stage.Device.IsFullScreen));
        stage.Tap(Key.F5);
        Assert.Equal((1280, 720, false), (stage.Device.ScreenWidth, stage.Device.ScreenHeight, stage.Device.IsFullScreen));
    }

    /// <summary>
    /// The strip starts at two fifths of the height and is one fifth high: 1920 gives 768 and 384.
    /// The font follows the shorter side, so 1080 / 12 = 90 in portrait and 720 / 12 = 60 in
    /// landscape.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 768, 384, 90)]
    [InlineData(1280, 720, 288, 144, 60)]
    public void The_back_strip_spans_the_middle_fifth_with_a_font_a_twelfth_of_the_short_side(int width, int height, float y, float strip, int font)
    {
        var stage = Stage.Build(w => w.Create("back").Add<Banners>(), width, height);
        stage.Frame();

        // Single also fails the test if a second text is drawn.
        var text = stage.Drawn.ToArray().Single(c => c.Kind == DrawKind.Text);
        Assert.Equal(("Back", new Rect(0, y, width, strip), font), (text.Text, text.Rect, (int)text.FontSize));
    }

    [Fact]
    public void The_back_strip_or_letting_go_of_escape_loads_the_menu()
    {
        var clicked = Stage.Build(w => w.Create("back").Add<Banners>());
        clicked.Frame();
        // This is the centre of the default 1280 by 720 canvas, inside the strip from 288 to 432.
        // Being the centre, it is the same point whether y counts up or down.
        clicked.Tap(new Vector2(640, 360));
        Assert.Equal(0, clicked.World.Scenes.ActiveIndex);

        var escaped = Stage.Build(w => w.Create("back").Add<Banners>());
        escaped.Tap(Key.Escape);
        Assert.Equal(0, escaped.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void A_spawner_with_delay_1_disabled_after_2_5_seconds_has_made_two_copies_that_remove_themselves()
    {
        var tally = new Tally();
        particleInstantiator spawner = null!;
        var stage = Stage.Build(w =>
        {
            // The inactive shelf keeps the template from starting, so it neither counts as a birth
            // nor removes itself before it can be copied.
            var shelf = w.Create("shelf");
            shelf.SetActive(false);
            var puff = w.Create("puff", shelf.Transform);
            // A position other than zero shows that the spawner resets it: the births must read
            // zero relative to the spawner, not 5, 5, 5.
            puff.Transform.LocalPosition = new Vector3(5, 5, 5);
            puff.Add<destScript>();
            puff.Add(new Born { tally = tally });
            var at = w.Create("spawner");
            at.Transform.Position = new Vector3(1, 2, 3);
            spawner = at.Add(new particleInstantiator { particle = puff, delay = 1 });
        });
        stage.Seconds(2.5);
        // Copies are due at 1 and 2 seconds, and disabling at 2.5 comes before a third. The 3
        // seconds that follow would reveal a late copy and leave the two time to go.
        spawner.Enabled = false;
        stage.Seconds(3);

        Assert.Equal([Vector3.Zero, Vector3.Zero], tally.Births);
        Assert.Empty(spawner.Transform.Children);
    }

    [Fact]
    public void A_copy_goes_a_fifth_of_a_second_after_it_starts_and_not_while_time_stands_still()
    {
        SceneObject puff = null!;
        var stage = Stage.Build(w => (puff = w.Create("puff")).Add<destScript>());
        stage.Frame();
        // The first frame has already started the component, so its countdown is what stands still
        // here.
        stage.World.Time.Scale = 0;
        stage.Seconds(1);
        Assert.True(puff.Exists);

        stage.World.Time.Scale = 1;
        // Just over the fifth of a second, which leaves room for frame steps.
        stage.Seconds(0.21);
        Assert.False(puff.Exists);
    }

    [Fact]
    public void The_scene_hop_asks_once_after_8_seconds_for_a_scene_the_game_lacks_and_nothing_changes()
    {
        var stage = Stage.Build(w => w.Create("hop").Add<NextLevel>());
        stage.Seconds(7.9);
        // The log is the only trace of the request, since the scene does not exist. At 7.9 seconds
        // it must still be silent.
        Assert.Equal(0, Mentions(stage, NextLevel.SceneName));

        stage.Seconds(1);
        Assert.Equal(1, Mentions(stage, NextLevel.SceneName));
        stage.Seconds(2);
        Assert.Equal(1, stage.World.Scenes.ActiveIndex);
        Assert.NotNull(stage.World.FindByName("hop"));
        // Nearly 11 seconds have passed, and a second mention would mean that the hop keeps
        // asking.
        Assert.Equal(1, Mentions(stage, NextLevel.SceneName));
    }

    [Fact]
    public void The_scene_hop_in_a_paused_scene_never_asks()
    {
        var stage = Stage.Build(w => w.Create("hop").Add<NextLevel>());
        stage.World.Time.Scale = 0;
        // Frames still run for 20 seconds, well past the 8 second wait, but scaled time does not
        // advance.
        stage.Seconds(20);

        Assert.Equal(0, Mentions(stage, NextLevel.SceneName));
    }

    [Fact]
    public void The_debug_buttons_mark_their_store_keys()
    {
        var stage = Stage.Build(w => w.Create("debug").Add<TestAddScript>());
        stage.Frame();
        Assert.Equal((0, 0), (stage.World.Store.Read("level_ads"), stage.World.Store.Read("velmo_ads")));

        // Canvas points, y up: the buttons are at 150..250 and 350..450 down from the top.
        stage.Tap(new Vector2(200, 720 - 200));
        // The second key must stay 0, which shows that each button marks its own key only.
        Assert.Equal((1, 0), (stage.World.Store.Read("level_ads"), stage.World.Store.Read("velmo_ads")));
        stage.Tap(new Vector2(200, 720 - 400));
        Assert.Equal((1, 1), (stage.World.Store.Read("level_ads"), stage.World.Store.Read("velmo_ads")));
    }

    /// <summary>
    /// Both ends wrap: forward from 3 gives 0, and back from 0 gives 3. The other two cases are
    /// plain steps.
    /// </summary>
    [Theory]
    [InlineData(3, "forward", 0)]
    [InlineData(1, "forward", 2)]
    [InlineData(0, "back", 3)]
    [InlineData(2, "back", 1)]
    public void The_picture_cycler_steps_through_four_sprites_and_wraps(int from, string way, int shown)
    {
        var sprites = Enumerable.Range(0, 4).Select(i => new Picture($"sprite {i}", 2, 2)).ToArray();
        Change change = null!;
        var stage = Stage.Build(w =>
        {
            for (var i = 0; i < sprites.Length; i++) w.Services.Device.Resources.Register($"Sprites/{i}", sprites[i]);
            // A picture outside the Sprites folder must be left out, which is why the count below
            // is 4 and not 5.
            w.Services.Device.Resources.Register("Other/4", new Picture("not a sprite", 2, 2));
            var button = w.Create("button");
            button.Add<Image>();
            button.Add<Button>();
            change = w.Create("cycler").Add<Change>();
        });
        stage.Frame();
        // The cycler starts on sprite 0, so this many forward presses bring it to the starting
        // sprite of the case.
        for (var i = 0; i < from; i++) change.On_clickButton();

        if (way == "forward") change.On_clickButton();
        else change.On_clickButton1();

        Assert.Equal(4, change.s1.Count);
        Assert.Same(sprites[shown], change.b1!.Target!.Picture);
    }

    [Fact]
    public void The_picture_cycler_without_sprites_or_a_button_does_nothing()
    {
        Change change = null!;
        var stage = Stage.Build(w => change = w.Create("cycler").Add<Change>());
        stage.Frame();
        change.On_clickButton();
        change.On_clickButton1();

        // The test also relies on neither click throwing when there is nothing to show.
        Assert.Null(change.b1);
    }

    /// <summary>
    /// Counts log lines, not occurrences, so a line that holds the text twice counts once.
    /// </summary>
    static int Mentions(Stage stage, string text) => stage.World.Log.Recent.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Lives outside the scene, so the births stay readable after the copies have removed
    /// themselves.
    /// </summary>
    sealed class Tally
    {
        public List<Vector3> Births { get; } = [];
    }

    sealed class Born : Component
    {
        public Tally? tally;

        /// <summary>
        /// Runs as a copy starts, so the position recorded is the one the spawner gave it. Without
        /// a tally nothing is recorded.
        /// </summary>
        protected override void OnStarted() => tally?.Births.Add(Transform.LocalPosition);
    }
}
