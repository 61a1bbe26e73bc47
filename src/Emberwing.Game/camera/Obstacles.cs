using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>
/// The obstacles (colliders not tagged "Player") inside one trigger volume. A removed or deactivated object raises
/// no leave event, so those are dropped when <see cref="Prune"/> finds them gone.
/// </summary>
sealed class Obstacles
{
    readonly List<Collider> inside = [];

    public bool Any => inside.Count > 0;

    public static bool Is(Collider collider) => collider.Tag != "Player";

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
