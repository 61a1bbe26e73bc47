using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// The interface of a level scene: the in-play display (countdown, bars, objective, kills, minimap, pause, attack
/// and flight buttons, joystick), the pause, clear and fail screens, and the loading and ad overlays.
/// </summary>
static class LevelInterface
{
    static readonly Vector4 Card = new(0.07f, 0.09f, 0.12f, 0.78f);
    // Break screens and messages sit on nearly opaque cards, so nothing behind them runs through their text.
    static readonly Vector4 Opaque = new(0.07f, 0.09f, 0.12f, 0.96f);
    static readonly Vector4 Dim = new(0, 0, 0, 0.55f);
    static readonly Vector4 Gold = new(1f, 0.82f, 0.32f, 1);
    static readonly Vector4 Green = new(0.3f, 0.68f, 0.36f, 1);
    static readonly Vector4 Blue = new(0.25f, 0.5f, 0.85f, 1);
    static readonly Vector4 Red = new(0.8f, 0.26f, 0.22f, 1);
    static readonly Vector4 Grey = new(0.35f, 0.38f, 0.43f, 1);
    static readonly Vector4 Ember = new(0.93f, 0.45f, 0.14f, 1);

    public static void Build(World world, gameplay level)
    {
        var canvas = Canvas.Create(world, "interface").Object.Get<RectTransform>()!;
        InPlay(canvas, level);
        level.miniMap = Box(canvas, "miniMap", Anchor.TopRight, new(-24, -92), new(170, 170)).Object;
        level.miniMap.Add(new Minimap { Range = 60 });
        level.miniMap.Add<MinimapMarks>();
        level.pausePanel = PauseScreen(canvas, level);
        level.clearPanel = ClearScreen(canvas, level);
        level.failPanel = FailScreen(canvas, level);
        level.adNotAvailable = NoAdMessage(canvas, level);
        level.loadingAdPanel = AdOverlay(canvas, level);
        level.loading = Screen(canvas, "loading", new Vector4(0.05f, 0.06f, 0.08f, 1));
        Text(Box(level.loading.Get<RectTransform>()!, "loadingText", Anchor.Center, Vector2.Zero, new(600, 80)), "Loading...", 44, Gold, bold: true);
    }

    static void InPlay(RectTransform canvas, gameplay level)
    {
        var hud = canvas.CreateChild("gameplayPanel").Fill();
        level.gameplayPanel = hud.Object;

        var clock = Box(hud, "timerBox", Anchor.TopLeft, new(24, -20), new(200, 58), Card);
        level.timer = Text(Named(clock, "timerText"), "", 36, Vector4.One, bold: true);
        Bar(hud, "shieldBar", "shieldContent", "SHIELD", new(24, -88), Blue);
        Bar(hud, "healthBar", "healthContent", "HEALTH", new(24, -120), Red);

        var objective = Box(hud, "objectiveBox", Anchor.Top, new(0, -20), new(600, 58), Card);
        level.instructionText = Text(Named(objective, "objectiveText"), "", 22, Vector4.One);

        var tally = Box(hud, "killsBox", Anchor.TopRight, new(-108, -20), new(160, 58), Card);
        Text(Box(tally, "killsCaption", Anchor.Left, new(12, 0), new(60, 40)), "KILLS", 16, Gold, bold: true);
        level.kills = Text(Box(tally, "killsText", Anchor.Right, new(-10, 0), new(90, 50)), "", 30, Vector4.One, bold: true);
        Button(hud, "pauseButton", Anchor.TopRight, new(-24, -20), new(70, 58), Grey, "II", level.pause);

        var stick = Box(hud, "joystick", Anchor.BottomLeft, new(48, 48), new(220, 220));
        stick.Object.Add<Joystick>();

        Button(hud, "fireButton", Anchor.BottomRight, new(-40, 48), new(150, 150), Ember, "FIRE");
        Button(hud, "biteButton", Anchor.BottomRight, new(-210, 40), new(120, 110), Red, "BITE");
        var flight = Box(hud, "flyingButtons", Anchor.BottomRight, new(-65, 214), new(100, 190));
        level.flyingButtons = flight.Object;
        Button(flight, "climbButton", Anchor.Top, Vector2.Zero, new(100, 88), Blue, "UP");
        Button(flight, "descendButton", Anchor.Bottom, Vector2.Zero, new(100, 88), Blue, "DOWN");
    }

    static SceneObject PauseScreen(RectTransform canvas, gameplay level)
    {
        var screen = Screen(canvas, "pausePanel", Dim);
        var card = Box(screen.Get<RectTransform>()!, "pauseCard", Anchor.Center, Vector2.Zero, new(460, 380), Opaque);
        Text(Box(card, "pauseTitle", Anchor.Top, new(0, -30), new(400, 64)), "Paused", 48, Gold, bold: true);
        Button(card, "resumeButton", Anchor.Center, new(0, 20), new(300, 64), Green, "Resume", level.resume);
        Button(card, "pauseRestartButton", Anchor.Center, new(0, -60), new(300, 64), Grey, "Restart", level.restart);
        Button(card, "pauseMenuButton", Anchor.Center, new(0, -140), new(300, 64), Grey, "Menu", level.menu);
        return screen;
    }

