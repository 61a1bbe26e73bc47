using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>
/// The obstacles inside one trigger volume: any collider but the dragon's own, which sit on an object tagged
/// "Player" or under one. A removed or deactivated object raises
/// no leave event, so those are dropped when <see cref="Prune"/> finds them gone.
/// </summary>
sealed class Obstacles
{
    readonly List<Collider> inside = [];

    public bool Any => inside.Count > 0;

    public static bool Is(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t.Object.Tag == "Player") return false;
        return true;
    }

    /// <summary>Counts an obstacle that entered or stays; false for the dragon's own colliders.</summary>
    public bool Touch(Collider collider)
    {
        if (!Is(collider)) return false;
        if (!inside.Contains(collider)) inside.Add(collider);
        return true;
    }

    /// <summary>Forgets an obstacle that left; false for the dragon's own colliders.</summary>
    public bool Leave(Collider collider)
    {
        if (!Is(collider)) return false;
        inside.Remove(collider);
        return true;
    }

    /// <summary>Drops the obstacles that are gone without leaving; true when any were.</summary>
    public bool Prune() => inside.RemoveAll(static c => !c.IsActive) > 0;
}
