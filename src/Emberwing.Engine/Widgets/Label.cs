using System.Numerics;

namespace Emberwing.Engine;

/// <summary>A text label on the canvas; long text wraps at word breaks inside its rectangle.</summary>
public class Label : Graphic
{
    string text = "";

    public Label() => BlocksPointer = false;

    public string Text { get => text; set => text = value ?? ""; }
    /// <summary>Canvas units.</summary>
    public float FontSize { get; set; } = 24;
    public Vector4 Colour { get; set; } = Vector4.One;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }

    internal override void Record(DrawList list, float scale) =>
        list.AddText(ScreenRect, text, FontSize * scale, Colour with { W = Colour.W * Alpha }, Alignment, Bold, Matrix3x2.Identity);
}
