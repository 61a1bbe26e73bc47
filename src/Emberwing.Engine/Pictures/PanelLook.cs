using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// A rounded panel: its face shades from <paramref name="Top"/> to <paramref name="Bottom"/> near its edges,
/// with an optional border and a soft shadow below it. Sizes in interface units.
/// </summary>
public sealed record PanelLook(Vector4 Top, Vector4 Bottom, float Radius, Vector4 Border = default, float BorderWidth = 0, float Shadow = 0)
{
    /// <summary>A flat panel of one colour.</summary>
    public PanelLook(Vector4 colour, float radius) : this(colour, colour, radius) { }
}
