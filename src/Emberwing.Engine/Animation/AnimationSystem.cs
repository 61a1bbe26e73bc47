namespace Emberwing.Engine;

/// <summary>Advances every clip set once per frame, after physics and before the after-frame steps.</summary>
public sealed class AnimationSystem
{
    World? world;

    internal void Attach(World owner) => world = owner;

    internal void Step(float dt) { }
}
