using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Levels;

/// <summary>The ground of a level: one height field for the collider and the painted terrain meshes.</summary>
static class Ground
{
    /// <summary>The ground's physics layer; the scenery stands on layer 0.</summary>
    public const int Layer = 1;
    const float Cell = 2;
    const float PieceSize = 40;
    // A piece this far off (its middle from the camera) is drawn in cells twice as wide.
    const float FarFrom = 70;

    /// <summary>Builds the ground over the square of <paramref name="halfSize"/>; returns its height at (x, z).</summary>
    public static Func<float, float, float> Build(World world, float halfSize, Func<float, float, float> heightAt, Func<Vector3, Vector3, Vector4> paint)
    {
        var cells = (int)(2 * halfSize / Cell);
        var points = cells + 1;
        var heights = new float[points * points];
        for (var r = 0; r < points; r++)
            for (var c = 0; c < points; c++)
                heights[r * points + c] = heightAt(c * Cell - halfSize, r * Cell - halfSize);
        var field = new HeightField(points, points, Cell, heights);

        var ground = world.Create("ground");
        ground.Layer = Layer;
        ground.Transform.Position = new Vector3(-halfSize, 0, -halfSize);
        ground.Add(new HeightFieldCollider { Field = field });
        Vector4 Paint(Vector3 p, Vector3 n) => paint(p - new Vector3(halfSize, 0, halfSize), n);
        var terrain = new MeshBuilder().Terrain(field.SampleHeight, new Vector2(halfSize), new Vector2(2 * halfSize), cells, Paint);
        SurfacePieces.Place(world, ground.Transform, "ground", terrain, PieceSize, (middle, side) => new MeshBuilder()
            .Terrain(field.SampleHeight, middle, new Vector2(side), (int)(side / Cell / 2), Paint, finerEdges: true), FarFrom, new Material());
        return (x, z) => field.SampleHeight(x + halfSize, z + halfSize);
    }
}