    static SceneObject ClearScreen(RectTransform canvas, gameplay level)
    {
        var screen = Screen(canvas, "clearPanel", Dim);
        var card = Box(screen.Get<RectTransform>()!, "clearCard", Anchor.Center, Vector2.Zero, new(560, 470), Opaque);
        Text(Box(card, "clearTitle", Anchor.Top, new(0, -26), new(500, 64)), "Level cleared!", 48, Gold, bold: true);
        Text(Box(card, "gemsEarnedCaption", Anchor.Top, new(-90, -110), new(240, 44)), "Gems earned", 24, Vector4.One);
        level.gemsEarned = Text(Box(card, "gemsEarnedText", Anchor.Top, new(110, -110), new(160, 44)), "", 32, Gold, bold: true);
        Text(Box(card, "gemsTotalCaption", Anchor.Top, new(-90, -156), new(240, 44)), "Gems in all", 24, Vector4.One);
        level.gemseTotal = Text(Box(card, "gemsTotalText", Anchor.Top, new(110, -156), new(160, 44)), "", 32, Vector4.One, bold: true);
        level.rewardButton = Button(card, "rewardButton", Anchor.Center, new(0, -20), new(420, 60), Blue, "Watch an ad: double gems", level.rewardedAd).Object;
        level.nextButton = Button(card, "nextButton", Anchor.Bottom, new(0, 110), new(300, 64), Green, "Next level", level.next);
        Button(card, "clearRestartButton", Anchor.Bottom, new(-130, 30), new(230, 60), Grey, "Restart", level.restart);
        Button(card, "clearMenuButton", Anchor.Bottom, new(130, 30), new(230, 60), Grey, "Menu", level.menu);
        return screen;
    }

    static SceneObject FailScreen(RectTransform canvas, gameplay level)
    {
        var screen = Screen(canvas, "failPanel", Dim);
        var card = Box(screen.Get<RectTransform>()!, "failCard", Anchor.Center, Vector2.Zero, new(460, 320), Opaque);
        Text(Box(card, "failTitle", Anchor.Top, new(0, -30), new(420, 64)), "Level failed", 48, Red, bold: true);
        Button(card, "failRestartButton", Anchor.Center, new(0, -10), new(300, 64), Green, "Try again", level.restart);
        Button(card, "failMenuButton", Anchor.Center, new(0, -90), new(300, 64), Grey, "Menu", level.menu);
        return screen;
    }

    static SceneObject NoAdMessage(RectTransform canvas, gameplay level)
    {
        var screen = Screen(canvas, "adNotAvailable", Dim);
        var card = Box(screen.Get<RectTransform>()!, "adNotAvailableCard", Anchor.Center, Vector2.Zero, new(520, 240), Opaque);
        Text(Box(card, "adNotAvailableText", Anchor.Top, new(0, -30), new(480, 90)), "No ad is available right now. Check the network and try again.", 26, Vector4.One);
        var ok = Button(card, "adNotAvailableOkButton", Anchor.Bottom, new(0, 30), new(200, 60), Grey, "OK", level.buttonSound);
        ok.OnClick.Add(() => screen.SetActive(false));
        return screen;
    }

    static SceneObject AdOverlay(RectTransform canvas, gameplay level)
    {
        var screen = Screen(canvas, "loadingAdPanel", Dim);
        // Its own opaque card, so the text never runs over the break screen beneath.
        var card = Box(screen.Get<RectTransform>()!, "loadingAdCard", Anchor.Center, Vector2.Zero, new(560, 120), Opaque);
        Text(Named(card, "loadingAdText"), "Advertisement loading...", 34, Vector4.One);
        // A tap anywhere puts the overlay away before its two seconds are up.
        var skip = screen.Add<Button>();
        skip.OnClick.Add(level.showAd);
        return screen;
    }

    static void Bar(RectTransform hud, string name, string content, string caption, Vector2 at, Vector4 colour)
    {
        var bar = Box(hud, name, Anchor.TopLeft, at, new(300, 26), Card);
        Text(Box(bar, name + "Caption", Anchor.Left, new(6, 0), new(80, 24)), caption, 15, Vector4.One, bold: true);
        var fill = bar.CreateChild(content);
        fill.AnchorMin = new Vector2(0, 0);
        fill.AnchorMax = new Vector2(1, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(88, 0);
        fill.Size = new Vector2(-92, -8);
        fill.Object.Add(new Image { Tint = colour });
    }

    /// <summary>A full-screen layer, hidden until its moment comes.</summary>
    static SceneObject Screen(RectTransform canvas, string name, Vector4 colour)
    {
        var screen = canvas.CreateChild(name).Fill();
        screen.Object.Add(new Image { Tint = colour });
        screen.Object.SetActive(false);
        return screen.Object;
    }

    static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Vector4? colour = null)
    {
        var box = parent.CreateChild(name).Place(anchor, at, size);
        if (colour is { } c) box.Object.Add(new Image { Tint = c });
        return box;
    }

    static RectTransform Named(RectTransform parent, string name) => parent.CreateChild(name).Fill();

    static Label Text(RectTransform box, string text, float size, Vector4 colour, bool bold = false) =>
        box.Object.Add(new Label { Text = text, FontSize = size, Colour = colour, Bold = bold });

    static Button Button(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Vector4 colour, string caption, Action? operation = null)
    {
        var box = Box(parent, name, anchor, at, size, colour);
        Text(Named(box, name + "Caption"), caption, Math.Min(30, size.Y * 0.42f), Vector4.One, bold: true);
        var button = box.Object.Add<Button>();
        if (operation != null) button.OnClick.Add(operation);
        return button;
    }
}
