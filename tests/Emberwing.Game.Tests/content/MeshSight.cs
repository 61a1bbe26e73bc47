using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Tests.Content;

/// <summary>What an object draws, where it is now: whether its triangles come between two points, and its corners.</summary>
static class MeshSight
{
    public static bool Between(Transform root, Vector3 from, Vector3 to)
    {
        foreach (var (mesh, world) in Meshes(root))
        {
            var points = mesh.Positions;
            var corners = mesh.Indices;
            for (var i = 0; i < corners.Length; i += 3)
                if (Crosses(from, to, Vector3.Transform(points[corners[i]], world), Vector3.Transform(points[corners[i + 1]], world), Vector3.Transform(points[corners[i + 2]], world)))
                    return true;
        }
        return false;
    }

    /// <summary>Every corner an object draws, where it is now.</summary>
    public static List<Vector3> Corners(Transform root)
    {
        var corners = new List<Vector3>();
        foreach (var (mesh, world) in Meshes(root))
            foreach (var p in mesh.Positions) corners.Add(Vector3.Transform(p, world));
        return corners;
    }

    // The meshes of an active object and its active children, each with its place in the world.
    static IEnumerable<(Mesh Mesh, Matrix4x4 World)> Meshes(Transform root)
    {
        if (!root.Object.ActiveInHierarchy) yield break;
        if (root.Object.Get<MeshRenderer>() is { Mesh: { } mesh }) yield return (mesh, root.LocalToWorld);
        foreach (var child in root.Children)
            foreach (var found in Meshes(child)) yield return found;
    }

    // The segment against one triangle, either face.
    static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var along = to - from;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(along, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f) return false;
        var s = from - a;
        var u = Vector3.Dot(s, p) / det;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(along, q) / det;
        if (v < 0 || u + v > 1) return false;
        var t = Vector3.Dot(ac, q) / det;
        return t > 0 && t < 1;
    }
}
