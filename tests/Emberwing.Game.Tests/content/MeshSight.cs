using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Tests.Content;

/// <summary>Whether what an object draws comes between two points: its meshes' triangles, where they are now.</summary>
static class MeshSight
{
    public static bool Between(Transform root, Vector3 from, Vector3 to)
    {
        if (!root.Object.ActiveInHierarchy) return false;
        if (root.Object.Get<MeshRenderer>() is { Mesh: { } mesh })
        {
            var world = root.LocalToWorld;
            var points = mesh.Positions;
            var corners = mesh.Indices;
            for (var i = 0; i < corners.Length; i += 3)
                if (Crosses(from, to, Vector3.Transform(points[corners[i]], world), Vector3.Transform(points[corners[i + 1]], world), Vector3.Transform(points[corners[i + 2]], world)))
                    return true;
        }
        foreach (var child in root.Children)
            if (Between(child, from, to)) return true;
        return false;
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
