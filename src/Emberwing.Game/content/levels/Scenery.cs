using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// Gathers the still scenery of a level into a few meshes (one draw per piece of ground, not one per fence post)
/// under one object; what a dragon must not pass through also gets a box collider of its own.
/// </summary>
sealed class Scenery
{
    // Keeps each mesh well under what a 16-bit index buffer holds.
    const int VerticesPerMesh = 40_000;
    // Each mesh is cut into square pieces, so that those out of view are not drawn.
    const float PieceSize = 40;

    readonly World world;
    readonly SceneObject root;
    MeshBuilder builder = new();
    int vertices;
    int meshes;

    public Scenery(World world, string name)
    {
        this.world = world;
        root = world.Create(name);
    }

    public Transform Root => root.Transform;

    /// <summary>A box standing on <paramref name="foot"/>, turned by <paramref name="heading"/> degrees.</summary>
    public void Box(Vector3 foot, Vector3 size, Vector4 colour, float heading = 0) =>
        Add(36, b => b.Box(size, colour, Matrix4x4.CreateTranslation(0, size.Y / 2, 0) * Place(foot, heading)));

    /// <summary>A box's four sides round a box that fills it, standing on <paramref name="foot"/>.</summary>
    public void Band(Vector3 foot, Vector3 size, Vector4 colour) =>
        Add(24, b => b.Band(size, colour, Matrix4x4.CreateTranslation(foot + new Vector3(0, size.Y / 2, 0))));

    /// <summary>A box that blocks the way.</summary>
    public void Wall(Vector3 foot, Vector3 size, Vector4 colour, float heading = 0)
    {
        Box(foot, size, colour, heading);
        Blocker(foot, size, heading);
    }

    /// <summary>A gable roof over a <paramref name="width"/> by <paramref name="length"/> plan, its ridge along the length.</summary>
    public void Roof(Vector3 eaves, float width, float length, float height, Vector4 colour, float heading = 0)
    {
        var side = width / MathF.Sqrt(2);
        var squash = height / (width / 2);
        var at = Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateScale(1, squash, 1) * Place(eaves, heading);
        Add(36, b => b.Box(new Vector3(side, side, length), colour, at));
    }

    /// <summary>A gable roof that blocks the way: blockers in steps under its slopes, each as wide as the roof half way up it.</summary>
    public void SolidRoof(Vector3 eaves, float width, float length, float height, Vector4 colour, float heading = 0)
    {
        const int Steps = 3;
        Roof(eaves, width, length, height, colour, heading);
        for (var i = 0; i < Steps; i++)
            Blocker(eaves + new Vector3(0, height * i / Steps, 0), new Vector3(width * (1 - (i + 0.5f) / Steps), height / Steps, length), heading);
    }

    public void Cylinder(Vector3 foot, float radius, float height, Vector4 colour, int segments = 8) =>
        Add(segments * 12, b => b.Cylinder(radius, height, colour, Matrix4x4.CreateTranslation(foot + new Vector3(0, height / 2, 0)), segments));

    public void Cone(Vector3 foot, float radius, float height, Vector4 colour, int segments = 8) =>
        Add(segments * 12, b => b.Cone(radius, height, colour, Matrix4x4.CreateTranslation(foot + new Vector3(0, height / 2, 0)), segments));

    /// <summary>A sphere squashed or stretched to <paramref name="size"/>, centred on <paramref name="centre"/>.</summary>
    public void Blob(Vector3 centre, Vector3 size, Vector4 colour, float heading = 0, int segments = 7) =>
        Add(segments * 6 * 6, b => b.Sphere(0.5f, colour, Matrix4x4.CreateScale(size) * Place(centre, heading), segments, 5));

    /// <summary>Any primitive placed by a matrix, for the odd shape (a tilted trunk, a mast).</summary>
    public void Shape(int roughVertices, Action<MeshBuilder> add) => Add(roughVertices, add);

    /// <summary>An invisible box that blocks the way.</summary>
    public void Blocker(Vector3 foot, Vector3 size, float heading = 0)
    {
        var block = world.Create("blocker", root.Transform);
        block.Transform.Position = foot + new Vector3(0, size.Y / 2, 0);
        block.Transform.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, heading * MathF.PI / 180);
        block.Add(new BoxCollider { Size = size });
    }

    /// <summary>Hands the last mesh over; call once, after the last piece.</summary>
    public void Finish()
    {
        if (vertices == 0) return;
        foreach (var piece in builder.BuildPieces($"{root.Name} mesh {++meshes}", PieceSize))
            world.Create(piece.Name, root.Transform).Add(new MeshRenderer { Mesh = piece });
        builder = new MeshBuilder();
        vertices = 0;
    }

    void Add(int roughVertices, Action<MeshBuilder> add)
    {
        if (vertices + roughVertices > VerticesPerMesh) Finish();
        add(builder);
        vertices += roughVertices;
    }

    static Matrix4x4 Place(Vector3 at, float heading) =>
        Matrix4x4.CreateRotationY(heading * MathF.PI / 180) * Matrix4x4.CreateTranslation(at);
}
