using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// The immediate-mode pass: in their pass components draw pictures and buttons into screen rectangles (pixels,
/// y down). Tint, depth, skin and rotation hold for what follows until changed; every pass starts from white, depth 0,
/// the default skin and no rotation. Lower depths are drawn on top; the pass is drawn over the canvas. The recorded
/// commands stay readable after the pass, also headless.
/// </summary>
public sealed class Gui
{
    readonly DrawList commands = new();
    readonly List<Rect> buttons = [];
    World? world;
    Vector2 pressPoint;
    bool sorted;

    public Gui() => Skin = DefaultSkin;

    /// <summary>This world's default skin; changing it changes the look of every pass that uses it.</summary>
    public GuiSkin DefaultSkin { get; } = new();
    public GuiSkin Skin { get; set; }
    /// <summary>Multiplies everything drawn after it is set.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;
    public int Depth { get; set; }
    /// <summary>Applied to what is drawn after it is set: rotation and translation.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>This frame's pass, deepest first: later commands are drawn over earlier ones.</summary>
    public ReadOnlySpan<DrawCommand> Commands
    {
        get
        {
            if (!sorted) { commands.SortByDepth(); sorted = true; }
            return commands.Commands;
        }
    }

    /// <summary>Turns what follows by <paramref name="degrees"/> (clockwise on screen) around a screen point.</summary>
    public void RotateAround(float degrees, Vector2 pivot) =>
        Matrix = Matrix3x2.CreateRotation(degrees * MathF.PI / 180, pivot) * Matrix;

    /// <summary>A picture stretched over the rectangle; a negative width or height flips it to the other side of its corner.</summary>
    public void DrawPicture(Rect rect, Picture? picture)
    {
        var source = new Rect(0, 0, rect.Width < 0 ? -1 : 1, rect.Height < 0 ? -1 : 1);
        commands.AddPicture(rect.Normalized(), picture, source, Tint, 1, Matrix, Depth);
        sorted = false;
    }

    /// <summary>Draws a button; true in the pass of the frame in which it was clicked.</summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= Skin.Button;
        var input = World.Services.Input;
        Matrix3x2.Invert(Matrix, out var toLocal);
        var local = Vector2.Transform(input.Pointer, toLocal);
        var over = rect.Contains(local);
        var held = over && input.PointerHeld && rect.Contains(Vector2.Transform(pressPoint, toLocal));
        var background = held ? style.PressedColour : over ? style.HoverColour : style.NormalColour;
        commands.AddPicture(rect, style.Background, new Rect(0, 0, 1, 1), Vector4.Clamp(background * Tint, Vector4.Zero, Vector4.One), 1, Matrix, Depth);
        commands.AddText(rect, text, style.FontSize, style.TextColour * Tint, style.Alignment, style.Bold, Matrix, Depth);
        sorted = false;
        buttons.Add(Bounds(rect));

        return over && input.PointerWentUp && rect.Contains(Vector2.Transform(pressPoint, toLocal));
    }

    internal void Attach(World owner) => world = owner;

    World World => world ?? throw new InvalidOperationException("the immediate-mode pass is not attached to a world");

    internal void BeginPass()
    {
        commands.Clear();
        sorted = true;
        buttons.Clear();
        var input = World.Services.Input;
        if (input.PointerWentDown) pressPoint = input.Pointer;
        BeginComponent();
    }

    /// <summary>Back to the state every pass starts from.</summary>
    internal void BeginComponent()
    {
        Skin = DefaultSkin;
        Tint = Vector4.One;
        Depth = 0;
        Matrix = Matrix3x2.Identity;
    }

    /// <summary>
    /// Covered by a button of the last pass, so the canvas beneath does not get the pointer. Input comes before the
    /// pass in a frame, so the buttons on record are those of the last pass.
    /// </summary>
    internal bool CoveredLastPass(Vector2 screenPoint)
    {
        foreach (var r in buttons)
            if (r.Contains(screenPoint)) return true;
        return false;
    }

    // The screen area a rotated rectangle covers.
    Rect Bounds(Rect rect)
    {
        var m = Matrix;
        var a = Vector2.Transform(rect.Position, m);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Y), m);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Bottom), m);
        var d = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
