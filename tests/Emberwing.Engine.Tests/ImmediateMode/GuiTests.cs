/*
 * Checks the immediate-mode Gui: clicks, drawing order, rotation, and the defaults each drawing
 * starts from. Build places a Pass component in a UiScene; every immediate pass runs the test's
 * drawing callback and adds its result to Clicks, so that list has one entry per pass. The scene
 * supplies finger movements and frames, and tests of drawing then read the commands the Gui
 * collected. Callbacks that only draw return false, as their result is not used.
 */
using System.Numerics;
using Emberwing.Engine.Tests.Widgets;

namespace Emberwing.Engine.Tests.ImmediateMode;

public class GuiTests
{
    /// <summary>
    /// Spans y from 288 to 432 over a width of 1280, so (640, 360) is inside while y = 100 and y =
    /// 600 are outside.
    /// </summary>
    static readonly Rect Back = new(0, 288, 1280, 144);

    [Fact]
    public void A_button_reports_a_click_in_the_pass_of_the_frame_the_finger_lifts_over_it()
    {
        var (scene, pass) = Build(gui => gui.Button(Back, "Back"));

        scene.Down(new Vector2(640, 360));
        // Down runs a frame of its own, which is why one pass has already been noted.
        Assert.Equal([false], pass.Clicks);
        scene.Up();
        scene.Host.Frame();

        // The click shows in the lifting pass only; the extra frame proves that it does not
        // repeat.
        Assert.Equal([false, true, false], pass.Clicks);
    }

    [Fact]
    public void A_press_that_slides_onto_the_button_or_off_it_is_no_click()
    {
        var (scene, pass) = Build(gui => gui.Button(Back, "Back"));

        // The first press starts above the button and lifts on it, the second starts on it and
        // lifts below. A click needs both ends on the button.
        scene.Down(new Vector2(640, 100));
        scene.MoveTo(new Vector2(640, 360));
        scene.Up();
        scene.Down(new Vector2(640, 360));
        scene.MoveTo(new Vector2(640, 600));
        scene.Up();

        Assert.DoesNotContain(true, pass.Clicks);
    }

    [Fact]
    public void A_canvas_tap_on_an_immediate_button_clicks_it_in_the_frame_the_finger_lifts_and_not_the_canvas_button_beneath()
    {
        var canvasClicks = 0;
        // The canvas button fills the canvas, so a tap that leaked through the immediate button
        // would certainly reach it.
        var (scene, pass) = Build(gui => gui.Button(Back, "Back"),
            c => c.CreateChild("under").Fill().Object.Add<Button>().OnClick.Add(() => canvasClicks++));
        scene.Host.Frame();

        scene.Ui.Tap(new Vector2(640, 360));
        scene.Host.Frames(3);

        // The entries are the frame before the tap, the press, the lift and one quiet frame. Tap
        // therefore only queues the touch, and the frames after it play it out.
        Assert.Equal([false, false, true, false], pass.Clicks);
        Assert.Equal(0, canvasClicks);
    }

