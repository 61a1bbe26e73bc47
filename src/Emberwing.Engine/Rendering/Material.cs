using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// How a mesh is shaded: a colour that multiplies the vertex colours, a glow that light does not dim, and
/// transparency (the colour's alpha) or no lighting at all (sky, effects). Copies of an object share it: give a
/// copy its own to tint it alone.
/// </summary>
public sealed class Material
{
    public Vector4 Colour { get; set; } = Vector4.One;
    /// <summary>Added after lighting, in linear RGB 0..1.</summary>
    public Vector3 Emission { get; set; }
    /// <summary>Blended with what is behind it using the colour's alpha; drawn after the opaque things.</summary>
    public bool Transparent { get; set; }
    /// <summary>Shown in its own colours, without sun, ambient or fog.</summary>
    public bool Unlit { get; set; }
}
