using System.Collections.Concurrent;
using System.Numerics;

namespace Emberwing.Engine;

/// <summary>Pictures made in code: panels, circles, gradients and icons. Each is made once and then shared.</summary>
public static class Pictures
{
    /// <summary>Panels are made at this many pixels per interface unit, so they stay crisp when the canvas is scaled up.</summary>
    public const float PanelDensity = 2;
    const int CircleRadius = 120;

    static readonly Dictionary<object, Picture> Made = [];
    // Icons are asked for every frame by the interface: looked up without boxing or a closure, so that costs nothing.
    static readonly ConcurrentDictionary<Icon, Picture> IconsMade = [];

    /// <summary>A sliced rounded panel: it stretches to any rectangle and keeps its corners round.</summary>
    public static Picture Panel(PanelLook look) => Cached(look, () => MakePanel(look));

    /// <summary>
    /// A disc stretched to its rectangle, with a border and a soft shadow as fractions of its radius; a transparent
    /// fill makes a ring.
    /// </summary>
    public static Picture Circle(Vector4 fill, Vector4 border = default, float borderWidth = 0, float shadow = 0) =>
        Cached(("circle", fill, border, borderWidth, shadow), () => MakeCircle(fill, border, borderWidth, shadow));

    /// <summary>A vertical gradient from the top colour to the bottom one.</summary>
    public static Picture Gradient(Vector4 top, Vector4 bottom) => Cached(("gradient", top, bottom), () =>
        Painter.Later("gradient", 4, 128, new Vector3(top.X, top.Y, top.Z),
            painter => painter.Fill(_ => -1, p => Vector4.Lerp(top, bottom, (p.Y - 0.5f) / 127))));

    public static Picture Icon(Icon icon)
    {
        // Read without the lock: icons are asked for every frame, and painted once.
        if (IconsMade.TryGetValue(icon, out var picture)) return picture;
        lock (IconsMade) return IconsMade.GetOrAdd(icon, Icons.Paint);
    }

    static Picture Cached(object key, Func<Picture> make)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var picture)) Made[key] = picture = make();
            return picture;
        }
    }

    static Picture MakePanel(PanelLook look)
    {
        var d = PanelDensity;
        var radius = look.Radius * d;
        var border = look.BorderWidth * d;
        var blur = look.Shadow * d;
        var drop = blur * 0.4f;
        var outset = (int)MathF.Ceiling(blur + drop);
        var slice = outset + (int)MathF.Ceiling(Math.Max(radius, border)) + 2;
        var size = 2 * slice + 4;
        var centre = new Vector2(size / 2f);
        var half = new Vector2(size / 2f - outset);
        var inner = half - new Vector2(border);
        var innerRadius = Math.Max(0, radius - border);
        var top = centre.Y - inner.Y;
        var bleed = blur > 0 ? Vector3.Zero : border > 0 ? AsRgb(look.Border) : AsRgb(look.Top);
        return Painter.Later($"panel r{look.Radius}", size, size, bleed, painter =>
        {
            if (blur > 0) painter.Soft(p => Shapes.Box(p, centre + new Vector2(0, drop), half, radius), new Vector4(0, 0, 0, 0.45f), blur);
            // The face reaches half a pixel under the border, so that no seam shows between them.
            painter.Fill(p => Shapes.Box(p, centre, inner, innerRadius) - (border > 0 ? 0.5f : 0),
                p => Vector4.Lerp(look.Top, look.Bottom, Math.Clamp((p.Y - top) / (2 * inner.Y), 0, 1)));
            if (border > 0)
                painter.Fill(p => Shapes.Subtract(Shapes.Box(p, centre, half, radius), Shapes.Box(p, centre, inner, innerRadius)), look.Border);
        }, slice, outset, d);
    }

    static Picture MakeCircle(Vector4 fill, Vector4 border, float borderWidth, float shadow)
    {
        var r = (float)CircleRadius;
        var blur = shadow * r * 0.5f;
        var drop = blur * 0.5f;
        var outset = (int)MathF.Ceiling(blur + drop);
        var size = 2 * (CircleRadius + outset);
        var centre = new Vector2(size / 2f);
        var inner = r * (1 - borderWidth);
        var bleed = blur > 0 ? Vector3.Zero : borderWidth > 0 ? AsRgb(border) : AsRgb(fill);
        return Painter.Later("circle", size, size, bleed, painter =>
        {
            if (blur > 0) painter.Soft(p => Shapes.Circle(p, centre + new Vector2(0, drop), r), new Vector4(0, 0, 0, 0.45f), blur);
            painter.Fill(p => Shapes.Circle(p, centre, inner) - (borderWidth > 0 ? 0.5f : 0), fill);
            if (borderWidth > 0) painter.Fill(p => Shapes.Subtract(Shapes.Circle(p, centre, r), Shapes.Circle(p, centre, inner)), border);
        }, outset: outset);
    }

    static Vector3 AsRgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
