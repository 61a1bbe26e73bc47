using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// The canvas widgets: pointer routing and drawing. The pointer goes to the topmost widget under it that blocks
/// it, in drawing order (later canvases, later siblings and children on top; the immediate-mode pass over all),
/// and is handled by the nearest widget at or above that one that takes presses.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Canvas units a press on a button inside a scroller moves before it becomes a drag.</summary>
    public const float DragThreshold = 12;

    readonly List<Canvas> canvases = [];
    readonly DrawList drawList = new();
    World? world;
    Widget? pressed, hovered;
    Vector2 pressPoint;

    /// <summary>The pointer is over a widget or an immediate-mode button: the world beneath should ignore it.</summary>
    public bool PointerOverInterface { get; private set; }

    /// <summary>A button was pressed, released or clicked, by the pointer or through this system; a click follows its release.</summary>
    public event Action<ButtonAction, Button>? ButtonActed;

    World World => world ?? throw new InvalidOperationException("the interface is not attached to a world");

    internal void Attach(World owner) => world = owner;

    /// <summary>
    /// Presses and releases the overlay button of that name or, when no modal overlay holds the game, the active,
    /// interactable button on the object of that name.
    /// </summary>
    public bool Click(string objectName) =>
        World.Services.Overlays.Click(objectName) || FindButton(objectName) is { } b && b.Press() && b.Release();

    /// <summary>Presses and holds the active, interactable button on the object of that name.</summary>
    public bool Press(string objectName) => FindButton(objectName)?.Press() ?? false;

    /// <summary>Lets go of the held button on the object of that name, which clicks it.</summary>
    public bool Release(string objectName) => FindButton(objectName)?.Release() ?? false;

    /// <summary>A finger's tap at a point in canvas units (y up): it goes down in the next frame and lifts in the one after.</summary>
    public void Tap(Vector2 canvasPoint) => World.Services.Input.Tap(CanvasToScreen(canvasPoint));

    /// <summary>A point in canvas units (y up) in window pixels (y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var screen = ScreenSize;
        var scale = Canvas.ScaleFor(screen);
        return new Vector2(canvasPoint.X * scale, screen.Y - canvasPoint.Y * scale);
    }

    /// <summary>The topmost widget under a screen point that blocks the pointer, or null.</summary>
    public Widget? WidgetAt(Vector2 screenPoint) => TopmostAt(screenPoint);

    /// <summary>Records this frame's canvases, in drawing order, into a list that is reused every frame.</summary>
    public DrawList Record()
    {
        drawList.Clear();
        foreach (var canvas in canvases) RecordTree(canvas.Object, canvas.Object, canvas.Scale);
        return drawList;
    }

    internal void ProcessInput()
    {
        var input = World.Services.Input;
        var p = input.Pointer;
        var overGui = input.PointerTaken || World.Services.Gui.CoveredLastPass(p);
        var hit = overGui ? null : TopmostAt(p);
        var handler = HandlerOf(hit);
        PointerOverInterface = overGui || hit != null;

        if (input.PointerWentDown && pressed == null && handler != null)
        {
            pressed = handler;
            pressPoint = p;
            handler.PointerDown(p);
        }
        if (pressed != null && input.PointerHeld)
        {
            HandOverDrag(p);
            pressed?.PointerDrag(p);
        }
        if (input.PointerWentUp && pressed != null)
        {
            var target = pressed;
            pressed = null;
            target.PointerUp(p, over: handler == target);
        }
        SetHovered(pressed == null || pressed == handler ? handler : null);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>A widget that stops being active lets go of the pointer.</summary>
    internal void Forget(Widget widget)
    {
        if (hovered == widget) hovered = null;
        if (pressed != widget) return;
        pressed = null;
        widget.PointerCancel();
    }

    internal void Raise(ButtonAction action, Button button) => ButtonActed?.Invoke(action, button);

    Vector2 ScreenSize
    {
        get
        {
            var device = World.Services.Device;
            return new Vector2(Math.Max(1, device.ScreenWidth), Math.Max(1, device.ScreenHeight));
        }
    }

    void HandOverDrag(Vector2 p)
    {
        if (pressed is not { PassesDragsOn: true } from) return;
        if (Vector2.Distance(p, pressPoint) < DragThreshold * Canvas.ScaleFor(ScreenSize)) return;
        if (EnclosingScroller(from) is not { } scroller) return;
        pressed = scroller;
        from.PointerCancel();
        scroller.PointerDown(pressPoint);
    }

    void SetHovered(Widget? widget)
    {
        if (hovered == widget) return;
        hovered?.HoverChanged(false);
        hovered = widget;
        widget?.HoverChanged(true);
    }

    Button? FindButton(string objectName)
    {
        if (World.Services.Overlays.IsModal) return null;
        var all = World.AllComponents;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Button b && b.IsActive && b.Name == objectName) return b;
        return null;
    }

    Widget? TopmostAt(Vector2 p)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (TopmostIn(canvases[i].Object, canvases[i].Object, p) is { } hit) return hit;
        return null;
    }

    static Widget? TopmostIn(SceneObject obj, SceneObject root, Vector2 p)
    {
        if (!obj.ActiveInHierarchy || obj != root && obj.Get<Canvas>() != null) return null;
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (TopmostIn(children[i].Object, root, p) is { } hit) return hit;
        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Widget { BlocksPointer: true } w && w.IsActive && w.ScreenRect.Contains(p)) return w;
        return null;
    }

    static Widget? HandlerOf(Widget? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Widget { HandlesPointer: true } w && w.IsActive) return w;
        }
        return null;
    }

    static Scroller? EnclosingScroller(Widget from)
    {
        for (var t = from.Transform.Parent; t != null; t = t.Parent)
            if (t.Object.Get<Scroller>() is { IsActive: true } scroller) return scroller;
        return null;
    }

    void RecordTree(SceneObject obj, SceneObject root, float scale)
    {
        if (!obj.ActiveInHierarchy || obj != root && obj.Get<Canvas>() != null) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Widget w && w.IsActive) w.Record(drawList, scale);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) RecordTree(children[i].Object, root, scale);
    }
}
