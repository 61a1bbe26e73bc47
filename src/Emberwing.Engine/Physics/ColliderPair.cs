namespace Emberwing.Engine;

/// <summary>Two colliders, the older first, ordered by their registration numbers so that every step runs in the same order.</summary>
readonly struct ColliderPair : IComparable<ColliderPair>
{
    public ColliderPair(Collider a, Collider b) => (A, B) = a.Id < b.Id ? (a, b) : (b, a);

    public Collider A { get; }
    public Collider B { get; }

    public bool Has(Collider c) => A == c || B == c;

    public int CompareTo(ColliderPair other) => A.Id != other.A.Id ? A.Id.CompareTo(other.A.Id) : B.Id.CompareTo(other.B.Id);
}
