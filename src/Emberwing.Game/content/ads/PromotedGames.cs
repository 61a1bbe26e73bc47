/*
 * Paints three game icons from flat shapes and builds the card whose tappable tile shows them.
 * Each painter starts its own canvas, lays shapes from back to front and ends in ToPicture, under
 * the same name that Icons passes to FlatCanvas.Later. Tile takes its delay, start index and links
 * from the world's CrossPromotionSettings, then makes the glint, the shine, the promotion and the
 * button in that order, because each is handed to a later one or needs an earlier one. Every tile
 * is given the same Icons array.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Content.Menu;
using static Emberwing.Game.Content.InterfaceKit;

namespace Emberwing.Game.Content.Ads;

/// <summary>Our studio's other games, as the cross-promotion tile shows them: icons painted in code, one per game.</summary>
static class PromotedGames
{
    /// <summary>
    /// Must stay above Icons: static initialisers run in textual order, and Icons passes this size
    /// on while it is being built.
    /// </summary>
    static readonly Vector2 IconSize = new(132, 132);

    /// <summary>Moss &amp; Mortar, Glowfin Deep and Cloudkite Couriers, in this order.</summary>
    public static Picture[] Icons { get; } =
    [
        FlatCanvas.Later("promoted game: Moss & Mortar", IconSize, MossAndMortar),
        FlatCanvas.Later("promoted game: Glowfin Deep", IconSize, Glowfin),
        FlatCanvas.Later("promoted game: Cloudkite Couriers", IconSize, Cloudkite),
    ];

    /// <summary>The tile with its caption, bound to its tap; it cycles the icons while it shows.</summary>
    public static crossPromotion Tile(World world, RectTransform parent, Vector2 anchor, Vector2 at, Action click)
    {
        var settings = CrossPromotionSettings.For(world);
        var card = Box(parent, "crossPromotionCard", anchor, at, new(164, 196), Card);
        Text(card, "crossPromotionCaption", Anchor.Bottom, new(0, 8), new(160, 30), "Our other games", 17, Muted, bold: true);
        // The tile takes 12 + 132 of the card's 196 units, leaving 52 below for the caption, which
        // is 30 high and sits 8 off the bottom edge.
        var tile = Box(card, "crossPromotion", Anchor.Top, new(0, -12), IconSize);
        tile.Object.Add(new Image());
        // Lies over the whole tile, so it must let the pointer through to the button; Alpha 0
        // keeps it unseen at first.
        var glint = Box(tile, "crossPromotionShine", Anchor.Center, Vector2.Zero, IconSize).Object.Add(new Image
        {
            Picture = Pictures.Panel(new PanelLook(new Vector4(1, 1, 1, 0.9f), new Vector4(1, 1, 1, 0.1f), 22)),
            Alpha = 0,
            BlocksPointer = false,
        });
        var shine = tile.Object.Add(new TileShine { glint = glint });
        // Both platforms get the same links, each in its own copy.
        var promotion = tile.Object.Add(new crossPromotion
        {
            delay = settings.Delay,
            index = settings.StartIndex,
            icons = Icons,
            linksAndroid = [.. settings.Links],
            linksIos = [.. settings.Links],
            shine = shine,
        });
        var button = tile.Object.Add<Button>();
        button.OnClick.AddRange([click, promotion.onClick]);
        return promotion;
    }

    static Picture MossAndMortar()
    {
        var c = new FlatCanvas(IconSize);
        c.Band(0, 132, C(0.42f, 0.7f, 0.46f), C(0.2f, 0.42f, 0.26f));
        c.Rect(C(0.62f, 0.6f, 0.56f), 44, 40, 44, 72);
        c.Rect(C(0.5f, 0.48f, 0.45f), 38, 30, 56, 14);
        // Left edges fall at 38, 54, 70 and 86, so the last block ends at 94, flush with the ledge
        // (38 + 56).
        for (var i = 0; i < 4; i++) c.Rect(C(0.5f, 0.48f, 0.45f), 38 + i * 16, 22, 8, 10);
        c.Rect(C(0.2f, 0.16f, 0.14f), 58, 86, 16, 26);
        c.Ngon(C(0.32f, 0.62f, 0.3f), new(44, 108), 14, 7);
        c.Ngon(C(0.36f, 0.68f, 0.32f), new(92, 100), 11, 7);
        return c.ToPicture("promoted game: Moss & Mortar", 22);
    }

    static Picture Glowfin()
    {
        var c = new FlatCanvas(IconSize);
        c.Band(0, 132, C(0.05f, 0.18f, 0.38f), C(0.02f, 0.05f, 0.14f));
        c.Fill(C(0.1f, 0.7f, 0.8f), new(26, 70), new(62, 46), new(98, 66), new(62, 92));
        c.Fill(C(0.1f, 0.6f, 0.72f), new(96, 66), new(118, 48), new(114, 66), new(118, 86));
        // The faint halo goes down before the solid core, which would otherwise be tinted by it.
        c.Ngon(C(1f, 0.95f, 0.6f, 0.35f), new(40, 30), 16, 12);
        c.Ngon(C(1f, 0.95f, 0.6f), new(40, 30), 7, 12);
        c.Fill(C(0.9f, 0.85f, 0.5f), new(40, 36), new(48, 50), new(44, 52));
        c.Ngon(C(0.02f, 0.05f, 0.1f), new(44, 66), 4, 8);
        // Each bubble is further right, higher and larger: radius 3 at (80, 30), 4 at (92, 22), 5
        // at (104, 14).
        for (var i = 0; i < 3; i++) c.Ngon(C(0.6f, 0.85f, 1f, 0.5f), new(80 + i * 12, 30 - i * 8), 3 + i, 10);
        return c.ToPicture("promoted game: Glowfin Deep", 22);
    }

    static Picture Cloudkite()
    {
        var c = new FlatCanvas(IconSize);
        c.Band(0, 132, C(0.36f, 0.62f, 0.95f), C(0.8f, 0.9f, 1f));
        foreach (var (x, y, r) in ((float, float, float)[])[(30, 104, 18), (52, 98, 22), (78, 106, 16), (100, 100, 14)])
            c.Ngon(new Vector4(1, 1, 1, 0.95f), new(x, y), r, 9);
        c.Fill(C(0.95f, 0.36f, 0.3f), new(78, 18), new(102, 42), new(78, 70), new(56, 42));
        // Two yellow triangles meet at (78, 42) and cover opposite quarters of the red kite,
        // leaving the other two red.
        c.Fill(C(1f, 0.8f, 0.3f), new(78, 18), new(102, 42), new(78, 42));
        c.Fill(C(1f, 0.8f, 0.3f), new(78, 70), new(56, 42), new(78, 42));
        c.Fill(C(0.3f, 0.25f, 0.2f), new(77, 70), new(79, 70), new(48, 96), new(46, 95));
        c.Rect(C(0.55f, 0.38f, 0.2f), 26, 62, 20, 14);
        return c.ToPicture("promoted game: Cloudkite Couriers", 22);
    }

    static Vector4 C(float r, float g, float b, float a = 1) => new(r, g, b, a);
}
