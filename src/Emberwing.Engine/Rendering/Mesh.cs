using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Triangles in an object's own space: per-vertex position, normal and colour (RGBA 0..1), optional uv. A front face
/// runs clockwise seen from outside, its normal along cross(b − a, c − a). Never changed once made, so a renderer
/// uploads it once.
/// </summary>
public sealed class Mesh
{
    readonly Vector3[] positions;
    readonly Vector3[] normals;
    readonly Vector4[] colours;
    readonly Vector2[]? uvs;
    readonly int[] indices;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector4[] colours, int[] indices, Vector2[]? uvs = null)
    {
        if (normals.Length != positions.Length || colours.Length != positions.Length || (uvs != null && uvs.Length != positions.Length))
            throw new ArgumentException($"mesh '{name}': {positions.Length} positions but {normals.Length} normals, {colours.Length} colours, {uvs?.Length ?? positions.Length} uvs");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh '{name}': {indices.Length} indices is not a whole number of triangles");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentException($"mesh '{name}': index {i} is outside its {positions.Length} vertices");
        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.colours = colours;
        this.uvs = uvs;
        this.indices = indices;
        Bounds = Bounds.Of(positions);
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<Vector4> Colours => colours;
    public ReadOnlySpan<Vector2> Uvs => uvs;
    public bool HasUvs => uvs != null;
    public ReadOnlySpan<int> Indices => indices;
    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;
    public Bounds Bounds { get; }

    public override string ToString() => Name;
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    /// <summary>Radius of the sphere around <see cref="Centre"/> that holds the box.</summary>
    public float Radius => Size.Length() * 0.5f;

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }
}
