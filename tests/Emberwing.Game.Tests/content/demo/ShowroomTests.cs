/*
 * Runs whole scenes through a headless host and checks what comes up in them. One test opens the
 * showroom by name, lets two seconds pass, compares the recorded GUI commands with the pictures
 * its components hold, then taps Tab to swap the heads-up page for the widget page. The other
 * starts a fresh world for every entry of the scene list, by build index, and counts the
 * full-screen options in it.
 */
using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Hud;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Util;

namespace Emberwing.Game.Tests.Content.Demo;

public class ShowroomTests
{
    [Fact]
    public void The_showroom_shows_every_heads_up_piece_drawing_and_tab_turns_to_the_widgets()
    {
        var keys = new KeyPresses();
        var world = new World(new WorldOptions { Scenes = GameScenes.Create() });
        // The fake keys go in before the host starts, so the Tab tapped further down reaches this
        // world.
        world.Services.Input.Source = keys;
        var host = new HeadlessHost(world).Start("showroom");
        host.Seconds(2);

        var radar = world.Find<RadarSystemss>()!;
        var strips = world.Find<healthbars1>()!;
        // Taken as an array, so the checks below all read the one list captured here.
        var drawn = world.Services.Gui.Commands.ToArray();
        Assert.Contains(drawn, c => c.Picture == radar.NavBG);
        Assert.Contains(drawn, c => c.Picture == radar.NavCompass);
        Assert.Contains(drawn, c => c.Picture == radar.Navtexture[0]);
        Assert.Contains(drawn, c => c.Picture == strips.clockBG);
        Assert.Contains(drawn, c => c.Picture == strips.clockFG);
        // Sorting makes the draw order irrelevant, but the whole list is compared: a fourth text,
        // or one drawn twice, fails.
        Assert.Equal(["Back", "Intertstial button", "Velmo button"], drawn.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).Order());
        var texts = new List<FloatingDamage>();
        world.FindAll(texts);
        Assert.NotEmpty(texts);
        Assert.StartsWith("Health (BarScript): ", world.Find<BarScript>()!.valueText!.Text, StringComparison.Ordinal);
        Assert.Same(world.FindByName("sprite button")!.Get<Button>(), world.Find<Change>()!.b1);
        Assert.NotNull(world.Find<takeScreenShot>());
        Assert.NotNull(world.Find<NextLevel>());
        Assert.True(world.FindByName("beacon spawner")!.Get<particleInstantiator>()!.particle!.Get<destScript>() != null);

        keys.Tap(Key.Tab);
        host.Frame();
        Assert.False(world.Objects.Single(o => o.Name == "hud page").ActiveSelf);
        Assert.True(world.FindByName("widget demo")!.ActiveSelf);
        // The radar was found before the key press, so finding none now shows that it went with
        // its page.
        Assert.Null(world.Find<RadarSystemss>());
    }

    [Fact]
    public void Every_scene_of_the_game_has_one_full_screen_key()
    {
        var scenes = GameScenes.Create();
        foreach (var scene in scenes.Entries)
        {
            var world = new World(new WorldOptions { Scenes = scenes });
            new HeadlessHost(world).Start(scene.BuildIndex);
            var keys = new List<FullScreenOption>();
            world.FindAll(keys);
            // A plain count with a message is used so that a failure names the scene.
            Assert.True(keys.Count == 1, $"scene '{scene.Name}' has {keys.Count} full-screen keys");
        }
    }
}
