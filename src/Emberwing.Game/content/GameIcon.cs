using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Menu;

namespace Emberwing.Game.Content;

/// <summary>The game's own icon for the window and the task bar: a dragon's head breathing fire against an ember sky.</summary>
public static class GameIcon
{
    const float Size = 128;

    /// <summary>The icon the window shows, 256 pixels square, painted when first shown.</summary>
    public static Picture Picture { get; } = FlatCanvas.Later("game icon", new Vector2(Size), () => Paint(256));

    /// <summary>The same picture painted afresh at <paramref name="pixels"/> square, for the icon files of the releases.</summary>
    public static Picture Paint(int pixels)
    {
        var c = new FlatCanvas(new Vector2(Size), pixels / Size);
        c.Band(0, Size, C(0.24f, 0.06f, 0.14f), C(0.62f, 0.14f, 0.1f), C(0.96f, 0.46f, 0.12f));
        c.Ngon(C(1, 0.7f, 0.3f) with { W = 0.35f }, V(64, 70), 50, 20);

        // The head in profile, facing the flame: horns swept back, spines down the neck, a gold eye and fangs.
        var hide = C(0.14f, 0.05f, 0.08f);
        c.Fill(hide, V(14, 128), V(50, 128), V(60, 86), V(36, 72));
        foreach (var y in (ReadOnlySpan<float>)[80, 96, 112])
            c.Fill(hide, V(34 - (y - 80) * 0.45f, y - 8), V(18 - (y - 80) * 0.45f, y), V(30 - (y - 80) * 0.45f, y + 6));
        c.Fill(hide, V(36, 62), V(6, 40), V(48, 54));
        c.Fill(hide, V(46, 54), V(22, 18), V(62, 50));
        c.Fill(hide, V(30, 74), V(42, 56), V(70, 48), V(98, 56), V(104, 64), V(80, 70), V(64, 84), V(42, 90));
        c.Fill(hide, V(62, 80), V(98, 76), V(96, 84), V(64, 94));
        c.Fill(C(0.4f, 0.12f, 0.13f), V(42, 56), V(70, 48), V(98, 56), V(70, 57));
        c.Fill(C(1, 0.82f, 0.3f), V(62, 56), V(74, 58), V(64, 63));
        c.Fill(C(0.96f, 0.92f, 0.84f), V(84, 69), V(88, 68), V(86, 74));
        c.Fill(C(0.96f, 0.92f, 0.84f), V(92, 67), V(96, 66), V(94, 71));

        // The flame from the open jaws.
        c.Fill(C(0.98f, 0.5f, 0.12f), V(96, 68), V(124, 50), V(116, 68), V(127, 76), V(116, 84), V(125, 100), V(96, 80));
        c.Fill(C(1, 0.86f, 0.34f), V(97, 71), V(116, 61), V(110, 72), V(120, 80), V(98, 78));
        return c.ToPicture("game icon", 22);
    }

    static Vector4 C(float r, float g, float b) => new(r, g, b, 1);
    static Vector2 V(float x, float y) => new(x, y);
}
