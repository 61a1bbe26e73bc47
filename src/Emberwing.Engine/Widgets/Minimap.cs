using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// A round top-down view around a followed transform, north (+Z) up: a marker for every tracked object within
/// <see cref="Range"/>, pinned to the rim and a little smaller for those beyond it, and a heading arrow for the
/// followed one in the middle. Markers of removed objects go by themselves.
/// </summary>
public class Minimap : Widget
{
    static readonly Picture Disc = Pictures.Circle(new Vector4(0.08f, 0.13f, 0.12f, 0.78f), new Vector4(1, 1, 1, 0.85f), borderWidth: 0.03f, shadow: 0.12f);
    static readonly Picture Ring = Pictures.Circle(Vector4.Zero, new Vector4(1, 1, 1, 0.18f), borderWidth: 0.02f);
    static readonly Picture Dot = Pictures.Circle(Vector4.One, new Vector4(0, 0, 0, 0.6f), borderWidth: 0.18f);
    static readonly Picture Arrow = Pictures.Icon(Icon.Heading);

    readonly List<Marker> markers = [];

    public Transform? Follow { get; set; }
    /// <summary>World units from the middle to the edge.</summary>
    public float Range { get; set; } = 80;
    /// <summary>Canvas units.</summary>
    public float MarkerSize { get; set; } = 14;
    /// <summary>Drawn instead of the plain round map when set.</summary>
    public Picture? Background { get; set; }
    public Vector4 FollowColour { get; set; } = new(1f, 0.78f, 0.3f, 1);

    public int MarkerCount => markers.Count;

    public bool HasMarker(SceneObject obj) => IndexOf(obj) >= 0;

    public void AddMarker(SceneObject obj, Picture picture) => Set(new Marker(obj, picture, Vector4.One));

    public void AddMarker(SceneObject obj, Vector4 colour) => Set(new Marker(obj, Dot, colour));

    public void RemoveMarker(SceneObject obj)
    {
        var i = IndexOf(obj);
        if (i >= 0) markers.RemoveAt(i);
    }

    /// <summary>Where a world position shows on screen; the map's middle is the followed transform.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        var rect = ScreenRect;
        var offset = Follow == null ? Vector3.Zero : world - Follow.Position;
        var radius = Math.Min(rect.Width, rect.Height) * 0.5f;
        return rect.Center + new Vector2(offset.X, -offset.Z) / Range * radius;
    }

    internal override void Record(DrawList list, float scale)
    {
        var rect = ScreenRect;
        var full = new Rect(0, 0, 1, 1);
        list.AddPicture(rect, Background ?? Disc, full, Vector4.One, scale, Matrix3x2.Identity);
        var half = new Vector2(rect.Width, rect.Height) * 0.25f;
        list.AddPicture(new Rect(rect.X + half.X, rect.Y + half.Y, rect.Width / 2, rect.Height / 2), Ring, full, Vector4.One, scale, Matrix3x2.Identity);

        var radius = Math.Min(rect.Width, rect.Height) * 0.5f;
        var size = MarkerSize * scale;
        markers.RemoveAll(static m => !m.Object.Exists);
        foreach (var m in markers)
        {
            if (!m.Object.ActiveInHierarchy) continue;
            var p = ToScreen(m.Object.Transform.Position);
            var s = size;
            var rim = radius - size / 2;
            var fromCentre = p - rect.Center;
            if (fromCentre.Length() > rim)
            {
                s = size * 0.75f;
                p = rect.Center + Vector2.Normalize(fromCentre) * rim;
            }
            list.AddPicture(new Rect(p.X - s / 2, p.Y - s / 2, s, s), m.Picture, full, m.Colour, scale, Matrix3x2.Identity);
        }

        if (Follow == null) return;
        var arrow = size * 1.6f;
        var turn = Matrix3x2.CreateRotation(Follow.Heading * MathF.PI / 180, rect.Center);
        list.AddPicture(new Rect(rect.Center.X - arrow / 2, rect.Center.Y - arrow / 2, arrow, arrow),
            Arrow, full, FollowColour, scale, turn);
    }

    void Set(Marker marker)
    {
        var i = IndexOf(marker.Object);
        if (i >= 0) markers[i] = marker;
        else markers.Add(marker);
    }

    int IndexOf(SceneObject obj) => markers.FindIndex(m => m.Object == obj);

    readonly record struct Marker(SceneObject Object, Picture Picture, Vector4 Colour);
}
