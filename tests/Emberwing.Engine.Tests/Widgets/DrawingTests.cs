/*
 * Records the draw commands of small canvases and checks them as data, with no pixels compared.
 * Each test builds its tree in the callback of UiScene.Build, then reads
 * scene.Ui.Record().Commands. The order of the commands follows the tree, which is why the tests
 * can pick them by index or compare the texts as a sequence.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Widgets;

public class DrawingTests
{
    [Fact]
    public void A_bar_at_60_percent_cuts_a_plain_picture_and_shrinks_a_sliced_one()
    {
        var plain = Pictures.Gradient(Vector4.One, Vector4.Zero);
        var sliced = Pictures.Panel(new PanelLook(Vector4.One, 6));
        var scene = UiScene.Build(c =>
        {
            c.CreateChild("plain").Place(Anchor.TopLeft, new(0, 0), new(200, 20)).Object.Add(new Image { Picture = plain, FillAmount = 0.6f });
            c.CreateChild("sliced").Place(Anchor.TopLeft, new(0, -40), new(200, 20)).Object.Add(new Image { Picture = sliced, FillAmount = 0.6f });
        });

        var drawn = scene.Ui.Record().Commands.ToArray();

        // 0.6f is a hair above 0.6, so the widths are a hair above 120.
        Assert.Equal((0f, 0f, 20f), (drawn[0].Rect.X, drawn[0].Rect.Y, drawn[0].Rect.Height));
        Assert.Equal(120, drawn[0].Rect.Width, 0.001f);
        // The source is cut to the same 0.6 as the width, so the plain picture is cropped and not
        // squeezed.
        Assert.Equal(new Rect(0, 0, 0.6f, 1), drawn[0].Source);
        Assert.Equal(120, drawn[1].Rect.Width, 0.001f);
        // The sliced picture keeps its whole source while its rectangle shrinks from 200 to 120,
        // so both of its ends stay in view.
        Assert.Equal(new Rect(0, 0, 1, 1), drawn[1].Source);
    }

    [Fact]
    public void Parents_are_drawn_before_children_and_hidden_branches_not_at_all()
    {
        var scene = UiScene.Build(c =>
        {
            var panel = c.CreateChild("panel").Fill();
            panel.Object.Add(new Label { Text = "panel" });
            panel.CreateChild("first").Fill().Object.Add(new Label { Text = "first" });
            var hidden = panel.CreateChild("hidden").Fill();
            hidden.Object.Add(new Label { Text = "hidden" });
            hidden.CreateChild("inside hidden").Fill().Object.Add(new Label { Text = "inside hidden" });
            // Only the parent is switched off. Its child is still active itself and must vanish
            // because of the parent.
            hidden.Object.SetActive(false);
            panel.CreateChild("last").Fill().Object.Add(new Label { Text = "last" });
        });

        Assert.Equal(["panel", "first", "last"], scene.Ui.Record().Commands.ToArray().Select(c => c.Text));
    }

    [Fact]
    public void Text_is_sized_in_canvas_units_and_drawn_in_pixels()
    {
        var scene = UiScene.Build(c => c.CreateChild("title").Fill().Object.Add(new Label { Text = "Emberwing", FontSize = 30 }), 1920, 1080);

        // A 1920 by 1080 window is 1.5 times the 1280 by 720 canvas, so 30 units become 45 pixels.
        Assert.Equal(45, scene.Ui.Record().Commands[0].FontSize);
    }
}
