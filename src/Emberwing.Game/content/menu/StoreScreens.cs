/*
 * Builds the widgets of the dragon store, the flame store and the notice for a short balance, and
 * wires them to two selection components created with the object. Browsing and unlocking are left
 * to those components: each method here makes buttons, labels and pills, stores them in the
 * component's fields and passes the component's methods as click handlers. The components are
 * shared state, since the flame screen also calls into the dragon selection and the notice is
 * handed to both. NotEnoughNotice must therefore run on the same instance as Dragon and Flame, or
 * the stores have no notice to show.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Frontend;
using Emberwing.Game.Store;
using static Emberwing.Game.Content.InterfaceKit;

namespace Emberwing.Game.Content.Menu;

/// <summary>The dragon and flame stores: the pick on show in 3D, arrows to browse, its name, and its price and buy button while locked.</summary>
sealed class StoreScreens(RectTransform canvas, mainMenu menu, MenuStage.Stage stage) : MenuBuilder(canvas, menu)
{
    static readonly PanelLook StatTrack = new(new Vector4(0.02f, 0.02f, 0.03f, 0.8f), 8);
    /// <summary>
    /// Kept near white because the bar's colour comes from the Gold tint that Stats puts on the
    /// image.
    /// </summary>
    static readonly PanelLook StatFill = new(Vector4.One, new Vector4(0.8f, 0.8f, 0.8f, 1), Radius: 6);
    static readonly PanelLook Browsed = new(Gold, 4);

    /// <summary>
    /// The two kinds of array are offset by one: names start at dragon 0, while costs start at
    /// dragon 1 because dragon 0 is free. The price of dragon 2 is thus costGround[1], but its name
    /// is nameGround[2].
    /// </summary>
    readonly dragonSelection dragon = new()
    {
        groundDragons = stage.Ground, flyingDragons = stage.Flying, dragons = stage.Dragons,
        costGround = MenuTuning.CostGround, costFlying = MenuTuning.CostFlying,
        nameGround = MenuTuning.NameGround, nameFlying = MenuTuning.NameFlying,
        success = Sounds.Purchase, fail = Sounds.NotEnough, sounds = menu.sounds,
    };

    /// <summary>
    /// Prices skip the free type 0 here too, so prices[0] belongs to flame 1 while names[0] belongs
    /// to flame 0.
    /// </summary>
    readonly flameSelection flame = new()
    {
        flames = stage.Flames, dragons = stage.Dragons, prices = MenuTuning.FlamePrices, names = MenuTuning.FlameNames,
        flame = FlameIcons.Plain, flameSelected = FlameIcons.Selected, flameLocked = FlameIcons.Locked,
        success = Sounds.Purchase, fail = Sounds.NotEnough, sounds = menu.sounds,
    };

    /// <summary>
    /// Creation order matters: the purchase banner needs the name label and price pill, and the buy
    /// button needs the banner's AfterBuy.
    /// </summary>
    public MenuScreen Dragon()
    {
        var screen = Screen("dragonScreen", "Choose your dragon", SlideType.FromRight);
        var panel = screen.Panel;
        dragon.left = Arrow(panel, "dragonLeftButton", Anchor.Left, 1, Icon.ArrowLeft, dragon.leftButton);
        dragon.right = Arrow(panel, "dragonRightButton", Anchor.Right, -1, Icon.ArrowRight, dragon.rightButton);
        dragon.nameText = NameCard(panel, "dragon");
        (dragon.locked, dragon.price) = PricePill(panel, "dragon");
        var moment = Moment(panel, "dragon", dragon.locked, dragon.nameText);
        dragon.unlockButton = BuyButton(panel, "dragonBuyButton", dragon.unlock, moment.AfterBuy);
        dragon.play = NextButton(panel, "dragonNextButton");
        screen.Root.Add(dragon);
        // Captions, units and the rows from DragonStats are matched by position, so a new stat has
        // to be added at the same index in all three.
        var (bars, figures) = Stats(panel, "dragon", ["SPEED", "BITE REACH"]);
        screen.Root.Add(new StoreStats
        {
            dragons = dragon, bars = bars, figures = figures, units = [" m/s", " m"],
            ground = DragonStats(flying: false), flying = DragonStats(flying: true),
        });
        // Next hands the button to the caller, as no handler that leaves this screen is attached
        // here. The copy made by "with" still refers to the same root object, so everything added
        // above stays on it.
        return screen with { Next = dragon.play };
    }

    public MenuScreen Flame()
    {
        var screen = Screen("flameScreen", "Choose your flame", SlideType.FromRight);
        var panel = screen.Panel;
        flame.flameImages = new Image[flameSelection.FlameCount];
        for (var i = 0; i < flame.flameImages.Length; i++)
        {
            // Subtracting 1.5 centres a row of four: x is -156, -52, 52 and 156. Icons 88 wide at
            // steps of 104 leave gaps of 16. Another flame count needs another offset.
            var icon = Box(panel, $"flameIcon{i}", Anchor.Top, new((i - 1.5f) * 104, -164), new(88, 88));
            // Only type 0 is free, so it starts with the plain picture and the others start
            // locked.
            flame.flameImages[i] = icon.Object.Add(new Image { Picture = i == 0 ? FlameIcons.Plain[0] : FlameIcons.Locked[i], BlocksPointer = false });
        }
        flame.left = Arrow(panel, "flameLeftButton", Anchor.Left, 1, Icon.ArrowLeft, flame.leftButton);
        flame.right = Arrow(panel, "flameRightButton", Anchor.Right, -1, Icon.ArrowRight, flame.rightButton);
        flame.name = NameCard(panel, "flame");
        (flame.locked, flame.cost) = PricePill(panel, "flame");
        flame.locked.SetActive(false);
        var moment = Moment(panel, "flame", flame.locked, flame.name);
        flame.unlockButton = BuyButton(panel, "flameBuyButton", flame.unlock, moment.AfterBuy);
        flame.next = NextButton(panel, "flamePlayButton", "Play!", Confirm);
        // Starts at x -156, the place of icon 0 in the loop above; a change to the icon spacing
        // must be repeated here.
        var marker = Box(panel, "flameBrowsed", Anchor.Top, new(-156, -218), new(64, 8), Browsed);
        var (bars, figures) = Stats(panel, "flame", ["DAMAGE"]);
        // Flames have one stat and no split by mode, so the single damage row goes in as ground
        // and flying is left unset.
        screen.Root.Add(new StoreStats { flames = flame, bars = bars, figures = figures, units = [" a flame"], ground = [[.. FlameTypes.All.Select(f => f.Damage)]], marker = marker });
        // The loading screen takes the flame screen's place.
        flame.next.OnClick.AddRange([Menu.startGame, dragon.disableDragons, () => screen.Root.SetActive(false)]);
        screen.Root.Add(flame);
        return screen;
    }

    /// <summary>The notice both stores show when the balance is short, drawn over everything else; returns its OK button.</summary>
    public Button NotEnoughNotice()
    {
        var layer = Layer(Canvas, "notEnough", Dim);
        var card = Box(layer, "notEnoughCard", Anchor.Center, Vector2.Zero, new(560, 330), Card);
        // The slide is on the card rather than the layer, so the dimmed backdrop does not travel
        // with it.
        card.Object.Add(new UI_SlideIn { slideType = SlideType.FromTop, smooth = 0.25f });
        Glyph(card, "notEnoughIcon", Anchor.Top, new(0, -24), 64, Icon.Gem, GemBlue);
        Text(card, "notEnoughTitle", Anchor.Top, new(0, -94), new(520, 50), "Not enough gems", 38, Gold, bold: true);
        var missing = Text(card, "notEnoughShortfall", Anchor.Top, new(0, -146), new(520, 40), "", 26, Vector4.One, bold: true);
        Text(card, "notEnoughText", Anchor.Top, new(0, -188), new(500, 36), "Clear levels to earn gems, or watch an ad for 50 more.", 20, Muted);
        // Takes both selections because one notice serves both stores; the label it is given
        // starts empty.
        layer.Object.Add(new Shortfall { dragons = dragon, flames = flame, text = missing });
        var ok = Button(card, "notEnoughOkButton", Anchor.Bottom, new(-130, 28), new(220, 62), Secondary, "OK", null, () => layer.Object.SetActive(false));
        Button(card, "notEnoughAdButton", Anchor.Bottom, new(130, 28), new(220, 62), Reward, "Free gems", Icon.Play,
            () => layer.Object.SetActive(false), Menu.rewardedAd);
        // Both stores share this one object, so hiding it through either button hides it for both.
        dragon.notEnough = flame.notEnough = layer.Object;
        return ok;
    }

    /// <summary>
    /// The side is the direction inward from the anchored edge: 1 at the left gives x 48, and -1 at
    /// the right gives x -48.
    /// </summary>
    SceneObject Arrow(RectTransform panel, string name, Vector2 anchor, float side, Icon icon, Action browse) =>
        Button(panel, name, anchor, new(side * 48, 20), new(100, 100), Secondary, "", icon, browse).Object;

    static Label NameCard(RectTransform panel, string store)
    {
        var card = Box(panel, store + "NameCard", Anchor.Bottom, new(0, 118), new(480, 72), Card);
        return Text(card, store + "NameText", Anchor.Center, Vector2.Zero, new(460, 60), "", 38, Vector4.One, bold: true);
    }

    /// <summary>
    /// Returns the whole pill, so that lock, caption and price are shown or hidden together, and
    /// the price label to be filled in later. It starts hidden.
    /// </summary>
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

    /// <summary>
    /// Takes two handlers, the unlock first and the purchase banner's follow-up second. The button
    /// starts hidden, as there is nothing to buy while a free pick is on show.
    /// </summary>
    SceneObject BuyButton(RectTransform panel, string name, Action unlock, Action afterwards)
    {
        var buy = Button(panel, name, Anchor.Bottom, new(0, 30), new(260, 74), Primary, "Buy", Icon.Gem, unlock, afterwards).Object;
        buy.SetActive(false);
        return buy;
    }

    /// <summary>Bars with a caption and a figure, one row per stat, at the lower left beside the pick.</summary>
    static (Image?[] Bars, Label?[] Figures) Stats(RectTransform panel, string store, string[] captions)
    {
        // The card grows by 46 per row plus 24 of margin: 70 high for one stat, 116 for two.
        var card = Box(panel, store + "Stats", Anchor.BottomLeft, new(32, 32), new(380, 24 + captions.Length * 46), Card);
        var bars = new Image?[captions.Length];
        var figures = new Label?[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var y = -14 - i * 46f;
            Text(card, $"{store}Stat{i}Caption", Anchor.TopLeft, new(16, y), new(112, 36), captions[i], 16, Muted, bold: true, TextAlignment.Left);
            var track = Box(card, $"{store}Stat{i}Bar", Anchor.TopLeft, new(128, y - 10), new(140, 16), StatTrack);
            var fill = track.CreateChild($"{store}Stat{i}Fill").Fill(2);
            bars[i] = fill.Object.Add(new Image { Picture = Pictures.Panel(StatFill), Tint = Gold, BlocksPointer = false });
            figures[i] = Text(card, $"{store}Stat{i}Figure", Anchor.TopLeft, new(276, y), new(100, 36), "", 18, Vector4.One, bold: true, TextAlignment.Left);
        }
        return (bars, figures);
    }

    /// <summary>
    /// Rows are stats and columns are dragons: [0][i] is the top speed of dragon i and [1][i] its
    /// bite reach. Only the speed is worked out for the mode; the reach is read straight from the
    /// dragon's tuning.
    /// </summary>
    static float[][] DragonStats(bool flying)
    {
        var stats = Enumerable.Range(0, dragonSelection.DragonCount).Select(i => DragonRoster.Of(i, flying).Tuning).ToArray();
        return [[.. stats.Select(s => s.TopSpeed(flying))], [.. stats.Select(s => s.BiteReach)]];
    }

    /// <summary>The banner of a purchase, over the pick on show.</summary>
    static PurchaseMoment Moment(RectTransform panel, string store, SceneObject? locked, Label? name)
    {
        // The component sits on this holder and not on the banner, so the banner can be switched
        // off without switching off the component that controls it.
        var holder = panel.CreateChild(store + "Purchase").Fill();
        var banner = Box(holder, store + "PurchaseBanner", Anchor.Center, new(0, 150), new(560, 90), Chosen);
        var text = Text(banner, store + "PurchaseText", Anchor.Center, Vector2.Zero, new(540, 80), "", 40, Gold, bold: true);
        return holder.Object.Add(new PurchaseMoment { banner = banner.Object, text = text, locked = locked, name = name });
    }
}
