using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Moves rigid bodies, resolves contacts and raises trigger events once per frame. A frame in which no scaled time
/// passes (time scale 0) moves nothing and raises nothing.
/// </summary>
/// <remarks>
/// A step: bodies take their pending moves and gravity; every active collider is placed and bounded (a moving
/// body's colliders over their whole path); the broad phase pairs overlapping bounds; each body moves in sub-steps
/// of at most half its thinnest solid collider, pushed out of what it touches, so it cannot pass through a wall;
/// ground no steeper than about 45 degrees holds a body where it stands instead of letting it slide. Then the
/// trigger pairs that overlap are compared with the last step's and delivered: leaves first, then enters, then
/// stays. Trigger volumes pair with every collider, solid or trigger, static or moving, but never with one on the
/// same object or under the same rigid body.
/// </remarks>
public sealed class PhysicsWorld
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    // Resting contacts keep this much overlap, so that they still touch in the next step.
    const float Slop = 0.001f;
    const float WalkableNormalY = 0.7f;
    // Enough to cross 128 times its half thickness in one frame without passing through anything.
    const int MaxSubSteps = 256;
    // Room around a moving body's path for pushes that take it a little off the path within a step.
    const float SweepMargin = 0.1f;

    World? world;
    int lastId;
    readonly List<Collider> colliders = [];
    readonly List<RigidBody> bodies = [];
    readonly List<RigidBody> moving = [];
    readonly List<List<(Collider Own, Collider Other)>> obstacles = [];
    readonly List<ColliderPair> pairs = [];
    readonly List<ColliderPair> triggerPairs = [];
    readonly List<ColliderPair> overlapping = [];
    readonly TriggerContacts triggers = new();

    internal void Attach(World owner) => world = owner;

    // ---- queries ----

    /// <summary>Whether any active collider on the mask's layers touches the ball. Trigger volumes count.</summary>
    public bool CheckSphere(Vector3 centre, float radius, LayerMask mask)
    {
        var probe = Probe(centre, centre, radius);
        foreach (var c in colliders)
            if (Touches(c, probe, mask)) return true;
        return false;
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with every active collider on the mask's layers that touches the
    /// ball, and returns how many there are. Trigger volumes count.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, LayerMask mask, List<Collider> into) =>
        Overlap(Probe(centre, centre, radius), mask, into);

    /// <summary>
    /// As <see cref="OverlapSphere"/>, for the capsule of <paramref name="radius"/> round the segment from
    /// <paramref name="from"/> to <paramref name="to"/>: what lies along a line, in one pass.
    /// </summary>
    public int OverlapCapsule(Vector3 from, Vector3 to, float radius, LayerMask mask, List<Collider> into) =>
        Overlap(Probe(from, to, radius), mask, into);

    int Overlap(in Shape probe, LayerMask mask, List<Collider> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var c in colliders)
            if (Touches(c, probe, mask)) into.Add(c);
        return into.Count;
    }

    static Shape Probe(Vector3 from, Vector3 to, float radius) =>
        float.IsFinite(radius) && radius >= 0 ? Shape.Capsule(from, to, radius)
            : throw new ArgumentOutOfRangeException(nameof(radius), radius, "the radius must be a finite number, zero or more");

    static bool Touches(Collider c, in Shape probe, LayerMask mask)
    {
        if (!c.IsActive || !mask.Contains(c.Object.Layer)) return false;
        var shape = c.Place();
        shape.GetBounds(out var min, out var max);
        probe.GetBounds(out var probeMin, out var probeMax);
        return Shape.BoundsOverlap(min, max, probeMin, probeMax) && ShapeContact.Touch(shape, probe, out _, out _);
    }

    // ---- membership ----

    internal void Register(Collider collider)
    {
        collider.Id = ++lastId;
        colliders.Add(collider);
    }

    internal void Register(RigidBody body) => bodies.Add(body);

    internal void Forget(Collider collider) => triggers.Forget(collider);

    internal void ObjectDeactivated(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is Collider collider) Forget(collider);
    }

    internal void ObjectRemoved(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Collider collider)
            {
                colliders.Remove(collider);
                Forget(collider);
            }
            else if (c is RigidBody body) bodies.Remove(body);
        }
    }

    // ---- the step ----

    internal void Step(float dt)
    {
        if (dt <= 0) return;
        BeginBodies(dt);
        PlaceColliders();
        SweepAndPrune.FindPairs(colliders, pairs);
        SortPairs();
        foreach (var body in moving) Move(body);

        overlapping.Clear();
        foreach (var pair in triggerPairs)
            if (ShapeContact.Touch(pair.A.Moved, pair.B.Moved, out _, out _)) overlapping.Add(pair);
        foreach (var body in moving) body.EndStep();
        triggers.Update(overlapping);
    }

    void BeginBodies(float dt)
    {
        moving.Clear();
        foreach (var body in bodies)
        {
            if (!body.IsActive) { body.StepIndex = -1; continue; }
            body.BeginStep(moving.Count, dt);
            moving.Add(body);
        }
        while (obstacles.Count < moving.Count) obstacles.Add([]);
        foreach (var list in obstacles) list.Clear();
    }

    void PlaceColliders()
    {
        foreach (var c in colliders)
        {
            var active = c.IsActive;
            c.Body = active ? BodyOf(c) : null;
            c.Placed = active ? c.Place() : default;
            c.Placed.GetBounds(out c.Min, out c.Max);
            if (!(c.Min.X <= c.Max.X))
            {
                // Nothing to touch (inactive, empty or not a number): sorted last, paired with nothing.
                c.Min = new Vector3(float.PositiveInfinity);
                c.Max = new Vector3(float.NegativeInfinity);
                continue;
            }
            if (c.Mover is not { } body) continue;
            if (!c.IsTrigger) body.HalfThickness = MathF.Min(body.HalfThickness, c.Placed.HalfThickness);
            c.Min = Vector3.Min(c.Min, c.Min + body.Motion) - new Vector3(SweepMargin);
            c.Max = Vector3.Max(c.Max, c.Max + body.Motion) + new Vector3(SweepMargin);
        }
    }

    static RigidBody? BodyOf(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.Object.Get<RigidBody>() is { } body) return body;
        return null;
    }

    // Trigger pairs wait for the moves; solid pairs with a moving body become that body's obstacles.
    void SortPairs()
    {
        triggerPairs.Clear();
        foreach (var pair in pairs)
        {
            var (a, b) = (pair.A, pair.B);
            if (a.IsTrigger || b.IsTrigger) { triggerPairs.Add(pair); continue; }
            if (a.Mover is { } bodyA) obstacles[bodyA.StepIndex].Add((a, b));
            if (b.Mover is { } bodyB) obstacles[bodyB.StepIndex].Add((b, a));
        }
    }

    void Move(RigidBody body)
    {
        var list = obstacles[body.StepIndex];
        if (list.Count == 0)
        {
            body.Offset += body.Motion;
            return;
        }
        var stepLength = MathF.Max(body.HalfThickness / 2, 1e-4f);
        var count = Math.Clamp((int)MathF.Ceiling(body.Motion.Length() / stepLength), 1, MaxSubSteps);
        var step = body.Motion / count;
        for (var i = 0; i < count; i++)
        {
            body.Offset += step;
            PushOut(body, list);
        }
    }

    // Ground no steeper than WalkableNormalY pushes straight up, so gravity cannot make a body slide down it.
    // Two free bodies share the push; a body that cannot move leaves it all to the other.
    static void PushOut(RigidBody body, List<(Collider Own, Collider Other)> list)
    {
        foreach (var (own, other) in list)
        {
            if (!ShapeContact.Touch(own.Moved, other.Moved, out var normal, out var depth) || depth <= Slop) continue;
            var ground = normal.Y >= WalkableNormalY;
            var surface = ground ? Axes.Up : normal;
            var push = ground ? new Vector3(0, (depth - Slop) / normal.Y, 0) : normal * (depth - Slop);
            if (other.Mover is { PositionFrozen: false } otherBody)
            {
                push /= 2;
                otherBody.Push(-push, -surface);
            }
            body.Push(push, surface);
        }
    }
}