    [Fact]
    public void Lower_depths_are_drawn_on_top_and_equal_depths_keep_their_order()
    {
        var (scene, _) = Build(gui =>
        {
            gui.Depth = 0;
            gui.Button(new Rect(0, 0, 10, 10), "front");
            gui.Depth = 5;
            gui.Button(new Rect(0, 0, 10, 10), "back");
            gui.Depth = 0;
            gui.Button(new Rect(0, 0, 10, 10), "front again");
            return false;
        });
        scene.Host.Frame();

        var texts = scene.World.Services.Gui.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text);
        // Depth 5 is drawn first and so lies beneath; the two buttons at depth 0 keep their call
        // order, which needs a stable sort.
        Assert.Equal(["back", "front", "front again"], texts);
    }

    [Fact]
    public void Rotations_around_a_pivot_add_up_and_a_turn_back_cancels_them()
    {
        var pivot = new Vector2(100, 100);
        var (scene, _) = Build(gui =>
        {
            gui.RotateAround(-30, pivot);
            gui.DrawPicture(new Rect(150, 90, 20, 20), null);
            // Adds to the rotation already in force, so -30 and 30 about the same pivot leave
            // none.
            gui.RotateAround(30, pivot);
            gui.DrawPicture(new Rect(150, 90, 20, 20), null);
            return false;
        });
        scene.Host.Frame();

        var drawn = scene.World.Services.Gui.Commands.ToArray();
        // This point lies 100 to the right of the pivot. A turn of -30 degrees moves it to about
        // (186.6, 50), which is upward because y grows downward.
        var turned = Vector2.Transform(new Vector2(200, 100), drawn[0].Transform);
        Assert.Equal(100 + 100 * MathF.Cos(MathF.PI / 6), turned.X, 3);
        Assert.Equal(100 - 100 * MathF.Sin(MathF.PI / 6), turned.Y, 3);
        // Sines and cosines leave tiny remainders, so the matrix is rounded to four decimals
        // before it is compared.
        Assert.True(Matrix3x2.Identity.Equals(Round(drawn[1].Transform)));
    }

    [Fact]
    public void A_negative_height_draws_upward_from_the_corner_flipped_and_tint_and_depth_hold_until_changed()
    {
        var tint = new Vector4(1, 0.5f, 0.5f, 0.5f);
        var (scene, _) = Build(gui =>
        {
            gui.Depth = 3;
            gui.Tint = tint;
            gui.DrawPicture(new Rect(10, 100, 50, -20), null);
            return false;
        });
        scene.Host.Frame();

        var strip = scene.World.Services.Gui.Commands[0];
        // A height of -20 from y = 100 covers 80 to 100, so the rectangle is stored with its top
        // at 80 and a positive height.
        Assert.Equal(new Rect(10, 80, 50, 20), strip.Rect);
        // The flip is carried by the source rectangle, whose height becomes -1.
        Assert.Equal(new Rect(0, 0, 1, -1), strip.Source);
        Assert.Equal((tint, 3), (strip.Colour, strip.Depth));
    }

    [Fact]
    public void Every_pass_starts_from_the_default_skin_white_depth_0_and_no_rotation()
    {
        var (scene, _) = Build(gui =>
        {
            Assert.Same(gui.DefaultSkin, gui.Skin);
            Assert.Equal((Vector4.One, 0, Matrix3x2.Identity), (gui.Tint, gui.Depth, gui.Matrix));
            // From here on the callback spoils each default, so the checks above mean something in
            // the second frame.
            gui.Skin = new GuiSkin();
            gui.Tint = Vector4.Zero;
            gui.Depth = 4;
            gui.RotateAround(10, Vector2.Zero);
            return false;
        });

        scene.Host.Frames(2);
    }

    [Fact]
    public void A_component_drawing_after_another_starts_from_the_defaults_too()
    {
        var seen = new List<(Vector4, int, Matrix3x2)>();
        // Both components use this function, so the second would see the first one's tint, depth
        // and rotation if they were not reset between components.
        bool Draw(Engine.Gui gui)
        {
            seen.Add((gui.Tint, gui.Depth, gui.Matrix));
            gui.Tint = Vector4.Zero;
            gui.Depth = 4;
            gui.RotateAround(10, Vector2.Zero);
            return false;
        }
        var scene = UiScene.Build(c =>
        {
            c.World.Create("first").Add(new Pass { Draw = Draw });
            c.World.Create("second").Add(new Pass { Draw = Draw });
        });

        scene.Host.Frame();

        Assert.Equal([(Vector4.One, 0, Matrix3x2.Identity), (Vector4.One, 0, Matrix3x2.Identity)], seen);
    }

    [Fact]
    public void A_copied_style_changes_without_touching_the_skin()
    {
        var skin = new GuiSkin();
        var style = skin.Button.Copy();
        style.FontSize = 90;

        Assert.NotEqual(90, skin.Button.FontSize);
        // The copy still carries the values that were not changed.
        Assert.Equal(skin.Button.Background, style.Background);
    }

    static (UiScene, Pass) Build(Func<Engine.Gui, bool> draw, Action<RectTransform>? canvas = null)
    {
        Pass pass = null!;
        var scene = UiScene.Build(c =>
        {
            // The canvas content is made before the pass object, and the callback may be left out
            // by tests without a canvas.
            canvas?.Invoke(c);
            pass = c.World.Create("pass").Add(new Pass { Draw = draw });
        });
        return (scene, pass);
    }

    static Matrix3x2 Round(Matrix3x2 m) => new(
        MathF.Round(m.M11, 4), MathF.Round(m.M12, 4), MathF.Round(m.M21, 4), MathF.Round(m.M22, 4), MathF.Round(m.M31, 4), MathF.Round(m.M32, 4));

    /// <summary>Runs the test's drawing in every pass and notes what it returned.</summary>
    sealed class Pass : Component
    {
        public Func<Engine.Gui, bool> Draw = _ => false;
        public List<bool> Clicks = [];

        /// <summary>
        /// Adds an entry even when nothing was clicked, so positions in the list match passes.
        /// </summary>
        protected internal override void OnImmediatePass() => Clicks.Add(Draw(World.Services.Gui));
    }
}
