namespace Emberwing.Engine;

/// <summary>
/// The trigger contacts that last step found, and the events a new step makes of them: leaves first, then enters,
/// then stays, each in pair order. A forgotten contact raises no leave and enters afresh if it overlaps again.
/// </summary>
sealed class TriggerContacts
{
    enum Kind { Leave, Enter, Stay }

    readonly List<ColliderPair> contacts = [];
    readonly List<(Kind Kind, ColliderPair Pair)> events = [];

    /// <summary>Takes this step's overlapping trigger pairs (each once, sorted here) and delivers the events.</summary>
    public void Update(List<ColliderPair> overlapping)
    {
        overlapping.Sort();
        events.Clear();
        int before = 0, now = 0;
        while (before < contacts.Count || now < overlapping.Count)
        {
            var order = before == contacts.Count ? 1
                : now == overlapping.Count ? -1
                : contacts[before].CompareTo(overlapping[now]);
            if (order < 0) events.Add((Kind.Leave, contacts[before++]));
            else if (order > 0) events.Add((Kind.Enter, overlapping[now++]));
            else { events.Add((Kind.Stay, overlapping[now++])); before++; }
        }
        contacts.Clear();
        contacts.AddRange(overlapping);

        Deliver(Kind.Leave);
        Deliver(Kind.Enter);
        Deliver(Kind.Stay);
    }

    public void Forget(Collider collider)
    {
        for (var i = contacts.Count - 1; i >= 0; i--)
            if (contacts[i].Has(collider)) contacts.RemoveAt(i);
    }

    void Deliver(Kind kind)
    {
        foreach (var (eventKind, pair) in events)
        {
            if (eventKind != kind) continue;
            Send(kind, pair.A, pair.B);
            Send(kind, pair.B, pair.A);
        }
    }

    // To the started, enabled components of the collider's object, unless a handler has just switched either collider off.
    static void Send(Kind kind, Collider to, Collider other)
    {
        if (!to.IsActive || !other.IsActive) return;
        var components = to.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Started || !c.IsActive) continue;
            switch (kind)
            {
                case Kind.Enter: c.OnTriggerEnter(other); break;
                case Kind.Stay: c.OnTriggerStay(other); break;
                default: c.OnTriggerLeave(other); break;
            }
        }
    }
}
