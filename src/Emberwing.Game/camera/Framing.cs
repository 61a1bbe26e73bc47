using System.Numerics;

namespace Emberwing.Game.Cameras;

/// <summary>
/// How the chase camera frames the dragon at one height of its feet over the ground, in the rig's space (the
/// dragon's feet, its heading): the camera's normal place and the point it looks at there; the nearer place it comes
/// in to past an obstacle behind; and the raised place it climbs to when even the nearer place is hidden, with the
/// point it looks at from up there.
/// </summary>
public readonly record struct Framing(float Height, Vector3 Place, Vector3 LookAt, Vector3 NearPlace, Vector3 RaisedPlace, Vector3 RaisedLookAt)
{
    /// <summary>The framing at that height: between the two rows of the table (lowest first) around it, eased.</summary>
    public static Framing At(IReadOnlyList<Framing> table, float height)
    {
        if (table.Count == 0) return default;
        var above = 0;
        while (above < table.Count && table[above].Height < height) above++;
        if (above == 0) return table[0];
        if (above == table.Count) return table[^1];
        var (low, high) = (table[above - 1], table[above]);
        var t = (height - low.Height) / (high.Height - low.Height);
        return Lerp(low, high, t * t * (3 - 2 * t));
    }

    public static Framing Lerp(Framing from, Framing to, float t) => new(
        float.Lerp(from.Height, to.Height, t),
        Vector3.Lerp(from.Place, to.Place, t), Vector3.Lerp(from.LookAt, to.LookAt, t), Vector3.Lerp(from.NearPlace, to.NearPlace, t),
        Vector3.Lerp(from.RaisedPlace, to.RaisedPlace, t), Vector3.Lerp(from.RaisedLookAt, to.RaisedLookAt, t));

    /// <summary>How far a camera at <paramref name="place"/> has climbed from the normal place toward the raised one, 0 to 1.</summary>
    public float Climb(Vector3 place) =>
        MathF.Abs(RaisedPlace.Y - Place.Y) < 1e-3f ? 0 : Math.Clamp((place.Y - Place.Y) / (RaisedPlace.Y - Place.Y), 0, 1);
}
