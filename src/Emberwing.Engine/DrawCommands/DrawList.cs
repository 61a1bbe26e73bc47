using System.Numerics;

namespace Emberwing.Engine;

public enum DrawKind { Picture, Text }

/// <summary>One thing to draw, in screen pixels with y down.</summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }
    /// <summary>Where it goes; for a picture with a shadow margin the margin is included.</summary>
    public Rect Rect { get; init; }
    /// <summary>The part of the picture, 0 to 1 of its size; a negative width or height flips it.</summary>
    public Rect Source { get; init; }
    /// <summary>Null draws a plain rectangle of <see cref="Colour"/>.</summary>
    public Picture? Picture { get; init; }
    /// <summary>On screen, the border of a sliced picture that keeps its shape; 0 stretches the whole picture.</summary>
    public float Slice { get; init; }
    /// <summary>Multiplies the picture or colours the text; straight alpha.</summary>
    public Vector4 Colour { get; init; }
    public string? Text { get; init; }
    /// <summary>Pixels.</summary>
    public float FontSize { get; init; }
    public TextAlignment Alignment { get; init; }
    public bool Bold { get; init; }
    /// <summary>Rotation and translation applied on top of <see cref="Rect"/>.</summary>
    public Matrix3x2 Transform { get; init; }
    /// <summary>Immediate-mode depth: lower is drawn on top.</summary>
    public int Depth { get; init; }
    internal long Order { get; init; }
}

/// <summary>The commands of one frame, kept and reused so that steady frames allocate nothing.</summary>
public sealed class DrawList
{
    // A comparison, not a comparer: sorting with a comparer wraps it in a new delegate every time.
    static readonly Comparison<DrawCommand> DeepestFirst =
        static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order);

    DrawCommand[] items = new DrawCommand[256];
    int count;

    public int Count => count;
    /// <summary>In drawing order: what comes later is drawn over what comes before.</summary>
    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, count);

    internal void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }

    /// <summary>A picture in <paramref name="rect"/>; <paramref name="unitScale"/> is screen pixels per unit the picture was made for.</summary>
    internal void AddPicture(Rect rect, Picture? picture, Rect source, Vector4 colour, float unitScale, in Matrix3x2 transform, int depth = 0)
    {
        if (colour.W <= 0 || rect.Width == 0 || rect.Height == 0) return;
        float slice = 0;
        if (picture is { Slice: > 0 })
        {
            var perUnit = unitScale / picture.PixelsPerUnit;
            slice = picture.Slice * perUnit;
            rect = rect.Expand(picture.Outset * perUnit, picture.Outset * perUnit);
            source = new Rect(0, 0, 1, 1);
        }
        else if (picture is { Outset: > 0 })
        {
            var inner = new Vector2(picture.Width, picture.Height) - new Vector2(2 * picture.Outset);
            rect = rect.Expand(picture.Outset * rect.Width / inner.X, picture.Outset * rect.Height / inner.Y);
        }
        Add(new DrawCommand
        {
            Kind = DrawKind.Picture, Rect = rect, Source = source, Picture = picture, Slice = slice,
            Colour = colour, Transform = transform, Depth = depth,
        });
    }

    internal void AddText(Rect rect, string? text, float fontSize, Vector4 colour, TextAlignment alignment, bool bold,
        in Matrix3x2 transform, int depth = 0)
    {
        if (string.IsNullOrEmpty(text) || colour.W <= 0 || fontSize <= 0) return;
        Add(new DrawCommand
        {
            Kind = DrawKind.Text, Rect = rect, Text = text, FontSize = fontSize, Colour = colour,
            Alignment = alignment, Bold = bold, Transform = transform, Depth = depth,
        });
    }

    /// <summary>Deepest first, so that lower depths are drawn on top; equal depths keep their order.</summary>
    internal void SortByDepth() => items.AsSpan(0, count).Sort(DeepestFirst);

    void Add(DrawCommand command)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = command with { Order = count };
        count++;
    }
}
