using System.Numerics;

namespace Emberwing.Engine;

/// <summary>Where overlays record a frame: pictures and text in screen pixels (y down), buttons, and areas that catch the pointer.</summary>
public sealed class OverlayRecorder
{
    readonly List<(string Name, Rect Rect, Action OnClick)> buttons = [];
    readonly List<Rect> blocking = [];

    /// <summary>The window in pixels.</summary>
    public Vector2 Screen { get; private set; }
    /// <summary>Pixels per density-independent unit: the canvas scale, so overlays grow with the window as the interface does.</summary>
    public float Scale => Canvas.ScaleFor(Screen);

    internal DrawList Commands { get; } = new();

    public void Picture(Rect rect, Picture? picture, Vector4 colour) =>
        Commands.AddPicture(rect, picture, new Rect(0, 0, 1, 1), colour, Scale, Matrix3x2.Identity);

    public void Text(Rect rect, string text, float fontSize, Vector4 colour, TextAlignment alignment = TextAlignment.Center, bool bold = false) =>
        Commands.AddText(rect, text, fontSize, colour, alignment, bold, Matrix3x2.Identity);

    /// <summary>A press and release inside <paramref name="rect"/>, or a click by <paramref name="name"/>, calls <paramref name="onClick"/>.</summary>
    public void Button(string name, Rect rect, Action onClick)
    {
        buttons.Add((name, rect, onClick));
        blocking.Add(rect);
    }

    /// <summary>The pointer inside <paramref name="rect"/> reaches nothing beneath.</summary>
    public void Block(Rect rect) => blocking.Add(rect);

    internal void Begin(Vector2 screen)
    {
        Screen = screen;
        Commands.Clear();
        buttons.Clear();
        blocking.Clear();
    }

    internal Action? ButtonNamed(string name)
    {
        foreach (var b in buttons)
            if (b.Name == name) return b.OnClick;
        return null;
    }

    /// <summary>The topmost button under the point: the one recorded last.</summary>
    internal string? ButtonAt(Vector2 point)
    {
        for (var i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].Rect.Contains(point)) return buttons[i].Name;
        return null;
    }

    internal bool Blocks(Vector2 point)
    {
        foreach (var r in blocking)
            if (r.Contains(point)) return true;
        return false;
    }
}
