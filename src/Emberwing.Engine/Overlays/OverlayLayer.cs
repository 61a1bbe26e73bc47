using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// The overlays over the window, later ones on top. They step on real time every frame, are recorded after the
/// immediate-mode pass and drawn last; they take the pointer before the canvas does.
/// </summary>
public sealed class OverlayLayer
{
    readonly List<Overlay> overlays = [];
    readonly OverlayRecorder recorder = new();
    string? pressed;

    /// <summary>A modal overlay shows: the game is held.</summary>
    public bool IsModal
    {
        get
        {
            foreach (var o in overlays)
                if (o.IsModal) return true;
            return false;
        }
    }

    /// <summary>This frame's drawing hides the whole window under an opaque colour: nothing beneath it shows.</summary>
    public bool CoversWindow
    {
        get
        {
            var screen = recorder.Screen;
            foreach (ref readonly var c in recorder.Commands.Commands)
                if (c.Kind == DrawKind.Picture && c.Picture == null && c.Colour.W >= 1 && c.Transform.IsIdentity &&
                    c.Rect.X <= 0 && c.Rect.Y <= 0 && c.Rect.Right >= screen.X && c.Rect.Bottom >= screen.Y)
                    return true;
            return false;
        }
    }

    /// <summary>This frame's drawing, in screen pixels, in drawing order.</summary>
    public DrawList Drawing => recorder.Commands;

    public void Add(Overlay overlay)
    {
        if (!overlays.Contains(overlay)) overlays.Add(overlay);
    }

    public void Remove(Overlay overlay) => overlays.Remove(overlay);

    /// <summary>Clicks the overlay button of that name as recorded last frame; false when none shows.</summary>
    public bool Click(string name)
    {
        if (recorder.ButtonNamed(name) is not { } onClick) return false;
        onClick();
        return true;
    }

    /// <summary>Where a finger would tap the overlay button of that name, as recorded last frame; null when none shows uncovered.</summary>
    public Vector2? ButtonCentre(string name) => recorder.CentreOf(name);

    /// <summary>
    /// The pointer of this frame: a press and release on the same button clicks it. True when the overlays take the
    /// pointer, so the game beneath must not see it.
    /// </summary>
    internal bool TakePointer(Vector2 point, bool wentDown, bool wentUp)
    {
        if (wentDown) pressed = recorder.ButtonAt(point);
        if (wentUp && pressed != null)
        {
            var over = recorder.ButtonAt(point) == pressed;
            var name = pressed;
            pressed = null;
            if (over) Click(name);
        }
        return IsModal || recorder.Blocks(point);
    }

    /// <summary>The back key goes to the topmost overlay that takes it.</summary>
    internal void Back()
    {
        for (var i = overlays.Count - 1; i >= 0; i--)
            if (overlays[i].Back()) return;
    }

    internal void Step(float realSeconds)
    {
        for (var i = 0; i < overlays.Count; i++) overlays[i].Step(realSeconds);
    }

    internal void Record(Vector2 screen)
    {
        recorder.Begin(screen);
        // What covers the game lies over every other overlay too.
        for (var i = 0; i < overlays.Count; i++)
            if (!overlays[i].IsModal) overlays[i].Record(recorder);
        for (var i = 0; i < overlays.Count; i++)
            if (overlays[i].IsModal) overlays[i].Record(recorder);
    }
}
