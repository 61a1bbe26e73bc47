using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Something on a canvas: it is drawn in its rectangle (its own, else its parent's) and, when it blocks the
/// pointer, it is hit by the pointer and keeps it from the widgets and the world beneath.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Hit by the pointer inside its rectangle; false lets the pointer through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Its own rectangle or, without one, the nearest one above it.</summary>
    public RectTransform? Rect
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.Object.Get<RectTransform>() is { } rect) return rect;
            return null;
        }
    }

    public Rect ScreenRect => Rect?.ScreenRect ?? default;

    /// <summary>Screen pixels per canvas unit of the canvas it is on.</summary>
    protected float CanvasScale => Rect?.Canvas?.Scale ?? 1;

    internal virtual void Record(DrawList list, float scale) { }

    /// <summary>Takes the pointer when a press lands on it or on a widget inside it that does not.</summary>
    internal virtual bool HandlesPointer => false;
    /// <summary>Gives a drag that begins on it to an enclosing scroller.</summary>
    internal virtual bool PassesDragsOn => false;
    internal virtual void PointerDown(Vector2 screenPoint) { }
    internal virtual void PointerDrag(Vector2 screenPoint) { }
    internal virtual void PointerUp(Vector2 screenPoint, bool over) { }
    /// <summary>The press ends without a release over it: disabled, hidden, or taken over by a drag.</summary>
    internal virtual void PointerCancel() { }
    internal virtual void HoverChanged(bool hovered) { }

    protected internal override void OnDisabled() => World.Services.Ui.Forget(this);
}
