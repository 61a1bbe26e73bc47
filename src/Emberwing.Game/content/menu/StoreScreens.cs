using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Frontend;
using Emberwing.Game.Store;
using static Emberwing.Game.Content.InterfaceKit;

namespace Emberwing.Game.Content.Menu;

/// <summary>The dragon and flame stores: the pick on show in 3D, arrows to browse, its name, and its price and buy button while locked.</summary>
sealed class StoreScreens(RectTransform canvas, mainMenu menu, MenuStage.Stage stage) : MenuBuilder(canvas, menu)
{
    readonly dragonSelection dragon = new()
    {
        groundDragons = stage.Ground, flyingDragons = stage.Flying, dragons = stage.Dragons,
        costGround = MenuTuning.CostGround, costFlying = MenuTuning.CostFlying,
        nameGround = MenuTuning.NameGround, nameFlying = MenuTuning.NameFlying,
        success = Sounds.Purchase, fail = Sounds.NotEnough, sounds = menu.sounds,
    };

    readonly flameSelection flame = new()
    {
        flames = stage.Flames, dragons = stage.Dragons, prices = MenuTuning.FlamePrices, names = MenuTuning.FlameNames,
        flame = FlameIcons.Plain, flameSelected = FlameIcons.Selected, flameLocked = FlameIcons.Locked,
        success = Sounds.Purchase, fail = Sounds.NotEnough, sounds = menu.sounds,
    };

    public MenuScreen Dragon()
    {
        var screen = Screen("dragonScreen", "Choose your dragon", SlideType.FromRight);
        var panel = screen.Panel;
        dragon.left = Arrow(panel, "dragonLeftButton", Anchor.Left, 1, Icon.ArrowLeft, dragon.leftButton);
        dragon.right = Arrow(panel, "dragonRightButton", Anchor.Right, -1, Icon.ArrowRight, dragon.rightButton);
        dragon.nameText = NameCard(panel, "dragon");
        (dragon.locked, dragon.price) = PricePill(panel, "dragon");
        dragon.unlockButton = BuyButton(panel, "dragonBuyButton", dragon.unlock);
        dragon.play = NextButton(panel, "dragonNextButton");
        screen.Root.Add(dragon);
        return screen with { Next = dragon.play };
    }

    public MenuScreen Flame()
    {
        var screen = Screen("flameScreen", "Choose your flame", SlideType.FromRight);
        var panel = screen.Panel;
        flame.flameImages = new Image[flameSelection.FlameCount];
        for (var i = 0; i < flame.flameImages.Length; i++)
        {
            var icon = Box(panel, $"flameIcon{i}", Anchor.Top, new((i - 1.5f) * 104, -164), new(88, 88));
            flame.flameImages[i] = icon.Object.Add(new Image { Picture = i == 0 ? FlameIcons.Plain[0] : FlameIcons.Locked[i], BlocksPointer = false });
        }
        flame.left = Arrow(panel, "flameLeftButton", Anchor.Left, 1, Icon.ArrowLeft, flame.leftButton);
        flame.right = Arrow(panel, "flameRightButton", Anchor.Right, -1, Icon.ArrowRight, flame.rightButton);
        flame.name = NameCard(panel, "flame");
        (flame.locked, flame.cost) = PricePill(panel, "flame");
        flame.locked.SetActive(false);
        flame.unlockButton = BuyButton(panel, "flameBuyButton", flame.unlock);
        flame.next = NextButton(panel, "flamePlayButton", "Play!", Confirm);
        // The loading screen takes the flame screen's place.
        flame.next.OnClick.AddRange([Menu.startGame, dragon.disableDragons, () => screen.Root.SetActive(false)]);
        screen.Root.Add(flame);
        return screen;
    }

    /// <summary>The notice both stores show when the balance is short, drawn over everything else; returns its OK button.</summary>
    public Button NotEnoughNotice()
    {
        var layer = Layer(Canvas, "notEnough", Dim);
        var card = Box(layer, "notEnoughCard", Anchor.Center, Vector2.Zero, new(560, 300), Card);
        card.Object.Add(new UI_SlideIn { slideType = SlideType.FromTop, smooth = 0.25f });
        Glyph(card, "notEnoughIcon", Anchor.Top, new(0, -24), 64, Icon.Gem, GemBlue);
        Text(card, "notEnoughTitle", Anchor.Top, new(0, -94), new(520, 50), "Not enough gems", 38, Gold, bold: true);
        Text(card, "notEnoughText", Anchor.Top, new(0, -148), new(500, 60), "Clear levels to earn gems, or watch an ad for 50 more.", 22, Vector4.One);
        var ok = Button(card, "notEnoughOkButton", Anchor.Bottom, new(-130, 28), new(220, 62), Secondary, "OK", null, () => layer.Object.SetActive(false));
        Button(card, "notEnoughAdButton", Anchor.Bottom, new(130, 28), new(220, 62), Reward, "Free gems", Icon.Play,
            () => layer.Object.SetActive(false), Menu.rewardedAd);
        dragon.notEnough = flame.notEnough = layer.Object;
        return ok;
    }

    SceneObject Arrow(RectTransform panel, string name, Vector2 anchor, float side, Icon icon, Action browse) =>
        Button(panel, name, anchor, new(side * 48, 20), new(100, 100), Secondary, "", icon, browse).Object;

    static Label NameCard(RectTransform panel, string store)
    {
        var card = Box(panel, store + "NameCard", Anchor.Bottom, new(0, 118), new(480, 72), Card);
        return Text(card, store + "NameText", Anchor.Center, Vector2.Zero, new(460, 60), "", 38, Vector4.One, bold: true);
    }

    static (SceneObject Locked, Label Price) PricePill(RectTransform panel, string store)
    {
        var pill = Box(panel, store + "Locked", Anchor.Bottom, new(0, 204), new(330, 58), Pill);
        Glyph(pill, store + "LockIcon", Anchor.Left, new(14, 0), 38, Icon.Lock, Gold);
        Text(pill, store + "LockedCaption", Anchor.Left, new(60, 0), new(120, 50), "Locked", 24, Muted, bold: true, TextAlignment.Left);
        var price = Text(pill, store + "PriceText", Anchor.Right, new(-58, 0), new(130, 50), "", 30, Gold, bold: true, TextAlignment.Right);
        Glyph(pill, store + "PriceGem", Anchor.Right, new(-14, 0), 38, Icon.Gem, GemBlue);
        pill.Object.SetActive(false);
        return (pill.Object, price);
    }

    SceneObject BuyButton(RectTransform panel, string name, Action unlock)
    {
        var buy = Button(panel, name, Anchor.Bottom, new(0, 30), new(260, 74), Primary, "Buy", Icon.Gem, unlock).Object;
        buy.SetActive(false);
        return buy;
    }
}
