using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Lets the player drag a content rectangle along its axes. A drag that begins on a button inside it is handed
/// over once the pointer has moved a little, and the button is let go without a click.
/// </summary>
public class Scroller : Widget
{
    Vector2 last;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public List<Action> OnDragStart { get; } = [];
    public List<Action> OnDragEnd { get; } = [];
    public bool IsDragging { get; private set; }

    internal override bool HandlesPointer => true;

    internal override void PointerDown(Vector2 screenPoint)
    {
        last = screenPoint;
        IsDragging = true;
        Invoke(OnDragStart);
    }

    internal override void PointerDrag(Vector2 screenPoint)
    {
        if (!IsDragging || Content == null) return;
        var delta = (screenPoint - last) / CanvasScale;
        last = screenPoint;
        Content.AnchoredPosition += new Vector2(Horizontal ? delta.X : 0, Vertical ? -delta.Y : 0);
    }

    internal override void PointerUp(Vector2 screenPoint, bool over) => PointerCancel();

    internal override void PointerCancel()
    {
        if (!IsDragging) return;
        IsDragging = false;
        Invoke(OnDragEnd);
    }

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        Button.Rebind(OnDragStart, map);
        Button.Rebind(OnDragEnd, map);
    }

    static void Invoke(List<Action> handlers)
    {
        for (var i = 0; i < handlers.Count; i++) handlers[i]();
    }
}
