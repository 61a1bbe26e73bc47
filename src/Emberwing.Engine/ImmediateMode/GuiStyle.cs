using System.Numerics;

namespace Emberwing.Engine;

/// <summary>How an immediate-mode control looks: its text and its background in each state.</summary>
public sealed class GuiStyle
{
    /// <summary>Pixels.</summary>
    public int FontSize { get; set; } = 18;
    public bool Bold { get; set; } = true;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Vector4 TextColour { get; set; } = Vector4.One;
    public Picture? Background { get; set; }
    /// <summary>Multiply the background in each state.</summary>
    public Vector4 NormalColour { get; set; } = Vector4.One;
    public Vector4 HoverColour { get; set; } = Vector4.One;
    public Vector4 PressedColour { get; set; } = Vector4.One;

    /// <summary>An independent copy to change without touching the skin it came from.</summary>
    public GuiStyle Copy() => (GuiStyle)MemberwiseClone();
}

/// <summary>A set of immediate-mode styles, applied by setting <see cref="Gui.Skin"/>.</summary>
public sealed class GuiSkin
{
    public GuiStyle Button { get; set; } = DefaultButton();

    public GuiSkin Copy() => new() { Button = Button.Copy() };

    static GuiStyle DefaultButton() => new()
    {
        Background = Pictures.Panel(new PanelLook(new Vector4(0.25f, 0.28f, 0.34f, 0.95f), new Vector4(0.16f, 0.18f, 0.23f, 0.95f),
            Radius: 8, Border: new Vector4(1, 1, 1, 0.25f), BorderWidth: 1.5f, Shadow: 5)),
        HoverColour = new Vector4(1.2f, 1.2f, 1.2f, 1),
        PressedColour = new Vector4(0.75f, 0.75f, 0.75f, 1),
    };
}
