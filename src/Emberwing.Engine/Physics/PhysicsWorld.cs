namespace Emberwing.Engine;

/// <summary>Moves rigid bodies, resolves contacts and raises trigger events once per frame.</summary>
public sealed class PhysicsWorld
{
    World? world;

    internal void Attach(World owner) => world = owner;

    internal void Step(float dt) { }

    internal void ObjectDeactivated(SceneObject obj) { }

    internal void ObjectRemoved(SceneObject obj) { }
}
