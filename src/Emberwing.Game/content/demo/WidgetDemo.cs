/*
 * Fills a canvas with one panel of hand-placed widgets and wires them together so that using a
 * control shows a visible effect. Build runs once from top to bottom, placing rectangles through
 * Box and putting labels, pictures or controls on them. The buttons and the immediate-mode corner
 * write to a shared status label, the slider writes to its own value label, and the joystick moves
 * the point that the minimap follows. After Build returns, the nested components carry on by
 * themselves: Blinker in a routine, Walker on each frame and ImmediateCorner in the immediate
 * pass.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Demo;

/// <summary>A panel with every interface widget, for the showroom.</summary>
public static class WidgetDemo
{
    static readonly Vector4 Gold = new(1f, 0.8f, 0.36f, 1);
    static readonly Vector4 Muted = new(0.72f, 0.76f, 0.82f, 1);
    static readonly PanelLook Card = new(new Vector4(0.1f, 0.12f, 0.16f, 0.86f), new Vector4(0.07f, 0.08f, 0.11f, 0.9f),
        Radius: 18, Border: new Vector4(1, 1, 1, 0.14f), BorderWidth: 1.5f, Shadow: 10);
    static readonly PanelLook Tile = new(new Vector4(1, 1, 1, 0.1f), 8);
    static readonly PanelLook Primary = new(new Vector4(1f, 0.64f, 0.28f, 1), new Vector4(0.86f, 0.4f, 0.12f, 1),
        Radius: 12, Border: new Vector4(1, 1, 1, 0.3f), BorderWidth: 1.5f, Shadow: 5);
    static readonly PanelLook Secondary = new(new Vector4(0.33f, 0.37f, 0.46f, 1), new Vector4(0.22f, 0.25f, 0.32f, 1),
        Radius: 12, Border: new Vector4(1, 1, 1, 0.22f), BorderWidth: 1.5f, Shadow: 5);
    static readonly PanelLook BarTrack = new(new Vector4(0, 0, 0, 0.45f), 8);
    static readonly PanelLook BarFill = new(new Vector4(1f, 0.46f, 0.36f, 1), new Vector4(0.78f, 0.16f, 0.16f, 1), Radius: 8);

    /// <summary>
    /// Position in this list decides the place in the grid, ten to a row: SoundOff at index 9 ends
    /// the first row and MusicOn at index 10 starts the second.
    /// </summary>
    static readonly (Icon Icon, Vector4 Tint)[] IconRow =
    [
        (Icon.Gem, new(0.45f, 0.88f, 1f, 1)), (Icon.Lock, Gold), (Icon.Flame, new(1f, 0.55f, 0.2f, 1)), (Icon.Fang, Vector4.One),
        (Icon.Pause, Vector4.One), (Icon.Play, Vector4.One), (Icon.ArrowLeft, Vector4.One), (Icon.ArrowRight, Vector4.One),
        (Icon.SoundOn, Vector4.One), (Icon.SoundOff, Muted), (Icon.MusicOn, Vector4.One), (Icon.MusicOff, Muted),
        (Icon.Star, Gold), (Icon.Home, Vector4.One), (Icon.Restart, Vector4.One), (Icon.Next, Vector4.One),
        (Icon.ChevronUp, Vector4.One), (Icon.ChevronDown, Vector4.One), (Icon.Check, new(0.5f, 0.92f, 0.5f, 1)), (Icon.Heading, Gold),
    ];

    /// <summary>
    /// World positions for the minimap's markers. The farthest, the lion at (-40, 0, 30), is 50
    /// units from the world origin, which is under the map's Range of 60.
    /// </summary>
    static readonly (string Name, Vector3 At, Vector4 Colour)[] Animals =
    [
        ("deer", new(12, 0, 20), new(0.8f, 0.55f, 0.3f, 1)), ("deer", new(-26, 0, 8), new(0.8f, 0.55f, 0.3f, 1)),
        ("rhino", new(30, 0, -14), new(0.7f, 0.72f, 0.76f, 1)), ("wolf", new(-10, 0, -32), new(0.5f, 0.62f, 0.9f, 1)),
        ("lion", new(-40, 0, 30), new(1f, 0.8f, 0.3f, 1)),
    ];

    /// <summary>The panel's canvas object.</summary>
    public static SceneObject Build(World world)
    {
        var canvas = Canvas.Create(world, "widget demo").Object.Get<RectTransform>()!;
        // Children are placed by hand in this 600 by 680 panel. Offsets from a top anchor go down
        // with negative y, and offsets from the right edge go inward with negative x, so a new row
        // means shifting the rows below it.
        var panel = Box(canvas, "demo panel", Anchor.Left, new(20, 0), new(600, 680), Card);

        Text(Box(panel, "title", Anchor.TopLeft, new(24, -18), new(360, 44)), "Widgets", 32, Gold, TextAlignment.Left, bold: true);
        var status = Text(Box(panel, "status", Anchor.TopRight, new(-24, -22), new(240, 36)), "Try the controls", 15, Muted, TextAlignment.Right);

        Text(Box(panel, "small label", Anchor.TopLeft, new(24, -70), new(130, 36)), "Small 14", 14, Vector4.One, TextAlignment.Left);
        Text(Box(panel, "medium label", Anchor.TopLeft, new(154, -70), new(170, 36)), "Medium 20", 20, Vector4.One, TextAlignment.Left);
        Text(Box(panel, "large label", Anchor.TopLeft, new(324, -70), new(260, 36)), "Large 30 bold", 30, Vector4.One, TextAlignment.Left, bold: true);

        for (var i = 0; i < IconRow.Length; i++)
        {
            // The column is i % 10 and the row is the whole-number quotient i / 10. Icon 13 lands
            // in column 3 of row 1, at x = 24 + 3 * 55.5 = 190.5 and y = -116 - 54 = -170. The
            // last column ends at 569.5, inside the panel's 600.
            var tile = Box(panel, "icon tile", Anchor.TopLeft, new(24 + i % 10 * 55.5f, -116 - i / 10 * 54), new(46, 46), Tile);
            var icon = tile.CreateChild(IconRow[i].Icon.ToString()).Fill(7);
            icon.Object.Add(new Image { Picture = Pictures.Icon(IconRow[i].Icon), Tint = IconRow[i].Tint });
        }

        Text(Box(panel, "bar caption", Anchor.TopLeft, new(24, -232), new(100, 26)), "Health", 18, Vector4.One, TextAlignment.Left, bold: true);
        var bar = Box(panel, "bar", Anchor.TopLeft, new(124, -234), new(380, 22), BarTrack);
        // The fill is a separate child inset by 3, so the track shows as a rim around it. Its 0.6
        // and the "60%" text beside it are independent constants and have to be changed together.
        bar.CreateChild("bar fill").Fill(3).Object.Add(new Image { Picture = Pictures.Panel(BarFill), FillAmount = 0.6f });
        Text(Box(panel, "bar value", Anchor.TopRight, new(-24, -232), new(70, 26)), "60%", 18, Muted, TextAlignment.Right);

        var play = Button(panel, "play button", new(24, -282), Primary, "Play", Icon.Play);
        play.OnClick.Add(() => status.Text = "Clicked Play");
        // Press and release are separate events, so the status shows the held state for as long as
        // the button is down.
        var hold = Button(panel, "hold button", new(226, -282), Secondary, "Hold me", Icon.ChevronUp);
        hold.OnPress.Add(() => status.Text = "Holding...");
        hold.OnRelease.Add(() => status.Text = "Let go");
        var locked = Button(panel, "locked button", new(428, -282), Secondary, "Locked", Icon.Lock);
        locked.Interactable = false;
        // The handler is attached although the button is not interactable, so the status line
        // would reveal a click that got through.
        locked.OnClick.Add(() => status.Text = "A locked button never clicks");

        Text(Box(panel, "slider caption", Anchor.TopLeft, new(24, -358), new(100, 30)), "Volume", 18, Vector4.One, TextAlignment.Left, bold: true);
        var volume = Text(Box(panel, "slider value", Anchor.TopRight, new(-24, -358), new(70, 30)), "60%", 18, Muted, TextAlignment.Right);
        // The starting value is set before the handler below is attached, so the value label gets
        // its first "60%" from its own text and must match this 0.6.
        var slider = Box(panel, "volume slider", Anchor.TopLeft, new(124, -358), new(380, 30)).Object.Add(new Slider { Value = 0.6f });
        // The slider's value is a fraction that is shown as a whole percentage: 0.456 becomes 45.6
        // and then "46%".
        slider.OnChanged.Add(v => volume.Text = $"{MathF.Round(v * 100)}%");

        var fading = Text(Box(panel, "fading label", Anchor.TopLeft, new(24, -408), new(552, 30)),
            "This line fades out and back in", 20, Gold, TextAlignment.Left);
        fading.Object.Add(new Blinker { Label = fading });

        var stick = Box(panel, "joystick", Anchor.TopLeft, new(24, -462), new(170, 170)).Object.Add(new Joystick());
        Caption(panel, "joystick caption", 24, 170, "Drag, WASD or arrows");
        var map = Box(panel, "minimap", Anchor.TopLeft, new(210, -462), new(170, 170)).Object.Add(new Minimap { Range = 60 });
        Caption(panel, "minimap caption", 210, 170, "Minimap");
        // No look is passed, so this box has no picture of its own; it only reserves the area that
        // ImmediateCorner draws in.
        var slot = Box(panel, "immediate slot", Anchor.TopLeft, new(396, -462), new(180, 170));
        Caption(panel, "immediate caption", 396, 180, "Immediate mode");

        // The follower and the animals are created in the world without a parent, so they do not
        // belong to the canvas object that Build returns.
        var follower = world.Create("minimap follower");
        follower.Add(new Walker { Stick = stick });
        map.Follow = follower.Transform;
        foreach (var (name, at, colour) in Animals)
        {
            var animal = world.Create(name);
            animal.Transform.Position = at;
            map.AddMarker(animal, colour);
        }

        slot.Object.Add(new ImmediateCorner { Slot = slot, Status = status });
        return canvas.Object;
    }

    /// <summary>
    /// Builds a 148 by 54 button with an icon at its left and a caption, and leaves the events to
    /// the caller. The three buttons start 202 apart, so the last one ends at 428 + 148 = 576,
    /// which leaves the same margin of 24 as on the left.
    /// </summary>
    static Button Button(RectTransform panel, string name, Vector2 at, PanelLook look, string caption, Icon icon)
    {
        var box = Box(panel, name, Anchor.TopLeft, at, new(148, 54), look);
        var button = box.Object.Add<Button>();
        box.CreateChild("icon").Place(Anchor.Left, new(16, 0), new(24, 24)).Object.Add(new Image { Picture = Pictures.Icon(icon) });
        var label = box.CreateChild("caption").Fill();
        label.AnchoredPosition = new Vector2(14, 0);
        // The caption is stretched over the button, so a negative size is an inset: 148 - 36
        // leaves 112 units, and the shift of 14 moves them right to make room for the icon.
        label.Size = new Vector2(-36, 0);
        Text(label, caption, 20, Vector4.One, TextAlignment.Center, bold: true);
        return button;
    }

    /// <summary>
    /// Captions share one line at 638 below the panel's top, just under the 170-high boxes that
    /// start at 462 and end at 632.
    /// </summary>
    static void Caption(RectTransform panel, string name, float x, float width, string text) =>
        Text(Box(panel, name, Anchor.TopLeft, new(x, -638), new(width, 24)), text, 14, Muted, TextAlignment.Center);

    /// <summary>
    /// Without a look the box gets no Image, which lets the caller put a Label or a control on the
    /// same object.
    /// </summary>
    static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, PanelLook? look = null)
    {
        var box = parent.CreateChild(name).Place(anchor, at, size);
        if (look != null) box.Object.Add(new Image { Picture = Pictures.Panel(look) });
        return box;
    }

    static Label Text(RectTransform box, string text, float size, Vector4 colour, TextAlignment alignment, bool bold = false) =>
        box.Object.Add(new Label { Text = text, FontSize = size, Colour = colour, Alignment = alignment, Bold = bold });

    /// <summary>Fades its label out and in again, on scaled time.</summary>
    sealed class Blinker : Component
    {
        public Label? Label { get; set; }

        protected override void OnStarted() => StartRoutine("blink", Blink());

        /// <summary>
        /// Each wait of 1.8 seconds outlasts the 1.2 second fade, so the label rests 0.6 seconds at
        /// either end and a full cycle takes 3.6 seconds. A null Label ends the routine at the loop
        /// test.
        /// </summary>
        IEnumerator<Wait> Blink()
        {
            while (Label != null)
            {
                Label.CrossFadeAlpha(0.1f, 1.2f, ignoreTimeScale: false);
                yield return Wait.Seconds(1.8);
                Label.CrossFadeAlpha(1, 1.2f, ignoreTimeScale: false);
                yield return Wait.Seconds(1.8);
            }
        }
    }

    /// <summary>Walks the minimap's centre around with the joystick: up goes forward, sideways turns.</summary>
    sealed class Walker : Component
    {
        public Joystick? Stick { get; set; }

        protected override void OnFrame()
        {
            if (Stick == null) return;
            // Scaling by the frame's duration makes the speed independent of frame rate: full tilt
            // turns 90 degrees and covers 12 units per second, or 1.5 degrees and 0.2 units in a
            // frame of 1/60 second.
            var dt = World.Time.Delta;
            Transform.Rotate(Axes.Up, Stick.Horizontal * 90 * dt);
            Transform.Translate(Transform.Forward * Stick.Vertical * 12 * dt);
        }
    }

    /// <summary>An immediate-mode button and a turning star, drawn in a slot of the canvas so they follow its scale.</summary>
    sealed class ImmediateCorner : Component
    {
        GuiStyle? style;
        float styledScale;
        int clicks;

        public RectTransform? Slot { get; set; }
        public Label? Status { get; set; }

        protected override void OnImmediatePass()
        {
            if (Slot?.Canvas is not { } canvas) return;
            var gui = World.Services.Gui;
            var scale = canvas.Scale;
            // The style is rebuilt only when the canvas scale changes, not on each pass. It is a
            // copy, so the new font size leaves the skin's own button style alone; a scale of 1.25
            // gives 21.25, rounded to 21.
            if (style == null || styledScale != scale)
            {
                style = gui.Skin.Button.Copy();
                style.FontSize = (int)MathF.Round(17 * scale);
                styledScale = scale;
            }
            var slot = Slot.ScreenRect;
            // ScreenRect is already in screen units, so only the fixed sizes are multiplied by the
            // scale. The button call comes first in the condition, so the button is drawn even
            // when Status is null.
            if (gui.Button(new Rect(slot.X, slot.Y, slot.Width, 46 * scale), "Immediate", style) && Status != null)
                Status.Text = ++clicks == 1 ? "Immediate: 1 click" : $"Immediate: {clicks} clicks";

            var size = 84 * scale;
            // At scale 1 the star's centre is 110 below the slot's top. The corners of its 84-unit
            // square sweep a circle of radius 59.4, from 50.6 to 169.4, which clears the 46-high
            // button and stays within the slot's 170.
            var centre = new Vector2(slot.Center.X, slot.Y + 110 * scale);
            // Rotation and tint are set after the button call, so they affect the star alone. It
            // turns 45 degrees per second, a full turn in 8 seconds, and the remainder is taken
            // before the cast to keep the angle small.
            gui.RotateAround((float)(World.Time.Now * 45 % 360), centre);
            gui.Tint = Gold;
            gui.DrawPicture(new Rect(centre.X - size / 2, centre.Y - size / 2, size, size), Pictures.Icon(Icon.Star));
        }
    }
}
