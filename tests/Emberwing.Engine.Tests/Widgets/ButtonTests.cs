/*
 * Checks how buttons answer the pointer, calls by name and canvas taps, and which widget wins when
 * several overlap. Most tests build a UiScene whose callback places buttons with Centred, then act
 * through the scene or its Ui and compare the order of press, release and click in a ButtonLog.
 * Record collects the interface's own ButtonActed events in the same way. Both only hear what
 * happens after they are attached, so they are set up before the first action.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Widgets;

public class ButtonTests
{
    /// <summary>
    /// The centre of a 1280 x 720 screen. A button from Centred covers 540 to 740 across and 320 to
    /// 400 down around it.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void A_non_interactable_button_ignores_pointer_and_replay_clicks_and_shows_its_disabled_look()
    {
        Button button = null!;
        var scene = UiScene.Build(c => button = Centred(c, "locked"));
        button.Interactable = false;
        var log = new ButtonLog(button);
        var events = Record(scene.Ui);

        // The pointer and the calls by name are separate ways in, and both have to respect
        // Interactable.
        scene.Tap(Middle);
        Assert.False(scene.Ui.Click("locked"));
        Assert.False(scene.Ui.Press("locked"));

        Assert.Empty(log.Lines);
        Assert.Empty(events);
        Assert.Equal(button.DisabledLook, button.Object.Get<Image>()!.ShownColour);
    }

    [Fact]
    public void A_held_button_reports_press_on_the_way_down_and_release_on_the_way_up()
    {
        Button button = null!;
        var scene = UiScene.Build(c => button = Centred(c, "climb"));
        var log = new ButtonLog(button);

        scene.Down(Middle);
        // Ten frames of holding must not repeat the press.
        scene.Host.Frames(10);
        Assert.Equal(["press"], log.Lines);
        Assert.True(button.IsPressed);

        scene.Up();
        Assert.Equal(["press", "release", "click"], log.Lines);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Letting_go_away_from_the_button_releases_it_without_a_click()
    {
        Button button = null!;
        var scene = UiScene.Build(c => button = Centred(c, "climb"));
        var log = new ButtonLog(button);

        scene.Down(Middle);
        // The button took the press, so it still gets the release although the pointer is now
        // outside it; the click needs the pointer to be over it.
        scene.MoveTo(new Vector2(50, 50));
        scene.Up();

        Assert.Equal(["press", "release"], log.Lines);
    }

    [Fact]
    public void A_held_button_that_is_hidden_is_let_go_so_that_what_it_started_stops()
    {
        Button button = null!;
        var scene = UiScene.Build(c => button = Centred(c, "climb"));
        var log = new ButtonLog(button);

        scene.Down(Middle);
        button.Object.SetActive(false);
        // The pointer goes up while the button is hidden. Showing the button again and running a
        // frame must add neither a second release nor a late click.
        scene.Up();
        button.Object.SetActive(true);
        scene.Host.Frame();

        Assert.Equal(["press", "release"], log.Lines);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Buttons_by_name_press_release_and_click_and_raise_one_event_each()
    {
        Button button = null!;
        var scene = UiScene.Build(c => button = Centred(c, "climb"));
        var log = new ButtonLog(button);
        var events = Record(scene.Ui);

        // The result tells whether the call did anything: pressing a held button or releasing a
        // free one returns false and raises nothing.
        Assert.True(scene.Ui.Press("climb"));
        Assert.False(scene.Ui.Press("climb"));
        Assert.True(scene.Ui.Release("climb"));
        Assert.False(scene.Ui.Release("climb"));
        // A click by name is a whole press, release and click, which accounts for the second half
        // of both lists.
        Assert.True(scene.Ui.Click("climb"));
        Assert.False(scene.Ui.Click("nothing of that name"));

        Assert.Equal(["press", "release", "click", "press", "release", "click"], log.Lines);
        Assert.Equal(["Press climb", "Release climb", "Click climb", "Press climb", "Release climb", "Click climb"], events);
    }

    [Fact]
    public void A_click_by_name_finds_the_active_button_even_when_an_inactive_one_has_the_same_name()
    {
        Button hidden = null!, shown = null!;
        var scene = UiScene.Build(c =>
        {
            // The hidden button comes first under the same canvas, so a lookup that stopped at the
            // first match by name would fail here.
            hidden = Centred(c, "next");
            shown = Centred(c, "next");
            hidden.Object.SetActive(false);
        });
        var log = new ButtonLog(shown);

        Assert.True(scene.Ui.Click("next"));
        Assert.Equal(["press", "release", "click"], log.Lines);
    }

    /// <summary>
    /// Each row names a layout and the button that should get the click; null means that the widget
    /// on top swallows it.
    /// </summary>
    public static TheoryData<string, string?> Overlaps => new()
    {
        { "later sibling", "top" },
        { "child over parent", "top" },
        { "panel over button", null },
        { "label over button", "bottom" },
        { "hidden sibling", "bottom" },
    };

    [Theory, MemberData(nameof(Overlaps))]
    public void The_topmost_widget_under_the_pointer_takes_it(string layout, string? clicked)
    {
        var clicks = new List<string>();
        var scene = UiScene.Build(c =>
        {
            var bottom = Centred(c, "bottom");
            bottom.OnClick.Add(() => clicks.Add("bottom"));
            // As a child of the button or as a later child of the canvas, the new widget lies
            // above the bottom button, and its 100 x 100 area covers Middle.
            var parent = layout == "child over parent" ? bottom.Rect! : c;
            var over = parent.CreateChild("top").Place(Anchor.Center, Vector2.Zero, new(100, 100));
            switch (layout)
            {
                case "panel over button": over.Object.Add(new Image()); break;
                case "label over button": over.Object.Add(new Label { Text = "not in the way" }); break;
                // Three layouts share this arm: a sibling, a child, and a sibling that is then
                // hidden so the click must reach the button below.
                default:
                    over.Object.Add<Button>().OnClick.Add(() => clicks.Add("top"));
                    if (layout == "hidden sibling") over.Object.SetActive(false);
                    break;
            }
        });

        scene.Tap(Middle);

        // Comparing the whole list also shows that a click on the child does not reach its
        // parent's button as well.
        Assert.Equal(clicked == null ? [] : [clicked], clicks);
        Assert.True(scene.Ui.PointerOverInterface);
    }

    [Fact]
    public void The_interface_blocks_the_world_only_where_a_widget_is()
    {
        var scene = UiScene.Build(c => Centred(c, "middle"));

        scene.MoveTo(Middle);
        Assert.True(scene.Ui.PointerOverInterface);
        // This point is on the canvas but outside the button, so the canvas alone must not count
        // as interface.
        scene.MoveTo(new Vector2(20, 20));
        Assert.False(scene.Ui.PointerOverInterface);
    }

    [Fact]
    public void A_canvas_tap_presses_the_topmost_button_in_one_frame_and_lets_go_of_it_in_the_next()
    {
        ButtonLog under = null!, over = null!;
        var scene = UiScene.Build(c =>
        {
            under = new ButtonLog(Centred(c, "under"));
            over = new ButtonLog(Centred(c, "over"));
        }, 1920, 1080);

        // The screen is 1920 x 1080, yet (640, 360) hits the centred buttons, so Tap takes canvas
        // units and not screen pixels. The second tap lands on no button and must add nothing.
        scene.Ui.Tap(new Vector2(640, 360));
        scene.Ui.Tap(new Vector2(10, 10));
        var frames = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            scene.Host.Frame();
            frames.Add(string.Join(' ', over.Lines));
            // Clearing after each frame leaves only that frame's actions in the next entry.
            over.Lines.Clear();
        }

        Assert.Equal(["press", "release click", "", ""], frames);
        Assert.Empty(under.Lines);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_the_component_it_was_bound_to()
    {
        Counter original = null!;
        SceneObject template = null!;
        var scene = UiScene.Build(c =>
        {
            var rect = c.CreateChild("template").Place(Anchor.Center, Vector2.Zero, new(100, 100));
            template = rect.Object;
            original = template.Add<Counter>();
            // The handler is bound to the original Counter, so copying the object has to point it
            // at the copy's own Counter.
            template.Add<Button>().OnClick.Add(original.Count);
        });

        var copy = scene.World.Copy(template, scene.Canvas.Transform);
        // The copy has the same name. With the template inactive, the click by name can only find
        // the copy.
        template.SetActive(false);
        scene.Ui.Click("template");

        Assert.Equal(0, original.Clicks);
        Assert.Equal(1, copy.Get<Counter>()!.Clicks);
    }

    static Button Centred(RectTransform canvas, string name) =>
        canvas.CreateChild(name).Place(Anchor.Center, Vector2.Zero, new(200, 80)).Object.Add(new Image()).Object.Add<Button>();

    /// <summary>
    /// The returned list keeps growing as events arrive, so a test can hold it and read it at the
    /// end.
    /// </summary>
    static List<string> Record(UiSystem ui)
    {
        var lines = new List<string>();
        ui.ButtonActed += (action, button) => lines.Add($"{action} {button.Name}");
        return lines;
    }

    sealed class Counter : Component
    {
        public int Clicks;

        public void Count() => Clicks++;
    }
}
