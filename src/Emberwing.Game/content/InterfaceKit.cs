/*
 * Builds interface elements by adding child rectangles to a given parent and attaching images,
 * labels and buttons to them, drawn in a shared set of colours and panel looks. Box does the
 * placing for the text, icon, button and notice builders, so a change there reaches them all.
 * Layer instead fills its whole parent and starts inactive, so whoever asks for one must activate
 * it to show what it holds. Nothing is remembered between calls: the caller keeps the returned
 * object if it wants to alter it later.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content;

/// <summary>The looks of the menu and level interfaces and the small builders their screens are made of.</summary>
static class InterfaceKit
{
    /// <summary>
    /// Must stay above Chosen, which reads it for its border: static fields are initialised in the
    /// order they are written, so below it the border would be an all-zero colour.
    /// </summary>
    public static readonly Vector4 Gold = new(1f, 0.82f, 0.32f, 1);
    public static readonly Vector4 Muted = new(0.74f, 0.78f, 0.84f, 1);
    public static readonly Vector4 GemBlue = new(0.45f, 0.88f, 1f, 1);
    public static readonly Vector4 Dim = new(0, 0, 0, 0.6f);

    public static readonly PanelLook Card = new(new Vector4(0.1f, 0.12f, 0.16f, 0.88f), new Vector4(0.06f, 0.07f, 0.1f, 0.92f),
        Radius: 18, Border: new Vector4(1, 1, 1, 0.14f), BorderWidth: 1.5f, Shadow: 10);
    /// <summary>
    /// Has the same radius as Card, so a panel keeps its corners in either look; the gold border of
    /// 4 instead of 1.5 and the warmer fill tell them apart.
    /// </summary>
    public static readonly PanelLook Chosen = new(new Vector4(0.2f, 0.17f, 0.1f, 0.92f), new Vector4(0.12f, 0.1f, 0.06f, 0.94f),
        Radius: 18, Border: Gold, BorderWidth: 4, Shadow: 12);
    public static readonly PanelLook Pill = new(new Vector4(0.07f, 0.09f, 0.12f, 0.85f), 16);
    public static readonly PanelLook Primary = new(new Vector4(1f, 0.64f, 0.28f, 1), new Vector4(0.86f, 0.4f, 0.12f, 1),
        Radius: 14, Border: new Vector4(1, 1, 1, 0.3f), BorderWidth: 1.5f, Shadow: 6);
    public static readonly PanelLook Confirm = new(new Vector4(0.42f, 0.78f, 0.4f, 1), new Vector4(0.22f, 0.55f, 0.26f, 1),
        Radius: 14, Border: new Vector4(1, 1, 1, 0.3f), BorderWidth: 1.5f, Shadow: 6);
    public static readonly PanelLook Secondary = new(new Vector4(0.33f, 0.37f, 0.46f, 1), new Vector4(0.22f, 0.25f, 0.32f, 1),
        Radius: 14, Border: new Vector4(1, 1, 1, 0.22f), BorderWidth: 1.5f, Shadow: 6);
    public static readonly PanelLook Reward = new(new Vector4(0.32f, 0.6f, 0.95f, 1), new Vector4(0.18f, 0.38f, 0.75f, 1),
        Radius: 14, Border: new Vector4(1, 1, 1, 0.3f), BorderWidth: 1.5f, Shadow: 6);
    public static readonly PanelLook Stop = new(new Vector4(0.86f, 0.36f, 0.3f, 1), new Vector4(0.62f, 0.2f, 0.18f, 1),
        Radius: 14, Border: new Vector4(1, 1, 1, 0.3f), BorderWidth: 1.5f, Shadow: 6);
    public static readonly PanelLook Cover = new(new Vector4(0.03f, 0.04f, 0.06f, 0.8f), 18);

    /// <summary>
    /// Without a look the box gets no Image and only positions what is put in or on it, as Text and
    /// Glyph use it.
    /// </summary>
    public static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, PanelLook? look = null)
    {
        var box = parent.CreateChild(name).Place(anchor, at, size);
        if (look != null) box.Object.Add(new Image { Picture = Pictures.Panel(look) });
        return box;
    }

    public static Label Text(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string text, float fontSize,
        Vector4 colour, bool bold = false, TextAlignment alignment = TextAlignment.Center) =>
        Box(parent, name, anchor, at, size).Object.Add(new Label { Text = text, FontSize = fontSize, Colour = colour, Bold = bold, Alignment = alignment });

    /// <summary>
    /// Does not block the pointer, so a press on an icon lying over a button still reaches the
    /// button.
    /// </summary>
    public static Image Glyph(RectTransform parent, string name, Vector2 anchor, Vector2 at, float size, Icon icon, Vector4 tint) =>
        Box(parent, name, anchor, at, new(size, size)).Object.Add(new Image { Picture = Pictures.Icon(icon), Tint = tint, BlocksPointer = false });

    /// <summary>A button with a caption and, if given, an icon before it; every press clicks.</summary>
    public static Button Button(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, PanelLook look,
        string caption, Icon? icon, params Action[] operations)
    {
        var box = Box(parent, name, anchor, at, size, look);
        var button = box.Object.Add<Button>();
        // Text grows with the button up to a limit: 60 high gives 25.2, and from about 67 upward
        // it stays at 28.
        var fontSize = Math.Min(28, size.Y * 0.42f);
        // With no caption there is nothing to share the width with, so the icon sits in the centre
        // and is larger, 0.6 of the height instead of 0.5.
        if (icon is { } only && caption.Length == 0) Glyph(box, name + "Icon", Anchor.Center, Vector2.Zero, size.Y * 0.6f, only, Vector4.One);
        else if (icon is { } i)
        {
            var iconSize = size.Y * 0.5f;
            // An estimate from the character count, not a measurement: each character is taken as
            // 0.56 of the font size.
            var captionWidth = caption.Length * fontSize * 0.56f;
            // Centres icon, gap of 10 and caption as one group. For "Play" on a button 60 high the
            // icon is 30 and the caption about 56.4, so left is about -48.2, the icon's centre
            // -33.2 and the caption's centre 20.
            var left = -(iconSize + 10 + captionWidth) / 2;
            Glyph(box, name + "Icon", Anchor.Center, new(left + iconSize / 2, 0), iconSize, i, Vector4.One);
            // The extra 20 leaves 10 on either side of the estimated width, room for a caption
            // that runs wider.
            Text(box, name + "Caption", Anchor.Center, new(left + iconSize + 10 + captionWidth / 2, 0), new(captionWidth + 20, size.Y), caption, fontSize, Vector4.One, bold: true);
        }
        else Text(box, name + "Caption", Anchor.Center, Vector2.Zero, size, caption, fontSize, Vector4.One, bold: true);
        foreach (var operation in operations) button.OnClick.Add(operation);
        return button;
    }

    /// <summary>
    /// The short "ad loading" notice of a break: a strip at the bottom edge, below every card, so it never covers
    /// the text of the screen beneath. It takes no pointer: every click goes to the screen beneath.
    /// </summary>
    public static SceneObject AdLoadingNotice(RectTransform canvas)
    {
        var layer = Layer(canvas, "loadingAdPanel");
        var strip = Box(layer, "loadingAdCard", Anchor.Bottom, new(0, 12), new(440, 52));
        // Added here rather than through Box's look, because Box offers no way to turn off
        // BlocksPointer.
        strip.Object.Add(new Image { Picture = Pictures.Panel(Card), BlocksPointer = false });
        Text(strip, "loadingAdText", Anchor.Center, Vector2.Zero, new(440, 52), "Advertisement loading...", 24, Muted);
        return layer.Object;
    }

    /// <summary>A full-screen layer, hidden until its moment comes.</summary>
    public static RectTransform Layer(RectTransform canvas, string name, Vector4? shade = null)
    {
        var layer = canvas.CreateChild(name).Fill();
        if (shade is { } c) layer.Object.Add(new Image { Tint = c });
        layer.Object.SetActive(false);
        return layer;
    }
}
