/*
 * Drags a scroller by a button that lies on its strip and checks who gets the gesture. The scene
 * records button and drag events as text while the pointer goes down, moves and lifts, one frame
 * per step.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Widgets;

public class ScrollerTests
{
    [Fact]
    public void A_drag_that_begins_on_a_button_in_the_strip_moves_the_strip_and_lets_the_button_go_without_a_click()
    {
        Scroller strip = null!;
        Button mode = null!;
        var scene = UiScene.Build(c =>
        {
            var area = c.CreateChild("strip area").Place(Anchor.Center, Vector2.Zero, new(600, 200));
            strip = area.Object.Add<Scroller>();
            strip.Content = area.CreateChild("strip").Fill();
            mode = strip.Content.CreateChild("ground mode").Place(Anchor.Center, Vector2.Zero, new(200, 150)).Object.Add(new Image()).Object.Add<Button>();
        }, 1920, 1080);
        var log = new ButtonLog(mode);
        var drags = new List<string>();
        strip.OnDragStart.Add(() => drags.Add("start"));
        strip.OnDragEnd.Add(() => drags.Add("end"));

        scene.Down(new Vector2(960, 540));
        // Six pixels are too few to count as a drag, so the press still belongs to the button.
        scene.MoveTo(new Vector2(966, 540));
        Assert.Empty(drags);
        scene.MoveTo(new Vector2(1020, 540));
        scene.MoveTo(new Vector2(900, 540));
        scene.Up();

        Assert.Equal(["press", "release"], log.Lines);
        Assert.Equal(["start", "end"], drags);
        // The strip follows the finger from the point of the press: 900 - 960 = -60 px, divided by
        // the scale of 1.5, gives -40 units.
        Assert.Equal(new Vector2(-40, 0), strip.Content!.AnchoredPosition);
    }
}
