using System.Runtime.InteropServices;
using Emberwing.Engine;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Emberwing.App;

/// <summary>
/// Our meshes on the graphics card: each uploaded the first time it is drawn, split where it has more vertices
/// than 16-bit indices reach, and let go once it has not been drawn for a while (an old scene's meshes).
/// </summary>
sealed unsafe class GpuMeshes : IDisposable
{
    const int MaxChunkVertices = ushort.MaxValue;
    const long IdleFramesBeforeRelease = 600;

    readonly Dictionary<Engine.Mesh, Entry> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly List<Engine.Mesh> idle = [];
    long frame;

    sealed class Entry(RlMesh[] chunks)
    {
        public readonly RlMesh[] Chunks = chunks;
        public long LastDrawn;
    }

    /// <summary>The uploaded pieces of a mesh, marked as drawn this frame.</summary>
    public RlMesh[] Get(Engine.Mesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var entry))
            uploaded[mesh] = entry = new Entry(Upload(mesh));
        entry.LastDrawn = frame;
        return entry.Chunks;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % IdleFramesBeforeRelease != 0) return;
        foreach (var (mesh, entry) in uploaded)
            if (frame - entry.LastDrawn > IdleFramesBeforeRelease) idle.Add(mesh);
        foreach (var mesh in idle)
        {
            Release(uploaded[mesh]);
            uploaded.Remove(mesh);
        }
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Release(entry);
        uploaded.Clear();
    }

    static void Release(Entry entry)
    {
        foreach (var chunk in entry.Chunks) Raylib.UnloadMesh(chunk);
    }

    static RlMesh[] Upload(Engine.Mesh mesh)
    {
        // Most meshes fit one chunk as they are; only bigger ones are cut, a run of triangles at a time.
        if (mesh.VertexCount <= MaxChunkVertices) return [UploadChunk(mesh, [], mesh.Indices)];
        var chunks = new List<RlMesh>();
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var triangles = new List<int>();
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            if (used.Count + 3 > MaxChunkVertices)
            {
                chunks.Add(UploadChunk(mesh, CollectionsMarshal.AsSpan(used), CollectionsMarshal.AsSpan(triangles)));
                remap.Clear();
                used.Clear();
                triangles.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                if (!remap.TryGetValue(indices[t + k], out var local))
                {
                    remap[indices[t + k]] = local = used.Count;
                    used.Add(indices[t + k]);
                }
                triangles.Add(local);
            }
        }
        if (triangles.Count > 0) chunks.Add(UploadChunk(mesh, CollectionsMarshal.AsSpan(used), CollectionsMarshal.AsSpan(triangles)));
        return [.. chunks];
    }

    /// <summary>A chunk of the mesh's vertices (these, or all when none are given) and triangles by their place in it.</summary>
    static RlMesh UploadChunk(Engine.Mesh mesh, ReadOnlySpan<int> vertices, ReadOnlySpan<int> triangles)
    {
        var count = vertices.IsEmpty ? mesh.VertexCount : vertices.Length;
        var m = new RlMesh { VertexCount = count, TriangleCount = triangles.Length / 3 };
        m.Vertices = Alloc<float>(count * 3);
        m.Normals = Alloc<float>(count * 3);
        m.Colors = Alloc<byte>(count * 4);
        if (mesh.HasUvs) m.TexCoords = Alloc<float>(count * 2);
        m.Indices = Alloc<ushort>(triangles.Length);
        for (var i = 0; i < count; i++)
        {
            var v = vertices.IsEmpty ? i : vertices[i];
            var p = mesh.Positions[v];
            var n = mesh.Normals[v];
            var c = mesh.Colours[v];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = n.Z;
            m.Colors[i * 4] = Colours.Byte(c.X); m.Colors[i * 4 + 1] = Colours.Byte(c.Y);
            m.Colors[i * 4 + 2] = Colours.Byte(c.Z); m.Colors[i * 4 + 3] = Colours.Byte(c.W);
            if (mesh.HasUvs) { m.TexCoords[i * 2] = mesh.Uvs[v].X; m.TexCoords[i * 2 + 1] = mesh.Uvs[v].Y; }
        }
        for (var i = 0; i < triangles.Length; i++) m.Indices[i] = (ushort)triangles[i];
        Raylib.UploadMesh(ref m, false);
        // The card holds the vertices now. The indices stay: raylib draws indexed only while they are there,
        // and frees them with the mesh.
        Raylib.MemFree(m.Vertices); m.Vertices = null;
        Raylib.MemFree(m.Normals); m.Normals = null;
        Raylib.MemFree(m.Colors); m.Colors = null;
        Raylib.MemFree(m.TexCoords); m.TexCoords = null;
        return m;
    }

    // raylib's own allocator, since raylib frees what is left with the mesh.
    static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}
