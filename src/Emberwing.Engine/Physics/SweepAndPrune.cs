namespace Emberwing.Engine;

/// <summary>
/// The broad phase: colliders kept in order of their lowest x, swept for pairs whose bounds overlap and that can
/// meet: a trigger volume or a moving body among them, not two parts of one object or of one body, and two solids
/// only where each meets the other's layer.
/// </summary>
static class SweepAndPrune
{
    /// <summary>Re-sorts the colliders by their current bounds and lists the pairs that can meet into <paramref name="into"/>.</summary>
    public static void FindPairs(List<Collider> colliders, List<ColliderPair> into)
    {
        // Insertion sort: from one step to the next the order barely changes.
        for (var i = 1; i < colliders.Count; i++)
        {
            var moving = colliders[i];
            var j = i - 1;
            for (; j >= 0 && colliders[j].Min.X > moving.Min.X; j--) colliders[j + 1] = colliders[j];
            colliders[j + 1] = moving;
        }

        into.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            for (var j = i + 1; j < colliders.Count && colliders[j].Min.X <= a.Max.X; j++)
            {
                var b = colliders[j];
                if (Shape.BoundsOverlap(a.Min, a.Max, b.Min, b.Max) && MayMeet(a, b)) into.Add(new ColliderPair(a, b));
            }
        }
    }

    static bool MayMeet(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger || a.Mover != null || b.Mover != null)
        && a.Object != b.Object && (a.Body == null || a.Body != b.Body)
        && (a.IsTrigger || b.IsTrigger || (a.Meets.Contains(b.Object.Layer) && b.Meets.Contains(a.Object.Layer)));
}
