using System.Numerics;

namespace Emberwing.Engine;

/// <summary>An axis-aligned rectangle: a corner and a size. Screen rectangles have y down, canvas rectangles y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float Right => X + Width;
    public float Bottom => Y + Height;

    /// <summary>Inside, edges included at the corner and excluded at the far side; a negative size counts the other way.</summary>
    public bool Contains(Vector2 p)
    {
        var n = Normalized();
        return p.X >= n.X && p.X < n.Right && p.Y >= n.Y && p.Y < n.Bottom;
    }

    /// <summary>The same area with a positive width and height.</summary>
    public Rect Normalized() => new(
        Width < 0 ? X + Width : X, Height < 0 ? Y + Height : Y, MathF.Abs(Width), MathF.Abs(Height));

    public Rect Expand(float dx, float dy) => new(X - dx, Y - dy, Width + 2 * dx, Height + 2 * dy);
}
