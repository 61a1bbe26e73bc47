using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// A picture on the canvas with a tint and a horizontal fill amount (0 to 1, clamped) for bars: a sliced picture
/// shrinks to the filled width, any other picture is cut there. Without a picture it is a plain tinted rectangle.
/// </summary>
public class Image : Graphic
{
    float fill = 1f;

    public Picture? Picture { get; set; }
    public Vector4 Tint { get; set; } = Vector4.One;
    public float FillAmount { get => fill; set => fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    /// <summary>The look of the button that targets it: normal, hover, pressed or disabled.</summary>
    internal Vector4 LookTint { get; set; } = Vector4.One;

    /// <summary>The colour it is drawn with: tint, button look and alpha together.</summary>
    public Vector4 ShownColour
    {
        get
        {
            var c = Vector4.Clamp(Tint * LookTint, Vector4.Zero, Vector4.One);
            return c with { W = c.W * Alpha };
        }
    }

    internal override void Record(DrawList list, float scale)
    {
        if (fill <= 0) return;
        var rect = ScreenRect;
        var source = new Rect(0, 0, 1, 1);
        if (fill < 1)
        {
            rect = rect with { Width = rect.Width * fill };
            if (Picture is not { Slice: > 0 }) source = source with { Width = fill };
        }
        list.AddPicture(rect, Picture, source, ShownColour, scale, Matrix3x2.Identity);
    }
}
