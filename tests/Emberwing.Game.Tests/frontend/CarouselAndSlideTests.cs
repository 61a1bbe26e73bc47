/*
 * Exercises two moving pieces of the menu on a bare world with no scene loaded: the button
 * carousel, which picks the button nearest a marker and glides to it after a drag, and the sliding
 * panel, which eases in from beyond a screen edge. A builder for each makes the canvas and the
 * component and returns the world with them. The tests then step frames of 1/60 second by hand, so
 * 60 frames stand for one second. The expected off-screen positions rest on a canvas of 1280 by
 * 720.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Frontend;

namespace Emberwing.Game.Tests.Frontend;

public class CarouselAndSlideTests
{
    /// <summary>
    /// Builds three buttons 100 apart on a strip of no width at the canvas's left edge, so button i
    /// rests at x = 100 * i and centreX is measured from the same origin. One frame runs before it
    /// returns, so the component has been through a frame before a drag begins.
    /// </summary>
    static (World World, ScrollingButtons Carousel, RectTransform Strip) Carousel(float centreX)
    {
        var world = new World();
        var canvas = Canvas.Create(world, "canvas").Object.Get<RectTransform>()!;
        var strip = canvas.CreateChild("strip").Place(Anchor.Left, Vector2.Zero, new(0, 100));
        var buttons = new Button?[3];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i] = strip.CreateChild($"button{i}").Place(Anchor.Center, new(i * 100, 0), new(80, 80)).Object.Add<Button>();
        var centre = canvas.CreateChild("centre").Place(Anchor.Left, new(centreX, 0), Vector2.Zero);
        var carousel = world.Create("carousel").Add(new ScrollingButtons { panel = strip, buttons = buttons, centre = centre });
        world.Frame(1 / 60f);
        return (world, carousel, strip);
    }

    /// <summary>
    /// With the marker at 150 the buttons at 0, 100 and 200 are 150, 50 and 50 away, and the tie
    /// goes to button 2; at 140 they are 140, 40 and 60 away, so button 1 wins. At -30 the marker
    /// lies before the strip and button 0 is still chosen.
    /// </summary>
    [Theory]
    [InlineData(150, 2)]
    [InlineData(50, 1)]
    [InlineData(140, 1)]
    [InlineData(-30, 0)]
    public void A_drag_picks_the_button_nearest_the_centre_and_a_tie_goes_to_the_higher_one(float centreX, int nearest)
    {
        var (world, carousel, _) = Carousel(centreX);
        carousel.StartDrag();
        world.Frame(1 / 60f);
        Assert.Equal(100, carousel.btnDistance);
        Assert.Equal(nearest, carousel.minButtonnum);
    }

    [Fact]
    public void After_the_drag_the_strip_glides_the_chosen_button_to_where_the_first_one_rests()
    {
        var (world, carousel, strip) = Carousel(150);
        carousel.StartDrag();
        world.Frame(1 / 60f);
        carousel.EndDrag();
        for (var i = 0; i < 120; i++) world.Frame(1 / 60f);
        // Button 2 rests at 200, so the strip has to move by -200 to bring it to x = 0, where
        // button 0 began. The marker at 150 decides which button is chosen, not where it stops.
        Assert.Equal(-200, strip.AnchoredPosition.X, 0.01f);
        Assert.True(world.Log.Contains("BackTOlerp"));
    }

    /// <summary>
    /// The panel is inactive while its rest position is set and the component added, so switching
    /// it on starts the slide with everything in place. No frame is run here, which lets a test
    /// read the starting position itself.
    /// </summary>
    static (World World, UI_SlideIn Slide, RectTransform Panel) Panel(SlideType side, Vector2 rest, float smooth)
    {
        var world = new World();
        var canvas = Canvas.Create(world, "canvas").Object.Get<RectTransform>()!;
        var panel = canvas.CreateChild("panel").Fill();
        panel.AnchoredPosition = rest;
        panel.Object.SetActive(false);
        var slide = panel.Object.Add(new UI_SlideIn { slideType = side, smooth = smooth });
        panel.Object.SetActive(true);
        return (world, slide, panel);
    }

    /// <summary>
    /// The start is the rest position moved one screen towards the given side: resting at y = 100,
    /// a panel from the bottom starts at 100 - 720 = -820, and one from the right resting at x = 50
    /// starts at 50 + 1280 = 1330.
    /// </summary>
    [Theory]
    [InlineData(SlideType.FromBottom, 0, 0, 0, -720)]
    [InlineData(SlideType.FromBottom, 0, 100, 0, -820)]
    [InlineData(SlideType.FromTop, 0, 0, 0, 720)]
    [InlineData(SlideType.FromLeft, 0, 0, -1280, 0)]
    [InlineData(SlideType.FromRight, 50, 0, 1330, 0)]
    public void A_panel_starts_off_screen_on_its_side_and_eases_home(SlideType side, float x, float y, float startX, float startY)
    {
        var (world, _, panel) = Panel(side, new(x, y), 0.2f);
        Assert.Equal(new Vector2(startX, startY), panel.AnchoredPosition);

        var previous = Vector2.Distance(panel.AnchoredPosition, new(x, y));
        for (var i = 0; i < 90; i++)
        {
            world.Frame(1 / 60f);
            var left = Vector2.Distance(panel.AnchoredPosition, new(x, y));
            // The distance to home may stay the same but must not grow in any frame, so swinging
            // past and back fails.
            Assert.True(left <= previous, "no overshoot");
            previous = left;
        }
        Assert.True(previous < 1, $"still {previous} from home");
    }

    [Fact]
    public void Without_smoothing_the_panel_stays_off_screen()
    {
        var (world, _, panel) = Panel(SlideType.FromBottom, Vector2.Zero, 0);
        for (var i = 0; i < 30; i++) world.Frame(1 / 60f);
        Assert.Equal(new Vector2(0, -720), panel.AnchoredPosition);
    }

    [Theory]
    [InlineData(SlideType.FromBottom, 900)]
    [InlineData(SlideType.FromLeft, 0)]
    public void Close_carries_a_vertical_panel_above_the_screen_and_leaves_a_sideways_one(SlideType side, float endY)
    {
        var (world, slide, panel) = Panel(side, Vector2.Zero, 0.5f);
        for (var i = 0; i < 60; i++) world.Frame(1 / 60f);
        slide.CloseWindow();
        for (var i = 0; i < 60; i++) world.Frame(1 / 60f);
        Assert.Equal(endY, panel.AnchoredPosition.Y, 0.5f);

        // Switching the object off and on reopens the panel. It must return to its first rest
        // position, not take the place where the close left it as its new home.
        panel.Object.SetActive(false);
        panel.Object.SetActive(true);
        for (var i = 0; i < 60; i++) world.Frame(1 / 60f);
        Assert.True(panel.AnchoredPosition.Length() < 0.01f, $"a reopened panel comes home, not to {panel.AnchoredPosition}");
    }
}
