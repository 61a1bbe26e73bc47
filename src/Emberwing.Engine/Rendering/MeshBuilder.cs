using System.Numerics;

namespace Emberwing.Engine;

public enum Shading
{
    /// <summary>Every triangle gets its own normal and one colour: the low-poly look.</summary>
    Flat,
    /// <summary>Normals follow the shape's curve and colours blend across triangles.</summary>
    Smooth,
}

/// <summary>
/// Builds one mesh from primitives, each centred on the origin (round ones stand along +Y), painted one colour
/// and placed by an optional matrix. Every triangle faces the way its vertex normals point.
/// </summary>
public sealed class MeshBuilder(Shading shading = Shading.Flat)
{
    /// <summary>The most cells a side of one level facet of <see cref="Terrain"/>: light and fog are reckoned at its corners, and fog is not linear.</summary>
    public const int FacetCells = 10;

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector4> colours = [];
    readonly List<int> indices = [];
    Matrix4x4 place = Matrix4x4.Identity;
    Matrix4x4 normalPlace = Matrix4x4.Identity;

    public MeshBuilder Box(Vector3 size, Vector4 colour, Matrix4x4? at = null) => Faces(size, colour, at, [Axes.Right, -Axes.Right, Axes.Up, -Axes.Up, Axes.Forward, -Axes.Forward]);

    /// <summary>A box's four sides without its top and bottom: a band round something that fills it, where those would never show.</summary>
    public MeshBuilder Band(Vector3 size, Vector4 colour, Matrix4x4? at = null) => Faces(size, colour, at, [Axes.Right, -Axes.Right, Axes.Forward, -Axes.Forward]);

