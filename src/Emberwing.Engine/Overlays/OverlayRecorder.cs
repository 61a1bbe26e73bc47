using System.Numerics;

namespace Emberwing.Engine;

/// <summary>Where overlays record a frame: pictures and text in screen pixels (y down), buttons, and areas that catch the pointer.</summary>
public sealed class OverlayRecorder
{
    // Buttons and blocks in the order recorded: a later one lies over an earlier one.
    readonly List<(string? Name, Rect Rect, Action? OnClick)> areas = [];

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
    public void Button(string name, Rect rect, Action onClick) => areas.Add((name, rect, onClick));

    /// <summary>The pointer inside <paramref name="rect"/> reaches nothing beneath, neither the game nor buttons recorded before.</summary>
    public void Block(Rect rect) => areas.Add((null, rect, null));

    internal void Begin(Vector2 screen)
    {
        Screen = screen;
        Commands.Clear();
        areas.Clear();
    }

    /// <summary>The middle of the named button when nothing covers it there: a click by name is a tap at that point.</summary>
    internal Vector2? CentreOf(string name)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
            if (areas[i].Name == name) return ButtonAt(areas[i].Rect.Center) == name ? areas[i].Rect.Center : null;
        return null;
    }

    internal Action? ButtonNamed(string name) => CentreOf(name) is { } centre ? areas[TopmostAt(centre)].OnClick : null;

    /// <summary>The name of the topmost button under the point; null over a block or nothing.</summary>
    internal string? ButtonAt(Vector2 point) => TopmostAt(point) is var i and >= 0 ? areas[i].Name : null;

    int TopmostAt(Vector2 point)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
            if (areas[i].Rect.Contains(point)) return i;
        return -1;
    }

    internal bool Blocks(Vector2 point)
    {
        foreach (var a in areas)
            if (a.Rect.Contains(point)) return true;
        return false;
    }
}
