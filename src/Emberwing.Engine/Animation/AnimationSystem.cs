namespace Emberwing.Engine;

/// <summary>Advances every clip set once per frame, after physics and before the after-frame steps.</summary>
public sealed class AnimationSystem
{
    readonly List<ClipSet> clipSets = [];
    World? world;

    internal void Attach(World owner) => world = owner;

    internal void Add(ClipSet set) => clipSets.Add(set);

    internal void Remove(ClipSet set) => clipSets.Remove(set);

    internal void Step(float dt)
    {
        foreach (var set in clipSets) set.Step(dt);
    }
}
