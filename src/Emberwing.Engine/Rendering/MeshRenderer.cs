namespace Emberwing.Engine;

/// <summary>Draws a mesh at its object's place with a material. A model is a hierarchy of named parts, each with one of these.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();

    /// <summary>
    /// The same surface in fewer triangles, drawn instead of <see cref="Mesh"/> where the mesh's centre is further
    /// than <see cref="FarFrom"/> from the camera: far off, its triangles cost as much to set up as near ones and
    /// show as a few pixels each.
    /// </summary>
    public Mesh? FarMesh { get; set; }
    public float FarFrom { get; set; } = float.PositiveInfinity;

    /// <summary>The mesh to draw at <paramref name="distanceSquared"/> from the camera.</summary>
    public Mesh? MeshAt(float distanceSquared) =>
        FarMesh is { VertexCount: > 0 } far && distanceSquared > FarFrom * FarFrom ? far : Mesh;
}
