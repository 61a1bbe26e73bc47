using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// Ground or water cut into square pieces, so that those out of view are not drawn, each with a coarser copy of
/// itself for when it is far off.
/// </summary>
static class SurfacePieces
{
    /// <param name="far">The same surface over a square (its middle and side) in cells twice as wide, or null where it must stay fine.</param>
    public static void Place(World world, Transform parent, string name, MeshBuilder near, float pieceSize,
        Func<Vector2, float, MeshBuilder?> far, float farFrom, Material material)
    {
        foreach (var piece in near.BuildPieces(name, pieceSize))
        {
            var middle = piece.Bounds.Centre;
            var coarse = far(new Vector2(middle.X, middle.Z), pieceSize)?.Build(piece.Name + " far");
            world.Create(piece.Name, parent).Add(new MeshRenderer
            {
                Mesh = piece,
                Material = material,
                // Level ground is a few facets near too.
                FarMesh = coarse?.TriangleCount < piece.TriangleCount ? coarse : null,
                FarFrom = farFrom,
            });
        }
    }
}
