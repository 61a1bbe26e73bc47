/*
 * Builds the first four screens and fills the menu controller's fields with their buttons, images
 * and panel pictures, so the controller can restyle, lock and unlock them later. Each public
 * method returns a MenuScreen whose Next button MenuBuilder.Link later wires to the following
 * screen. A card's place in its loop is its identity: the same index finds its text, its slot in
 * the menu's arrays and the choice a tap makes. ExitButton and Tiles are null until Title and
 * Level have run, so MenuScene builds the screens before it reads them.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Frontend;
using Emberwing.Game.Level;
using static Emberwing.Game.Content.InterfaceKit;

namespace Emberwing.Game.Content.Menu;

/// <summary>The title screen and the choice of mode, environment and level.</summary>
sealed class MenuScreens(RectTransform canvas, mainMenu menu) : MenuBuilder(canvas, menu)
{
    /// <summary>
    /// Cards are built with this look and the menu's unselected pictures are made from it, so a
    /// card that loses the choice looks as it did at first.
    /// </summary>
    static readonly PanelLook Plain = Card;
    static readonly Vector4 SolidDisabled = new(0.55f, 0.55f, 0.58f, 1);
    static readonly Vector4 Cleared = new(0.5f, 0.9f, 0.45f, 1);
    /// <summary>
    /// Used both for the slots as they are built and as the unlit colour given to LevelTiles, so
    /// the two cannot drift apart.
    /// </summary>
    static readonly Vector4 StarUnlit = new(1, 1, 1, 0.2f);

    /// <summary>
    /// The position is the mode number passed to Menu.modeSelection: 0 is the ground, 1 the sky.
    /// Reordering the rows changes what a tap chooses.
    /// </summary>
    static readonly (string Name, string Blurb, Icon Icon)[] Modes =
    [
        ("On the ground", "Stalk your prey through the fields and pounce. Fire and bite.", Icon.Fang),
        ("In the sky", "Take wing, swoop over the land and rain fire from above.", Icon.ChevronUp),
    ];

    /// <summary>
    /// The order has to match the choose array, EnvironmentPictures.Of and the lock fields filled
    /// in Environment. The first row's lock text is empty because that card gets no lock, and the
    /// names also go into the scene objects' names.
    /// </summary>
    static readonly (string Name, string Blurb, string Lock)[] Environments =
    [
        ("Village", "Meadows, farms and a quiet chapel", ""),
        ("City", "Streets, towers and parked cars", "Clear 2 village levels"),
        ("Sea", "Sandy shores, piers and boats", "Clear 2 city levels"),
    ];

    /// <summary>The title's exit button, which asks before it quits.</summary>
    public Button? ExitButton { get; private set; }

    /// <summary>
    /// Play is made before ContinueButton is called, because that method reads Menu.playButton to
    /// find the rectangle it moves.
    /// </summary>
    public MenuScreen Title()
    {
        // An empty heading makes Screen leave the heading out, and without a back button this
        // screen's Back stays null, which MenuBuilder.Back accepts and ignores.
        var screen = Screen("titleScreen", "", SlideType.FromBottom, withBack: false);
        var panel = screen.Panel;
        Text(panel, "titleText", Anchor.Top, new(0, -120), new(1000, 120), "EMBERWING", 104, Gold, bold: true);
        Text(panel, "taglineText", Anchor.Top, new(0, -236), new(1000, 40), "Be the dragon. Hunt by land and by sky.", 28, Vector4.One);
        Menu.playButton = Button(panel, "playButton", Anchor.Bottom, new(0, 110), new(280, 90), Confirm, "Play", Icon.Play);
        ContinueButton(screen.Root, panel);

        // Pressing it plays the click and runs Menu.exitAd; MenuOverlays.ExitQuestion later adds
        // the step that opens the question.
        ExitButton = Button(panel, "exitButton", Anchor.TopLeft, new(24, -20), new(150, 58), Secondary, "Exit", null, Menu.exitAd);
        Switch(panel, "sound", "Sound", new(32, 104), Icon.SoundOn, Icon.SoundOff,
            b => Menu.soundOnButton = b, b => Menu.soundOffButton = b, Menu.soundOn, Menu.soundOff);
        Switch(panel, "music", "Music", new(32, 32), Icon.MusicOn, Icon.MusicOff,
            b => Menu.nusicOnButton = b, b => Menu.musicOffButton = b, Menu.musicOn, Menu.musicOff);
        Button(panel, "rateUsButton", Anchor.BottomRight, new(-32, 104), new(230, 60), Secondary, "Rate us", Icon.Star, Menu.rateUs);
        Button(panel, "moreGamesButton", Anchor.BottomRight, new(-32, 32), new(230, 60), Secondary, "More games", Icon.Next, Menu.moreGames);
        Ads.PromotedGames.Tile(panel.Object.World, panel, Anchor.Right, new(-32, 40), Menu.buttonSound);
        DailyRewardTile(panel);
        // It hangs just below the gem pill, which starts 20 down and is 58 high: its lower edge is
        // at 78, and a gap of 14 gives 92.
        var stars = Box(panel, "starsPill", Anchor.TopRight, new(-24, -92), new(190, 50), Pill);
        Glyph(stars, "starsIcon", Anchor.Left, new(14, 0), 34, Icon.Star, Gold);
        var total = Text(stars, "starsText", Anchor.Right, new(-16, 0), new(130, 44), "", 24, Vector4.One, bold: true, TextAlignment.Right);
        screen.Root.Add(new StarTotal { total = total });
        Menu.versionText = Text(panel, "versionText", Anchor.Bottom, new(0, 14), new(300, 24), MenuTuning.Version, 15, Muted);
        // Title is the screen the menu opens on, so it is switched on here; the other builders
        // leave their roots as Screen made them.
        screen.Root.SetActive(true);
        // Screen returns Next as null, and Link does nothing for a screen without one, so the
        // button has to be put into the record here.
        return screen with { Next = Menu.playButton };
    }

    /// <summary>Continue, left of Play, which moves aside for it; its second line says where it goes.</summary>
    void ContinueButton(SceneObject title, RectTransform panel)
    {
        // Built from a box and a bare Button because it carries two lines of text. That bypasses
        // the Button helper, so the click sound has to be added by hand below.
        var box = Box(panel, "continueButton", Anchor.Bottom, new(-150, 110), new(280, 90), Primary);
        var button = box.Object.Add<Button>();
        Glyph(box, "continueIcon", Anchor.Left, new(16, 0), 40, Icon.Next, Vector4.One);
        Text(box, "continueCaption", Anchor.Center, new(22, 14), new(220, 40), "Continue", 30, Vector4.One, bold: true);
        var detail = Text(box, "continueDetail", Anchor.Center, new(22, -22), new(224, 26), "", 15, Vector4.One, bold: true);
        // Both places are for Play. Beside Continue, the two buttons are centred at -150 and 150
        // and each is 280 wide, which leaves 20 between them; alone, Play returns to the middle.
        var hunt = title.Add(new ContinueHunt
        {
            menu = Menu, button = button, detail = detail, play = Menu.playButton!.Object.Get<RectTransform>(),
            playAlone = new(0, 110), playBeside = new(150, 110),
        });
        button.OnClick.AddRange([Menu.buttonSound, hunt.go]);
    }

    /// <summary>The daily reward at the title's left, between the exit button and the switches.</summary>
    void DailyRewardTile(RectTransform panel)
    {
        var tile = Box(panel, "dailyRewardTile", Anchor.Left, new(32, 20), new(260, 236), Card);
        Text(tile, "dailyRewardCaption", Anchor.TopLeft, new(16, -14), new(160, 28), "DAILY REWARD", 17, Gold, bold: true, TextAlignment.Left);
        var streak = Text(tile, "dailyRewardStreak", Anchor.TopRight, new(-16, -12), new(90, 30), "", 20, Vector4.One, bold: true, TextAlignment.Right);
        // One gem per entry in GemFlows.DailyRewards, so the row grows with that table.
        var days = new Image?[GemFlows.DailyRewards.Length];
        // The fourth gem lands in the middle: i = 0 sits at -96, i = 3 at 0 and i = 6 at 96. The
        // row is therefore centred for seven days, and another count needs another middle.
        for (var i = 0; i < days.Length; i++)
            days[i] = Glyph(tile, $"dailyRewardDay{i + 1}", Anchor.Top, new((i - 3) * 32, -52), 26, Icon.Gem, GemBlue);
        Glyph(tile, "dailyRewardGem", Anchor.Top, new(-76, -90), 44, Icon.Gem, GemBlue);
        var amount = Text(tile, "dailyRewardAmount", Anchor.Top, new(30, -88), new(160, 48), "", 32, Vector4.One, bold: true, TextAlignment.Left);
        var reward = tile.Object.Add(new DailyReward { streak = streak, days = days, amount = amount, claimed = GemBlue, today = Gold, ahead = new Vector4(1, 1, 1, 0.18f) });
        // The button needs reward.claim and the reward needs the button, so the component is added
        // first and its button and note are filled in afterwards.
        reward.claimButton = Button(tile, "dailyRewardClaimButton", Anchor.Bottom, new(0, 16), new(200, 56), Confirm, "Claim", Icon.Gem, reward.claim);
        // The note lies within the claim button's area, 30 to 60 up from the tile's edge against
        // the button's 16 to 72, so the two are not meant to be read together.
        reward.note = Text(tile, "dailyRewardNote", Anchor.Bottom, new(0, 30), new(240, 30), "", 18, Muted, bold: true);
    }

    /// <summary>
    /// Two components share the row: the Scroller moves the strip under the pointer, and
    /// ScrollingButtons is told when a drag starts and ends and names the card nearest rest through
    /// minButtonnum.
    /// </summary>
    public MenuScreen Mode()
    {
        var screen = Screen("modeScreen", "How will you hunt?", SlideType.FromRight);
        var viewport = Box(screen.Panel, "modeCarousel", Anchor.Center, new(0, -10), new(1280, 380));
        var strip = viewport.CreateChild("modeStrip").Place(Anchor.Center, Vector2.Zero, new(0, 340));
        // A marker without size in the middle of the viewport, outside the strip, so it stays put
        // while the cards are dragged past it.
        var centre = viewport.CreateChild("modeCentre").Place(Anchor.Center, Vector2.Zero, Vector2.Zero);
        var carousel = viewport.Object.Add(new ScrollingButtons { panel = strip, centre = centre, backButton = screen.Back?.Object });
        var scroller = viewport.Object.Add(new Scroller { Content = strip });

        var cards = new Button[Modes.Length];
        Menu.modeButton = new Image[Modes.Length];
        for (var i = 0; i < Modes.Length; i++)
        {
            // The handler needs its own copy. A for loop has one shared variable, so without the
            // copy both cards would pass 2, the value left when the loop ends.
            var mode = i;
            var (name, blurb, icon) = Modes[i];
            // The pair sits centred, side by side, while the ground card is the chosen one.
            var card = Box(strip, i == 0 ? "groundModeButton" : "flyingModeButton", Anchor.Center, new((i - 0.5f) * 420, 0), new(380, 340), Plain);
            Glyph(card, card.Object.Name + "Icon", Anchor.Top, new(0, -34), 110, icon, Gold);
            Text(card, card.Object.Name + "Name", Anchor.Top, new(0, -160), new(340, 50), name, 36, Vector4.One, bold: true);
            Text(card, card.Object.Name + "Blurb", Anchor.Top, new(0, -224), new(320, 90), blurb, 21, Muted);
            cards[i] = card.Object.Add<Button>();
            // A tap only chooses: both cards are in sight, so the row stays put; dragging it still scrolls.
            cards[i].OnClick.AddRange([Menu.buttonSound, () => Menu.modeSelection(mode)]);
            Menu.modeButton[i] = card.Object.Get<Image>();
        }
        // Kept in mode order, since minButtonnum is passed straight to Menu.modeSelection as a
        // mode number.
        carousel.buttons = cards;
        Menu.modeSelected = [.. Modes.Select(_ => Pictures.Panel(Chosen))];
        Menu.modeUnSelected = [.. Modes.Select(_ => Pictures.Panel(Plain))];
        scroller.OnDragStart.Add(carousel.StartDrag);
        // Letting go of the strip chooses the card that comes to rest in the middle.
        scroller.OnDragEnd.AddRange([carousel.EndDrag, () => Menu.modeSelection(carousel.minButtonnum)]);
        Text(screen.Panel, "modeHint", Anchor.Center, new(0, -226), new(800, 30), "Tap a card or drag the row to choose", 20, Muted);

        Menu.modeNext = NextButton(screen.Panel, "modeNextButton");
        // Next starts disabled and nothing in this class enables it; that is left to the menu,
        // which holds it as modeNext.
        Menu.modeNext.Interactable = false;
        return screen with { Next = Menu.modeNext };
    }

    /// <summary>
    /// The three cards share one layout, 360 wide and 390 apart, so they sit at -390, 0 and 390
    /// with gaps of 30. Only the locks and the fields they are stored in differ.
    /// </summary>
    public MenuScreen Environment()
    {
        var screen = Screen("environmentScreen", "Where will you hunt?", SlideType.FromRight);
        // The menu has a separate method for each environment, so this array turns the card's
        // index into the right one. It needs as many entries as Environments.
        Action[] choose = [Menu.environment1, Menu.environment2, Menu.environment3];
        var images = new Image[Environments.Length];
        for (var i = 0; i < Environments.Length; i++)
        {
            var (name, blurb, lockText) = Environments[i];
            var card = Box(screen.Panel, name.ToLowerInvariant() + "Button", Anchor.Center, new((i - 1) * 390, -10), new(360, 380), Plain);
            var view = Box(card, name + "View", Anchor.Top, new(0, -16), EnvironmentPictures.Size);
            // The picture lies over the card's button, so it lets the pointer through; otherwise a
            // tap on it would not reach the card.
            view.Object.Add(new Image { Picture = EnvironmentPictures.Of(i), BlocksPointer = false });
            Text(card, name + "Name", Anchor.Top, new(0, -232), new(320, 50), name, 36, Vector4.One, bold: true);
            Text(card, name + "Blurb", Anchor.Top, new(0, -288), new(320, 60), blurb, 21, Muted);
            var button = card.Object.Add<Button>();
            button.OnClick.AddRange([Menu.buttonSound, choose[i]]);
            images[i] = card.Object.Get<Image>()!;
            // The first environment is open from the start and has neither a cover nor lock fields
            // on the menu.
            if (i == 0) continue;

            // The lock covers the picture only, so the world's name and blurb stay readable.
            var cover = Box(card, name + "Lock", Anchor.Top, new(0, -16), EnvironmentPictures.Size, Cover);
            Glyph(cover, name + "LockIcon", Anchor.Center, new(0, 30), 80, Icon.Lock, Gold);
            Text(cover, name + "LockText", Anchor.Center, new(0, -50), new(320, 40), lockText, 24, Vector4.One, bold: true);
            // Mind the numbering: the button and lock fields count the lockable cards, so City is
            // 1 and Sea is 2, while the image fields count all three, so City is 2 and Sea is 3.
            if (i == 1) (Menu.environmentButton1, Menu.environmentLock1) = (button, cover.Object);
            else (Menu.environmentButton2, Menu.environmentLock2) = (button, cover.Object);
        }
        (Menu.environmentImage1, Menu.environmentImage2, Menu.environmentImage3) = (images[0], images[1], images[2]);
        // One picture serves all three fields, so changing it in place would alter every card.
        Menu.enviroSelector1 = Menu.enviroSelector2 = Menu.enviroSelector3 = Pictures.Panel(Chosen);
        Menu.enviroUnSelector1 = Menu.enviroUnSelector2 = Menu.enviroUnSelector3 = Pictures.Panel(Plain);

        Menu.environmentNext = NextButton(screen.Panel, "environmentNextButton");
        Menu.environmentNext.Interactable = false;
        return screen with { Next = Menu.environmentNext };
    }

    /// <summary>The level tiles, which pick the level to start on as the screen is entered.</summary>
    public LevelTiles? Tiles { get; private set; }

    /// <summary>
    /// Sets up the menu's level arrays and the LevelTiles component side by side, all indexed by
    /// level from 0. Tiles is set here, and MenuScene needs it to link the environment screen to
    /// this one.
    /// </summary>
    public MenuScreen Level()
    {
        var screen = Screen("levelScreen", "Choose a level", SlideType.FromRight);
        // Sizes every array below. The tiles are centred by (i - 2) * 210, from -420 to 420, so a
        // new count also needs a new middle.
        const int count = 5;
        Menu.levels = new Button[count];
        Menu.levelsImages = new Image[count];
        var ticks = new SceneObject?[count];
        var rated = new SceneObject?[count];
        var stars = new Image?[count][];
        for (var i = 0; i < count; i++)
        {
            // Copied for the handler, as in Mode; the level passed on counts from 0 while the tile
            // shows i + 1, so the tile marked 3 selects 2.
            var level = i;
            var tile = Box(screen.Panel, $"level{i + 1}Button", Anchor.Center, new((i - 2) * 210, 0), new(180, 200), Plain);
            Text(tile, $"level{i + 1}Caption", Anchor.Top, new(0, -18), new(160, 30), "LEVEL", 20, Muted, bold: true);
            Text(tile, $"level{i + 1}Number", Anchor.Center, new(0, -8), new(160, 110), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 84, Vector4.One, bold: true);
            // Locked tiles dim but stay solid, so the dragon on show does not run through them.
            var button = tile.Object.Add(new Button { DisabledLook = SolidDisabled });
            button.OnClick.AddRange([Menu.buttonSound, () => Menu.levelSelection(level)]);
            // The positive offset pushes the lock 12 beyond the tile's top right corner, so it
            // overhangs like a badge.
            var badge = Glyph(tile, $"level{i + 1}Lock", Anchor.TopRight, new(12, 12), 54, Icon.Lock, Gold);
            var tick = Box(tile, $"level{i + 1}Cleared", Anchor.Bottom, new(0, 10), new(150, 30));
            Glyph(tick, $"level{i + 1}ClearedIcon", Anchor.Left, new(14, 0), 26, Icon.Check, Cleared);
            Text(tick, $"level{i + 1}ClearedText", Anchor.Right, new(-8, 0), new(100, 30), "CLEARED", 17, Cleared, bold: true);
            // The tick starts hidden and shares its place with the star row; LevelTiles receives
            // both, together with the slots.
            tick.Object.SetActive(false);
            ticks[i] = tick.Object;
            (rated[i], stars[i]) = TileStars(tile, $"level{i + 1}Stars");
            tile.Object.Add(new LockBadge { button = button, badge = badge.Object });
            Menu.levels[i] = button;
            Menu.levelsImages[i] = tile.Object.Get<Image>();
        }
        Tiles = screen.Panel.Object.Add(new LevelTiles { menu = Menu, cleared = ticks, rated = rated, stars = stars, lit = Gold, unlit = StarUnlit });
        // Enumerable.Repeat puts the same picture in every slot, unlike the mode cards, which get
        // one each.
        Menu.levelSelected = [.. Enumerable.Repeat(Pictures.Panel(Chosen), count)];
        Menu.levelsUnselected = [.. Enumerable.Repeat(Pictures.Panel(Plain), count)];
        Text(screen.Panel, "levelHint", Anchor.Center, new(0, -150), new(900, 30), "Clear a level to open the next one; clear it fast for three stars", 20, Muted);
        // Unlike the mode and environment screens, Next is not disabled here; MenuScene runs
        // Tiles.Enter on the way in, which picks a level.
        return screen with { Next = NextButton(screen.Panel, "levelNextButton") };
    }

    /// <summary>A tile's row of star slots, in the place of its tick, hidden until the level has a rating.</summary>
    static (SceneObject Row, Image?[] Slots) TileStars(RectTransform tile, string name)
    {
        // The slots stand 38 apart around the second one, which is larger and 2 higher: -38, 0 and
        // 38 for the first three. All begin unlit.
        var row = Box(tile, name, Anchor.Bottom, new(0, 10), new(150, 34));
        var slots = new Image?[Stars.Most];
        for (var s = 0; s < slots.Length; s++)
            slots[s] = Glyph(row, $"{name}{s + 1}", Anchor.Center, new((s - 1) * 38, s == 1 ? 2 : 0), s == 1 ? 34 : 30, Icon.Star, StarUnlit);
        row.Object.SetActive(false);
        return (row.Object, slots);
    }

    /// <summary>A labelled on-off switch: the lit half is the state it is in, the other half switches.</summary>
    void Switch(RectTransform panel, string name, string caption, Vector2 at, Icon on, Icon off,
        Action<Button> keepOn, Action<Button> keepOff, Action switchOn, Action switchOff)
    {
        // Each half is a button of its own, and the one that can't be pressed shows the current
        // state. The off half ends 90 from the right edge and the on half begins at 96, leaving a
        // gap of 6.
        var box = Box(panel, name + "Switch", Anchor.BottomLeft, at, new(300, 60), Pill);
        Text(box, name + "Caption", Anchor.Left, new(16, 0), new(100, 50), caption, 22, Vector4.One, bold: true, TextAlignment.Left);
        var onButton = Button(box, name + "OnButton", Anchor.Right, new(-96, 0), new(84, 48), Confirm, "", on, switchOn);
        var offButton = Button(box, name + "OffButton", Anchor.Right, new(-6, 0), new(84, 48), Stop, "", off, switchOff);
        foreach (var button in (Button[])[onButton, offButton])
        {
            // The usual looks are turned round: the disabled half keeps its full colour because it
            // marks the present state, and the half that can be pressed is dimmed and brightens
            // under the pointer.
            button.DisabledLook = Vector4.One;
            button.NormalLook = new Vector4(0.55f, 0.55f, 0.58f, 0.75f);
            button.HoverLook = new Vector4(0.8f, 0.8f, 0.82f, 1);
        }
        // Sound and music start on: the on halves are lit, so not to be pressed.
        onButton.Interactable = false;
        // The caller says where each half is stored, so one method can fill the menu's separate
        // sound and music fields.
        keepOn(onButton);
        keepOff(offButton);
    }
}
