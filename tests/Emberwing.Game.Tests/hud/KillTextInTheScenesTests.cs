/*
 * Plays real level scenes through LevelRun, kills the first object tagged enemy, and then checks
 * the kill text in two ways. One test compares the world anchor, projected to the screen, with
 * where the text's rectangle stands. The other reads the recorded draw commands to see what is
 * painted over what. Both need frames before the kill and one after it.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Hud;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Hud;

/// <summary>A kill in the real level scenes shows "20+" rising from over the dragon in play.</summary>
public class KillTextInTheScenesTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void A_kill_shows_twenty_plus_over_the_dragon_in_play(int buildIndex, int mode)
    {
        var run = LevelRun.StartGame(buildIndex, new Dictionary<string, int> { ["currentMode"] = mode, ["cuurentDragon"] = 2 });
        run.Frames(2);
        var animal = run.World.FindByTag("enemy")!;
        animal.Get<DamageManager>()!.Dead(0);
        run.Frame();

        var texts = new List<FloatingDamage>();
        run.World.FindAll(texts);
        var text = Assert.Single(texts);
        Assert.Equal("20+", text.TextDamage!.Text);
        var anchor = run.World.FindByTag(FloatingDamage.AnchorTag)!;
        // The anchor must be a direct child of the player, which ties the text to the dragon and
        // not to the animal killed.
        Assert.Same(run.World.FindByTag("Player")!.Transform, anchor.Transform.Parent);
        var screen = run.World.Services.Device.WorldToScreen(anchor.Transform.Position);
        Assert.True(Vector2.Distance(screen, text.Get<RectTransform>()!.ScreenPosition) < 0.5f, $"{text.Get<RectTransform>()!.ScreenPosition} is not {screen}");
        Assert.InRange(screen.X, 0, 1280);
        Assert.InRange(screen.Y, 0, 720);
    }

    [Fact]
    public void The_pause_screen_covers_a_rising_text()
    {
        var run = LevelRun.StartGame(1);
        run.Frames(2);
        run.World.FindByTag("enemy")!.Get<DamageManager>()!.Dead(0);
        run.Frame();
        run.Press("pauseButton");
        run.Frame();

        var drawn = run.World.Services.Ui.Record().Commands.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        // Later commands paint over earlier ones. IndexOf gives -1 for a missing text, so the
        // first check stops an absent "20+" from passing as drawn earlier.
        Assert.True(drawn.IndexOf("20+") >= 0 && drawn.IndexOf("20+") < drawn.IndexOf("Paused"), string.Join(", ", drawn));
    }
}
