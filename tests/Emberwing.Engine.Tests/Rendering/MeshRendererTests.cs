/*
 * Checks which of its two meshes a MeshRenderer picks for a given distance, including when the far
 * one is null or has no triangles.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Rendering;

public class MeshRendererTests
{
    /// <summary>
    /// Both boxes have the same shape, so the tests tell them apart by name.
    /// </summary>
    static readonly Mesh Near = new MeshBuilder().Box(Vector3.One, Vector4.One).Build("near");
    static readonly Mesh Far = new MeshBuilder().Box(Vector3.One, Vector4.One).Build("far");
    static readonly Mesh Empty = new MeshBuilder().Build("empty");

    [Theory]
    [InlineData("far", 60, "near")]
    [InlineData("far", 70, "near")]
    [InlineData("far", 71, "far")]
    [InlineData("none", 500, "near")]
    [InlineData("empty", 500, "near")]
    public void The_far_copy_is_drawn_only_beyond_its_distance(string farCopy, float distance, string drawn)
    {
        var renderer = new MeshRenderer
        {
            Mesh = Near, FarFrom = 70,
            FarMesh = farCopy switch { "far" => Far, "empty" => Empty, _ => null },
        };

        // MeshAt takes the squared distance: 70 gives 4900, which is still near, and 71 gives
        // 5041, which is far.
        Assert.Equal(drawn, renderer.MeshAt(distance * distance)!.Name);
    }
}
