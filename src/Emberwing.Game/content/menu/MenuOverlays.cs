/*
 * Builds the layers laid over the menu's screens and hands their live parts to the menu
 * controller, which keeps them in its own fields. MenuScene calls each method once, and the order
 * matters: a layer made later shows over an earlier one, so the ad notices are built after the
 * loading screen. ExitQuestion and AdNotices return the button that dismisses them, and MenuScene
 * lists those for the escape key.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Frontend;
using Emberwing.Game.Store;
using static Emberwing.Game.Content.InterfaceKit;

namespace Emberwing.Game.Content.Menu;

/// <summary>What sits over every screen: the gem count and free gems, the exit question, the ad notices, the loading screen.</summary>
sealed class MenuOverlays(RectTransform canvas, mainMenu menu) : MenuBuilder(canvas, menu)
{
    public void TopBar()
    {
        var pill = Box(Canvas, "gemsPill", Anchor.TopRight, new(-24, -20), new(190, 58), Pill);
        Glyph(pill, "gemsIcon", Anchor.Left, new(12, 0), 40, Icon.Gem, GemBlue);
        // The same label goes to the menu and to the gems component below, so it has to exist
        // before that component is added.
        Menu.gems = Text(pill, "gemsText", Anchor.Right, new(-16, 0), new(120, 50), "0", 30, Vector4.One, bold: true, TextAlignment.Right);
        pill.Object.Add(new gems { score = Menu.gems });
        // The offset clears the gem pill: 24 of margin, 190 of pill and a gap of 12 make 226.
        Button(Canvas, "freeGemsButton", Anchor.TopRight, new(-226, -20), new(200, 58), Reward, "+50 gems", Icon.Play, Menu.rewardedAd);
    }

    /// <summary>Returns the button that stays.</summary>
    public Button ExitQuestion(Button exitButton)
    {
        var layer = Layer(Canvas, "exitQuestion", Dim);
        var card = Box(layer, "exitCard", Anchor.Center, Vector2.Zero, new(500, 260), Card);
        // The slide sits on the card, not on the layer, so the dimming stays still while the card
        // moves in.
        card.Object.Add(new UI_SlideIn { slideType = SlideType.FromTop, smooth = 0.25f });
        Text(card, "exitTitle", Anchor.Top, new(0, -34), new(460, 56), "Leave Emberwing?", 38, Gold, bold: true);
        Text(card, "exitText", Anchor.Top, new(0, -96), new(460, 40), "Your gems and progress are saved.", 22, Vector4.One);
        // Staying puts away the rectangle banner that leaving brought up.
        var stay = Button(card, "exitNoButton", Anchor.Bottom, new(-120, 30), new(200, 64), Secondary, "Stay", null, () => layer.Object.SetActive(false), Menu.hideRecBanner);
        Button(card, "exitYesButton", Anchor.Bottom, new(120, 30), new(200, 64), Stop, "Leave", null, Menu.exit);
        // This joins the handlers Title gave the button, the click sound and Menu.exitAd, and does
        // not replace them.
        exitButton.OnClick.Add(() => layer.Object.SetActive(true));
        return stay;
    }

    /// <summary>Returns the button that closes the no-ad notice.</summary>
    public Button AdNotices()
    {
        var missing = Layer(Canvas, "adNotAvailable", Dim);
        var card = Box(missing, "adNotAvailableCard", Anchor.Center, Vector2.Zero, new(540, 250), Card);
        Text(card, "adNotAvailableText", Anchor.Top, new(0, -30), new(480, 100), "No ad is available right now. Check the network and try again.", 26, Vector4.One);
        var ok = Button(card, "adNotAvailableOkButton", Anchor.Bottom, new(0, 30), new(200, 62), Secondary, "OK", null, () => missing.Object.SetActive(false));
        // OK can only hide the notice; the menu keeps the object so that it can bring it up.
        Menu.adNotAvailable = missing.Object;

        Menu.loadingAdPanel = AdLoadingNotice(Canvas);
        return ok;
    }

    public void Loading()
    {
        var screen = Layer(Canvas, "loadingScreen", new Vector4(0.05f, 0.06f, 0.08f, 1));
        screen.Object.Add(new Image { Picture = Pictures.Gradient(new Vector4(0.16f, 0.09f, 0.07f, 1), new Vector4(0.04f, 0.04f, 0.06f, 1)) });
        Glyph(screen, "loadingIcon", Anchor.Center, new(0, 110), 120, Icon.Flame, new Vector4(1f, 0.6f, 0.2f, 1));
        Text(screen, "loadingText", Anchor.Center, new(0, 0), new(800, 70), "Loading the hunt...", 46, Gold, bold: true);
        Text(screen, "loadingTip", Anchor.Center, new(0, -60), new(900, 40), "Tip: fire reaches far, a bite finishes fast.", 22, Muted);
        // A slider serves as the progress bar: it takes no input and its handle is fully
        // transparent, so the player sees only the filling.
        var bar = Box(screen, "loadingBar", Anchor.Center, new(0, -140), new(640, 30)).Object.Add(new Slider { Interactable = false, HandleColour = Vector4.Zero });
        // The component and Menu.loadingBar share this one slider, so the bar is built first.
        screen.Object.Add(new LoadingProgress { menu = Menu, bar = bar });
        Menu.loadingBar = bar;
        Menu.loadingScreen = screen.Object;
    }
}
