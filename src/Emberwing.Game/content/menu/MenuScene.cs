using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Frontend;

namespace Emberwing.Game.Content.Menu;

/// <summary>
/// Build index 0. A player walks title, mode, environment, level, dragon, flame, play, with a way back from each
/// screen; the gem count, the free-gems button and the loading and ad layers sit over them all.
/// </summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        AdObject.Create(world);
        var stage = MenuStage.Build(world);

        var menu = world.Create("mainMenu").Add<mainMenu>();
        menu.music = world.Create("music").Add(new AudioSource { Clip = Sounds.KeptMenuMusic(world.Cache), Loop = true, PlayOnStart = true, Bus = AudioBus.Music });
        menu.sounds = world.Create("sounds").Add<AudioSource>();
        menu.click = world.Create("click").Add(new AudioSource { Clip = Sounds.Click });

        var canvas = Canvas.Create(world, "menuInterface").Object.Get<RectTransform>()!;
        var screens = new MenuScreens(canvas, menu);
        var title = screens.Title();
        var mode = screens.Mode();
        var environment = screens.Environment();
        var level = screens.Level();
        var store = new StoreScreens(canvas, menu, stage);
        var dragon = store.Dragon();
        var flame = store.Flame();

        var overlays = new MenuOverlays(canvas, menu);
        overlays.TopBar();
        var notEnoughOk = store.NotEnoughNotice();
        var stay = overlays.ExitQuestion(screens.ExitButton!);
        overlays.Loading();
        // The ad overlay comes after the loading screen, so that it shows over it while the interstitial is asked for.
        var noAdOk = overlays.AdNotices();
        canvas.Object.Add(new EscapeKey
        {
            buttons = [notEnoughOk, stay, noAdOk, flame.Back, dragon.Back, level.Back, environment.Back, mode.Back, screens.ExitButton],
        });

        // The road through the screens, and the way back. Each screen starts on what is stored: the mode, the world
        // when it is open in that mode, the newest open level, the dragon and flame when they are owned.
        MenuBuilder.Link(title, mode, menu.modeSelection);
        MenuBuilder.Link(mode, environment, menu.environmentSelection, menu.lastEnvironment);
        MenuBuilder.Link(environment, level, menu.levelNext, screens.Tiles!.Enter);
        MenuBuilder.Link(level, dragon);
        MenuBuilder.Link(dragon, flame);
        MenuBuilder.Back(mode, title);
        MenuBuilder.Back(environment, mode);
        MenuBuilder.Back(level, environment);
        MenuBuilder.Back(dragon, level);
        MenuBuilder.Back(flame, dragon);
    }
}
