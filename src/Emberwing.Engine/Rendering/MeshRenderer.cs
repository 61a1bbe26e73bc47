namespace Emberwing.Engine;

/// <summary>Draws a mesh at its object's place with a material. A model is a hierarchy of named parts, each with one of these.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();
}
