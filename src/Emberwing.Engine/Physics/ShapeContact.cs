/*
 * Decides whether two placed shapes touch and gives the direction and depth that part them. Touch
 * picks one test by the two kinds and, for a pair in the opposite order, swaps the arguments and
 * reverses the normal. Capsule pairs reduce to the distance between nearest points, two boxes are
 * compared along separating axes, and terrain is probed at chosen points of the other shape.
 * Nothing is kept between calls. PhysicsWorld pushes bodies out by the normal and depth, while its
 * trigger and query checks use only the answer; normal and depth describe a push only when that
 * answer is true.
 */
using System.Numerics;

namespace Emberwing.Engine;

/// <summary>Whether two placed shapes touch, and how to part them.</summary>
static class ShapeContact
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than about 0.00003 units counts as a
    /// point.
    /// </summary>
    const float Epsilon = 1e-9f;
    // Edge axes of two boxes win only when clearly shallower, so that boxes resting face on face stay on the face normal.
    const float EdgeAxisTolerance = 1e-3f;

    /// <summary>
    /// True when the shapes touch or overlap. Moving <paramref name="a"/> by <paramref name="normal"/> × <paramref name="depth"/>
    /// parts them; the unit normal points from <paramref name="b"/> toward <paramref name="a"/>.
    /// </summary>
    public static bool Touch(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Capsule, ShapeKind.Capsule): return CapsuleCapsule(a, b, out normal, out depth);
            case (ShapeKind.Capsule, ShapeKind.Box): return CapsuleBox(a, b, out normal, out depth);
            // Arguments are evaluated left to right, so the test has written the normal before
            // Flip reverses it. CapsuleBox gets b as its first shape here, and its normal
            // therefore points from a toward b until it is turned round.
            case (ShapeKind.Box, ShapeKind.Capsule): return Flip(CapsuleBox(b, a, out normal, out depth), ref normal);
            case (ShapeKind.Box, ShapeKind.Box): return BoxBox(a, b, out normal, out depth);
            case (ShapeKind.Capsule or ShapeKind.Box, ShapeKind.Terrain): return OnTerrain(a, b, out normal, out depth);
            case (ShapeKind.Terrain, ShapeKind.Capsule or ShapeKind.Box): return Flip(OnTerrain(b, a, out normal, out depth), ref normal);
            // Pairs with an empty shape and terrain against terrain end here and count as not
            // touching.
            default:
                normal = Axes.Up;
                depth = 0;
                return false;
        }
    }

    static bool Flip(bool touch, ref Vector3 normal)
    {
        normal = -normal;
        return touch;
    }

    static bool CapsuleCapsule(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        ClosestPoints(a.A, a.B, b.A, b.B, out var onA, out var onB);
        return Apart(onA - onB, a.Radius + b.Radius, out normal, out depth);
    }

    /// <summary>
    /// Turns the vector from b's nearest point to a's into a contact: a reach of 1 and points 0.8
    /// apart give a depth of 0.2. A depth of exactly zero still touches. Coinciding points have no
    /// direction between them, so up stands in and the division by zero is avoided.
    /// </summary>
    static bool Apart(Vector3 between, float reach, out Vector3 normal, out float depth)
    {
        var distance = between.Length();
        normal = distance > 1e-6f ? between / distance : Axes.Up;
        depth = reach - distance;
        return depth >= 0;
    }

    // The closest points of segments p1–q1 and p2–q2.
    static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        // Segments that are only points are split off first, because a and e are divisors further
        // down.
        if (a <= Epsilon && e <= Epsilon) { s = 0; t = 0; }
        else if (a <= Epsilon) { s = 0; t = Math.Clamp(f / e, 0, 1); }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // The denominator nears zero for parallel segments, where many points can be
                // equally near; s then starts at 0 and t follows from it.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                // Clamping t to an end makes the earlier s out of date, so s is solved again for
                // that end. For (0,0,0)–(2,0,0) against (1,1,0)–(1,3,0), s is 0.5 and t is −0.5; t
                // becomes 0 and s is 2/4 = 0.5 again.
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0, 1); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    static bool CapsuleBox(in Shape capsule, in Shape box, out Vector3 normal, out float depth)
    {
        // In the box's own frame its faces lie along the axes. The conjugate undoes the rotation
        // only if the quaternion has unit length.
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var a = Vector3.Transform(capsule.A - box.A, toLocal);
        var b = Vector3.Transform(capsule.B - box.A, toLocal);
        var deepest = DeepestPoint(a, b, box.HalfSize);
        var distance = SignedDistance(deepest, box.HalfSize, out var localNormal);
        normal = Vector3.Transform(localNormal, box.Rotation);
        // Inside the box the distance is negative and adds to the radius: a ball of radius 0.5
        // with its centre 0.2 below the nearest face has depth 0.7, the whole way out.
        depth = capsule.Radius - distance;
        return depth >= 0;
    }

    // The point of segment a–b nearest to (or deepest inside) a box at the origin. The signed distance to a box is
    // convex along a line, so a golden-section search finds its minimum; the ends are checked exactly.
    static Vector3 DeepestPoint(Vector3 a, Vector3 b, Vector3 half)
    {
        if (Vector3.DistanceSquared(a, b) <= Epsilon) return a;
        const float Golden = 0.618034f;
        float lo = 0, hi = 1;
        var x1 = hi - Golden * (hi - lo);
        var x2 = lo + Golden * (hi - lo);
        var f1 = SignedDistance(Vector3.Lerp(a, b, x1), half, out _);
        var f2 = SignedDistance(Vector3.Lerp(a, b, x2), half, out _);
        // Each round keeps 0.618 of the interval and reuses one of its two samples, so it costs
        // one new distance. After 24 rounds about 0.00001 of the segment is left.
        for (var i = 0; i < 24; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - Golden * (hi - lo);
                f1 = SignedDistance(Vector3.Lerp(a, b, x1), half, out _);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + Golden * (hi - lo);
                f2 = SignedDistance(Vector3.Lerp(a, b, x2), half, out _);
            }
        }
        var best = Vector3.Lerp(a, b, (lo + hi) / 2);
        var bestDistance = SignedDistance(best, half, out _);
        // The search only closes in on an end without reaching it. Ties go to an end, and to b
        // before a.
        var atA = SignedDistance(a, half, out _);
        if (atA <= bestDistance) { best = a; bestDistance = atA; }
        return SignedDistance(b, half, out _) <= bestDistance ? b : best;
    }

    // Distance from a box at the origin, negative inside; the normal points out through the nearest face.
    static float SignedDistance(Vector3 p, Vector3 half, out Vector3 normal)
    {
        var q = Vector3.Abs(p) - half;
        // A point exactly on a face does not count as outside, which keeps it away from the
        // division by a zero length.
        if (q.X > 0 || q.Y > 0 || q.Z > 0)
        {
            var outside = p - Vector3.Clamp(p, -half, half);
            var length = outside.Length();
            normal = outside / length;
            return length;
        }
        // Inside, the largest component belongs to the nearest face: p = (0.4, 0.1, 0) in half
        // sizes (0.5, 1, 1) gives q = (−0.1, −0.9, −1), so the way out is +x and the distance
        // −0.1.
        if (q.X >= q.Y && q.X >= q.Z) { normal = new Vector3(p.X < 0 ? -1 : 1, 0, 0); return q.X; }
        if (q.Y >= q.Z) { normal = new Vector3(0, p.Y < 0 ? -1 : 1, 0); return q.Y; }
        normal = new Vector3(0, 0, p.Z < 0 ? -1 : 1);
        return q.Z;
    }

    // Separating axes: the three faces of each box, then the nine edge crossings; the shallowest overlap parts them.
    static bool BoxBox(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axesA = [Shape.Axis(a.Rotation, 0), Shape.Axis(a.Rotation, 1), Shape.Axis(a.Rotation, 2)];
        Span<Vector3> axesB = [Shape.Axis(b.Rotation, 0), Shape.Axis(b.Rotation, 1), Shape.Axis(b.Rotation, 2)];
        var offset = a.A - b.A;
        normal = Axes.Up;
        depth = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            // A gap along a single axis proves the boxes apart. The normal and depth then hold
            // leftovers from earlier axes.
            if (!Overlap(axesA[i], 0, a, axesA, b, axesB, offset, ref normal, ref depth)) return false;
            if (!Overlap(axesB[i], 0, a, axesA, b, axesB, offset, ref normal, ref depth)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Edges that are nearly parallel (sine under 0.001) leave a cross product too
                // short to give a dependable direction.
                if (axis.LengthSquared() < 1e-6f) continue;
                if (!Overlap(Vector3.Normalize(axis), EdgeAxisTolerance, a, axesA, b, axesB, offset, ref normal, ref depth)) return false;
            }
        return true;
    }

    /// <summary>
    /// Projects both boxes onto a unit axis and compares their reaches with the distance between
    /// centres: reaches of 1 and 1 at distance 1.5 overlap by 0.5. Boxes that just touch overlap by
    /// 0 and are not separated. The axis replaces the best so far only if it is shallower, and is
    /// turned to point from b toward a.
    /// </summary>
    static bool Overlap(Vector3 axis, float tolerance, in Shape a, ReadOnlySpan<Vector3> axesA, in Shape b,
        ReadOnlySpan<Vector3> axesB, Vector3 offset, ref Vector3 normal, ref float depth)
    {
        var distance = Vector3.Dot(offset, axis);
        var overlap = Reach(a.HalfSize, axesA, axis) + Reach(b.HalfSize, axesB, axis) - MathF.Abs(distance);
        if (overlap < 0) return false;
        // With a face overlap of 0.1 already found, an edge axis needs less than 0.099 to win;
        // equal face axes leave the first in place.
        if (overlap + tolerance < depth)
        {
            depth = overlap;
            normal = distance < 0 ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Half the box's width along a unit direction: a cube of half size 0.5 seen along a face
    /// diagonal reaches 0.5 × 0.707 × 2, about 0.707.
    /// </summary>
    static float Reach(Vector3 half, ReadOnlySpan<Vector3> axes, Vector3 along) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], along)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], along))
        + half.Z * MathF.Abs(Vector3.Dot(axes[2], along));

    // Probes the terrain under a capsule's two ends and middle, or under a box's eight corners.
    static bool OnTerrain(in Shape shape, in Shape terrain, out Vector3 normal, out float depth)
    {
        normal = Axes.Up;
        // Stays at minus infinity when no probed point lies over the field, which makes the answer
        // false.
        depth = float.NegativeInfinity;
        var field = terrain.Field!;
        if (shape.Kind == ShapeKind.Capsule)
        {
            Probe(field, terrain.A, shape.A, shape.Radius, ref normal, ref depth);
            Probe(field, terrain.A, shape.B, shape.Radius, ref normal, ref depth);
            Probe(field, terrain.A, (shape.A + shape.B) / 2, shape.Radius, ref normal, ref depth);
        }
        else
        {
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of the number choose the signs of x, y and z: corner 5 is (1, −1,
                // 1).
                var local = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1) * shape.HalfSize;
                Probe(field, terrain.A, shape.A + Vector3.Transform(local, shape.Rotation), 0, ref normal, ref depth);
            }
        }
        return depth >= 0;
    }

    // A ball against the plane that touches the surface straight below (or above) its centre.
    static void Probe(HeightField field, Vector3 origin, Vector3 centre, float radius, ref Vector3 normal, ref float depth)
    {
        var local = centre - origin;
        if (!field.Covers(local.X, local.Z)) return;
        var surface = new Vector3(local.X, field.SampleHeight(local.X, local.Z), local.Z);
        var up = field.SampleNormal(local.X, local.Z);
        // Only the height differs between the two points, so the dot product is that height times
        // up.Y. On a 45 degree slope a ball of radius 0.5 with its centre 0.5 above the surface
        // has depth 0.5 − 0.354 = 0.146. Below the surface the product is negative and the depth
        // grows.
        var probeDepth = radius - Vector3.Dot(local - surface, up);
        // Keeps the deepest probe of the shape, so one push along its normal answers for all of
        // them.
        if (probeDepth <= depth) return;
        depth = probeDepth;
        normal = up;
    }
}
