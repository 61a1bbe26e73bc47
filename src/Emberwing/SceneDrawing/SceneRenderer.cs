/*
 * Each frame runs in two halves. Collect walks the world once, drops what the view frustum misses,
 * and files every remaining renderer either into a Batch keyed by mesh and material or into the
 * transparent arrays, then sorts both. The draw passes between Begin3D and End3D only read those
 * collections, so Collect has to run before them. Batches, lists and arrays are kept from frame to
 * frame and refilled, with batchesUsed and transparentCount marking how much of them belongs to
 * the current frame.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>
/// Draws the 3D world through the main camera: opaque meshes near to far (copies of one mesh and material
/// instanced), the sky where they left the background, blob shadows, transparent meshes far to near, particles.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// A batch with this many copies goes out as one instanced call per chunk; with three copies of
    /// a two-chunk mesh the plain path makes six calls.
    /// </summary>
    const int InstancingFrom = 4;
    /// <summary>
    /// Face numbers as rlgl's SetCullFace takes them.
    /// </summary>
    const int CullFrontFaces = 0, CullBackFaces = 1;

    readonly SceneLook defaultLook = new();
    readonly GpuMeshes meshes = new();
    readonly SkyDome sky = new();
    readonly Billboards billboards = new();
    readonly MeshShader lit = new(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: false);
    readonly MeshShader instanced = new(ShaderSources.InstancedVertex, ShaderSources.LitFragment, instanced: true);

    readonly List<MeshRenderer> renderers = [];
    readonly List<BlobShadow> shadows = [];
    readonly List<ParticleEmitter> emitters = [];
    /// <summary>
    /// Emptied each frame, while the Batch objects stay in the list below as a pool. Only the first
    /// batchesUsed entries there are live; the later ones still hold older frames' data.
    /// </summary>
    readonly Dictionary<(Engine.Mesh, Engine.Material), Batch> batchOf = [];
    readonly List<Batch> batches = [];
    int batchesUsed;
    /// <summary>
    /// Sort keys for the array below, index for index: the two must grow together and be written at
    /// the same position.
    /// </summary>
    float[] transparentKeys = new float[64];
    (MeshRenderer Renderer, Engine.Mesh Mesh)[] transparent = new (MeshRenderer, Engine.Mesh)[64];
    int transparentCount;

    /// <summary>Meshes drawn in the last frame, in draw calls and triangles.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    sealed class Batch
    {
        public Engine.Mesh Mesh = null!;
        public Engine.Material Material = null!;
        /// <summary>
        /// Already transposed for raylib. Only the first Count entries count, and the array keeps
        /// its grown size through Clear.
        /// </summary>
        public Matrix4x4[] Transforms = new Matrix4x4[16];
        public int Count;
        /// <summary>
        /// Squared distance from the eye to the closest copy, which places the whole batch in the
        /// near-to-far order.
        /// </summary>
        public float Nearest;

        public void Add(Matrix4x4 transform, float distanceSquared)
        {
            if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
            Transforms[Count++] = transform;
            Nearest = Math.Min(Nearest, distanceSquared);
        }

        public void Clear()
        {
            Count = 0;
            Nearest = float.MaxValue;
        }
    }

    // Near to far, so that the depth test spares the shading of what is hidden behind.
    static readonly Comparison<Batch> NearFirst = (a, b) => a.Nearest.CompareTo(b.Nearest);

    /// <summary>
    /// The order of the passes matters. The sky relies on the depth the opaque meshes wrote, and
    /// transparent meshes write none, so a sky drawn after them would paint over them.
    /// </summary>
    public void Draw(World world)
    {
        var camera = Camera.Main(world);
        if (camera == null) return;
        var look = world.Find<SceneLook>() ?? defaultLook;
        // At least 1 each way, so that a window of no height does not divide by zero in the aspect
        // ratio.
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        var view = camera.View;
        var projection = camera.Projection(width / (float)height);
        var eye = camera.Transform.Position;
        Collect(world, new ViewFrustum(view * projection), eye);
        DrawCalls = Triangles = 0;

        Begin3D(view, projection);
        lit.SetLook(look, eye);
        instanced.SetLook(look, eye);
        DrawOpaque();
        sky.Draw(meshes, look, camera);
        billboards.DrawShadows(shadows);
        DrawTransparent();
        billboards.DrawParticles(emitters, camera, look);
        End3D();
        meshes.EndFrame();
    }

    public void Dispose()
    {
        instanced.Dispose();
        lit.Dispose();
        billboards.Dispose();
        sky.Dispose();
        meshes.Dispose();
    }

    /// <summary>
    /// Fills the batches, the transparent arrays, the shadows and the emitters for this frame.
    /// Batches are prepared before the frustum test, so some may end up with no copies.
    /// </summary>
    void Collect(World world, ViewFrustum frustum, Vector3 eye)
    {
        renderers.Clear();
        world.FindAll(renderers);
        batchOf.Clear();
        batchesUsed = 0;
        transparentCount = 0;
        foreach (var r in renderers)
        {
            if (r.Mesh is not { VertexCount: > 0 } mesh) continue;
            // Every mesh of the scene goes to the card, and gets its batch, now: not the first time it comes into
            // view mid-play.
            var nearBatch = Prepare(mesh, r.Material);
            // Null without a usable far mesh, and also for a transparent material, which never
            // gets a batch.
            var farBatch = r.FarMesh is { VertexCount: > 0 } far ? Prepare(far, r.Material) : null;
            var place = r.Transform.LocalToWorld;
            // A bounding sphere in world space: the radius grows by the largest axis scale, so a
            // radius of 2 under scales 1, 2 and 3 is tested as 6. The near mesh's bounds serve for
            // the test and the distance even when the far mesh is the one shown.
            var centre = Vector3.Transform(mesh.Bounds.Centre, place);
            if (!frustum.Sees(centre, mesh.Bounds.Radius * LargestScale(place))) continue;
            var distanceSquared = Vector3.DistanceSquared(centre, eye);
            var shown = r.MeshAt(distanceSquared)!;
            if (r.Material.Transparent) AddTransparent(r, shown, distanceSquared);
            else (shown == mesh ? nearBatch : farBatch)!.Add(Matrix4x4.Transpose(place), distanceSquared);
        }
        // Only the live part is sorted. Batches left empty still have Nearest at float.MaxValue
        // and land at the end. Reordering the list does not disturb batchOf, which refers to the
        // objects and not to positions.
        CollectionsMarshal.AsSpan(batches)[..batchesUsed].Sort(NearFirst);
        Array.Sort(transparentKeys, transparent, 0, transparentCount);

        shadows.Clear();
        world.FindAll(shadows);
        emitters.Clear();
        world.FindAll(emitters);
    }

    void DrawOpaque()
    {
        for (var i = 0; i < batchesUsed; i++)
        {
            var batch = batches[i];
            // Prepared, but every copy was out of view or showed its other mesh.
            if (batch.Count == 0) continue;
            var chunks = meshes.Get(batch.Mesh);
            if (batch.Count >= InstancingFrom)
            {
                instanced.SetMaterial(batch.Material);
                foreach (var chunk in chunks)
                {
                    Raylib.DrawMeshInstanced(chunk, instanced.Material, batch.Transforms, batch.Count);
                    Count(chunk, batch.Count);
                }
                continue;
            }
            lit.SetMaterial(batch.Material);
            for (var k = 0; k < batch.Count; k++)
                foreach (var chunk in chunks)
                {
                    Raylib.DrawMesh(chunk, lit.Material, batch.Transforms[k]);
                    Count(chunk, 1);
                }
        }
    }

    void DrawTransparent()
    {
        if (transparentCount == 0) return;
        // Transparent meshes are still tested against the opaque depth but write none, so one does
        // not cut out another. The mask must go back on afterwards, or later depth writes would be
        // lost.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparentCount; i++)
        {
            var (r, mesh) = transparent[i];
            lit.SetMaterial(r.Material);
            var place = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            foreach (var chunk in meshes.Get(mesh))
            {
                Raylib.DrawMesh(chunk, lit.Material, place);
                Count(chunk, 1);
            }
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Called once per raylib draw call of a mesh chunk, so an instanced call adds one draw but the
    /// triangles of all its copies: 100 triangles in 8 copies add 800. The sky does not pass
    /// through here.
    /// </summary>
    void Count(Raylib_cs.Mesh chunk, int copies)
    {
        DrawCalls++;
        Triangles += chunk.TriangleCount * copies;
    }

    /// <summary>The mesh on the card, and its batch with the material unless that is transparent.</summary>
    Batch? Prepare(Engine.Mesh mesh, Engine.Material material)
    {
        // Called for the upload alone, and before the transparency test, so that transparent
        // meshes are on the card early too.
        meshes.Get(mesh);
        if (material.Transparent) return null;
        if (batchOf.TryGetValue((mesh, material), out var batch)) return batch;
        // The pool grows only when this frame needs more batches than any frame before it.
        if (batchesUsed == batches.Count) batches.Add(new Batch());
        batch = batches[batchesUsed++];
        // A pooled batch still carries an earlier frame's copies and distance; without this they
        // would be drawn again.
        batch.Clear();
        batch.Mesh = mesh;
        batch.Material = material;
        batchOf[(mesh, material)] = batch;
        return batch;
    }

    void AddTransparent(MeshRenderer r, Engine.Mesh mesh, float distanceSquared)
    {
        if (transparentCount == transparent.Length)
        {
            Array.Resize(ref transparent, transparent.Length * 2);
            Array.Resize(ref transparentKeys, transparentKeys.Length * 2);
        }
        transparent[transparentCount] = (r, mesh);
        // Negated because Array.Sort is ascending: squared distances 4 and 25 become -4 and -25,
        // and the farther one comes first.
        transparentKeys[transparentCount++] = -distanceSquared;
    }

    /// <summary>
    /// With row vectors, the first three rows are where the unit axes land, so their lengths are
    /// the scales along them. Comparing squares leaves a single root to take.
    /// </summary>
    static float LargestScale(Matrix4x4 m) => MathF.Sqrt(Math.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        Math.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    // Our matrices are row-vector System.Numerics ones; raylib reads their transpose.
    internal static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        // Flushes what raylib has queued, so that earlier 2D drawing goes out under the matrices
        // it was meant for. Each call needs a matching End3D, which pops the projection pushed
        // here.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        // Front faces are clockwise on screen (see Camera), the reverse of OpenGL's default.
        Rlgl.SetCullFace(CullFrontFaces);
    }

    /// <summary>
    /// Flushes the queued 3D drawing while its matrices still hold, then brings back the saved
    /// projection. The model-view matrix is not saved by Begin3D: it comes out as identity whatever
    /// it was before.
    /// </summary>
    internal static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
