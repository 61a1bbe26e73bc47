using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>
/// Keeps the level's minimap centred on the dragon being played and marks every animal of the level; animals that
/// appear later are marked at the next look, and dying ones take their markers with them.
/// </summary>
public class MinimapMarks : Component
{
    const string AnimalTag = "enemy";
    static readonly Vector4 AnimalColour = new(0.95f, 0.3f, 0.22f, 1);
    const float LookEvery = 1;

    readonly List<SceneObject> found = [];
    // Each animal is marked once, so the marker that its death removes stays removed.
    readonly HashSet<SceneObject> marked = [];

    // The map is hidden at every break, which ends the routine; showing it again starts a new one.
    protected override void OnEnabled() => StartRoutine(nameof(Look), Look());

    IEnumerator<Wait> Look()
    {
        // From the first frame on, the level and the dragon it plays are showing.
        yield return Wait.NextFrame;
        while (true)
        {
            Mark();
            yield return Wait.Seconds(LookEvery);
        }
    }

    void Mark()
    {
        var map = Get<Minimap>();
        if (map == null) return;
        if (map.Follow is not { } followed || !followed.Object.ActiveInHierarchy) map.Follow = World.FindByTag("Player")?.Transform;
        found.Clear();
        World.FindAllByTag(AnimalTag, found);
        foreach (var animal in found)
            if (marked.Add(animal)) map.AddMarker(animal, AnimalColour);
    }
}
