using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Levels;

/// <summary>The ground of a level: one height field for the collider and the painted terrain meshes.</summary>
static class Ground
{
    const float Cell = 2;
    // The terrain is cut into chunks x chunks meshes, each small enough for one draw.
    const int Chunks = 2;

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
        ground.Transform.Position = new Vector3(-halfSize, 0, -halfSize);
        ground.Add(new HeightFieldCollider { Field = field });
        Vector4 Paint(Vector3 p, Vector3 n) => paint(p - new Vector3(halfSize, 0, halfSize), n);
        var chunk = 2 * halfSize / Chunks;
        for (var i = 0; i < Chunks; i++)
            for (var j = 0; j < Chunks; j++)
            {
                var part = world.Create($"ground {i}.{j}", ground.Transform);
                var centre = new Vector2((i + 0.5f) * chunk, (j + 0.5f) * chunk);
                var mesh = new MeshBuilder().Terrain(field.SampleHeight, centre, new Vector2(chunk), cells / Chunks, Paint).Build(part.Name);
                part.Add(new MeshRenderer { Mesh = mesh });
            }
        return (x, z) => field.SampleHeight(x + halfSize, z + halfSize);
    }
}
