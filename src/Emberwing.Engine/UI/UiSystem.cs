namespace Emberwing.Engine;

/// <summary>The canvas widgets: lay-out, pointer routing to the topmost widget.</summary>
public sealed class UiSystem
{
    World? world;

    internal void Attach(World owner) => world = owner;

    internal void ProcessInput() { }
}
