/*
 * Checks where rectangles land on screen for several window sizes, and that pointer hits and
 * position changes agree with them. Most tests share the tree made by Layout and find its objects
 * by name. Offsets are given in canvas units with y up, while screen rectangles are in pixels with
 * y down, so an expected value takes both the flip and the canvas scale.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Widgets;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 1000 by 1000 that is 0.78125
    /// against 1.39, so the width fits exactly and the height grows to 1000 / 0.78125 = 1280 units.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Canvases => new()
    {
        // window, scale, canvas size
        { 1280, 720, 1, 1280, 720 },
        { 1920, 1080, 1.5f, 1280, 720 },
        { 1000, 1000, 1000 / 1280f, 1280, 1280 },
        { 2560, 720, 1, 2560, 720 },
    };

    [Theory, MemberData(nameof(Canvases))]
    public void The_canvas_fits_the_reference_size_into_the_window_and_grows_along_the_spare_axis(int w, int h, float scale, float cw, float ch)
    {
        Canvas canvas = null!;
        UiScene.Build(c => canvas = c.Object.Get<Canvas>()!, w, h);

        Assert.Equal(scale, canvas.Scale, 4);
        Assert.Equal(new Vector2(cw, ch), canvas.Size);
    }

    /// <summary>
    /// For "top right" at 1280 wide, the right edge lies at 1280 - 20 = 1260, so x is 1160. At 1920
    /// by 1080 each number is 1.5 times larger. For "inside a panel" the centre is (640 - 50, 360 -
    /// 25) = (590, 335), which puts the corner at (560, 320).
    /// </summary>
    public static TheoryData<int, int, string, Rect> Placements => new()
    {
        { 1280, 720, "top right", new Rect(1160, 20, 100, 50) },
        { 1920, 1080, "top right", new Rect(1740, 30, 150, 75) },
        { 1280, 720, "bottom stretch", new Rect(10, 660, 1260, 40) },
        { 1920, 1080, "bottom stretch", new Rect(15, 990, 1890, 60) },
        { 1280, 720, "inside a panel", new Rect(560, 320, 60, 30) },
        { 1920, 1080, "inside a panel", new Rect(840, 480, 90, 45) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void Rectangles_follow_their_anchors_and_the_window(int w, int h, string name, Rect expected)
    {
        var scene = UiScene.Build(Layout, w, h);

        var rect = scene.World.FindByName(name)!.Get<RectTransform>()!;
        Assert.Equal(expected, Round(rect.ScreenRect));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_pointer_hits_a_button_through_anchors_at_any_window_size(int w, int h)
    {
        var scene = UiScene.Build(Layout, w, h);
        var button = scene.World.FindByName("top right")!.Get<Button>()!;
        var log = new ButtonLog(button);
        var rect = button.ScreenRect;

        // Two pixels left of the button must miss it.
        scene.Tap(new Vector2(rect.X - 2, rect.Center.Y));
        Assert.Empty(log.Lines);
        // Two pixels inside the lower left corner must hit, which fails if the scale or the y flip
        // is wrong.
        scene.Tap(new Vector2(rect.X + 2, rect.Bottom - 2));
        Assert.Equal(["press", "release", "click"], log.Lines);
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_pivot_there()
    {
        var scene = UiScene.Build(Layout, 1920, 1080);
        var rect = scene.World.FindByName("inside a panel")!.Get<RectTransform>()!;

        rect.ScreenPosition = new Vector2(300, 200);

        Assert.Equal(new Vector2(300, 200), Round(rect.ScreenPosition));
        // The pivot is the centre, so half of 90 by 45 is taken from (300, 200) to get the corner.
        Assert.Equal(new Rect(255, 177.5f, 90, 45), Round(rect.ScreenRect));
    }

    static void Layout(RectTransform canvas)
    {
        canvas.CreateChild("top right").Place(Anchor.TopRight, new(-20, -20), new(100, 50)).Object.Add<Button>();
        var bar = canvas.CreateChild("bottom stretch");
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.AnchoredPosition = new Vector2(0, 20);
        // With anchors stretched from 0 to 1 the width is added to the canvas width: 1280 - 20 =
        // 1260, which leaves 10 units on each side.
        bar.Size = new Vector2(-20, 40);
        var panel = canvas.CreateChild("panel").Place(Anchor.Center, new(0, 0), new(400, 300));
        panel.CreateChild("inside a panel").Place(Anchor.Center, new(-50, 25), new(60, 30));
    }

    /// <summary>
    /// Two decimals remove the float noise of scaling, so whole rectangles can be compared exactly.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
