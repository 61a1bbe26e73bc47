using System.Numerics;
using Emberwing.App;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.Bench;

/// <summary>
/// The meshes of a world as it stands, drawn by plain raylib: each piece with the stock material and shader, no
/// culling, no instancing, no sky, no canvas. What the game's frame is held against.
/// </summary>
sealed class BareScene : IDisposable
{
    readonly GpuMeshes meshes = new();
    readonly List<(Engine.Mesh Mesh, Matrix4x4 Place)> pieces = [];
    readonly List<MeshRenderer> renderers = [];
    readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault();
    Matrix4x4 view, projection;

    public int Triangles { get; private set; }

    /// <summary>Takes the world's meshes, their places and the main camera as they are now.</summary>
    public void Take(World world)
    {
        pieces.Clear();
        renderers.Clear();
        world.FindAll(renderers);
        Triangles = 0;
        foreach (var r in renderers)
        {
            if (r.Mesh is not { VertexCount: > 0 } mesh) continue;
            pieces.Add((mesh, Matrix4x4.Transpose(r.Transform.LocalToWorld)));
            Triangles += mesh.TriangleCount;
        }
        var camera = Engine.Camera.Main(world) ?? throw new InvalidOperationException("the scene has no camera");
        view = camera.View;
        projection = camera.Projection(Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 170, 220, 255));
        SceneRenderer.Begin3D(view, projection);
        foreach (var (mesh, place) in pieces)
            foreach (var chunk in meshes.Get(mesh)) Raylib.DrawMesh(chunk, material, place);
        SceneRenderer.End3D();
        Raylib.EndDrawing();
        meshes.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        Raylib.UnloadMaterial(material);
    }
}