    MeshBuilder Faces(Vector3 size, Vector4 colour, Matrix4x4? at, ReadOnlySpan<Vector3> axes)
    {
        Place(at);
        var h = size * 0.5f;
        foreach (var n in axes)
        {
            // Two axes across the face; the corners walk around it.
            var u = MathF.Abs(n.Y) > 0.5f ? Axes.Right : Axes.Up;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n, colour);
        }
        return this;
    }

    public MeshBuilder Sphere(float radius, Vector4 colour, Matrix4x4? at = null, int segments = 10, int rings = 7)
    {
        Span<Vector4> profile = stackalloc Vector4[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var lat = -MathF.PI / 2 + MathF.PI * i / rings;
            profile[i] = new(radius * MathF.Cos(lat), radius * MathF.Sin(lat), MathF.Cos(lat), MathF.Sin(lat));
        }
        Place(at);
        Lathe(profile, segments, colour);
        return this;
    }

    /// <summary>A cylinder whose top and bottom radii may differ; a top radius of 0 makes a cone.</summary>
    public MeshBuilder Frustum(float bottomRadius, float topRadius, float height, Vector4 colour, Matrix4x4? at = null, int segments = 10)
    {
        var y = height * 0.5f;
        var side = Vector2.Normalize(new Vector2(height, bottomRadius - topRadius));
        ReadOnlySpan<Vector4> profile =
        [
            new(0, -y, 0, -1), new(bottomRadius, -y, 0, -1),
            new(bottomRadius, -y, side.X, side.Y), new(topRadius, y, side.X, side.Y),
            new(topRadius, y, 0, 1), new(0, y, 0, 1),
        ];
        Place(at);
        Lathe(profile, segments, colour);
        return this;
    }

    public MeshBuilder Cylinder(float radius, float height, Vector4 colour, Matrix4x4? at = null, int segments = 10) =>
        Frustum(radius, radius, height, colour, at, segments);

    public MeshBuilder Cone(float radius, float height, Vector4 colour, Matrix4x4? at = null, int segments = 10) =>
        Frustum(radius, 0, height, colour, at, segments);

    /// <summary>A cylinder with round ends; <paramref name="height"/> is end to end, at least the diameter.</summary>
    public MeshBuilder Capsule(float radius, float height, Vector4 colour, Matrix4x4? at = null, int segments = 10, int rings = 8)
    {
        var half = Math.Max(0, height * 0.5f - radius);
        var cap = Math.Max(1, rings / 2);
        Span<Vector4> profile = stackalloc Vector4[2 * (cap + 1)];
        for (var i = 0; i <= cap; i++)
        {
            var lat = -MathF.PI / 2 + MathF.PI / 2 * i / cap;
            var (s, c) = MathF.SinCos(lat);
            profile[i] = new(radius * c, radius * s - half, c, s);
            profile[profile.Length - 1 - i] = new(radius * c, -radius * s + half, c, -s);
        }
        Place(at);
        Lathe(profile, segments, colour);
        return this;
    }

    /// <summary>A flat rectangle in the XZ plane facing up, cut into cells.</summary>
    public MeshBuilder Plane(Vector2 size, Vector4 colour, Matrix4x4? at = null, int cells = 1) =>
        Terrain((_, _) => 0, Vector2.Zero, size, cells, (_, _) => colour, at);

    /// <summary>
    /// A patch of ground over <paramref name="size"/> around <paramref name="centre"/> (x, z), its height from a
    /// function of (x, z) (a height field's sampler fits), its colour from the position and the smooth normal.
    /// Where a square of up to <see cref="FacetCells"/> cells a side is level and of one colour, it is one facet of
    /// a few triangles, not two per cell: the same picture for a fraction of the triangles. With
    /// <paramref name="finerEdges"/>, the cells along the patch's edges also have the corner halfway along their outer
    /// sides, so that a neighbouring patch of cells half as wide meets it without a crack.
    /// </summary>
    public MeshBuilder Terrain(Func<float, float, float> heightAt, Vector2 centre, Vector2 size, int cells,
        Func<Vector3, Vector3, Vector4> colourAt, Matrix4x4? at = null, bool finerEdges = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cells, 1);
        Place(at);
        var step = size / cells;
        var corner = centre - size * 0.5f;
        Vector3 Normal(float x, float z) => Vector3.Normalize(new Vector3(
            (heightAt(x - step.X, z) - heightAt(x + step.X, z)) / (2 * step.X),
            1,
            (heightAt(x, z - step.Y) - heightAt(x, z + step.Y)) / (2 * step.Y)));
        var points = new Vector3[(cells + 1) * (cells + 1)];
        var paints = new Vector4[points.Length];
        for (var j = 0; j <= cells; j++)
            for (var i = 0; i <= cells; i++)
            {
                var x = corner.X + i * step.X;
                var z = corner.Y + j * step.Y;
                var k = j * (cells + 1) + i;
                points[k] = new Vector3(x, heightAt(x, z), z);
                paints[k] = colourAt(points[k], Normal(x, z));
            }
        // Only the corners that a triangle uses become vertices: a facet's inner ones do not.
        var vertexOf = new int[points.Length];
        Array.Fill(vertexOf, -1);
        int At(int i, int j)
        {
            var k = j * (cells + 1) + i;
            if (vertexOf[k] < 0) vertexOf[k] = Vertex(points[k], Normal(points[k].X, points[k].Z), paints[k]);
            return vertexOf[k];
        }

        var squares = (cells + FacetCells - 1) / FacetCells;
        var level = new bool[squares * squares];
        for (var sj = 0; sj < squares; sj++)
            for (var si = 0; si < squares; si++)
                level[sj * squares + si] = IsLevel(points, paints, cells, si * FacetCells, sj * FacetCells, Math.Min(cells, (si + 1) * FacetCells), Math.Min(cells, (sj + 1) * FacetCells));
        // A side shared with another facet needs only its ends; one along cells keeps every corner of theirs, so
        // that no cell's corner lies on the facet's edge without being one of its vertices.
        bool Joined(int si, int sj) => si < 0 || sj < 0 || si >= squares || sj >= squares || level[sj * squares + si];
        var rim = new List<int>();
        for (var sj = 0; sj < squares; sj++)
            for (var si = 0; si < squares; si++)
            {
                int i0 = si * FacetCells, j0 = sj * FacetCells;
                int i1 = Math.Min(cells, i0 + FacetCells), j1 = Math.Min(cells, j0 + FacetCells);
                if (!level[sj * squares + si])
                {
                    for (var j = j0; j < j1; j++)
                        for (var i = i0; i < i1; i++)
                        {
                            if (finerEdges && (i == 0 || j == 0 || i == cells - 1 || j == cells - 1))
                            {
                                EdgeCell(i, j);
                                continue;
                            }
                            int a = At(i, j), b = At(i + 1, j), c = At(i + 1, j + 1), d = At(i, j + 1);
                            // Alternating diagonals keep the facets from lining up in stripes.
                            if ((i + j) % 2 == 0) { Triangle(a, b, c); Triangle(a, c, d); }
                            else { Triangle(a, b, d); Triangle(b, c, d); }
                        }
                    continue;
                }
                rim.Clear();
                Side(rim, Joined(si, sj - 1), i1 - i0, k => At(i0 + k, j0));
                Side(rim, Joined(si + 1, sj), j1 - j0, k => At(i1, j0 + k));
                Side(rim, Joined(si, sj + 1), i1 - i0, k => At(i1 - k, j1));
                Side(rim, Joined(si - 1, sj), j1 - j0, k => At(i0, j1 - k));
                var x = corner.X + (i0 + i1) * 0.5f * step.X;
                var z = corner.Y + (j0 + j1) * 0.5f * step.Y;
                var middle = Vertex(new Vector3(x, points[j0 * (cells + 1) + i0].Y, z), Normal(x, z), paints[j0 * (cells + 1) + i0]);
                for (var k = 0; k < rim.Count; k++) Triangle(middle, rim[k], rim[(k + 1) % rim.Count]);
            }
        return this;

        // A cell with a corner halfway along each outer side: a fan from the first of those.
        void EdgeCell(int i, int j)
        {
            rim.Clear();
            var first = -1;
            void Add(int vertex, bool halfway)
            {
                if (halfway && first < 0) first = rim.Count;
                rim.Add(vertex);
            }
            Add(At(i, j), false);
            if (j == 0) Add(Halfway(i + 0.5f, j), true);
            Add(At(i + 1, j), false);
            if (i == cells - 1) Add(Halfway(i + 1, j + 0.5f), true);
            Add(At(i + 1, j + 1), false);
            if (j == cells - 1) Add(Halfway(i + 0.5f, j + 1), true);
            Add(At(i, j + 1), false);
            if (i == 0) Add(Halfway(i, j + 0.5f), true);
            for (var k = 1; k < rim.Count - 1; k++)
                Triangle(rim[first], rim[(first + k) % rim.Count], rim[(first + k + 1) % rim.Count]);
        }

        int Halfway(float i, float j)
        {
            var x = corner.X + i * step.X;
            var z = corner.Y + j * step.Y;
            var point = new Vector3(x, heightAt(x, z), z);
            var normal = Normal(x, z);
            return Vertex(point, normal, colourAt(point, normal));
        }
    }

    static bool IsLevel(Vector3[] points, Vector4[] paints, int cells, int i0, int j0, int i1, int j1)
    {
        if (i1 - i0 < 2 || j1 - j0 < 2) return false;
        var k0 = j0 * (cells + 1) + i0;
        for (var j = j0; j <= j1; j++)
            for (var i = i0; i <= i1; i++)
            {
                var k = j * (cells + 1) + i;
                if (points[k].Y != points[k0].Y || paints[k] != paints[k0]) return false;
            }
        return true;
    }

    /// <summary>A facet's side from its first corner, without its last (the next side's first).</summary>
    static void Side(List<int> rim, bool joined, int cells, Func<int, int> corner)
    {
        for (var k = 0; k < cells; k++)
            if (!joined || k == 0) rim.Add(corner(k));
    }

    /// <summary>A gently rippled sheet at height <paramref name="level"/>, lighter on the crests.</summary>
    public MeshBuilder Water(Vector2 centre, Vector2 size, int cells, float level, float waveHeight, Vector4 colour, Matrix4x4? at = null)
    {
        float Wave(float x, float z) => level + waveHeight * (MathF.Sin(x * 0.9f + z * 0.35f) * 0.6f + MathF.Sin(z * 1.3f - x * 0.4f) * 0.4f);
        Vector4 Paint(Vector3 p, Vector3 n)
        {
            var crest = waveHeight > 0 ? Math.Clamp((p.Y - level) / waveHeight * 0.5f + 0.5f, 0, 1) : 0.5f;
            return new Vector4(Vector3.Lerp(new Vector3(colour.X, colour.Y, colour.Z) * 0.85f, Vector3.Lerp(new(colour.X, colour.Y, colour.Z), Vector3.One, 0.25f), crest), colour.W);
        }
        return Terrain(Wave, centre, size, cells, Paint, at);
    }

    public Mesh Build(string name) => shading == Shading.Smooth
        ? new Mesh(name, [.. positions], [.. normals], [.. colours], [.. indices])
        : BuildFlat(name);

    /// <summary>
    /// The mesh cut into pieces of <paramref name="pieceSize"/> square on x and z, each triangle in the piece its
    /// centre lies in, so that a renderer can leave out the pieces its camera cannot see.
    /// </summary>
    public IReadOnlyList<Mesh> BuildPieces(string name, float pieceSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pieceSize);
        var whole = Build(name);
        var positions = whole.Positions;
        var indices = whole.Indices;
        var pieces = new SortedDictionary<(int, int), List<int>>();
        for (var t = 0; t < indices.Length; t += 3)
        {
            var centre = (positions[indices[t]] + positions[indices[t + 1]] + positions[indices[t + 2]]) / 3;
            var key = ((int)MathF.Floor(centre.X / pieceSize), (int)MathF.Floor(centre.Z / pieceSize));
            if (!pieces.TryGetValue(key, out var triangles)) pieces[key] = triangles = [];
            triangles.Add(t);
        }
        if (pieces.Count <= 1) return [whole];
        var meshes = new List<Mesh>(pieces.Count);
        foreach (var ((x, z), triangles) in pieces) meshes.Add(Piece(whole, $"{name} {x}.{z}", triangles));
        return meshes;
    }

    static Mesh Piece(Mesh whole, string name, List<int> triangles)
    {
        var local = new Dictionary<int, int>();
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var c = new List<Vector4>();
        var order = new int[triangles.Count * 3];
        var i = 0;
        foreach (var t in triangles)
            for (var k = 0; k < 3; k++)
            {
                var v = whole.Indices[t + k];
                if (!local.TryGetValue(v, out var mine))
                {
                    local[v] = mine = p.Count;
                    p.Add(whole.Positions[v]);
                    n.Add(whole.Normals[v]);
                    c.Add(whole.Colours[v]);
                }
                order[i++] = mine;
            }
        return new Mesh(name, [.. p], [.. n], [.. c], order);
    }

    // Neighbouring triangles that lie in one plane with one colour share their corners.
    Mesh BuildFlat(string name)
    {
        var count = indices.Count;
        var shared = new Dictionary<(Vector3, Vector3, Vector4), int>();
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var c = new List<Vector4>();
        var order = new int[count];
        for (var t = 0; t < count; t += 3)
        {
            Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], d = positions[indices[t + 2]];
            var normal = Vector3.Normalize(Vector3.Cross(b - a, d - a));
            var colour = (colours[indices[t]] + colours[indices[t + 1]] + colours[indices[t + 2]]) / 3f;
            // Normals that differ in rounding only count as one.
            var plane = Vector3.Round(normal * 4096);
            for (var k = 0; k < 3; k++)
            {
                var position = positions[indices[t + k]];
                if (!shared.TryGetValue((position, plane, colour), out var vertex))
                {
                    shared[(position, plane, colour)] = vertex = p.Count;
                    p.Add(position);
                    n.Add(normal);
                    c.Add(colour);
                }
                order[t + k] = vertex;
            }
        }
        return new Mesh(name, [.. p], [.. n], [.. c], order);
    }

    void Place(Matrix4x4? at)
    {
        place = at ?? Matrix4x4.Identity;
        normalPlace = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }

    int Vertex(Vector3 p, Vector3 n, Vector4 colour)
    {
        positions.Add(Vector3.Transform(p, place));
        var placed = Vector3.TransformNormal(n, normalPlace);
        normals.Add(placed.LengthSquared() > 1e-12f ? Vector3.Normalize(placed) : n);
        colours.Add(colour);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle wound to face the way its vertex normals point; one without area is left out.</summary>
    void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n, Vector4 colour)
    {
        var a = Vertex(p0, n, colour);
        var b = Vertex(p1, n, colour);
        var c = Vertex(p2, n, colour);
        var d = Vertex(p3, n, colour);
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Sweeps a profile of (radius, y, normal radius, normal y), bottom to top, around +Y.</summary>
    void Lathe(ReadOnlySpan<Vector4> profile, int segments, Vector4 colour)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var first = positions.Count;
        foreach (var q in profile)
            for (var s = 0; s < segments; s++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / segments);
                Vertex(new Vector3(q.X * sin, q.Y, q.X * cos), new Vector3(q.Z * sin, q.W, q.Z * cos), colour);
            }
        for (var r = 0; r + 1 < profile.Length; r++)
            for (var s = 0; s < segments; s++)
            {
                var next = (s + 1) % segments;
                int a = first + r * segments + s, b = first + r * segments + next;
                int c = first + (r + 1) * segments + next, d = first + (r + 1) * segments + s;
                Triangle(a, b, c);
                Triangle(a, c, d);
            }
    }
}
