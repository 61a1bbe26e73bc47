using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Places an interface element inside its parent's rectangle, in canvas units with y up. The anchors mark points
/// of the parent (0,0 its bottom left, 1,1 its top right); the rectangle spans from anchor to anchor plus
/// <see cref="Size"/>, and its pivot sits <see cref="AnchoredPosition"/> away from the matching point between the anchors.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    /// <summary>The rectangle's own reference point, 0,0 its bottom left, 1,1 its top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Added to the span between the anchors: the size itself when both anchors are the same point.</summary>
    public Vector2 Size { get; set; } = new(100);

    /// <summary>The canvas this element is drawn on; null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.Object.Get<Canvas>() is { } canvas) return canvas;
            return null;
        }
    }

    /// <summary>In canvas units, y up: the corner is the bottom left.</summary>
    public Rect CanvasRect
    {
        get
        {
            if (Object.Get<Canvas>() is { } own) return new Rect(0, 0, own.Size.X, own.Size.Y);
            var parent = ParentRect();
            var from = parent.Position + parent.Size * AnchorMin;
            var to = parent.Position + parent.Size * AnchorMax;
            var size = to - from + Size;
            var pivot = Vector2.Lerp(from, to, Pivot) + AnchoredPosition;
            var corner = pivot - size * Pivot;
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>In screen pixels, y down: the corner is the top left.</summary>
    public Rect ScreenRect => Canvas?.ToScreen(CanvasRect) ?? default;

    /// <summary>The pivot in screen pixels; setting it moves the anchored position.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var rect = CanvasRect;
            var pivot = rect.Position + rect.Size * Pivot;
            return Canvas?.ToScreen(pivot) ?? Vector2.Zero;
        }
        set
        {
            if (Canvas is not { } canvas) return;
            AnchoredPosition += canvas.ToCanvas(value) - canvas.ToCanvas(ScreenPosition);
        }
    }

    /// <summary>A child object with a rectangle of its own.</summary>
    public RectTransform CreateChild(string name) => World.Create(name, Transform).Add<RectTransform>();

    /// <summary>A fixed-size rectangle at one anchor of the parent, its pivot on the same point of itself.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public RectTransform Fill(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        AnchoredPosition = Vector2.Zero;
        Size = new Vector2(-2 * margin);
        return this;
    }

    Rect ParentRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t.Object.Get<RectTransform>() is { } rect) return rect.CanvasRect;
        return new Rect(0, 0, Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y);
    }
}

/// <summary>The usual anchor points of a parent rectangle.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}
