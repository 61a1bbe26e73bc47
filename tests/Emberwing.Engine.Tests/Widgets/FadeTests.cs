/*
 * Checks how CrossFadeAlpha moves the Alpha of a label or image over time, and how that Alpha
 * reaches the draw commands. The tests start a fade, let the host run for some seconds and read
 * Alpha between the steps. The world's time scale decides whether a fade with ignoreTimeScale
 * false advances at all.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Widgets;

public class FadeTests
{
    [Fact]
    public void A_fade_on_scaled_time_stands_still_at_time_scale_0_while_one_on_real_time_goes_on()
    {
        Label scaled = null!;
        Image real = null!;
        var scene = UiScene.Build(c =>
        {
            scaled = c.CreateChild("scaled").Fill().Object.Add<Label>();
            real = c.CreateChild("real").Fill().Object.Add<Image>();
        });
        scaled.CrossFadeAlpha(0, 1, ignoreTimeScale: false);
        real.CrossFadeAlpha(0, 1, ignoreTimeScale: true);

        scene.Host.Seconds(0.5);
        Assert.Equal(0.5f, scaled.Alpha, 2);
        Assert.Equal(0.5f, real.Alpha, 2);

        scene.World.Time.Scale = 0;
        // The real-time fade has used 0.75 of its second and stands at 0.25, while the scaled one
        // keeps the 0.5 it had.
        scene.Host.Seconds(0.25);
        Assert.Equal(0.5f, scaled.Alpha, 2);
        Assert.Equal(0.25f, real.Alpha, 2);

        scene.Host.Seconds(1);
        Assert.Equal(0.5f, scaled.Alpha, 2);
        Assert.Equal(0, real.Alpha);

        // The scaled fade resumes where it stopped, so the half second it still lacked brings it
        // to 0.
        scene.World.Time.Scale = 1;
        scene.Host.Seconds(0.5);
        Assert.Equal(0, scaled.Alpha);
    }

    [Fact]
    public void A_fade_of_no_time_sets_the_alpha_at_once_and_ends_a_running_fade()
    {
        Label label = null!;
        var scene = UiScene.Build(c => label = c.CreateChild("label").Fill().Object.Add(new Label { Text = "20+" }));
        label.CrossFadeAlpha(0, 1, ignoreTimeScale: false);
        scene.Host.Seconds(0.5);

        // The first fade is half done here. Were it still running, the next half second would pull
        // the alpha back towards 0.
        label.CrossFadeAlpha(1, 0, ignoreTimeScale: true);
        scene.Host.Seconds(0.5);

        Assert.Equal(1, label.Alpha);
    }

    [Fact]
    public void The_alpha_multiplies_what_is_drawn()
    {
        Label label = null!;
        Image image = null!;
        var scene = UiScene.Build(c =>
        {
            image = c.CreateChild("image").Fill().Object.Add(new Image { Tint = new Vector4(1, 1, 1, 0.8f) });
            label = c.CreateChild("label").Fill().Object.Add(new Label { Text = "fading", Colour = new Vector4(1, 1, 1, 0.5f) });
        });
        image.Alpha = 0.5f;
        label.Alpha = 0.5f;

        var drawn = scene.Ui.Record().Commands.ToArray();

        // Alpha multiplies the opacity of the colour and does not replace it: 0.8 * 0.5 = 0.4 for
        // the image and 0.5 * 0.5 = 0.25 for the label.
        Assert.Equal([0.4f, 0.25f], drawn.Select(c => c.Colour.W));
    }
}
