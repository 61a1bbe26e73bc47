/*
 * Tests the pool of floating damage texts: how it grows, when it reuses a text, and how a text
 * moves, fades and returns. Pool builds a small stage with a main camera, a canvas and a
 * FloatingDamagePooler, and runs one frame. The tests then call CreateOrUseObj and step time,
 * reading the pooler's list and the labels. A text counts as idle once its object is inactive.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Hud;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Hud;

public class FloatingDamageTests
{
    // The template's own timing: fade from 0.6 s, back in the pool at 1.8 s.
    const double UntilIdle = 1.9;

    [Fact]
    public void Twenty_spawns_make_twenty_texts_and_a_twenty_first_while_all_are_busy_shows_nothing()
    {
        var (stage, pooler) = Pool();
        // The texts "0" to "19" fill the pool, and "20" is the twenty-first call, which must be
        // dropped and not overwrite a busy text.
        for (var i = 0; i < 21; i++) pooler.CreateOrUseObj($"{i}");

        Assert.Equal(20, pooler.pooler.Count);
        // Searches the whole world, so a text made outside the pooler's list would be noticed.
        Assert.Equal(20, Texts(stage).Count);
        Assert.All(pooler.pooler, t => Assert.True(t.Object.ActiveSelf));
        Assert.DoesNotContain(pooler.pooler, t => t.TextDamage!.Text == "20");
    }

    [Fact]
    public void A_full_pool_reuses_its_earliest_idle_text_and_a_pool_under_twenty_makes_a_new_one()
    {
        var (stage, pooler) = Pool();
        pooler.CreateOrUseObj("first");
        stage.Seconds(UntilIdle);
        Assert.False(pooler.pooler[0].Object.ActiveSelf);

        // The first text is idle by now, yet the count grows to 2: below twenty, a new text is
        // made before an old one is reused.
        pooler.CreateOrUseObj("second");
        Assert.Equal(2, pooler.pooler.Count);

        // Adds 18 texts to the 2 already there, which brings the pool to its limit of 20. After
        // the wait all are idle.
        for (var i = 2; i < 20; i++) pooler.CreateOrUseObj($"{i}");
        stage.Seconds(UntilIdle);
        pooler.CreateOrUseObj("again");
        pooler.CreateOrUseObj("and again");

        Assert.Equal(20, pooler.pooler.Count);
        Assert.Equal(["again", "and again"], pooler.pooler.Where(t => t.Object.ActiveSelf).Select(t => t.TextDamage!.Text));
        // Earliest means the lowest index in the list, so the first call after the wait takes
        // index 0.
        Assert.Same(pooler.pooler[0], pooler.pooler.First(t => t.TextDamage!.Text == "again"));
    }

    [Fact]
    public void A_text_rises_fades_and_comes_back_to_its_pool_at_the_start_with_full_alpha()
    {
        var (stage, pooler) = Pool();
        // Fills the pool so that the later "again" has to reuse index 0 instead of making a new
        // text.
        for (var i = 0; i < 20; i++) pooler.CreateOrUseObj("20+");
        var text = pooler.pooler[0];
        var label = text.TextDamage!;
        // One second falls between the start of the fade at 0.6 s and the return at 1.8 s, so the
        // alpha must be partly down.
        stage.Seconds(1.0);
        Assert.True(Rise(label) > 50);
        Assert.InRange(label.Alpha, 0.2f, 0.8f);

        stage.Seconds(UntilIdle - 1.0);
        Assert.False(text.Object.ActiveSelf);
        Assert.Equal((Vector2.Zero, 1f), (label.Get<RectTransform>()!.AnchoredPosition, label.Alpha));

        pooler.CreateOrUseObj("again");
        // No frame has run since the call, so the rise of exactly one slideStep shows that
        // CreateOrUseObj itself takes the first step.
        Assert.Equal(("again", text.slideStep), (label.Text, Rise(label)));
    }

    [Fact]
    public void At_time_scale_0_the_slide_the_fade_and_the_return_all_wait()
    {
        var (stage, pooler) = Pool();
        pooler.CreateOrUseObj("20+");
        var label = pooler.pooler[0].TextDamage!;
        // At 0.8 s the text is both rising and fading, so a freeze of either can be told from its
        // start value.
        stage.Seconds(0.8);
        var (rise, alpha) = (Rise(label), label.Alpha);

        stage.World.Time.Scale = 0;
        // Five seconds is well beyond the text's life of 1.8 s; it would be back in the pool if
        // its timing ignored the scale.
        stage.Seconds(5);
        Assert.Equal((rise, alpha, true), (Rise(label), label.Alpha, pooler.pooler[0].Object.ActiveSelf));

        stage.World.Time.Scale = 1;
        stage.Seconds(UntilIdle);
        Assert.False(pooler.pooler[0].Object.ActiveSelf);
    }

    [Fact]
    public void A_text_stands_over_the_object_tagged_well_parked()
    {
        SceneObject anchor = null!;
        var (stage, pooler) = Pool(w =>
        {
            anchor = w.Create("anchor");
            anchor.Tag = "well parked";
            anchor.Transform.Position = new Vector3(2, 1, 4);
        });
        pooler.CreateOrUseObj("20+");
        stage.Frame();

        // The anchor's world position is projected to the screen, and the text must stand within
        // half a pixel of it.
        var expected = stage.Device.WorldToScreen(anchor.Transform.Position);
        var rect = pooler.pooler[0].Get<RectTransform>()!;
        Assert.True(Vector2.Distance(expected, rect.ScreenPosition) < 0.5f, $"{rect.ScreenPosition} is not {expected}");
    }

    /// <summary>
    /// A null canvas and an unregistered template are tried separately; each call must return
    /// without throwing and leave the pool empty.
    /// </summary>
    [Fact]
    public void A_spawner_without_a_canvas_or_a_template_shows_nothing()
    {
        var (_, noCanvas) = Pool(tune: p => p.canvas = null);
        noCanvas.CreateOrUseObj("20+");
        var (_, noTemplate) = Pool(registerTemplate: false);
        noTemplate.CreateOrUseObj("20+");

        Assert.Equal((0, 0), (noCanvas.pooler.Count, noTemplate.pooler.Count));
    }

    static float Rise(Label label) => label.Get<RectTransform>()!.AnchoredPosition.Y;

    static List<FloatingDamage> Texts(Stage stage)
    {
        var found = new List<FloatingDamage>();
        stage.World.FindAll(found);
        return found;
    }

    /// <summary>
    /// The pooler is set up before the callbacks run, with tune last, so a test can override what
    /// was set, such as the canvas. The frame at the end lets the components start before the
    /// caller uses them.
    /// </summary>
    static (Stage, FloatingDamagePooler) Pool(Action<World>? more = null, Action<FloatingDamagePooler>? tune = null, bool registerTemplate = true)
    {
        FloatingDamagePooler? pooler = null;
        var stage = Stage.Build(w =>
        {
            if (registerTemplate) FloatingDamageTemplate.Register(w);
            var eye = w.Create("camera");
            eye.Transform.Position = new Vector3(0, 2, -10);
            eye.Add(new Camera { IsMain = true });
            var canvas = Canvas.Create(w, "canvas");
            pooler = w.Create("pooler").Add(new FloatingDamagePooler { canvas = canvas });
            more?.Invoke(w);
            tune?.Invoke(pooler);
        });
        stage.Frame();
        return (stage, pooler!);
    }
}
