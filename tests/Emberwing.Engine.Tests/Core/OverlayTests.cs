/*
 * Checks how overlays share time, keys and the pointer with the game beneath them. Start builds a
 * game whose play button fills the canvas, so a pointer press that no overlay catches lands on it,
 * and installs Keys as the input source. A test then adds overlays, runs a frame so that they take
 * effect, changes the Keys flags and runs frames to play presses and releases. The counters in
 * Card, Banner and Game show who received what.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public class OverlayTests
{
    /// <summary>A full-window card with a close button, or a strip at the top that only catches the pointer.</summary>
    sealed class Card(bool modal) : Overlay
    {
        public bool Showing = true;
        public double RealSeconds;
        public int Closes;

        /// <summary>
        /// Ends with Showing, so closing the card also gives time and input back to the game.
        /// </summary>
        public override bool IsModal => modal && Showing;

        public override void Step(float realSeconds) => RealSeconds += realSeconds;

        /// <summary>
        /// Returns true when the card has used the key; a strip or a closed card lets it pass.
        /// </summary>
        public override bool Back()
        {
            if (!IsModal) return false;
            Closes++;
            Showing = false;
            return true;
        }

        public override void Record(OverlayRecorder into)
        {
            // A closed card records nothing, so it has neither a picture nor an area that catches
            // the pointer.
            if (!Showing) return;
            if (!modal) { into.Block(new Rect(0, 0, into.Screen.X, 100)); return; }
            into.Picture(new Rect(0, 0, into.Screen.X, into.Screen.Y), null, Vector4.One);
            into.Block(new Rect(0, 0, into.Screen.X, into.Screen.Y));
            into.Button("closeButton", new Rect(10, 10, 50, 50), () => { Closes++; Showing = false; });
        }
    }

    /// <summary>A small banner with a button where the card's close button is.</summary>
    sealed class Banner : Overlay
    {
        public int Taps;
        public override bool IsModal => false;
        /// <summary>
        /// Reaches to (100, 80), while the card's close button ends at (60, 60), so a point such as
        /// (80, 70) is on the banner only.
        /// </summary>
        public override void Record(OverlayRecorder into) => into.Button("bannerButton", new Rect(0, 0, 100, 80), () => Taps++);
    }

    sealed class Game : Component
    {
        public int Clicks, KeyPresses, Escapes, FullScreens;
        protected internal override void OnFrame()
        {
            if (World.Services.Input.WentDown(Key.Space)) KeyPresses++;
            if (World.Services.Input.WentDown(Key.Escape)) Escapes++;
            if (World.Services.Input.WentDown(Key.F11)) FullScreens++;
        }
        /// <summary>
        /// Takes one off per scaled second, while the play button adds ten, so Clicks alone shows
        /// which of the two happened.
        /// </summary>
        public IEnumerator<Wait> Countdown() { while (true) { yield return Wait.Seconds(1); Clicks--; } }
    }

    sealed class Keys : IInputSource
    {
        public bool Space, Escape, F11, Pointer;
        public Vector2 At;
        /// <summary>
        /// A flag left on keeps its key held frame after frame, so a new press needs a frame with
        /// the flag off in between.
        /// </summary>
        public void Fill(InputSnapshot input, World world)
        {
            if (Space) input.Held.Add(Key.Space); else input.Held.Remove(Key.Space);
            if (Escape) input.Held.Add(Key.Escape); else input.Held.Remove(Key.Escape);
            if (F11) input.Held.Add(Key.F11); else input.Held.Remove(Key.F11);
            input.PointerHeld = Pointer;
            input.Pointer = At;
        }
    }

    static (HeadlessHost Host, Game Game, Button Button, Keys Keys) Start()
    {
        Game game = null!;
        Button button = null!;
        var host = Scenes.Run(w =>
        {
            game = w.Create("game").Add<Game>();
            var canvas = Canvas.Create(w, "canvas").Object.Get<RectTransform>()!;
            var box = canvas.CreateChild("playButton").Fill();
            box.Object.Add<Image>();
            button = box.Object.Add<Button>();
            button.OnClick.Add(() => game.Clicks += 10);
        });
        var keys = new Keys();
        host.World.Services.Input.Source = keys;
        host.Frame();
        return (host, game, button, keys);
    }

    /// <summary>One rectangle of a colour over part or all of the window.</summary>
    sealed class Sheet(Rect rect, Vector4 colour) : Overlay
    {
        public override bool IsModal => false;
        public override void Record(OverlayRecorder into) => into.Picture(rect, null, colour);
    }

    /// <summary>
    /// The second case overhangs each edge: it runs from -0.05 to 1.05 of the window. The others
    /// fail by being slightly transparent, by ending at 0.9 of the height, or by leaving a gap on
    /// the left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 1f, true)]
    [InlineData(-0.05f, -0.05f, 1.1f, 1.1f, 1f, true)]
    [InlineData(0, 0, 1, 1, 0.95f, false)]
    [InlineData(0, 0, 1, 0.9f, 1f, false)]
    [InlineData(0.1f, 0, 1, 1, 1f, false)]
    public void The_overlays_cover_the_window_only_with_an_opaque_colour_over_all_of_it(float x, float y, float width, float height, float alpha, bool covers)
    {
        var (host, _, _, _) = Start();
        var device = host.World.Services.Device;
        var (w, h) = (device.ScreenWidth, device.ScreenHeight);
        host.World.Services.Overlays.Add(new Sheet(new Rect(x * w, y * h, width * w, height * h), new Vector4(0.1f, 0.1f, 0.1f, alpha)));
        host.Frame();

        Assert.Equal(covers, host.World.Services.Overlays.CoversWindow);
    }

    [Fact]
    public void A_modal_overlay_holds_scaled_time_and_the_game_input_while_its_own_real_time_runs_on()
    {
        var (host, game, _, keys) = Start();
        game.StartRoutine("countdown", game.Countdown());
        var card = new Card(modal: true);
        host.World.Services.Overlays.Add(card);
        host.Frame();

        var before = host.World.Time.Now;
        // Space goes down under the card and stays down past its closing, which the checks after
        // the click depend on.
        keys.Space = true;
        host.Seconds(3);

        Assert.True(host.World.Time.Held);
        Assert.Equal(before, host.World.Time.Now);
        Assert.Equal((0, 0), (game.Clicks, game.KeyPresses));
        Assert.False(host.World.Services.Ui.Click("playButton"));
        Assert.True(card.RealSeconds >= 3);

        Assert.True(host.World.Services.Ui.Click("closeButton"));
        // Just over a second, enough for the countdown to take its first step once time runs
        // again.
        host.Seconds(1.01);
        Assert.Equal((1, -1), (card.Closes, game.Clicks));
        // Space is still held from before the card closed, and a key held over does not count as a
        // press in the game.
        Assert.Equal(0, game.KeyPresses);
        keys.Space = false;
        host.Frame();
        keys.Space = true;
        host.Frame();
        Assert.Equal(1, game.KeyPresses);
    }

    [Fact]
    public void A_window_key_comes_through_a_modal_overlay_once_per_press_and_other_keys_do_not()
    {
        var (host, game, _, keys) = Start();
        host.World.Services.Input.WindowKeys.Add(Key.F11);
        host.World.Services.Overlays.Add(new Card(modal: true));
        host.Frame();

        (keys.F11, keys.Space) = (true, true);
        host.Frames(3);
        keys.F11 = false;
        host.Frame();
        keys.F11 = true;
        host.Frame();

        // Two presses of F11, the first held for three frames, give two. Space was held throughout
        // and never reached the game.
        Assert.Equal((2, 0), (game.FullScreens, game.KeyPresses));
    }

    [Fact]
    public void The_back_key_goes_to_the_modal_overlay_and_the_game_sees_it_only_once_pressed_again()
    {
        var (host, game, _, keys) = Start();
        var card = new Card(modal: true);
        host.World.Services.Overlays.Add(card);
        host.Frame();

        keys.Escape = true;
        host.Frames(3);
        // The first frame closes the card. In the other two Escape is still down and nothing modal
        // is left, yet the game must not take it for a new press.
        Assert.Equal((1, 0), (card.Closes, game.Escapes));

        keys.Escape = false;
        host.Frame();
        keys.Escape = true;
        host.Frame();
        Assert.Equal(1, game.Escapes);
    }

    [Fact]
    public void The_pointer_on_an_overlay_presses_its_button_and_nothing_beneath()
    {
        var (host, game, _, keys) = Start();
        var card = new Card(modal: true);
        host.World.Services.Overlays.Add(card);
        host.Frame();

        // Inside the close button, which spans 10 to 60 both ways, and also over the play button
        // beneath.
        keys.At = new Vector2(30, 30);
        keys.Pointer = true;
        host.Frame();
        keys.Pointer = false;
        host.Frame();

        Assert.Equal((1, 0), (card.Closes, game.Clicks));
    }

    [Fact]
    public void A_button_of_another_overlay_beneath_a_modal_card_takes_neither_a_tap_nor_a_click_by_name()
    {
        var (host, _, _, keys) = Start();
        var card = new Card(modal: true);
        var banner = new Banner();
        var overlays = host.World.Services.Overlays;
        overlays.Add(card);
        overlays.Add(banner);
        host.Frame();

        // On the banner's button but clear of the card's close button, so the tap could only count
        // for the banner, and the card must stay open.
        keys.At = new Vector2(80, 70);
        keys.Pointer = true;
        host.Frame();
        keys.Pointer = false;
        host.Frame();

        Assert.False(overlays.Click("bannerButton"));
        Assert.Equal((0, true), (banner.Taps, card.Showing));
        card.Showing = false;
        // The overlays have to go through a frame without the modal card before the banner can be
        // clicked.
        host.Frame();
        Assert.True(overlays.Click("bannerButton"));
    }

    [Fact]
    public void A_strip_that_is_not_modal_keeps_time_running_and_catches_only_the_pointer_over_it()
    {
        var (host, game, _, keys) = Start();
        host.World.Services.Overlays.Add(new Card(modal: false));
        host.Frame();

        // The strip is 100 high, so the press at 50 is caught and the one at 400 reaches the play
        // button: one click, worth ten.
        foreach (var y in (float[])[50, 400])
        {
            keys.At = new Vector2(300, y);
            keys.Pointer = true;
            host.Frame();
            keys.Pointer = false;
            host.Frame();
        }

        Assert.False(host.World.Time.Held);
        Assert.Equal(10, game.Clicks);
    }
}
