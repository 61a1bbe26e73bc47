/*
 * Builds the widgets of a level's interface once, as a tree under one canvas, and hands them to
 * the level through its fields. Build calls one method for each part: InPlay fills the display
 * seen during play, and the screen methods return the object that the level keeps to show or hide.
 * Traffic runs both ways: labels, images and panels go into fields of the level, while buttons
 * receive the level's own methods as click handlers. The order matters, because later steps read
 * what earlier ones made: InPlay sets the timer and kills labels before the components that use
 * them, and the fail screen looks up a bar that InPlay has built.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Hud;
using Emberwing.Game.Level;
using Emberwing.Game.Player;
using static Emberwing.Game.Content.InterfaceKit;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// The interface of a level scene: the in-play display (countdown, bars, objective, kills, minimap, pause, attack
/// and flight buttons, joystick), the pause, clear and fail screens, and the loading and ad overlays.
/// </summary>
static class LevelInterface
{
    static readonly Vector4 Shield = new(0.3f, 0.6f, 1f, 1);
    static readonly Vector4 Vitality = new(0.9f, 0.28f, 0.24f, 1);
    /// <summary>
    /// Shared by the fail screen's title and the danger vignette's health colour, so a change here
    /// shows in both.
    /// </summary>
    static readonly Vector4 Failed = new(1f, 0.42f, 0.36f, 1);
    static readonly Vector4 Ghost = new(1f, 0.92f, 0.75f, 0.85f);
    /// <summary>
    /// White to light grey, without a hue of its own: the fill and its ghost use this same look,
    /// and Bar gives each its colour through the image's tint.
    /// </summary>
    static readonly PanelLook BarFill = new(Vector4.One, new Vector4(0.78f, 0.78f, 0.78f, 1), Radius: 6);

    /// <param name="groundAt">Ground height at (x, z), where the flame sight lies.</param>
    /// <returns>The numbers that rise from each blow of the fight.</returns>
    public static HitNumbers Build(World world, gameplay level, Func<float, float, float> groundAt)
    {
        var canvas = Canvas.Create(world, "interface").Object.Get<RectTransform>()!;
        var numbers = InPlay(canvas, level, groundAt);
        // Hangs on the canvas and not on gameplayPanel, so switching that panel off does not reach
        // the map; the level holds it separately. Its top edge at 92 leaves 14 under the pause
        // button, which ends at 20 + 58 = 78.
        level.miniMap = Box(canvas, "miniMap", Anchor.TopRight, new(-24, -92), new(170, 170)).Object;
        level.miniMap.Add(new Minimap { Range = 60 });
        level.miniMap.Add<MinimapFollow>();
        level.pausePanel = PauseScreen(canvas, level);
        level.clearPanel = ClearScreen(canvas, level);
        level.failPanel = FailScreen(canvas, level);
        level.adNotAvailable = NoAdMessage(canvas, level);
        level.loadingAdPanel = AdLoadingNotice(canvas);
        var loading = Layer(canvas, "loading", new Vector4(0.05f, 0.06f, 0.08f, 1));
        Text(loading, "loadingText", Anchor.Center, Vector2.Zero, new(600, 80), "Loading...", 44, Gold, bold: true);
        level.loading = loading.Object;
        return numbers;
    }

    static HitNumbers InPlay(RectTransform canvas, gameplay level, Func<float, float, float> groundAt)
    {
        var hud = canvas.CreateChild("gameplayPanel").Fill();
        level.gameplayPanel = hud.Object;
        FlameSight(hud, groundAt);
        hud.CreateChild("edgeArrows").Object.Add<EdgeArrows>();
        // Made here, ahead of its first use, because the danger vignette below takes it and Build
        // returns it to the caller.
        var numbers = HitNumbers(hud);

        var clock = Box(hud, "timerBox", Anchor.TopLeft, new(24, -20), new(200, 58), Pill);
        level.timer = Text(clock, "timerText", Anchor.Center, Vector2.Zero, new(200, 58), "", 36, Vector4.One, bold: true);
        // Bar returns the fill image and not the surrounding box, so the vignette below gets the
        // very images that show the two values. The bars are 28 high and 34 apart, which leaves 6
        // between them.
        var shield = Bar(hud, "shieldBar", "shieldContent", "SHIELD", new(24, -88), Shield);
        var health = Bar(hud, "healthBar", "healthContent", "HEALTH", new(24, -122), Vitality);
        // The shield colour is moved 35% of the way to white: red goes from 0.3 to 0.545 and green
        // from 0.6 to 0.74, while blue stays at 1.
        hud.CreateChild("dangerVignette").Object.Add(new DangerVignette
        {
            shield = shield, health = health, numbers = numbers, shieldColour = Vector4.Lerp(Shield, Vector4.One, 0.35f), healthColour = Failed,
        });
        // Reads level.timer at once, so it has to come after the clock's label is assigned.
        hud.Object.Add(new CountdownWarning { level = level, timer = level.timer });

        var objective = Box(hud, "objectiveBox", Anchor.Top, new(0, -20), new(600, 58), Pill);
        level.instructionText = Text(objective, "objectiveText", Anchor.Center, Vector2.Zero, new(600, 58), "", 22, Vector4.One);

        var tally = Box(hud, "killsBox", Anchor.TopRight, new(-108, -20), new(160, 58), Pill);
        Text(tally, "killsCaption", Anchor.Left, new(12, 0), new(60, 40), "KILLS", 16, Gold, bold: true);
        // Must be set before KillBanner is called on the next line, which copies this label into
        // its component.
        level.kills = Text(tally, "killsText", Anchor.Right, new(-10, 0), new(90, 50), "", 30, Vector4.One, bold: true);
        KillBanner(hud, level);
        Button(hud, "pauseButton", Anchor.TopRight, new(-24, -20), new(70, 58), Secondary, "", Icon.Pause, level.pause);

        // Beside a dragon on foot, right of it and above FIRE: the prey ahead shows at the top of the view, the dragon
        // in its middle. In the flying mode it goes to the bottom, below the flyer.
        var hint = Box(hud, "controlsHint", Anchor.BottomRight, new(-80, 220), new(480, 100), Cover);
        var move = Text(hint, "controlsHintMove", Anchor.Top, new(0, -10), new(560, 40), "", 22, Vector4.One, bold: true);
        var fire = Text(hint, "controlsHintFire", Anchor.Bottom, new(0, 10), new(560, 40), "", 22, Vector4.One, bold: true);
        hint.Object.Add(new ControlsHint { panel = hint.Object, move = move, fire = fire });

        var stick = Box(hud, "joystick", Anchor.BottomLeft, new(48, 48), new(220, 220));
        stick.Object.Add<Joystick>();

        ActionButton(hud, "fireButton", Anchor.BottomRight, new(-40, 48), 150, Primary, Icon.Flame, "FIRE");
        var bite = ActionButton(hud, "biteButton", Anchor.BottomRight, new(-210, 40), 116, Stop, Icon.Fang, "BITE");
        // The cue floats over the button: it is 36 high and its top is raised 44 above the
        // button's top edge, so 8 stays free between them.
        var tooFar = Box(bite, "biteCue", Anchor.Top, new(0, 44), new(150, 36), Pill);
        Text(tooFar, "biteCueText", Anchor.Center, Vector2.Zero, new(150, 36), "TOO FAR", 18, Gold, bold: true);
        tooFar.Object.SetActive(false);
        // The component sits on the button and not on the cue it is given, so hiding the cue
        // leaves the component's own object active.
        bite.Object.Add(new BiteCue { cue = tooFar.Object });
        // One holder for both flight buttons, so that the level can switch them together. Two
        // buttons of 94 in a height of 196 leave 8 between them. The holder is centred over FIRE:
        // 68 + 94 / 2 and 40 + 150 / 2 both give 115 from the right edge.
        var flight = Box(hud, "flyingButtons", Anchor.BottomRight, new(-68, 214), new(94, 196));
        level.flyingButtons = flight.Object;
        ActionButton(flight, "climbButton", Anchor.Top, Vector2.Zero, 94, Reward, Icon.ChevronUp, "UP");
        ActionButton(flight, "descendButton", Anchor.Bottom, Vector2.Zero, 94, Reward, Icon.ChevronDown, "DOWN");
        return numbers;
    }

    /// <summary>Where the next flame goes, drawn over the world by the in-play interface.</summary>
    static void FlameSight(RectTransform hud, Func<float, float, float> groundAt) =>
        hud.CreateChild("flameSight").Object.Add(new FlameSight
        {
            burnRadius = FlameTemplates.BurnRadius, groundAt = groundAt,
            ring = Pictures.Circle(new Vector4(1, 1, 1, 0.12f), Vector4.One, borderWidth: 0.16f),
            landsColour = new(1f, 0.8f, 0.32f, 0.9f), airColour = new(1f, 0.92f, 0.7f, 0.5f), takenColour = new(1f, 0.3f, 0.18f, 1),
        });

    /// <summary>Slots for the numbers that rise from blows, each a bold figure over its soft shadow, placed by the numbers.</summary>
    static HitNumbers HitNumbers(RectTransform hud)
    {
        const int Slots = 12;
        var holder = hud.CreateChild("hitNumbers").Fill();
        // The three arrays run in parallel: index i is one number's slot, figure and shadow, so
        // they must keep the same length. They hold only nulls when the component is added and are
        // filled by the loop afterwards.
        var numbers = holder.Object.Add(new HitNumbers { slots = new RectTransform?[Slots], texts = new Label?[Slots], shades = new Label?[Slots] });
        for (var i = 0; i < Slots; i++)
        {
            var slot = Box(holder, $"hitNumber{i}", Anchor.BottomLeft, Vector2.Zero, new(220, 70));
            // With the anchor at the bottom left and the pivot in the middle, a slot's position is
            // the centre of its figure, measured from the holder's bottom left corner.
            slot.Pivot = Anchor.Center;
            // Made before the figure and shifted 3 right and 3 down. Both labels need the same
            // size and font size, or the shadow no longer matches the figure.
            numbers.shades[i] = Text(slot, "shade", Anchor.Center, new(3, -3), new(220, 70), "", 38, new Vector4(0.1f, 0.05f, 0.02f, 0.85f), bold: true);
            numbers.texts[i] = Text(slot, "figure", Anchor.Center, Vector2.Zero, new(220, 70), "", 38, Vector4.One, bold: true);
            numbers.slots[i] = slot;
        }
        return numbers;
    }

    static SceneObject PauseScreen(RectTransform canvas, gameplay level)
    {
        var screen = Layer(canvas, "pausePanel", Dim);
        var card = Box(screen, "pauseCard", Anchor.Center, Vector2.Zero, new(460, 380), Card);
        Text(card, "pauseTitle", Anchor.Top, new(0, -30), new(400, 64), "Paused", 48, Gold, bold: true);
        // The three buttons are 64 high and step down by 80, which leaves 16 between them. The
        // last one ends 140 + 32 = 172 below the middle of a card whose half height is 190, so
        // another button needs a taller card.
        Button(card, "resumeButton", Anchor.Center, new(0, 20), new(300, 64), Confirm, "Resume", Icon.Play, level.resume);
        Button(card, "pauseRestartButton", Anchor.Center, new(0, -60), new(300, 64), Secondary, "Restart", Icon.Restart, level.restart);
        Button(card, "pauseMenuButton", Anchor.Center, new(0, -140), new(300, 64), Secondary, "Menu", Icon.Home, level.menu);
        return screen.Object;
    }

    static SceneObject ClearScreen(RectTransform canvas, gameplay level)
    {
        var screen = Layer(canvas, "clearPanel", Dim);
        var card = Box(screen, "clearCard", Anchor.Center, Vector2.Zero, new(560, 660), Chosen);
        Text(card, "clearTitle", Anchor.Top, new(0, -26), new(500, 64), "Level cleared!", 48, Gold, bold: true);
        // Builds the star images into the card at once, but the component that drives them is only
        // returned; it is added to the screen's object at the end of this method.
        var stars = ClearStars(card, level);
        var kills = Row(card, "clearKills", "Kills", -204, Vector4.One);
        var timeLeft = Row(card, "clearTimeLeft", "Time left", -244, Vector4.One);
        level.gemsEarned = Row(card, "gemsEarned", "Gems earned", -292, Gold);
        level.gemseTotal = Row(card, "gemsTotal", "Gems in all", -332, Vector4.One);
        // Placed from the card's centre, while the rows above are placed from its top. In a card
        // 660 high its top edge lies 330 + 92 - 30 = 392 down, 20 below the last row, which ends
        // at 332 + 40 = 372. Changing the card's height moves the button against the rows.
        level.rewardButton = Button(card, "rewardButton", Anchor.Center, new(0, -92), new(420, 60), Reward, "Watch an ad: double gems", Icon.Gem, level.rewardedAd).Object;
        // The level gets the button itself here, but only the object of the reward button above.
        level.nextButton = Button(card, "nextButton", Anchor.Bottom, new(0, 110), new(300, 64), Confirm, "Next level", Icon.Next, level.next);
        Button(card, "clearRestartButton", Anchor.Bottom, new(-130, 30), new(230, 60), Secondary, "Restart", Icon.Restart, level.restart);
        Button(card, "clearMenuButton", Anchor.Bottom, new(130, 30), new(230, 60), Secondary, "Menu", Icon.Home, level.menu);
        // Given no reason label or health image, unlike the summary on the fail screen.
        screen.Object.Add(new ResultSummary { level = level, kills = kills, timeLeft = timeLeft });
        screen.Object.Add(stars);
        return screen.Object;
    }

    /// <summary>Three star slots under the title, the middle one larger and raised, and the line on the best rating.</summary>
    static ClearStars ClearStars(RectTransform card, gameplay level)
    {
        // The number of slots follows Stars.Most, but the layout below is made for three: (i - 1)
        // * 86 gives -86, 0 and 86. Another count would sit off centre.
        var slots = new Image?[Stars.Most];
        for (var i = 0; i < slots.Length; i++)
        {
            var middle = i == 1;
            // The heights are those of the star's centre, since the pivot is moved there just
            // below. The middle star of 76 spans 92 to 168 under the card's top, between the
            // title, which ends at 90, and the verdict, which starts at 170.
            slots[i] = Glyph(card, $"clearStar{i + 1}", Anchor.Top, new((i - 1) * 86, middle ? -130 : -138), middle ? 76 : 62, Icon.Star, Gold);
            // Centred on its point, so that the pop grows it evenly.
            slots[i]!.Object.Get<RectTransform>()!.Pivot = new Vector2(0.5f);
        }
        var verdict = Text(card, "clearStarsVerdict", Anchor.Top, new(0, -170), new(400, 26), "", 19, Gold, bold: true);
        return new ClearStars { level = level, slots = slots, verdict = verdict, lit = Gold, unlit = new Vector4(1, 1, 1, 0.18f) };
    }

    static SceneObject FailScreen(RectTransform canvas, gameplay level)
    {
        var screen = Layer(canvas, "failPanel", Dim);
        var card = Box(screen, "failCard", Anchor.Center, Vector2.Zero, new(500, 420), Card);
        Text(card, "failTitle", Anchor.Top, new(0, -30), new(420, 64), "Level failed", 48, Failed, bold: true);
        var reason = Text(card, "failReason", Anchor.Top, new(0, -98), new(440, 40), "", 22, Vector4.One);
        var kills = Row(card, "failKills", "Kills", -146, Gold);
        Button(card, "failRestartButton", Anchor.Bottom, new(0, 110), new(300, 64), Confirm, "Try again", Icon.Restart, level.restart);
        Button(card, "failMenuButton", Anchor.Bottom, new(0, 30), new(300, 64), Secondary, "Menu", Icon.Home, level.menu);
        // Finds the health bar's fill by the name that InPlay passes to Bar, so the two strings
        // must stay equal and the name unique in the world. If nothing is found, health is null
        // and no error is raised here.
        screen.Object.Add(new ResultSummary { level = level, kills = kills, reason = reason, health = canvas.Object.World.FindByName("healthContent")?.Get<Image>() });
        return screen.Object;
    }

    /// <summary>A caption and its value on one line of a result card; the value label is returned.</summary>
    static Label Row(RectTransform card, string name, string caption, float y, Vector4 colour)
    {
        // The caption is centred at -90 and 240 wide, the value at 110 and 160 wide: they span
        // -210 to 30 and 30 to 190, so they meet without overlapping. Widening one means shifting
        // the other.
        Text(card, name + "Caption", Anchor.Top, new(-90, y), new(240, 40), caption, 24, Muted);
        return Text(card, name + "Text", Anchor.Top, new(110, y), new(160, 40), "", 30, colour, bold: true);
    }

    static SceneObject NoAdMessage(RectTransform canvas, gameplay level)
    {
        var screen = Layer(canvas, "adNotAvailable", Dim);
        var card = Box(screen, "adNotAvailableCard", Anchor.Center, Vector2.Zero, new(520, 240), Card);
        Text(card, "adNotAvailableText", Anchor.Top, new(0, -30), new(480, 90), "No ad is available right now. Check the network and try again.", 26, Vector4.One);
        // Two handlers end up on this button: the level's click sound, passed here, and the one
        // added below, which closes the message without the level's help.
        var ok = Button(card, "adNotAvailableOkButton", Anchor.Bottom, new(0, 30), new(200, 60), Secondary, "OK", null, level.buttonSound);
        ok.OnClick.Add(() => screen.Object.SetActive(false));
        return screen.Object;
    }

    static void KillBanner(RectTransform hud, gameplay level)
    {
        var holder = hud.CreateChild("killBanner").Fill();
        var card = Box(holder, "killBannerCard", Anchor.Top, new(0, -150), new(560, 118), Cover);
        var title = Text(card, "killBannerTitle", Anchor.Top, new(0, -8), new(560, 64), "", 46, Gold, bold: true);
        var count = Text(card, "killBannerCount", Anchor.Bottom, new(0, 8), new(560, 40), "", 24, Vector4.One, bold: true);
        // The component goes on the holder and receives the card as its banner, so the card can be
        // hidden while the holder stays active.
        holder.Object.Add(new KillBanner { banner = card.Object, title = title, count = count, kills = level.kills });
    }

    /// <summary>A bar with its caption, and a pale ghost behind the fill that trails each loss.</summary>
    static Image Bar(RectTransform hud, string name, string content, string caption, Vector2 at, Vector4 colour)
    {
        var bar = Box(hud, name, Anchor.TopLeft, at, new(300, 28), Pill);
        Text(bar, name + "Caption", Anchor.Left, new(6, 0), new(80, 24), caption, 15, Vector4.One, bold: true);
        // Ghost and fill get their rectangles from the same method, so they cover each other
        // exactly at equal values. The content name goes to the fill, which is the object a search
        // by that name finds.
        var ghost = FillArea(bar, name + "Ghost").Object.Add(new Image { Picture = Pictures.Panel(BarFill), Tint = Ghost });
        var fill = FillArea(bar, content).Object.Add(new Image { Picture = Pictures.Panel(BarFill), Tint = colour });
        ghost.Object.Add(new BarGhost { bar = fill });
        return fill;
    }

    static RectTransform FillArea(RectTransform bar, string name)
    {
        // The anchors stretch the area over the whole bar, so Size is what is added to the bar's
        // own size: a bar of 300 by 28 gives 206 by 18. With the pivot on the left edge at 88, the
        // area runs from 88 to 294, clear of the caption, which ends at 86, and 6 short of the
        // bar's end.
        var fill = bar.CreateChild(name);
        fill.AnchorMin = new Vector2(0, 0);
        fill.AnchorMax = new Vector2(1, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(88, 0);
        fill.Size = new Vector2(-94, -10);
        return fill;
    }

    /// <summary>A round attack or flight button: its icon with a short word beneath, as big as a thumb.</summary>
    static RectTransform ActionButton(RectTransform parent, string name, Vector2 anchor, Vector2 at, float size, PanelLook look, Icon icon, string caption)
    {
        // A corner radius of half the side turns the square into a circle. The with expression
        // makes a copy, so the shared look that was passed in keeps its own radius.
        var box = Box(parent, name, anchor, at, new(size, size), look with { Radius = size / 2 });
        box.Object.Add<Button>();
        // Icon and caption scale with the button. At size 150 the icon is 69 wide and raised by
        // 12, and the caption is a strip 30 high, 15 above the bottom edge, in type of size 21.
        Glyph(box, name + "Icon", Anchor.Center, new(0, size * 0.08f), size * 0.46f, icon, Vector4.One);
        Text(box, name + "Caption", Anchor.Bottom, new(0, size * 0.1f), new(size, size * 0.2f), caption, size * 0.14f, Vector4.One, bold: true);
        return box;
    }
}
